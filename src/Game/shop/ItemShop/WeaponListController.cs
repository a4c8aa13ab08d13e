/*
 * Runs the weapon side of the shop: it tracks the selected weapon and its skin controller, and
 * keeps the showcase model, ShopWeaponView and the status panel in step with the player's save.
 * Selection goes through SelectWeapon, which switches the model and then redraws through
 * UpdateWeaponDisplay. Purchases go through PayInCurrencyWithSuccess and change the save only once
 * it returns true, then store it and redraw. Initialize hands the models to the showcase and has
 * to run before weapons are selected, and OnActivityChange connects the view's buttons while the
 * list is open.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Online;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>The weapon list of the shop: a tile row per category, the shown weapon on the showcase, its detail, and buying, ammunition, skins and equipping.</summary>
public sealed class WeaponListController : ShopItemsList
{
    public WeaponList weaponList = new("", []);
    public MenuModelsController? rotableModelsController;
    public ShopWeaponView? weaponView;
    public SelectedItemUI? selectedItemUI;
    public List<CategoryIcon> categoryIcons = [];
    /// <summary>
    /// Pays for ammunition of every weapon; only the price comes from the weapon itself, while
    /// weapons and skins bring their own currency.
    /// </summary>
    public CurrencyType AmmoCurrency = CurrencyType.Basic;
    public AudioSource? buySoundSource;
    public AudioClip? buyClip;

    private ShopWeapon? currentWeapon;
    /// <summary>
    /// Belongs to the showcase model of the selected weapon and is null when that model has none,
    /// in which case the skin actions do nothing.
    /// </summary>
    private WeaponSkinsController? currentSkinController;
    private ItemStatus currentItemStatus;
    /// <summary>
    /// The first weapon of the open category, or -1 when the category is empty.
    /// </summary>
    private int firstItemId = -1;
    private ShopCategory selectedShopCategory;
    /// <summary>
    /// The instance subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same
    /// object even if PlayerSave.Instance has changed in between.
    /// </summary>
    private PlayerSave? save;

    public override event Action<bool>? OnShopListChanged;

    public WeaponList WeaponList => weaponList;
    public ShopWeapon? CurrentWeapon => currentWeapon;
    public ItemStatus CurrentItemStatus => currentItemStatus;
    public WeaponSkinsController? CurrentSkinController => currentSkinController;

    public override bool IsCategoryEmpty(int category) => weaponList.IsCategoryEmpty(category);

    public override List<(int category, Sprite? icon)> GetCategoryIcons() => categoryIcons.Select(c => ((int)c.category, c.icon)).ToList();

    public override List<IOnItemDisplayDisplayable> GetItemsByCategory(int category) => weaponList.GetItemsByCategory(category);

    /// <summary>
    /// Picking the weapon already on show is ignored, which spares a reload of its model and skin.
    /// </summary>
    public override void DisplayItem(int id) => SelectWeapon(id, hideIfSame: true);

    public override void HidePreviouslyDisplayedItem() => rotableModelsController?.DeactivateLastWeaponModel();

    public override void OnActivityChange(bool active)
    {
        // Both panels are hidden on opening as well as on closing; SelectWeapon brings the detail
        // view back once there is a weapon to show.
        selectedItemUI?.HidePanel();
        weaponView?.GameObject.SetActive(false);
        if (weaponView is not null)
        {
            // Handlers are removed before they are added, so two calls in a row with true still
            // leave one of each. Without this, a single click on the ammunition button would start
            // two payments.
            weaponView.OnBuySkinButtonClick -= BuySkin;
            weaponView.OnBuyAmmoButtonClickEvent -= BuyAmmo;
            weaponView.OnPreviouSkinButtonClick -= PreviousSkin;
            weaponView.OnNextSkinButtonClick -= NextSkin;
            weaponView.OnEquipSkinButtonClick -= EquipShownSkin;
            weaponView.OnDisplayChanged -= UpdateWeaponDisplay;
            if (active)
            {
                weaponView.OnBuySkinButtonClick += BuySkin;
                weaponView.OnBuyAmmoButtonClickEvent += BuyAmmo;
                weaponView.OnPreviouSkinButtonClick += PreviousSkin;
                weaponView.OnNextSkinButtonClick += NextSkin;
                weaponView.OnEquipSkinButtonClick += EquipShownSkin;
                weaponView.OnDisplayChanged += UpdateWeaponDisplay;
            }
        }
        if (!active)
            rotableModelsController?.DeactivateAllWeapons();
        OnShopListChanged?.Invoke(active);
    }

    public override void OnShopButtonClick(ClickedButtonType clickedButton)
    {
        switch (clickedButton)
        {
            case ClickedButtonType.buy:
                // The purchase runs on without being awaited, since it may wait for the payment
                // window; BuyWeapon refreshes the panels itself when it ends.
                _ = BuyWeapon();
                break;
            case ClickedButtonType.equip:
                if (currentWeapon is null)
                    return;
                EquipWeapon(currentWeapon.GetId(), true);
                selectedItemUI?.DisplayItem(ItemStatus.Equipped, CurrencyType.Basic, 0, false);
                break;
            case ClickedButtonType.unequip:
                if (currentWeapon is null)
                    return;
                EquipWeapon(currentWeapon.GetId(), false);
                // EquipWeapon refuses to empty the slot of the base weapon's kind, so the save is
                // asked again and the panel changes only if the weapon really came off.
                if (!(PlayerSave.Instance?.IsWeaponEquiped(currentWeapon.GetId()) ?? false))
                    selectedItemUI?.DisplayItem(ItemStatus.NotEquipped, CurrencyType.Basic, 0, false);
                break;
        }
    }

    public override void AfterCategorySelected(int category)
    {
        var first = weaponList.GetItemsByCategory(category).FirstOrDefault();
        // OnCategorySelection has just hidden the last model, so the first weapon must be shown
        // again even if it is the one already selected; hence hideIfSame is false.
        if (first is not null)
            SelectWeapon(first.GetId(), hideIfSame: false);
        firstItemId = -1;
        selectedShopCategory = (ShopCategory)category;
        if (first is not null)
            firstItemId = first.GetId();
    }

    /// <summary>
    /// Relies on the category and first item stored by AfterCategorySelected, so it has to be
    /// called after a category was selected. The equipped weapon is preferred over the first in the
    /// list.
    /// </summary>
    public override int GetItemIdToDisplayAfterCategoryOpen()
    {
        var equipped = weaponList.GetEquippedItemOfType(selectedShopCategory);
        return equipped > 0 ? equipped : firstItemId;
    }

    /// <summary>
    /// Returns the enum member's name as the key, or null for a category that has no entry in
    /// categoryIcons.
    /// </summary>
    public override string? GetCategoryName(int category)
    {
        foreach (var entry in categoryIcons)
        {
            if ((int)entry.category == category)
                return entry.category.ToString();
        }
        return null;
    }

    public override void Initialize() => rotableModelsController?.AsignWeaponsModels(weaponList.CreateAllShopWeaponsObjectsWithId());

    /// <summary>Gives the catalogue's base weapon, with endless rounds, to a player who lacks it, and settles whether he skips the tutorial.</summary>
    public void TryToUnlockDefaultWeapon()
    {
        var id = weaponList.GetBaseWeaponId();
        var current = PlayerSave.Instance;
        // A negative id means the catalogue has no base weapon. The ownership check makes repeated
        // calls harmless: the tutorial decision too is made only when the weapon is first given.
        if (id < 0 || current is null || current.IsWeaponUnlocked(id))
            return;
        UnlockWeapon(id, int.MaxValue);
        // without the backend there is no remote switch: the new player keeps the tutorial
        if (BackendApp.IsInstalled)
            TutorialFromRemoteSetter.TrySetSkipTutorial(id);
    }

    /// <summary>
    /// The weapon enters the save before it is equipped. Nothing is written to storage here;
    /// BuyWeapon calls PlayerSaveController.Save afterwards.
    /// </summary>
    public void UnlockWeapon(int weaponId, int ammoCount)
    {
        PlayerSave.Instance?.WeaponUnlock(weaponId, ammoCount);
        EquipWeapon(weaponId, true);
    }

    public void EquipWeapon(int weaponIdToEquip, bool equip)
    {
        var current = PlayerSave.Instance;
        // Null for an id missing from the catalogue or a weapon without data; the call then
        // changes nothing.
        var itemType = weaponList.FindByID(weaponIdToEquip)?.weaponData?.itemType;
        if (current is null || itemType is null)
            return;
        if (equip)
        {
            // One weapon is worn per kind, so a new one replaces the old. With weapon 3 worn,
            // equipping 7 swaps 3 for 7; with a previous id of -1, 7 is simply equipped; with 7
            // already worn, nothing happens.
            var previous = weaponList.GetEquippedItemOfType(itemType.Value);
            if (previous == weaponIdToEquip)
                return;
            if (previous >= 0)
                current.WeaponSwapEquippedItems(previous, weaponIdToEquip);
            else
                current.WeaponEquip(weaponIdToEquip, true);
            return;
        }
        // the slot of the base weapon's kind always holds a weapon
        if (itemType == weaponList.GetBaseWeaponType())
            return;
        current.WeaponEquip(weaponIdToEquip, false);
    }

    /// <summary>
    /// Tries the player's balance first. If premium currency falls short, the shop prompt opens and
    /// the result is false. If basic currency falls short, the payment window is awaited and its
    /// answer decides; without a window the result is false. Callers must hand over the goods only
    /// on true.
    /// </summary>
    public async Task<bool> PayInCurrencyWithSuccess(PlayerSave.SpendingType spendingType, CurrencyType currency, int price)
    {
        var current = PlayerSave.Instance;
        if (current is null)
            return false;
        var paid = currency == CurrencyType.Premium ? current.TryPayCurrencyPremium(price) : current.TryPayCurrencyBasic(price);
        if (!paid)
        {
            var window = IapLinkWindowController.Instance;
            if (currency == CurrencyType.Premium)
            {
                window?.ShowNotEnoughCurrencyWithButtonToShop();
                return false;
            }
            if (window is null || !await window.PayWithCurrencyBasicAndPremium(price))
                return false;
        }
        // Reached only after a successful payment, so refused purchases appear in neither the
        // spending record nor the analytics. The full price is reported whichever way it was paid.
        current.ReportSpentCurrency(spendingType, price);
        ShopServices.Analytics.CurrencyUsedOnWeapons(currency, currentWeapon?.weaponData?.itemType ?? UsableItemTypes.undefined, price);
        return true;
    }

    /// <summary>
    /// Redraws everything about the selected weapon from the save, so call it after a change to the
    /// save that affects the weapon. It leaves the showcase model alone.
    /// </summary>
    public void UpdateWeaponDisplay()
    {
        if (currentWeapon is null)
            return;
        weaponView?.DisplayWeapon(currentWeapon, currentWeapon.GetId() == weaponList.GetBaseWeaponId());
        RefreshSkinUi();
        RefreshStatus();
        itemsPanelController?.UpdateDisplay();
    }

    protected override void OnEnable()
    {
        save = PlayerSave.Instance;
        if (save is not null)
            save.OnWeaponRemovedEvent += RefreshOnRemoval;
    }

    protected override void OnDisable()
    {
        if (save is not null)
            save.OnWeaponRemovedEvent -= RefreshOnRemoval;
        save = null;
    }

    /// <summary>
    /// The id is ignored: whichever weapon was removed, the selected one is redrawn, as its
    /// ownership or equipped state may have changed.
    /// </summary>
    private void RefreshOnRemoval(int weaponId) => UpdateWeaponDisplay();

    private void SelectWeapon(int id, bool hideIfSame)
    {
        if (currentWeapon is not null && currentWeapon.GetId() == id && hideIfSame)
            return;
        currentWeapon = weaponList.FindByID(id);
        if (currentWeapon is null)
            return;
        rotableModelsController?.EnableWeaponModel(id, currentWeapon.modelShopRotateOffset);
        // Inactive children are searched too, so a skin controller on a switched-off part of the
        // model is still found.
        currentSkinController = rotableModelsController?.GetWeaponObject(id)?.GetComponentInChildren<WeaponSkinsController>(includeInactive: true);
        weaponView?.GameObject.SetActive(true);
        UpdateWeaponDisplay();
        // The saved or default skin is put on after the first redraw, which still drew the skin
        // the model had before. The second RefreshSkinUi therefore brings price, icon and buttons
        // in line with the new skin.
        currentSkinController?.SkinsEquipper.EquipSkinFromSaveOrDefault();
        RefreshSkinUi();
    }

    private void RefreshSkinUi()
    {
        if (currentWeapon is null || currentSkinController is null || currentSkinController.Skins.Count == 0)
            return;
        // The default skin is not looked up for a price; it counts as 0.
        var (price, currency) = currentSkinController.IsCurrentSkinDefault
            ? (0, CurrencyType.Premium)
            : currentSkinController.GetSkinPrice(currentSkinController.CurrentEquippedSkinId);
        var stored = PlayerSave.Instance is not null && currentSkinController.IsCurrentSkinEquipedInSave;
        weaponView?.DisplaySkinUi(currentWeapon, currentSkinController, stored, price, currency);
    }

    private void PreviousSkin()
    {
        // Stepping changes the skin the controller reports as current, so the price, icon and
        // buttons must be worked out again; NextSkin does the same.
        currentSkinController?.SkinsEquipper.EquipSkinBeforePresent();
        RefreshSkinUi();
    }

    private void NextSkin()
    {
        currentSkinController?.SkinsEquipper.EquipNextSkin();
        RefreshSkinUi();
    }

    private void BuySkin() => _ = BuySkinAsync();

    private async Task BuySkinAsync()
    {
        // Weapon, controller and skin are read before the await, so the skin unlocked is the one
        // whose price was paid, even if the player browses on while the payment window is open.
        var weapon = currentWeapon;
        var skins = currentSkinController;
        if (weapon is null || skins is null)
            return;
        var skin = skins.CurrentEquippedSkinId;
        var (price, currency) = skins.GetSkinPrice(skin);
        if (!await PayInCurrencyWithSuccess(PlayerSave.SpendingType.weaponSkin, currency, price))
            return;
        PlayerSave.Instance?.UnlockWeaponSkin(weapon.GetId(), skin);
        // The unlock comes first, so that the redraw inside EquipShownSkin already finds the skin
        // bought. Saving comes last and thus covers both the unlock and the equipping.
        EquipShownSkin();
        PlayerSaveController.Save();
    }

    private void EquipShownSkin()
    {
        if (currentWeapon is null || currentSkinController is null)
            return;
        PlayerSave.Instance?.EquipWeaponSkin(currentWeapon.GetId(), currentSkinController.CurrentEquippedSkinId);
        RefreshSkinUi();
    }

    private void RefreshStatus()
    {
        var current = PlayerSave.Instance;
        if (currentWeapon is null || current is null)
            return;
        var id = currentWeapon.GetId();
        // Ownership is tested before equipping, so a weapon the player lacks is reported as
        // NotOwned.
        currentItemStatus = !current.IsWeaponUnlocked(id) ? ItemStatus.NotOwned
            : current.IsWeaponEquiped(id) ? ItemStatus.Equipped
            : ItemStatus.NotEquipped;
        // The level check decides the panel whatever the status: at level 4 a weapon requiring 5
        // shows the level notice, at level 5 it shows status and price. currentItemStatus is set
        // in both cases.
        if (current.Level < currentWeapon.LevelRequirement)
            selectedItemUI?.DisplayItemLevelTooLow(currentWeapon.LevelRequirement);
        else
            selectedItemUI?.DisplayItem(currentItemStatus, currentWeapon.currencyType, currentWeapon.unlockCost, false);
    }

    private async Task BuyWeapon()
    {
        var weapon = currentWeapon;
        if (weapon is null)
            return;
        try
        {
            if (await PayInCurrencyWithSuccess(PlayerSave.SpendingType.weapon, weapon.currencyType, weapon.unlockCost))
            {
                // A bought weapon comes with one purchase worth of ammunition and is equipped at
                // once, which is why the panel below is set to Equipped.
                UnlockWeapon(weapon.GetId(), RoundsPerPurchase(weapon));
                PlayerSaveController.Save();
                selectedItemUI?.DisplayItem(ItemStatus.Equipped, CurrencyType.Basic, 0, false);
                UpdateWeaponDisplay();
                if (buyClip is not null)
                    buySoundSource?.PlayOneShot(buyClip);
            }
        }
        finally
        {
            // Runs after a refused or failed payment too, so the item tiles are refreshed however
            // the purchase ends.
            itemsPanelController?.UpdateDisplay();
        }
    }

    private void BuyAmmo() => _ = BuyAmmoAsync();

    private async Task BuyAmmoAsync()
    {
        var weapon = currentWeapon;
        // Returns before any payment when no weapon is selected. The weapon is held in a local so
        // that the rounds go to the one that was paid for, even if the selection changes during
        // the await.
        if (weapon is null || !await PayInCurrencyWithSuccess(PlayerSave.SpendingType.ammo, AmmoCurrency, weapon.ammoCost))
            return;
        PlayerSave.Instance?.WeaponAddAmmo(weapon.GetId(), RoundsPerPurchase(weapon));
        PlayerSaveController.Save();
        UpdateWeaponDisplay();
    }

    /// <summary>
    /// Magazine size times magazines per purchase: 30 rounds and 3 magazines give 90. A weapon that
    /// is not a Firearm gets 0.
    /// </summary>
    private static int RoundsPerPurchase(ShopWeapon weapon) =>
        (weapon.weaponData is Firearm firearm ? firearm.bulletsPerMag : 0) * weapon.ammoMagazinesPerPurchase;

    public sealed record CategoryIcon
    {
        public Sprite? icon;
        public ShopCategory category;
    }
}
