/*
 * Times a swing's damage to the attack animation. While the weapon is enabled on the local
 * player's character, the clip's start event calls `ActivateSlash`, which opens the trigger, and
 * its end event calls `DeactivateSlash`, which closes it. Colliders entering the trigger reach
 * `OnHitTrigger`; `HitAllInFront` instead casts a box from the owner. Both share `hitObjs`, so
 * neither damages a target the other has already hit in that swing. `ItemOwner` must be set before
 * the weapon is enabled, since `OnEnable` needs the event source found there.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>A held melee weapon: the swing's hit window, opened and closed by the attack animation, hits each target once.</summary>
public sealed class MeleeBehavior : WeaponBehavior
{
    public Vector3 characterToMeleeHitboxOffset = new(0f, 1f, 0.8f);
    public GameObject? particleEffects;
    public Vector3 boxCastSize = new(0.4f, 1f, 0.4f);
    public Melee stats = new();
    public TriggerEvents? hitTrigger;
    public AudioSource? fireAudioSource;
    public DamageType damageType = DamageType.Unknown;
    private IMeleeAttackEvents? playerAnimatorEvents;
    private bool windowBound;
    private readonly List<IDamageable> hitObjs = [];
    private bool wasSlashSoundPlayed;

    public override Item Stats => stats;

    public override DamageType ThisDamageType => damageType;

    public bool IsHitWindowOpen => hitTrigger.Alive() && hitTrigger.GameObject.ActiveSelf;

    public override Transform? ItemOwner
    {
        get => itemOwner;
        set
        {
            itemOwner = value;
            if (value?.GetComponentInChildren<IMeleeAttackEvents>(includeInactive: true) is { } events)
                playerAnimatorEvents = events;
        }
    }

    public override void Use(Vector3 at, bool use)
    {
        if (use && canUseFromAnimation && canUse)
            ActionType = ItemAction.Use;
        base.Use(at, use);
    }

    public override void EndUse() => wasSlashSoundPlayed = false;

    public override void StopUsageEffects() => DeactivateSlash();

    public void ActivateSlash()
    {
        PlaySlashSound();
        particleEffects?.SetActive(true);
        SetHitTriggerActive(true);
        // Emptied at each opening, so a target hit by the last swing can be hit again.
        hitObjs.Clear();
    }

    public void DeactivateSlash()
    {
        SetHitTriggerActive(false);
        particleEffects?.SetActive(false);
        // Rearms the swing sound, which plays only once until this runs.
        EndUse();
    }

    public void SetHitTriggerActive(bool active)
    {
        if (hitTrigger.Alive())
            hitTrigger.GameObject.SetActive(active);
    }

    public void PlaySlashSound()
    {
        if (wasSlashSoundPlayed)
            return;
        if (fireAudioSource.Alive())
            fireAudioSource.Play();
        wasSlashSoundPlayed = true;
    }

    public void OnHitTrigger(Collider other)
    {
        // Despite its name, `damageIgnoreMask` holds the layers that can be hit: a collider
        // outside it is skipped.
        if (other.Transform == ItemOwner || !Layers.Contains(damageIgnoreMask, other.GameObject.Layer))
            return;
        var target = other.GetComponentInParent<IDamageable>();
        if (target is null || hitObjs.Contains(target))
            return;
        // Recorded as the damageable found on the parents, so a body with several colliders takes
        // damage once.
        hitObjs.Add(target);
        target.GiveDamage(Createdamage(ThisDamageType, other.Transform.Position));
        RaiseHit();
    }

    /// <summary>
    /// With the default sizes the box starts 1 up and 0.8 ahead of the owner and sweeps 2 × 0.4 =
    /// 0.8 forward.
    /// </summary>
    public void HitAllInFront()
    {
        if (ItemOwner is not { } owner)
            return;
        // the hitbox offset is in the character's own frame, so it turns with him
        var hits = Physics.BoxCastAll(owner.Position + Vector3.Transform(characterToMeleeHitboxOffset, owner.Rotation), boxCastSize, owner.Forward, owner.Rotation,
            2f * boxCastSize.Z, damageIgnoreMask, QueryTriggerInteraction.Ignore);
        foreach (var found in hits)
        {
            var target = found.Collider.GetComponentInParent<IDamageable>();
            if (target is null || hitObjs.Contains(target))
                continue;
            hitObjs.Add(target);
            target.GiveDamage(Createdamage(ThisDamageType, found.Point));
            RaiseHit();
        }
    }

    public void Slash(Vector3 at) => ActionType = ItemAction.Use;

    /// <summary>
    /// With `useTime` 1.2, `bonusUseTime` 0.2 and part 2 the threshold is 0.5, with part 4 it is
    /// 0.25; zero or negative parts answer false before the division.
    /// </summary>
    public bool HasPartOfAttackPassed(int part) => part > 0 && timeToUse >= (stats.useTime - bonusUseTime) / part;

    protected override void Awake()
    {
        if (hitTrigger.Alive())
            hitTrigger.OnEnter += OnHitTrigger;
    }

    protected override void OnEnable()
    {
        // `windowBound` prevents a second subscription; on other players' copies these events stay
        // unbound, so the clip opens no window there.
        if (playerAnimatorEvents is not null && LocalPlayerCharacter.Is(ItemOwner) && !windowBound)
        {
            playerAnimatorEvents.OnMeleeAttackStart += ActivateSlash;
            playerAnimatorEvents.OnMeleeAttackEnd += DeactivateSlash;
            windowBound = true;
        }
        canUseFromAnimation = true;
    }

    protected override void OnDisable()
    {
        if (playerAnimatorEvents is not null && windowBound)
        {
            playerAnimatorEvents.OnMeleeAttackStart -= ActivateSlash;
            playerAnimatorEvents.OnMeleeAttackEnd -= DeactivateSlash;
            windowBound = false;
        }
        // Once unsubscribed, a weapon put away in mid-swing no longer hears the clip's end event,
        // so the window is closed here.
        DeactivateSlash();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (hitTrigger is not null)
            hitTrigger.OnEnter -= OnHitTrigger;
        base.OnDestroy();
    }
}
