/*
 * Listens to basic-currency changes only while enabled and shows exactly one of the two icon
 * objects for each reported balance.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Shop.Payments;

/// <summary>Swaps the gold icon for its capped form while the balance is at the cap.</summary>
public sealed class MaxGoldIndicator : Component
{
    public GameObject? gold;
    public GameObject? goldLimited;

    private PlayerSave? save;

    protected override void OnEnable()
    {
        save = PlayerSave.Instance;
        if (save is not null)
            save.OnCurrencyBasicChangedEvent += ShowLimit;
    }

    protected override void OnDisable()
    {
        if (save is not null)
            save.OnCurrencyBasicChangedEvent -= ShowLimit;
        // The reference is dropped after detaching, and OnEnable fetches the current save again.
        save = null;
    }

    private void ShowLimit(int balance)
    {
        // A balance equal to the cap already counts as capped.
        var capped = balance >= PlayerSave.GoldCap;
        gold?.SetActive(!capped);
        goldLimited?.SetActive(capped);
    }
}
