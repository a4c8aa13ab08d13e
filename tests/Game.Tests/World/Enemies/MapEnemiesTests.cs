using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class MapEnemiesTests : WorldTest
{
    [Fact]
    public void HomeCity_FillsTheAreaThePlayerStandsIn_OnThePlayersMesh()
    {
        KeyboardInput.Reset();
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);

        Tick(240, 1f / 30f);

        Assert.NotNull(PlayerNetwork.LocalPlayerInstance);
        var zombies = ZombieManager.Instance!.Zombies;
        Assert.InRange(zombies.Count, 7, 24);
        Assert.All(zombies, z => Assert.True(z.AgentController.IsOnNavMesh()));
        Assert.All(zombies, z => Assert.InRange(z.EnemyStats.DifficultyLevel, 1, 2));
    }
}
