/*
 * Teleports the local player up to the gate and away again, and compares the leaf's rotation with
 * the closed pose recorded before he came near.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The garden gate of HomeCity as the district builds it.</summary>
public sealed class GateTests : WorldTest
{
    [Fact]
    public void TheGateSwingsOpenAndCreaksForAPlayerNearIt_AndClosesBehindHim()
    {
        var player = MapWorld.OpenWithLocalPlayer();
        TickUntil(() => GameObject.Find("Gate") is not null, "HomeCity's gate");
        var gate = GameObject.Find("Gate")!;
        var leaf = gate.GetComponentsInChildren<Transform>().First(t => t.GameObject.Name == GateBuilder.LeafBone);
        var closed = leaf.LocalRotation;
        var creak = gate.GetComponentInChildren<AudioSource>()!;
        var movement = player.GetComponent<PlayerMovement>()!;

        movement.PositionToTeleport = gate.Transform.Position + gate.Transform.Forward * 1.5f;
        TickUntil(() => creak.IsPlaying, "the creak as the player comes");
        Tick(60, 1f / 60f);
        // The dot product of two rotations is the cosine of half the angle between them, so 0.8 or
        // less means the leaf has turned by at least about 74 degrees.
        Assert.InRange(Quaternion.Dot(leaf.LocalRotation, closed), -0.8f, 0.8f);

        movement.PositionToTeleport = gate.Transform.Position + gate.Transform.Forward * 12f;
        Tick(60, 1f / 60f);
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. Above 0.999 leaves about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(leaf.LocalRotation, closed)) > 0.999f, "the gate is closed again");
    }
}
