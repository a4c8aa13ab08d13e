/*
 * Draws one shop weapon and passes the player's clicks on as events. DisplayWeapon remembers the
 * weapon and fills the panels from the player's save, and DisplaySkinUi adds the skin controls
 * from values the caller works out. Payment and skin changes are left to the listeners, with
 * WeaponListController subscribing while its list is active. Dismantling is handled here through
 * WeaponDismantleController, after which OnDisplayChanged asks for a redraw.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Notifications;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>The detail view of the weapon shown in the shop: its tile, stats, level, ammunition, skins and the dismantle or sell button.</summary>
public sealed class ShopWeaponView : Component
{
#pragma warning disable IDE1006 // the name other screens know it by
    public const string infinitySymbol = "∞";
#pragma warning restore IDE1006

    public ItemDisplayPanel? itemDisplay;
    public StatsView? statsView;
    public GameObject? upgradeButtons;
    public RichText? levelDigit;
    public RichText? ammoCostText;
    public RichText? ammoAmountText;
    public GameObject? ammoPanel;
    public GameObject? buyAmmoWithCostPanel;
    public ButtonWithCost? skinBuyButton;
    public GameObject? skinEquipPanel;
    public GameObject? skinIsEquippedPanel;
    public Image? currentSkinIcon;
    public Sprite? placeholderImage;
    public WeaponDismantleController? weaponDismantleController;
    public WeaponUpgradeNotification? weaponUpgradeNotification;
    public Button? weaponDismantleButton;
    public RichText? dismantleButtonText;
    public string dismantleTextKey = "Shop_Dismantle";
    public string sellTextKey = "Shop_Sell";

    /// <summary>
    /// Null until the first DisplayWeapon call; the level refresh and the dismantle panel do
    /// nothing before that.
    /// </summary>
    private ShopWeapon? currentWeapon;

    public event Action? OnUpgradeButtonClickEvent;
    /// <summary>
    /// The click events carry no weapon or skin, so a listener must act on its own current
    /// selection, which has to match what is drawn here.
    /// </summary>
    public event Action? OnBuySkinButtonClick;
    public event Action? OnBuyAmmoButtonClickEvent;
    public event Action? OnNextSkinButtonClick;
    public event Action? OnPreviouSkinButtonClick;
    public event Action? OnEquipSkinButtonClick;
    public event Action? OnDisplayChanged;

    public ShopWeapon? CurrentWeapon => currentWeapon;

    /// <summary>
    /// A weapon the player lacks, or a missing save, gives a null owned record: stats are then
    /// drawn at rank 1 and level 1, and the upgrade and dismantle buttons are hidden. The default
    /// weapon keeps its upgrade buttons once owned but never gets the dismantle button.
    /// </summary>
    public void DisplayWeapon(ShopWeapon shopWeapon, bool isDefault)
    {
        currentWeapon = shopWeapon;
        itemDisplay?.Init(shopWeapon);
        var save = PlayerSave.Instance;
        var owned = save?.GetWeaponUnlockedById(shopWeapon.GetId());
        ShowStats(shopWeapon, owned?.Rank ?? 1, owned?.Lvl ?? 1);
        upgradeButtons?.SetActive(owned is not null);
        weaponDismantleButton?.GameObject.SetActive(!isDefault && owned is not null);
        if (dismantleButtonText.Alive())
        {
            // An unowned weapon also ends up with the sell text, which does not matter to the
            // player since the button was hidden just above.
            var refundable = owned is not null && WeaponDismantleController.IsWeaponRefundable(shopWeapon);
            dismantleButtonText.Text = LocalizationController.Instance.GetStringValue(refundable ? dismantleTextKey : sellTextKey);
        }
        DisplayAmmo(owned, shopWeapon, isDefault);
        weaponUpgradeNotification?.CheckForNotification(shopWeapon, owned);
        RefreshUpgradeInfoWeaponLevel();
    }

    /// <summary>The skin controls of an owned weapon: buy while the shown skin is not bought, equip while it is bought but not worn.</summary>
    public void DisplaySkinUi(ShopWeapon shopWeapon, WeaponSkinsController weaponSkinsController, bool isSkinEquipped, int skinPurchasePrice, CurrencyType currencyType)
    {
        // Without a save the weapon counts as not owned, which switches off all three controls.
        // For an owned weapon exactly one is on: not bought gives buy, bought but not worn gives
        // equip, bought and worn gives the equipped mark.
        var owned = PlayerSave.Instance?.IsWeaponUnlocked(shopWeapon.GetId()) ?? false;
        var bought = owned && weaponSkinsController.IsCurrentSkinBoughtInSave;
        skinBuyButton?.GameObject.SetActive(owned && !bought);
        skinEquipPanel?.SetActive(bought && !isSkinEquipped);
        skinIsEquippedPanel?.SetActive(bought && isSkinEquipped);
        skinBuyButton?.SetCost(skinPurchasePrice, currencyType);
        if (currentSkinIcon.Alive())
        {
            // A skin without an image name gets the placeholder, so the icon of the skin shown
            // before does not linger.
            var image = weaponSkinsController.CurrentEquippedSkin.SkinImage;
            currentSkinIcon.sprite = image.Length > 0 ? new Sprite(image, 0f, 0f) : placeholderImage;
        }
    }

    public void DisplayAmmo(PlayerSave.UnlockedWeaponSave? owned, ShopWeapon shopWeapon, bool isDefault)
    {
        buyAmmoWithCostPanel?.SetActive(!isDefault);
        // Ammunition appears only for an owned weapon that uses it. The early return leaves the
        // two texts untouched, as they are rewritten the next time the panel is shown.
        if (owned is null || !shopWeapon.hasAmmo)
        {
            ammoPanel?.SetActive(false);
            return;
        }
        ammoPanel?.SetActive(true);
        // The default weapon is unlocked with int.MaxValue rounds, so printing its count would
        // show a number near 2147483647; the infinity sign stands in for it and the cost stays
        // blank.
        if (ammoAmountText.Alive())
            ammoAmountText.Text = isDefault ? infinitySymbol : owned.Ammo.ToString(CultureInfo.InvariantCulture);
        if (ammoCostText.Alive())
            ammoCostText.Text = isDefault ? "" : shopWeapon.ammoCost.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshUpgradeInfoWeaponLevel()
    {
        if (!levelDigit.Alive() || currentWeapon is null)
            return;
        // Falls back to 1 without a save. The width is adjusted after the text is set, since it
        // has to fit the new digits.
        levelDigit.Text = (PlayerSave.Instance?.GetWeaponLevel(currentWeapon.GetId()) ?? 1).ToString(CultureInfo.InvariantCulture);
        AdjustUpgradeInfoWidth();
    }

    public void AdjustUpgradeInfoWidth() => levelDigit?.AdjustWidth();

    public void OnUpgradeButtonClick() => OnUpgradeButtonClickEvent?.Invoke();

    public void OnBuyAmmoButtonClick() => OnBuyAmmoButtonClickEvent?.Invoke();

    public void OnBuySkinButton() => OnBuySkinButtonClick?.Invoke();

    public void OnNextSkinButton() => OnNextSkinButtonClick?.Invoke();

    public void OnPreviouSkinButton() => OnPreviouSkinButtonClick?.Invoke();

    public void OnEquipSkinButton() => OnEquipSkinButtonClick?.Invoke();

    /// <summary>A levelled or ranked weapon opens the dismantle offer; any other one is offered for sale.</summary>
    public void OnDismantleActivePanel()
    {
        if (currentWeapon is null || weaponDismantleController is null)
            return;
        // The materials are prepared before the branch, so both the dismantle panel and the sell
        // offer open with those of the current weapon.
        weaponDismantleController.CreateMaterials(currentWeapon);
        if (WeaponDismantleController.IsWeaponRefundable(currentWeapon))
            weaponDismantleController.GameObject.SetActive(true);
        else
            weaponDismantleController.ShowSellWeapon();
    }

    /// <summary>
    /// The display event comes last, so that listeners redraw from the save as it stands after the
    /// dismantling and with the panel already closed.
    /// </summary>
    public void OnDismantleWeaponButton()
    {
        weaponDismantleController?.Dismantle();
        weaponDismantleController?.GameObject.SetActive(false);
        RaiseDisplayChanged();
    }

    public void RaiseDisplayChanged() => OnDisplayChanged?.Invoke();

    private void ShowStats(ShopWeapon shopWeapon, int rank, int level)
    {
        if (statsView.Alive() && shopWeapon.weaponData is { } weapon)
            statsView.DisplayStats(weapon, rank, level);
    }
}
