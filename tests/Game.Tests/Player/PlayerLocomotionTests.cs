/*
 * Drives a whole player from PlayerTemplate over flat ground and checks speed, respawning and the
 * handing over of control. The constructor spawns the player, takes control and lets ten frames
 * pass. Frame then gives the stick and advances one frame, and MetresPerSecond repeats that to
 * measure the ground covered.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.Player;

public sealed class PlayerLocomotionTests : WorldTest
{
    private readonly PlayerController player;

    public PlayerLocomotionTests()
    {
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.size = new Vector3(400f, 1f, 400f);
        // The box is one metre thick, so its centre lies half a metre down to put its top at
        // height zero, where the player spawns.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        PlayerTemplate.Register();
        player = GameObject.Instantiate(PlayerTemplate.Name, Vector3.Zero, Quaternion.Identity).GetComponent<PlayerController>()!;
        // The message has to be announced before control is taken.
        Logs.Expect("Something wrong with camera");
        player.SetControl(true);
        Tick(10, 1f / 60f);
    }

    private float MetresPerSecond(Vector2 stick, float seconds = 2f)
    {
        // Half a second of run-up keeps the acceleration out of the measured stretch.
        for (var i = 0; i < 30; i++)
            Frame(stick);
        var start = player.Transform.Position;
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
            Frame(stick);
        return Vector3.Distance(start.Flat(), player.Transform.Position.Flat()) / seconds;
    }

    private void Frame(Vector2 stick)
    {
        // The stick is given anew each frame, because movement stops after a few steps without
        // input.
        player.MovePlayer(stick);
        EngineLoop.Tick(1f / 60f);
    }

    /// <summary>Walk 1.5 m/s; run 4 m/s and sprint 4 x 1.25 m/s, each with the root-motion boost of at most 35 percent.</summary>
    [Theory]
    [InlineData(0.5f, 0f, 1.3f, 1.9f)]
    [InlineData(1f, 0f, 5f, 5.8f)]
    [InlineData(1f, 0.25f, 6.3f, 7.2f)]
    public void WalkRunAndSprintCarryThePlayerAtTheirSpeeds(float stick, float bonus, float min, float max)
    {
        // With the full boost, running reaches 4 x 1.35 = 5.4 m/s and sprinting 5 x 1.35 = 6.75
        // m/s, both inside their ranges.
        player.MovementComponent!.AddSpeedPercent(bonus);
        var speed = MetresPerSecond(new Vector2(0f, stick));
        Assert.InRange(speed, min, max);
        Assert.Equal(bonus > 0f, player.MovementComponent.IsSprinting);
    }

    [Fact]
    public void WithoutInputThePlayerStands() => Assert.Equal(0f, MetresPerSecond(Vector2.Zero), 2);

    [Fact]
    public void RespawningOutsideTheDeathStateChangesNothing()
    {
        var respawned = 0;
        // The player is alive here, so Respawn must not raise the event.
        player.GetComponent<PlayerAnimatorEvents>()!.onRespawned += () => respawned++;
        player.GetComponent<PlayerAnimatorController>()!.Respawn();
        Assert.Equal(0, respawned);
    }

    [Fact]
    public void TakingControlGivesFullHitPointsAndTheLocalPlayer()
    {
        Assert.Same(player.GameObject, PlayerNetwork.LocalPlayerInstance);
        Assert.Equal(100, player.Health!.Hp);
        Assert.True(player.MovementComponent!.Enabled);
        player.SetControl(false);
        Assert.Null(PlayerNetwork.LocalPlayerInstance);
        Assert.False(player.MovementComponent.Enabled);
    }
}
