/*
 * Builds the guns, bats and targets that the weapon tests share. Firearm, Melee and Dummy each
 * pass a callback to Build, which registers it as a template under a fresh name and instantiates
 * it at once. The callback fills in stats and references before the object wakes, so startup code
 * finds them set. The factories return the component captured inside the callback. Weapons have a
 * base damage of 10, which is why tests expect a dummy to go from 100 to 90.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Tests.Player;

namespace Hollowtown.Game.Tests.Player.Weapons;

/// <summary>Weapons and targets built the way a template builds them: the tree first, then it wakes.</summary>
internal static class WeaponFixtures
{
    /// <summary>
    /// One instance shared by the weapons built here, so changing it would leak into other tests.
    /// It has two ranks, with damage factors 1 and 1.5.
    /// </summary>
    public static readonly WeaponRankUpgradePattern Growth = new()
    {
        id = "growth",
        maxRank = 2,
        maxLevelByRank = [10, 10],
        expForLevelByRank = [10, 10],
        levelUpCost = [100],
        damageIncreaseByRank = [1f, 1.5f],
        upgradeSchemats = [201],
    };

    public static FirearmBehavior Firearm(int bulletsPerMag = 8, float useTime = 0.5f, bool continuous = false, int id = 20,
        UsableItemTypes kind = UsableItemTypes.pistol)
    {
        // Assigned inside the callback, which has run by the time Build returns.
        FirearmBehavior gun = null!;
        Build(root =>
        {
            var muzzle = new GameObject("FirePoint", root.Transform);
            gun = root.AddComponent<FirearmBehavior>();
            gun.stats = new Firearm
            {
                ItemId = id,
                itemType = kind,
                itemName = "gun",
                bulletsPerMag = bulletsPerMag,
                useTime = useTime,
                continuousUse = continuous,
                baseDamage = 10,
                bulletsRange = 20f,
                upgradePattern = Growth,
            };
            // The muzzle is left at the root's origin, so a gun that is not moved fires from (0,
            // 0, 0). The magazine is not filled here; tests do that.
            gun.FirePointObj = muzzle.Transform;
            gun.additionalDamage = 1f;
        });
        return gun;
    }

    public static MeleeBehavior Melee(int id = 1, UsableItemTypes kind = UsableItemTypes.melee2Hand)
    {
        MeleeBehavior bat = null!;
        Build(root =>
        {
            var blade = new GameObject("Blade", root.Transform);
            blade.AddComponent<BoxCollider>().isTrigger = true;
            var trigger = blade.AddComponent<Hollowtown.Game.Core.TriggerEvents>();
            // The blade starts switched off, so its trigger is inactive until something enables
            // it.
            blade.SetActive(false);
            bat = root.AddComponent<MeleeBehavior>();
            bat.stats = new Melee { ItemId = id, itemType = kind, itemName = "bat", baseDamage = 10, useTime = 0.5f, upgradePattern = Growth };
            bat.hitTrigger = trigger;
            bat.damageType = DamageType.Crushing;
            bat.additionalDamage = 1f;
        });
        return bat;
    }

    /// <summary>A damageable dummy with a box collider on the enemy layer, in a room where this client is master.</summary>
    public static TestHealth Dummy(Vector3 position, string name = "Dummy")
    {
        TestHealth health = null!;
        var target = Build(root =>
        {
            root.Layer = (int)Hollowtown.Game.Core.LayerType.Enemy;
            root.AddComponent<BoxCollider>();
            root.AddComponent<FakeHealthRpcsCaller>();
            health = root.AddComponent<TestHealth>();
        });
        target.Name = name;
        // Name and position are set after the dummy has woken. A test that casts rays at it should
        // call Physics.SyncTransforms or tick first.
        target.Transform.Position = position;
        return health;
    }

    private static int built;

    /// <summary>Builds a tree through a one-off template, so it wakes only once it is complete.</summary>
    public static GameObject Build(Action<GameObject> build)
    {
        // The counter is static and incremented atomically, so two builds cannot register the same
        // template name, even from parallel tests.
        var name = $"WeaponFixture{Interlocked.Increment(ref built)}";
        Templates.Register(name, build);
        return GameObject.Instantiate(name);
    }
}
