/*
 * Checks when a firearm shoots, how it reloads and what its ray hits, on guns built by
 * WeaponFixtures. The tests call Use once per simulated frame with an aim point and the trigger
 * state, then tick, so the timing comes from game time. Whether the player is aiming is read from
 * the static AimState.IsZoomed, which a test sets before firing and Dispose clears for the next
 * one. Ammunition is split between BulletsInMag and the reserve in Ammo, and tests set both by
 * hand.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.Tests.Player.Weapons;

public sealed class FirearmBehaviorTests : WorldTest
{
    private const float Frame = 0.02f;
    private static readonly Vector3 aim = new(0f, 0f, 10f);

    public override void Dispose()
    {
        AimState.IsZoomed = false;
        base.Dispose();
    }

    /// <summary>
    /// Columns: reason, aiming, seconds held, continuous, magazine, expected shot times after the
    /// press, magazine afterwards. The gun's use time is 0.09 s, but frames last 0.02 s, so the
    /// next shot falls on the fifth frame, at 0.1 s. Held for 0.35 s while aiming, it fires at 0,
    /// 0.1, 0.2 and 0.3 s and leaves 4 of 8 bullets.
    /// </summary>
    public static TheoryData<string, bool, float, bool, int, float[], int> FireCases => new()
    {
        { "aiming: the shot leaves in the frame of the press", true, Frame, false, 8, [0f], 7 },
        { "not aiming, a tap: one shot 0.2 s later", false, Frame, false, 8, [0.2f], 7 },
        { "not aiming, held, one per press", false, 1.2f, false, 8, [0.2f], 7 },
        { "aiming, held, continuous: every use time", true, 0.35f, true, 8, [0f, 0.1f, 0.2f, 0.3f], 4 },
        { "not aiming, held, continuous: 0.2 s, then every use time", false, 0.45f, true, 8, [0.2f, 0.3f, 0.4f], 5 },
        { "empty magazine: no shot", true, 0.5f, true, 0, [], 0 },
    };

    [Theory, MemberData(nameof(FireCases))]
    public void Use_FiresOnTheDelayAndCooldownTable(string why, bool aiming, float holdSeconds, bool continuous, int magazine,
        float[] shotDelays, int magazineAfter)
    {
        var gun = WeaponFixtures.Firearm(useTime: 0.09f, continuous: continuous);
        gun.BulletsInMag = magazine;
        // With no reserve a reload cannot refill the magazine and disturb the final count.
        gun.Ammo = 0;
        var shots = new List<float>();
        gun.onUse.AddListener(() => shots.Add(Time.GameTime));
        Tick(1, Frame);
        AimState.IsZoomed = aiming;
        var pressedAt = Time.GameTime;
        for (var t = 0f; t < 1.5f; t += Frame)
        {
            // The small margin keeps float error from adding a frame: a hold of 0.02 s is pressed
            // at t = 0 and released at t = 0.02.
            gun.Use(aim, t < holdSeconds - 0.001f);
            Tick(1, Frame);
        }
        Assert.True(shotDelays.Length == shots.Count, $"{why}: {shots.Count} shots");
        // Shot times may be off by one and a half frames, 0.03 s, which is less than the gap
        // between two shots.
        for (var i = 0; i < shots.Count; i++)
            Assert.True(MathF.Abs(shots[i] - pressedAt - shotDelays[i]) <= Frame * 1.5f, $"{why}: shot {i} at {shots[i] - pressedAt}");
        Assert.Equal(magazineAfter, gun.BulletsInMag);
    }

    [Fact]
    public void TheLastBulletsCooldownStartsTheReloadAndTheFinishMovesTheGap()
    {
        var gun = WeaponFixtures.Firearm(bulletsPerMag: 3, useTime: 0.09f, continuous: true);
        gun.BulletsInMag = 3;
        gun.Ammo = 10;
        var reloads = 0;
        gun.onReload.AddListener(() => reloads++);
        Tick(1, Frame);
        AimState.IsZoomed = true;
        // Thirty frames are 0.6 s. Three shots take about 0.3 s with their cooldowns, and the
        // trigger stays down after that to show that the reload starts once and not again on later
        // frames.
        for (var i = 0; i < 30; i++)
        {
            gun.Use(aim, true);
            Tick(1, Frame);
        }
        Assert.Equal(0, gun.BulletsInMag);
        Assert.True(gun.IsReloading);
        Assert.Equal(1, reloads);
        gun.FinishReload();
        Assert.Equal((3, 7, ItemAction.Idle, true), (gun.BulletsInMag, gun.Ammo, gun.ActionType, gun.canUse));
    }

    /// <summary>
    /// The bullets moved are the smaller of the gap and the reserve. With 2 of 8 loaded and 4 in
    /// reserve the gap is 6, so 4 move and the magazine ends at 6; with 0 of 3 and 10 in reserve, 3
    /// move and 7 stay.
    /// </summary>
    [Theory]
    [InlineData(8, 2, 4, 6, 0)]
    [InlineData(3, 0, 10, 3, 7)]
    public void FinishReload_MovesAtMostTheReserve(int perMag, int magazine, int reserve, int magazineAfter, int reserveAfter)
    {
        var gun = WeaponFixtures.Firearm(bulletsPerMag: perMag);
        gun.BulletsInMag = magazine;
        gun.Ammo = reserve;
        gun.Reload();
        Assert.True(gun.IsReloading);
        gun.FinishReload();
        Assert.Equal((magazineAfter, reserveAfter), (gun.BulletsInMag, gun.Ammo));
    }

    [Fact]
    public void PuttingTheWeaponAwayMidReloadRestartsTheReloadOnTheNextDraw()
    {
        var gun = WeaponFixtures.Firearm();
        gun.Ammo = 5;
        var reloads = 0;
        gun.onReload.AddListener(() => reloads++);
        Tick(1, Frame);
        gun.Equip();
        gun.GameObject.SetActive(false);
        gun.GameObject.SetActive(true);
        // Two reloads are counted: the one cut short by switching the object off and the one begun
        // when it is switched on again.
        Assert.Equal((2, ItemAction.Reload), (reloads, gun.ActionType));
    }

    [Fact]
    public void ARayHitsTheTargetWithinRangeAndPassesThroughTheShooter()
    {
        var shooter = new GameObject("Shooter");
        // The muzzle sits at the origin, inside this box, so the ray has to get past its own
        // shooter.
        shooter.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        var gun = WeaponFixtures.Firearm();
        gun.ItemOwner = shooter.Transform;
        var near = WeaponFixtures.Dummy(new Vector3(0f, 0f, 8f));
        var hits = 0;
        gun.OnHit += () => hits++;
        gun.BulletsInMag = 2;
        Tick(1, Frame);
        Physics.SyncTransforms();
        AimState.IsZoomed = true;
        gun.Use(new Vector3(0f, 0f, 8f), true);
        Assert.Equal((90, 1), (near.Hp, hits));

        near.Transform.Position = new Vector3(0f, 0f, 25f);
        Physics.SyncTransforms();
        // Releasing the trigger allows a new press, and setting canUse skips the cooldown. The
        // empty magazine at the end proves that the second shot was fired and missed because 25
        // lies beyond the range of 20.
        gun.Use(new Vector3(0f, 0f, 25f), false);
        gun.canUse = true;
        gun.Use(new Vector3(0f, 0f, 25f), true);
        Assert.Equal((90, 1, 0), (near.Hp, hits, gun.BulletsInMag));
    }

    [Fact]
    public void AnAimPointAtTheMuzzlePullsTheRayOriginBack()
    {
        var gun = WeaponFixtures.Firearm();
        // The target's centre is behind the muzzle while the aim point is 0.1 in front of it, so a
        // ray starting at the muzzle would travel away from it. The hit shows that the origin was
        // moved back.
        var behind = WeaponFixtures.Dummy(new Vector3(0f, 0f, -0.15f));
        behind.Transform.LocalScale = new Vector3(1f, 1f, 0.1f);
        gun.BulletsInMag = 1;
        Tick(1, Frame);
        Physics.SyncTransforms();
        AimState.IsZoomed = true;
        gun.Use(new Vector3(0f, 0f, 0.1f), true);
        Assert.Equal(90, behind.Hp);
    }
}
