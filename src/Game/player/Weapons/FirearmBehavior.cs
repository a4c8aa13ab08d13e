/*
 * Turns trigger input into rays and keeps the bullet counts. `Use` stores the aim point, then
 * refuses while reloading, starts a reload on an empty magazine, fires at once, or queues
 * `DelayedShot`. Both firing routes end in `Shoot`, which spends a bullet and casts the main ray
 * before extra targets are hit. `BeginReload` only blocks use and announces the reload; bullets
 * move when `FinishReload` is called. The reload flag, `canUse` and `timeToUse` tie these routes
 * together, so they must change in step.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>A held firearm: magazine and reserve, animation-driven reloads, a delayed first shot when not aiming, one ray per shot.</summary>
public sealed class FirearmBehavior : WeaponBehavior
{
    public const float DelayToShotWhenNotInZoom = 0.2f;
    public const float RayCastOwnerIgnoreDistance = 0.1f;
    private const int MaxOwnerPassThroughs = 8;

    public readonly SceneEvent onReload = new();
    public Firearm stats = new();
    public Transform? FirePointObj;
    public ShotgunBehavior? additionalBehavior;
    public float minDistance = 0.3f;
    public AudioSource? noAmmoSound;
    /// <summary>
    /// Reserve only, without the bullets in the magazine; `FinishReload` moves bullets from here to
    /// `bulletsInMag`.
    /// </summary>
    private int ammo;
    private int bulletsInMag;
    private bool isReloading;
    private int bulletsNeeded;
    private Vector3 firePoint;
    private RaycastHit? hit;
    /// <summary>
    /// Holds `minDistance` squared, not its root, so `Shoot` can compare it with a squared length:
    /// 0.3 gives 0.09.
    /// </summary>
    private float sqrtMinDistance;
    /// <summary>
    /// Overwritten by every `Use` call, so a delayed shot goes to the newest aim point, not the one
    /// that started it.
    /// </summary>
    private Vector3 shotPoint;
    private WaitSeconds waitForSecondsToShoot = null!;

#pragma warning disable IDE1006 // the HUD binds the notice by this name
    public event Action<ItemBehavior>? onRelaodFinishEvent;
#pragma warning restore IDE1006

    public override Item Stats => stats;

    public Firearm? FirearmStats => Stats as Firearm;

    public override DamageType ThisDamageType => DamageType.Range;

    public int Ammo
    {
        get => ammo;
        set => ammo = value;
    }

    public int BulletsInMag
    {
        get => bulletsInMag;
        set => bulletsInMag = value;
    }

    public bool IsReloading => isReloading;

    public bool IsShooting { get; set; }

    public void SetIsUsable(bool isUsable)
    {
        isReloading = !isUsable;
        canUse = isUsable;
    }

    public void SetIsNotUsable(bool isNotUsable)
    {
        isReloading = isNotUsable;
        canUse = !isNotUsable;
    }

    public void SetCanUseFromAnimation(bool isUsable) => canUseFromAnimation = isUsable;

    public override void Use(Vector3 at, bool use)
    {
        var wasShooting = IsShooting;
        var reloading = isReloading;
        shotPoint = at;
        if (!use)
        {
            IsShooting = false;
            if (reloading)
                return;
        }
        else if (reloading)
        {
            IsShooting = false;
            return;
        }
        if (use && canUseFromAnimation && canUse)
        {
            if (BulletsInMag <= 0)
            {
                Reload();
                PlayNoAmmoSound();
                return;
            }
            // A first pull without zoom finds `wasShooting` false and takes the delayed branch;
            // once that shot has set `IsShooting`, later calls fire directly while `timeToUse` is
            // not negative.
            if (AimState.IsZoomed || (wasShooting && timeToUse >= 0f))
            {
                Shoot(at);
            }
            else
            {
                canUse = false;
                timeToUse = -DelayToShotWhenNotInZoom;
                ActionType = ItemAction.Use;
                StartRoutine(DelayedShot());
            }
        }
        base.Use(at, use);
    }

    public void Reload()
    {
        if (Ammo <= 0)
        {
            PlayNoAmmoSound();
            return;
        }
        if (isReloading)
            return;
        if (BulletsInMag < stats.bulletsPerMag)
            BeginReload();
    }

    /// <summary>Completes a reload; the character's animation reports when.</summary>
    public void FinishReload()
    {
        // Takes the smaller of free space and reserve: with 30 per magazine, 12 loaded and 10 in
        // reserve, min(18, 10) moves 10, leaving 22 and 0.
        bulletsNeeded = Math.Min(stats.bulletsPerMag - BulletsInMag, Ammo);
        if (BulletsInMag < 0)
            BulletsInMag = 0;
        BulletsInMag += bulletsNeeded;
        Ammo -= bulletsNeeded;
        onRelaodFinishEvent?.Invoke(this);
        ActionType = ItemAction.Idle;
        isReloading = false;
        canUse = true;
    }

    public override void Equip()
    {
        if (BulletsInMag <= 0)
            Reload();
    }

    public override void EndUse()
    {
        if (BulletsInMag <= 0)
            Reload();
    }

    public override void StopUsageEffects()
    {
    }

    protected override void Awake()
    {
        waitForSecondsToShoot = new WaitSeconds(DelayToShotWhenNotInZoom);
        bulletsInMag = 0;
    }

    protected override void Start()
    {
        base.Start();
        if (FirePointObj is null)
            Log.Error("set object to firePoint");
        firePoint = FirePointObj?.LocalPosition ?? Vector3.Zero;
        sqrtMinDistance = minDistance * minDistance;
    }

    protected override void OnEnable()
    {
        canUseFromAnimation = true;
        // Being disabled in mid-reload moved no bullets, so the reload starts over from its
        // beginning.
        if (isReloading)
        {
            isReloading = false;
            BeginReload();
        }
    }

    private void BeginReload()
    {
        timeToUse = 0f;
        isReloading = true;
        canUse = false;
        ActionType = ItemAction.Reload;
        onReload.Invoke();
    }

    // The routine belongs to the weapon's object, so putting the weapon away drops a shot still waiting.
    private IEnumerator<object?> DelayedShot()
    {
        yield return waitForSecondsToShoot;
        // Reopened before firing so the base call runs with `canUse` true, as it does after an
        // immediate shot.
        canUse = true;
        Shoot(shotPoint);
        base.Use(shotPoint, true);
    }

    private void Shoot(Vector3 at)
    {
        IsShooting = true;
        ActionType = ItemAction.Use;
        BulletsInMag -= 1;
        // From here `firePoint` is a world position; without a live muzzle the weapon's own
        // position is used.
        firePoint = FirePointObj.Alive() ? FirePointObj.Position : Transform.Position;
        var toAim = at - firePoint;
        // Normalizing a zero vector would give NaN, so an aim point exactly on the muzzle falls
        // back to the weapon's forward.
        var direction = toAim.LengthSquared() > 0f ? Vector3.Normalize(toAim) : Transform.Forward;
        // An aim point 0.1 away has squared length 0.01, under 0.09, so the start moves back 0.3
        // and the point lies 0.4 ahead.
        if (toAim.LengthSquared() < sqrtMinDistance)
            firePoint -= direction * minDistance;
        hit = null;
        var damaged = CastMainRay(direction);
        if (additionalBehavior.Alive())
            HitExtraTargets(at, damaged);
        // The record counts loaded and reserve bullets together, so it drops with the shot and a
        // reload leaves it alone.
        PlayerSave.Instance?.WeaponUseAmmo(ItemId, 1);
    }

    /// <summary>
    /// Returns the target it damaged, or null, so `HitExtraTargets` can avoid damaging it twice;
    /// anything without `IDamageable` blocks the ray.
    /// </summary>
    private IDamageable? CastMainRay(Vector3 direction)
    {
        var origin = firePoint;
        for (var pass = 0; pass < MaxOwnerPassThroughs; pass++)
        {
            if (!Physics.Raycast(origin, direction, out var found, stats.bulletsRange, damageIgnoreMask, QueryTriggerInteraction.Ignore))
                return null;
            hit = found;
            if (ItemOwner is not null && found.Transform == ItemOwner)
            {
                // Restarts just past the owner's surface, with the full range again, so the
                // shooter's own body does not stop the bullet.
                origin = found.Point + direction * RayCastOwnerIgnoreDistance;
                continue;
            }
            var target = found.Collider.GetComponentInParent<IDamageable>();
            if (target is null)
                return null;
            target.GiveDamage(Createdamage(DamageType.Range, found.Point, found));
            RaiseHit();
            return target;
        }
        return null;
    }

    // Extra targets take the main ray's point when it met something this shot, else the aim point: never a point left from an earlier shot.
    private void HitExtraTargets(Vector3 at, IDamageable? damagedByRay)
    {
        var point = hit?.Point ?? at;
        foreach (var target in additionalBehavior!.Use(at))
        {
            if (target is null || ReferenceEquals(target, damagedByRay))
                continue;
            target.GiveDamage(Createdamage(DamageType.Range, point, hit));
            RaiseHit();
        }
    }

    private void PlayNoAmmoSound()
    {
        if (noAmmoSound.Alive() && !noAmmoSound.IsPlaying)
            noAmmoSound.Play();
    }
}
