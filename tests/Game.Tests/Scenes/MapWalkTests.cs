/*
 * Walks the local player out of the first district with held keys until the next district becomes
 * the active scene. Input is set once and each round of the loop runs one game frame, then begins
 * a new keyboard frame.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.Scenes;

public sealed class MapWalkTests : WorldTest
{
    [Fact]
    public void WalkingNorthFromHomeCityCrossesIntoCityCenter()
    {
        KeyboardInput.Reset();
        var player = MapWorld.OpenWithLocalPlayer();
        Assert.Equal("HomeCity", SceneManager.GetActiveScene().Name);
        var start = player.Transform.Position;

        KeyboardInput.SetKey(Key.W, true);
        KeyboardInput.SetKey(Key.LeftShift, true);
        // The walk may take 60 * 20 = 1200 frames, which is 20 s of game time.
        Pump.TickUntil(() => SceneManager.GetActiveScene().Name == "CityCenter_GS", () =>
        {
            EngineLoop.Tick(1f / 60f);
            KeyboardInput.BeginFrame();
        }, "CityCenter_GS active", 60 * 20);
        // North is +Z; the player must have moved over 30 units, so a change of scene without the
        // walk does not pass.
        Assert.True(player.Transform.Position.Z > start.Z + 30f, $"the player only reached {player.Transform.Position}");
        Assert.True(SceneManager.GetActiveScene().Name == "CityCenter_GS", $"at {player.Transform.Position} loaded {string.Join(",", GameSceneManager.Instance.GetLoadedScenes())} logs {string.Join("|", Logs.Lines)}");
        // Keyboard state is static, so W and Shift would otherwise stay held after the test.
        KeyboardInput.Reset();
    }
}
