/*
 * Checks the shotgun's cone, which hits enemies around the aim line in addition to the gun's own
 * ray. Shotgun() attaches ShotgunBehavior at the muzzle as the gun's additional behavior, so one
 * call to Use runs both. Targets are placed and synced to physics before the shot. The tests clear
 * the static AimState.IsZoomed themselves right after firing.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.Tests.Player.Weapons;

public sealed class ShotgunBehaviorTests : WorldTest
{
    /// <summary>
    /// A point in the horizontal plane, turned by the given angle from the forward z axis.
    /// </summary>
    private static Vector3 OffAim(float degrees, float distance) =>
        new(MathF.Sin(degrees * MathF.PI / 180f) * distance, 0f, MathF.Cos(degrees * MathF.PI / 180f) * distance);

    private static FirearmBehavior Shotgun()
    {
        var gun = WeaponFixtures.Firearm(kind: UsableItemTypes.shotgun);
        gun.additionalBehavior = gun.FirePointObj!.GameObject.AddComponent<ShotgunBehavior>();
        gun.BulletsInMag = 2;
        return gun;
    }

    [Fact]
    public void EveryZombieInTheConeTakesExactlyOneHitAndOneOutsideItNone()
    {
        var gun = Shotgun();
        var onRay = WeaponFixtures.Dummy(new Vector3(0f, 0f, 4f), "OnRay");
        // The added offset widens the angle: the centre lies at about x 0.99, z 3.94, some 14
        // degrees off the aim line. The outside target's centre ends up at about 21 degrees.
        var inCone = WeaponFixtures.Dummy(OffAim(10f, 4f) + new Vector3(0.3f, 0f, 0f), "InCone");
        foreach (var dummy in new[] { onRay, inCone })
            dummy.Transform.LocalScale = new Vector3(0.2f, 1f, 0.2f);
        var outside = WeaponFixtures.Dummy(OffAim(16f, 4f) + new Vector3(0.4f, 0f, 0f), "Outside");
        outside.Transform.LocalScale = new Vector3(0.1f, 1f, 0.1f);
        Tick(1, 0.02f);
        Physics.SyncTransforms();
        AimState.IsZoomed = true;
        gun.Use(new Vector3(0f, 0f, 4f), true);
        AimState.IsZoomed = false;
        // The first target is met by both the ray and the cone; 90 rather than 80 shows it was
        // hurt once.
        Assert.Equal((90, 90, 100), (onRay.Hp, inCone.Hp, outside.Hp));
    }

    [Fact]
    public void AShotWhoseRayMeetsAWallStillHitsTheCone()
    {
        var gun = Shotgun();
        var wall = new GameObject("Wall") { Layer = (int)Hollowtown.Game.Core.LayerType.WorldCollision };
        wall.Transform.Position = new Vector3(0f, 0f, 2f);
        wall.AddComponent<BoxCollider>().size = new Vector3(0.2f, 2f, 0.2f);
        // About 8.5 degrees off the aim line. The straight line to its centre passes the wall at x
        // = 0.3, clear of the wall's edge at 0.1.
        var beside = WeaponFixtures.Dummy(new Vector3(0.6f, 0f, 4f));
        beside.Transform.LocalScale = new Vector3(0.3f, 1f, 0.3f);
        Tick(1, 0.02f);
        Physics.SyncTransforms();
        AimState.IsZoomed = true;
        gun.Use(new Vector3(0f, 0f, 4f), true);
        AimState.IsZoomed = false;
        Assert.Equal(90, beside.Hp);
    }
}
