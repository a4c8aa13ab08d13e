/*
 * Places the local player on and off map objects and reads what they do to his health, speed and
 * hints. Each test calls EnterTheMap first, since StandAt moves the player stored there, and then
 * compares values taken inside and outside an object's reach.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>HomeCity's hazards and the camp's campfire hint, as the map builds them, around the local player.</summary>
public sealed class HazardTests : ProgressWorld
{
    private GameObject player = null!;

    private void EnterTheMap()
    {
        NewSave();
        player = MapWorld.OpenWithLocalPlayer();
        // past the spawn's immortality
        Tick(240, 1f / 60f);
    }

    /// <summary>
    /// Waits until the named object exists, then requests the teleport and ticks three times so
    /// that the move and its triggers can take effect.
    /// </summary>
    private void StandAt(string name, Vector3 offset = default)
    {
        TickUntil(() => GameObject.Find(name) is not null, name);
        player.GetComponent<PlayerMovement>()!.PositionToTeleport = GameObject.Find(name)!.Transform.Position + offset;
        Tick(3, 1f / 60f);
    }

    [Fact]
    public void TheBurningWreckHurtsThePlayerInItsFlamesEveryHalfSecond_AndStopsOnceHeIsOut()
    {
        EnterTheMap();
        var health = player.GetComponent<PlayerController>()!.playerHealth!;

        StandAt("Fire");
        var before = health.Hp;
        Tick(120, 1f / 60f);
        // 120 ticks are two seconds, or about four hits; the range leaves room for one more or
        // fewer at the ends.
        Assert.InRange(before - health.Hp, 10, 20);

        StandAt("Fire", new Vector3(10f, 0f, 0f));
        var outside = health.Hp;
        Tick(120, 1f / 60f);
        // Health may rise again out here, so only a further loss fails.
        Assert.True(health.Hp >= outside);
    }

    [Fact]
    public void MudSlowsThePlayerWhileHeWadesInIt()
    {
        EnterTheMap();
        var movement = player.GetComponent<PlayerMovement>()!;
        var speed = movement.SpeedPercentage;

        StandAt("Mud");
        Assert.Equal(speed - BuffsSettings.Load().mudSlow.affectValue, movement.SpeedPercentage, 0.001f);

        StandAt("Mud", new Vector3(12f, 0f, 0f));
        Assert.Equal(speed, movement.SpeedPercentage, 0.001f);
    }

    [Fact]
    public void TheCampfireAsksAPlayerWithEffectsToRest_AndSaysNothingToOneWithout()
    {
        EnterTheMap();
        // The hint is reached through its canvas and kept by reference, so it can be checked while
        // inactive.
        var hint = GameObject.Find("CampfireHintCanvas")!.Transform.Children.First().GameObject;

        StandAt("Campfire");
        Assert.False(hint.ActiveSelf);
        // He leaves before the debuff is applied, so the next visit is a fresh arrival with an
        // effect on him.
        StandAt("Campfire", new Vector3(12f, 0f, 12f));
        player.GetComponent<PlayerBuffsEffectCollector>()!.ApplyBuff(BuffsSettings.Load().respawnDebuffs[1]);
        StandAt("Campfire");
        Assert.True(hint.ActiveSelf);

        StandAt("Campfire", new Vector3(12f, 0f, 12f));
        Assert.False(hint.ActiveSelf);
    }
}
