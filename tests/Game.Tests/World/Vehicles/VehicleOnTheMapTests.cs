/*
 * Opens the whole map with a local player, presses V for one frame, runs a further second of
 * frames and checks where the one tagged vehicle ended up.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.World.Traffic;

namespace Hollowtown.Game.Tests.World.Vehicles;

/// <summary>The first map as the game opens it: V calls the player's vehicle onto a road of HomeCity.</summary>
[Collection("World")]
public sealed class VehicleOnTheMapTests : WorldTest
{
    [Fact]
    public void TheVehicleKeyPutsOneVehicleOnAWaypointOfTheDistrictsRoads()
    {
        // Key state is static, so it is cleared here and again at the end to keep a held key out
        // of other tests.
        KeyboardInput.Reset();
        var player = MapWorld.OpenWithLocalPlayer();

        KeyboardInput.SetKey(Key.V, true);
        EngineLoop.Tick(1f / 60f);
        KeyboardInput.SetKey(Key.V, false);
        for (var i = 0; i < 60; i++)
        {
            KeyboardInput.BeginFrame();
            EngineLoop.Tick(1f / 60f);
        }

        var vehicle = Assert.Single(GameObject.FindGameObjectsWithTag(TagConverter.GetTag(GameTags.Vehicle)));
        var roads = TrafficManager.Instance!.GetTrafficSystem(SceneName.HomeCity)!;
        var spot = vehicle.Transform.Position;
        // The half metre leaves room for a small lift of the vehicle above its waypoint.
        Assert.Contains(roads.GetAllWaypoints(), w => Vector3.Distance(w.Transform.Position, spot) < 0.5f);
        Assert.True(Vector3.Distance(spot, player.Transform.Position) > 3f);
        KeyboardInput.Reset();
    }
}
