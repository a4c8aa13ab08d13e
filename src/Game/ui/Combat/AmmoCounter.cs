/*
 * Shows the held item's name and ammunition and reports when the weapon runs out or has ammunition
 * again. CombatHudBinder passes the held item to AmmoChange on every update while one is held. A
 * changed item id selects the display mode and name, the mode decides which numbers are written,
 * and CheckState raises a notice only when the has-ammo state flips.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.UI.Combat;

/// <summary>
/// The held item's name and ammunition: magazine and reserve for a firearm, infinity otherwise; it reports when the
/// weapon runs dry.
/// </summary>
public sealed class AmmoCounter : Component
{
    public enum AmountShowType
    {
        infinity = 0,
        amountOfUse = 1,
        inMag = 2,
    }

    public TextLabel? type;
    public TextLabel? numbers;
    public TextLabel? totalNumber;
    public GameObject? TotalAmmo;
    public AmountShowType AmountType = AmountShowType.infinity;
    private int itemId;
    /// <summary>
    /// Starts true, so a first weapon that is already empty still raises a notice.
    /// </summary>
    private bool hasAmmo = true;

    public bool HasAmmo => hasAmmo;

    public void AmmoChange(ItemBehavior item)
    {
        // The name and mode are set only when the id changes; the counts below are rewritten on
        // every call.
        if (item.ItemId != itemId)
        {
            AmountType = item is FirearmBehavior ? AmountShowType.inMag : AmountShowType.infinity;
            TotalAmmo?.SetActive(item is FirearmBehavior);
            SetText(type, LocalizationController.Instance.GetTextOrKey(item.Stats.GetName()));
            itemId = item.ItemId;
        }
        switch (AmountType)
        {
            case AmountShowType.inMag when item is FirearmBehavior firearm:
                SetText(numbers, string.Create(CultureInfo.InvariantCulture, $"{firearm.BulletsInMag}/{firearm.stats.bulletsPerMag}"));
                SetText(totalNumber, firearm.Ammo.ToString(CultureInfo.InvariantCulture));
                CheckState(firearm.BulletsInMag, firearm.Ammo);
                break;
            case AmountShowType.amountOfUse:
                break;
            case AmountShowType.infinity:
                SetText(numbers, "∞");
                // Passing the largest values counts the item as stocked, so switching from an
                // empty firearm to a melee weapon reports ammunition as available again.
                CheckState(int.MaxValue, int.MaxValue);
                break;
            default:
                Log.Error("Something went wrong in AmmoCounter");
                break;
        }
    }

    protected override void Awake()
    {
        AmountType = AmountShowType.infinity;
        if (!type.Alive() || !numbers.Alive())
            Log.Error("Text for ammoCounter is not set.");
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label.Alive())
            label.Text = text;
    }

    private void CheckState(int magazine, int reserve)
    {
        // Only an empty magazine together with an empty reserve counts as dry: 0 in the magazine
        // with 12 in reserve is still true.
        var now = magazine > 0 || reserve > 0;
        if (now == hasAmmo)
            return;
        hasAmmo = now;
        WeaponHudNotices.RaiseAmmoStateChanged(hasAmmo);
    }
}
