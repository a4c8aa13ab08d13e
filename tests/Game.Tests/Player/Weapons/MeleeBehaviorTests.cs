/*
 * Checks the bat's hit window, its choice of targets and its swing cooldown. A swing has two
 * separate sides: Use starts the action and its cooldown, while the owner's attack events open and
 * close the window in which OnHitTrigger deals damage. FakeAttackEvents on the owner raises those
 * events by hand. The bat binds to them when its object is enabled, and does so if its owner is
 * the local player, which is why the constructor and several tests switch the object off and on.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.Tests.Player.Weapons;

public sealed class MeleeBehaviorTests : WorldTest
{
    private readonly GameObject owner;
    private readonly FakeAttackEvents attack;
    private readonly MeleeBehavior bat;

    public MeleeBehaviorTests()
    {
        owner = new GameObject("Player");
        owner.AddComponent<BoxCollider>();
        attack = owner.AddComponent<FakeAttackEvents>();
        LocalPlayerCharacter.Transform = owner.Transform;
        bat = WeaponFixtures.Melee();
        // The owner and the local player have to be in place when the bat is enabled, so it is
        // switched off while its owner is assigned.
        bat.GameObject.SetActive(false);
        bat.ItemOwner = owner.Transform;
        bat.GameObject.SetActive(true);
        Tick();
    }

    public override void Dispose()
    {
        // The local player is static and would otherwise outlive this test's world.
        LocalPlayerCharacter.Transform = null;
        base.Dispose();
    }

    [Fact]
    public void TheAttackClipOpensAndClosesTheWindowAndEachTargetTakesOneHitPerSwing()
    {
        var dummy = WeaponFixtures.Dummy(Vector3.Zero);
        // This second collider is a child of the dummy, so a hit on it counts against the same
        // health.
        var second = new GameObject("Arm", dummy.Transform) { Layer = (int)LayerType.Enemy }.AddComponent<BoxCollider>();
        var hits = 0;
        bat.OnHit += () => hits++;

        bat.Use(Vector3.Zero, true);
        Assert.Equal(ItemAction.Use, bat.ActionType);
        attack.BeginAttack();
        Assert.True(bat.IsHitWindowOpen);
        bat.OnHitTrigger(dummy.GetComponent<BoxCollider>()!);
        bat.OnHitTrigger(second);
        attack.EndAttack();
        Assert.False(bat.IsHitWindowOpen);
        // Two colliders were touched but one hit of 10 landed, taking 100 to 90. The next
        // BeginAttack clears the record of who was hit, so the arm can then bring it to 80.
        Assert.Equal((90, 1), (dummy.Hp, hits));

        attack.BeginAttack();
        bat.OnHitTrigger(second);
        Assert.Equal((80, 2), (dummy.Hp, hits));
    }

    /// <summary>
    /// The targets turn with the owner, so a blow aimed along a fixed world axis would fail at some
    /// of these angles.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(90f)]
    public void TheBlowInFrontHitsWhatTheCharacterFacesWhicheverWayHeIsTurned(float yaw)
    {
        owner.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var inFront = WeaponFixtures.Dummy(owner.Transform.Forward * 1.2f + new Vector3(0f, 1f, 0f), "InFront");
        var behind = WeaponFixtures.Dummy(-owner.Transform.Forward * 1.2f + new Vector3(0f, 1f, 0f), "Behind");
        Tick();

        bat.HitAllInFront();

        Assert.Equal((90, 100), (inFront.Hp, behind.Hp));
    }

    [Fact]
    public void TheOwnerAndThePlayerLayerAreNeverHit()
    {
        var ally = WeaponFixtures.Dummy(Vector3.Zero);
        ally.GameObject.Layer = (int)LayerType.Player;
        // The window is open here, so the ally's full health comes from its layer and not from a
        // closed window.
        attack.BeginAttack();
        bat.OnHitTrigger(owner.GetComponent<BoxCollider>()!);
        bat.OnHitTrigger(ally.GetComponent<BoxCollider>()!);
        Assert.Equal(100, ally.Hp);
    }

    [Fact]
    public void PuttingTheWeaponAwayMidSwingClosesTheWindowAndUnbindsIt()
    {
        attack.BeginAttack();
        bat.GameObject.SetActive(false);
        Assert.False(bat.IsHitWindowOpen);
        // Raised while the bat is off: a subscription left behind would open the window again.
        attack.BeginAttack();
        Assert.False(bat.IsHitWindowOpen);
    }

    [Fact]
    public void ARemoteCopysWindowIsNeverBound()
    {
        LocalPlayerCharacter.Transform = new GameObject("Someone else").Transform;
        bat.GameObject.SetActive(false);
        // Re-enabling makes the bat decide again whether to bind, now that its owner is no longer
        // the local player.
        bat.GameObject.SetActive(true);
        attack.BeginAttack();
        Assert.False(bat.IsHitWindowOpen);
    }

    [Fact]
    public void HoldingFireSwingsOnceUntilReleaseAfterTheCooldown()
    {
        var swings = 0;
        bat.onUse.AddListener(() => swings++);
        // Fifty frames of 0.02 s are one second, twice the bat's use time of 0.5 s. The cooldown
        // has ended, as Idle shows, but the held button starts no second swing until it is
        // released.
        for (var i = 0; i < 50; i++)
        {
            bat.Use(Vector3.Zero, true);
            Tick(1, 0.02f);
        }
        Assert.Equal((1, ItemAction.Idle), (swings, bat.ActionType));
        bat.Use(Vector3.Zero, false);
        bat.Use(Vector3.Zero, true);
        Assert.Equal(2, swings);
    }
}
