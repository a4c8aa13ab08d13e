using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The first map's roads as its districts are built: walls bound a district beside its roads, never on them.</summary>
public sealed class DistrictRoadsTests : WorldTest
{
    [Fact]
    public void TheSlumsNorthRoad_IsOpenAcrossItsWidth_AndBothItsLanesGoOnIntoTheCityCentre()
    {
        GameCannionScene.StartDistrict = SceneName.Slums_GS;
        GameObject player;
        try
        {
            player = MapWorld.OpenWithLocalPlayer();
        }
        finally
        {
            GameCannionScene.StartDistrict = null;
        }
        // from the south kerb to the north one, at car height
        foreach (var x in new[] { 110f, 150f, 200f, 260f, 290f })
            AssertNoWall(new Vector3(x, 1f, 194.5f), Vector3.UnitZ, 12f);

        // at the crossing the city centre comes in beside the slums
        player.GetComponent<PlayerController>()!.ChangePlayerPosition(new Vector3(106f, 0.2f, 197f));
        Pump.TickUntil(() => GameSceneManager.Instance!.GetLoadedScenes().Contains(SceneName.CityCenter_GS), () => EngineLoop.Tick(1f / 60f), "the city centre loaded", 600);
        for (var i = 0; i < 120; i++)
            EngineLoop.Tick(1f / 60f);
        foreach (var lane in new[] { 197.5f, 202.5f })
            AssertNoWall(new Vector3(130f, 1f, lane), -Vector3.UnitX, 80f);
    }

    private static void AssertNoWall(Vector3 from, Vector3 direction, float distance)
    {
        var walls = Physics.SphereCastAll(from, 0.4f, direction, distance).Where(h => h.Collider.GameObject.Name == "Building").ToList();
        Assert.True(walls.Count == 0, $"from {from} a wall stands on the road at {walls.FirstOrDefault().Point}");
    }
}
