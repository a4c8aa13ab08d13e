using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>The detail view of the weapon shown in the shop: its tile, stats, level and ammunition.</summary>
public sealed class ShopWeaponView : Component
{
#pragma warning disable IDE1006 // the name other screens know it by
    public const string infinitySymbol = "∞";
#pragma warning restore IDE1006

    public ItemDisplayPanel? itemDisplay;
    public RichText? statsText;
    public GameObject? upgradeButtons;
    public RichText? levelDigit;
    public RichText? ammoCostText;
    public RichText? ammoAmountText;
    public GameObject? ammoPanel;
    public GameObject? buyAmmoWithCostPanel;

    private ShopWeapon? currentWeapon;

    public event Action? OnUpgradeButtonClickEvent;
    public event Action? OnBuyAmmoButtonClickEvent;
    public event Action? OnDisplayChanged;

    public ShopWeapon? CurrentWeapon => currentWeapon;

    public void DisplayWeapon(ShopWeapon shopWeapon, bool isDefault)
    {
        currentWeapon = shopWeapon;
        itemDisplay?.Init(shopWeapon);
        var save = PlayerSave.Instance;
        var owned = save?.GetWeaponUnlockedById(shopWeapon.GetId());
        ShowStats(shopWeapon, owned?.Rank ?? 1, owned?.Lvl ?? 1);
        upgradeButtons?.SetActive(owned is not null);
        DisplayAmmo(owned, shopWeapon, isDefault);
        RefreshUpgradeInfoWeaponLevel();
    }

    public void DisplayAmmo(PlayerSave.UnlockedWeaponSave? owned, ShopWeapon shopWeapon, bool isDefault)
    {
        buyAmmoWithCostPanel?.SetActive(!isDefault);
        if (owned is null || !shopWeapon.hasAmmo)
        {
            ammoPanel?.SetActive(false);
            return;
        }
        ammoPanel?.SetActive(true);
        if (ammoAmountText.Alive())
            ammoAmountText.Text = isDefault ? infinitySymbol : owned.Ammo.ToString(CultureInfo.InvariantCulture);
        if (ammoCostText.Alive())
            ammoCostText.Text = isDefault ? "" : shopWeapon.ammoCost.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshUpgradeInfoWeaponLevel()
    {
        if (!levelDigit.Alive() || currentWeapon is null)
            return;
        levelDigit.Text = (PlayerSave.Instance?.GetWeaponLevel(currentWeapon.GetId()) ?? 1).ToString(CultureInfo.InvariantCulture);
        AdjustUpgradeInfoWidth();
    }

    public void AdjustUpgradeInfoWidth() => levelDigit?.AdjustWidth();

    public void OnUpgradeButtonClick() => OnUpgradeButtonClickEvent?.Invoke();

    public void OnBuyAmmoButtonClick() => OnBuyAmmoButtonClickEvent?.Invoke();

    public void RaiseDisplayChanged() => OnDisplayChanged?.Invoke();

    private void ShowStats(ShopWeapon shopWeapon, int rank, int level)
    {
        if (statsText.Alive() && shopWeapon.weaponData is { } weapon)
            statsText.Text = WeaponStatsText.Format(weapon, rank, level);
    }
}
