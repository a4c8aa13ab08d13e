/*
 * Runs a weapon's use cycle and works out its damage. Use starts the cooldown, FixedUpdate counts
 * it and calls EndUse, and a weapon without continuous use must then also see a Use call with use
 * false before it can go again. Start binds the player's save record, or watches the save until
 * this weapon is unlocked. Record changes and the damage controller's event lead to UpdateValues,
 * whose factor Createdamage multiplies into the hit.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>The base of weapons: the use step, the cooldown counted in fixed steps, the upgrade factor and the hit record.</summary>
public abstract class WeaponBehavior : ItemBehavior
{
    public Transform? hand;
    /// <summary>The layers this weapon's hit tests do hit; the player layer is taken out when the weapon starts.</summary>
    public int damageIgnoreMask = Layers.AllMask;
    public DamageController? damageController;
    public float timeToUse;
    public bool canUse = true;
    public float additionalDamage;
    public float bonusUseTime;
    public bool reuse;
    public bool canUseFromAnimation;
    private PlayerSave.UnlockedWeaponSave? weaponSave;
    private PlayerSave? unlockWatchedSave;
    private bool missingEntryLogged;

    public event Action? OnHit;

    public abstract DamageType ThisDamageType { get; }

    public PlayerSave.UnlockedWeaponSave? WeaponSave
    {
        get => weaponSave;
        set
        {
            // The old record is unhooked before the swap, so it can no longer refresh this weapon.
            // Setting null is allowed and brings back the growth of rank 1, level 1.
            if (weaponSave is not null)
                weaponSave.OnWeaponUpgrade -= RefreshOnUpgrade;
            weaponSave = value;
            if (weaponSave is not null)
                weaponSave.OnWeaponUpgrade += RefreshOnUpgrade;
            UpdateValues();
        }
    }

    public Weapon WeaponStats => (Weapon)Stats;

    /// <summary>1 plus the running damage bonuses.</summary>
    public static float DamageMultiplier => GameServices.Bonuses.BonusMultiplier(BonusType.Damage);

    public override void Use(Vector3 at, bool use)
    {
        if (use && canUseFromAnimation && canUse)
        {
            // Cleared before RaiseUse, so whatever that call runs already sees the weapon cooling
            // down.
            canUse = false;
            timeToUse = 0f;
            RaiseUse(at);
        }
        // FixedUpdate sets reuse once the cooldown of a single-use weapon is over. Letting go
        // earlier changes nothing; the first call with use false after that point rearms it.
        if (reuse && !use)
        {
            canUse = true;
            reuse = false;
        }
    }

    public override void Equip()
    {
    }

    public override void SetToHand(Transform? targetHand, Vector3 offsetPos, Vector3 offsetRot)
    {
        // A null target keeps the hand given earlier; with neither, the weapon stays where it is.
        if (targetHand is not null)
            hand = targetHand;
        if (hand is null)
            return;
        Transform.SetParent(hand);
        Transform.Position = hand.Position;
        Transform.LocalPosition = offsetPos;
        Transform.LocalEulerAngles = offsetRot;
    }

    /// <summary>The growth factor at the record's rank and level; a weapon without a record or pattern grows from rank 1, level 1.</summary>
    public override void UpdateValues()
    {
        var rank = Math.Max(1, weaponSave?.Rank ?? 1);
        var level = Math.Max(1, weaponSave?.Lvl ?? 1);
        // Without an upgrade pattern the factor is 1, which leaves the base damage as it is.
        additionalDamage = Stats.upgradePattern is { } pattern ? pattern.CalculateTotalUpgradeBonus(rank, level).damageUpgrade : 1f;
    }

    /// <summary>The hit record of this weapon at its present growth, bonus and training.</summary>
    public DamageInfo Createdamage(DamageType damageType, Vector3 hitpoint, RaycastHit? thisHit = null)
    {
        ReportMissingEntry();
        var training = damageController.Alive() ? damageController.PercentageIncrease : 0f;
        // Training is added to the bonus multiplier, not multiplied with it: growth 1.5, base
        // damage 20, multiplier 1.2 and training 0.1 give 1.5 * 20 * 1.3 = 39. Halves round to the
        // even number, so 12.5 becomes 12.
        var d = additionalDamage * WeaponStats.baseDamage * (DamageMultiplier + training);
        return new DamageInfo
        {
            damage = (int)MathF.Round(d, MidpointRounding.ToEven),
            headshotMultiplayer = Weapon.headshotMultiplayer,
            from = ItemOwner,
            byItemId = ItemId,
            damageType = damageType,
            headshot = false,
            hitPosition = hitpoint,
            hit = thisHit,
        };
    }

    /// <summary>Runs when the cooldown ends.</summary>
    public abstract void EndUse();

    protected void RaiseHit() => OnHit?.Invoke();

    /// <summary>A weapon in the hands without its record or growth rules still hits; the gap is a content or save fault.</summary>
    private void ReportMissingEntry()
    {
        // Createdamage comes here for each hit, so the flag keeps the log to one line per weapon
        // object.
        if (missingEntryLogged || !PlayerSave.HasInstance || (weaponSave is not null && Stats.upgradePattern is not null))
            return;
        missingEntryLogged = true;
        Log.Error("WeaponBehavior: weapon {0} has no save entry or upgrade pattern; it deals its rank 1 damage", ItemId);
    }

    protected override void Start()
    {
        damageIgnoreMask &= ~LayersConverter.GetLayer(LayerType.Player);
        var save = PlayerSave.Instance;
        if (save?.GetWeaponUnlockedById(ItemId) is { } owned)
        {
            WeaponSave = owned;
        }
        else
        {
            // Gives the weapon a usable factor at once; BindUnlocked replaces it when the record
            // appears.
            UpdateValues();
            unlockWatchedSave = save;
            if (save is not null)
                save.OnWeaponUnlockEvent += BindUnlocked;
        }
        if (damageController.Alive())
            damageController.OnDamageBonusUpdate += UpdateValues;
    }

    protected override void OnDestroy()
    {
        StopWatchingUnlocks();
        if (damageController is not null)
            damageController.OnDamageBonusUpdate -= UpdateValues;
        if (weaponSave is not null)
            weaponSave.OnWeaponUpgrade -= RefreshOnUpgrade;
    }

    protected override void FixedUpdate()
    {
        if (canUse)
            return;
        timeToUse += Time.FixedDeltaTime;
        // With useTime 0.5 and bonusUseTime 0.1 the cooldown ends once the counted steps reach
        // 0.4.
        if (timeToUse < WeaponStats.useTime - bonusUseTime)
            return;
        if (Stats.continuousUse)
        {
            canUse = true;
            ActionType = ItemAction.Idle;
            EndUse();
        }
        else if (reuse)
        {
            EndUse();
        }
        else
        {
            // canUse stays false here, so until the release FixedUpdate keeps coming through the
            // reuse branch and calls EndUse on each step. An EndUse override must bear repeated
            // calls.
            reuse = true;
            ActionType = ItemAction.Idle;
            EndUse();
        }
    }

    private void BindUnlocked(int weaponId)
    {
        // The event carries the id of whichever weapon was unlocked, so other ids are passed over
        // and the watch goes on.
        if (weaponId != ItemId || unlockWatchedSave?.GetWeaponUnlockedById(weaponId) is not { } owned)
            return;
        StopWatchingUnlocks();
        WeaponSave = owned;
    }

    private void StopWatchingUnlocks()
    {
        if (unlockWatchedSave is not null)
            unlockWatchedSave.OnWeaponUnlockEvent -= BindUnlocked;
        unlockWatchedSave = null;
    }

    private void RefreshOnUpgrade(int rank, int level) => UpdateValues();
}
