using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class MapEnemiesTests : WorldTest
{
    [Fact]
    public void HomeCity_FillsAnAreaOnlyOnceThePlayerEntersIt()
    {
        KeyboardInput.Reset();
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        Tick(60, 1f / 30f);
        Assert.NotNull(PlayerNetwork.LocalPlayerInstance);
        // only the first pack, a few steps ahead of the spawn, is awake on arrival
        Assert.InRange(ZombieManager.Instance!.Zombies.Count, 1, 8);
        Assert.All(ZombieManager.Instance!.Zombies, z => Assert.InRange(z.Transform.Position.X, 12f, 25f));

        PlayerNetwork.LocalPlayerInstance.Transform.Position = new System.Numerics.Vector3(-45f, 0.1f, 70f);
        Tick(180, 1f / 30f);

        var zombies = ZombieManager.Instance!.Zombies.Where(z => z.Transform.Position.X < -35f).ToList();
        Assert.InRange(zombies.Count, 7, 24);
        Assert.All(zombies, z => Assert.True(z.AgentController.IsOnNavMesh()));
        Assert.All(zombies, z => Assert.InRange(z.EnemyStats.DifficultyLevel, 1, 2));
    }
}
