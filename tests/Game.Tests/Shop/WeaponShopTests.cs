/*
 * Builds a small weapon shop in code and drives it as a player would: open a category, click a
 * tile, press a button, then read the save and the widgets. The constructor wires the shop
 * controller, weapon list, selected-item panel, weapon view and gem offer window to one new save
 * on which the bat is already owned and worn. Tests adjust level, currency or ownership on that
 * save, usually before opening the list. Open is the usual way in, while Entry, Skins and Showcase
 * build the catalogue rows, the skin controls and the model stage.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.UI;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Shop.Payments;

namespace Hollowtown.Game.Tests.Shop;

/// <summary>
/// xUnit makes a new instance for each test case, so the constructor's save and shop start afresh,
/// while the static catalogue rows below are shared by all cases and must not be changed by a test.
/// </summary>
public sealed class WeaponShopTests : ShopWorld
{
    private static readonly ShopWeapon bat = Entry("Bat", new Melee { ItemId = 1, itemType = UsableItemTypes.melee2Hand }, 100);
    private static readonly ShopWeapon machete = Entry("Machete", new Melee { ItemId = 2, itemType = UsableItemTypes.melee2Hand }, 300, index: 1);
    /// <summary>
    /// The pistol is the row that carries an upgrade pattern, and the tests that raise a weapon
    /// above level 1 use it.
    /// </summary>
    private static readonly ShopWeapon pistol = Entry("Pistol", new Firearm { ItemId = 101, itemType = UsableItemTypes.pistol, bulletsPerMag = 8, upgradePattern = Items.WeaponRankUpgradePatternTests.Pattern(1f) }, 200);
    /// <summary>
    /// The rifle is priced in premium currency and needs level 5, so it serves both the gem
    /// purchases and the level check.
    /// </summary>
    private static readonly ShopWeapon rifle = Entry("Rifle", new Firearm { ItemId = 121, itemType = UsableItemTypes.rifle, bulletsPerMag = 30 }, 50, CurrencyType.Premium, level: 5);
    /// <summary>
    /// Shares the rifle's item type, so equipping one competes with the other for the same slot;
    /// two magazines of 30 make a purchase worth 60 rounds.
    /// </summary>
    private static readonly ShopWeapon carbine = Entry("Carbine", new Firearm { ItemId = 122, itemType = UsableItemTypes.rifle, bulletsPerMag = 30 }, 500, magazines: 2, index: 1);

    private readonly PlayerSave save;
    private readonly ShopController shop;
    private readonly WeaponListController list;
    private readonly SelectedItemUI selected;
    private readonly IapLinkWindowController gemOffer;

    public WeaponShopTests()
    {
        save = NewSave();
        // Above the rifle's requirement of 5, so level blocks a purchase only in the test that
        // lowers it.
        save.Level = 10;
        shop = ShopFrame(out var root);
        shop.categoryButtonsPanel = shop.buttonsController!.GameObject;
        shop.header = new GameObject("Header", root.Transform).AddComponent<RichText>();
        list = root.AddComponent<WeaponListController>();
        list.weaponList = new WeaponList("Bat", [bat, machete, pistol, rifle, carbine]);
        list.itemsPanelController = shop.itemsPanelController;
        // The order matters: a negative category opens the first icon, which is the pistol here,
        // not the melee group that holds the equipped bat.
        list.categoryIcons = [.. new[] { ShopCategory.Pistol, ShopCategory.Rifle, ShopCategory.Melee }.Select(c => new WeaponListController.CategoryIcon { category = c })];
        var view = new GameObject("View", root.Transform);
        list.weaponView = view.AddComponent<ShopWeaponView>();
        list.weaponView.ammoAmountText = new GameObject("Rounds", view.Transform).AddComponent<RichText>();
        list.weaponView.ammoPanel = new GameObject("Ammo", view.Transform);
        list.weaponView.buyAmmoWithCostPanel = new GameObject("BuyAmmo", view.Transform);
        selected = root.AddComponent<SelectedItemUI>();
        selected.buttonBuy = new GameObject("Buy", root.Transform);
        selected.buttonEquip = new GameObject("Equip", root.Transform);
        selected.equippedText = new GameObject("Equipped", root.Transform);
        selected.buttonLevelRequired = new GameObject("Level", root.Transform);
        selected.insufficientLevelText = selected.buttonLevelRequired.AddComponent<RichText>();
        list.selectedItemUI = selected;
        Skins(list.weaponView);
        shop.weaponItemList = list;
        // The hierarchy is activated only after the references above are assigned, because
        // components read them when they wake; a widget added to the list later would miss that
        // moment.
        root.SetActive(true);
        // after the shop woke, so the showcase holds this small stage instead of one model per catalogue template
        list.rotableModelsController = Showcase();
        gemOffer = GemOfferWindow();
        // The bat is the weapon the list names as its default. Owning and wearing it here is why
        // later checks of the equipped items expect id 1 without a test having added it.
        save.WeaponUnlock(1, int.MaxValue);
        save.WeaponEquip(1, true);
    }

    /// <summary>
    /// Passing -1 as the item leaves the choice to the list, which lands on the worn bat. The tiles
    /// come out as 1 then 2, matching the shop indexes 0 and 1 of the two melee rows.
    /// </summary>
    [Fact]
    public void OpeningTheWeapons_HidesTheCategoryBar_AndSelectsTheEquippedWeapon()
    {
        shop.OpenShopView(MenuViewDescriptor.ShopWeaponsView, (int)ShopCategory.Melee, -1);

        Assert.False(shop.categoryButtonsPanel!.ActiveSelf);
        Assert.Equal([1, 2], shop.itemsPanelController!.LoadedItems.Select(t => t.ItemId));
        Assert.Equal(1, shop.GetSelectedItemId());
        Assert.Equal("Melee", list.GetCategoryName((int)ShopCategory.Melee));
    }

    [Fact]
    public void ANegativeCategory_OpensTheFirst_AndAnUnknownViewIsAnError()
    {
        shop.OpenShopView(MenuViewDescriptor.ShopWeaponsView, -1, -1);
        Assert.Equal([101], shop.itemsPanelController!.LoadedItems.Select(t => t.ItemId));
        Assert.Equal(101, list.CurrentWeapon!.GetId());

        // Descriptor 0 matches no list, so the shop logs an error and ends with no current list.
        // ExpectError accounts for that logged message.
        shop.OpenShopView((MenuViewDescriptor)0, 0, -1);

        ExpectError("You are trying to open null shop list!");
        Assert.Null(shop.CurrentList);
    }

    /// <summary>
    /// The shotgun icon makes four categories, but no catalogue row belongs to it, so the buttons
    /// still number three.
    /// </summary>
    [Fact]
    public void CategoriesWithoutItems_GetNoButton()
    {
        list.categoryIcons.Add(new WeaponListController.CategoryIcon { category = ShopCategory.Shotgun });

        shop.buttonsController!.CreateButtons(list);

        Assert.Equal(3, shop.buttonsController.Buttons.Count);
    }

    /// <summary>
    /// The old rifle is worn first so that the swap can be seen: the carbine replaces 121 while the
    /// bat stays. The sums are 2 magazines of 30 giving 60 rounds, and 600 gold less 500 leaving
    /// 100.
    /// </summary>
    [Fact]
    public void BuyingAFirearm_GivesItsMagazines_AndTakesTheSlotOfItsKind()
    {
        save.GiveCurrency(600, CurrencyType.Basic, false);
        save.WeaponUnlock(121, 0);
        save.WeaponEquip(121, true);
        Open(ShopCategory.Rifle, 122);

        shop.OnButtonClick(ClickedButtonType.buy);
        Tick();

        Assert.Equal(60, save.GetWeaponUnlockedById(122)!.Ammo);
        Assert.Equal([1, 122], save.GetEquippedItems());
        Assert.Equal(100, save.CurrencyBasic);
        Assert.True(selected.equippedText!.ActiveSelf);
        Assert.Contains("Weapons Basic rifle 500", ShopAnalytics.Events);
    }

    /// <summary>
    /// Buys with both currencies in one run. The 300 gold exactly covers the machete, and the
    /// rifle's 50 then comes off the starting gems, so each analytics line must name the currency
    /// of its own purchase.
    /// </summary>
    [Fact]
    public void BuyingAMeleeWeapon_GivesNoRounds_AndAGemPriceIsBookedAsPremium()
    {
        save.GiveCurrency(300, CurrencyType.Basic, false);
        Open(ShopCategory.Melee, 2);
        shop.OnButtonClick(ClickedButtonType.buy);
        Tick();
        Open(ShopCategory.Rifle, 121);
        shop.OnButtonClick(ClickedButtonType.buy);
        Tick();

        Assert.Equal(0, save.GetWeaponUnlockedById(2)!.Ammo);
        Assert.Equal(PlayerSave.StartingPremiumCurrency - 50, save.CurrencyPremium);
        Assert.Equal(["Weapons Basic melee2Hand 300", "Weapons Premium rifle 50"], ShopAnalytics.Events);
    }

    /// <summary>
    /// With 150 gold against a price of 200, the missing 50 is covered by 4 gems. The gold ends at
    /// 0, yet analytics holds one event for the full 200 under Basic, because the weapon's own
    /// currency decides the booking.
    /// </summary>
    [Fact]
    public void AGoldShortfallCoveredWithGems_BuysTheWeapon_AndIsBookedAsGold()
    {
        save.GiveCurrency(150, CurrencyType.Basic, false);
        Open(ShopCategory.Pistol, 101);

        shop.OnButtonClick(ClickedButtonType.buy);
        // The click alone buys nothing here; the purchase waits on the offer until the player
        // accepts it. Completion may take several frames, hence Until instead of a single Tick.
        Assert.True(gemOffer.IsOfferPending);
        gemOffer.OnBuyCurrencyBasicButton();
        Until(() => save.IsWeaponUnlocked(101), "the purchase");

        Assert.Equal((0, PlayerSave.StartingPremiumCurrency - 4), (save.CurrencyBasic, save.CurrencyPremium));
        Assert.Equal(["Weapons Basic pistol 200"], ShopAnalytics.Events);
    }

    /// <summary>
    /// Ten gems cannot pay for the rifle's 50. The same window object opens, but with no offer
    /// pending, which is what separates a plain notice from the gold-for-gems proposal.
    /// </summary>
    [Fact]
    public void NotEnoughGems_OpensThePlainWindow_AndChangesNothing()
    {
        save.CurrencyPremium = 10;
        Open(ShopCategory.Rifle, 121);

        shop.OnButtonClick(ClickedButtonType.buy);
        Tick();

        Assert.False(save.IsWeaponUnlocked(121));
        Assert.True(gemOffer.GameObject.ActiveSelf);
        Assert.False(gemOffer.IsOfferPending);
    }

    /// <summary>
    /// Level 3 is below the required 5 although the rifle is already unlocked, so the requirement
    /// label has to win over the state an owned weapon would otherwise show.
    /// </summary>
    [Fact]
    public void AWeaponAboveThePlayersLevel_ShowsItsRequirement_EvenWhenOwned()
    {
        save.Level = 3;
        save.WeaponUnlock(121, 30);
        Open(ShopCategory.Rifle, 121);

        Assert.True(selected.buttonLevelRequired!.ActiveSelf);
        Assert.Equal("min lvl 5", selected.insufficientLevelText!.Text);
        Assert.False(selected.buttonBuy!.ActiveSelf);
    }

    /// <summary>
    /// Unequip is pressed on the worn bat and must have no effect. Both ammunition panels stay
    /// hidden because its rounds are unlimited.
    /// </summary>
    [Fact]
    public void TheDefaultWeapon_HasEndlessRounds_NoAmmoPrice_AndStaysEquipped()
    {
        Open(ShopCategory.Melee, 1);
        shop.OnButtonClick(ClickedButtonType.unequip);

        Assert.Equal([1], save.GetEquippedItems());
        Assert.False(list.weaponView!.buyAmmoWithCostPanel!.ActiveSelf);
        Assert.False(list.weaponView.ammoPanel!.ActiveSelf);
    }

    /// <summary>
    /// Starting from 10 rounds, one purchase adds 2 magazines of 30 and gives 70, at the
    /// catalogue's ammunition cost of 20. The label is compared too, so the view must refresh after
    /// buying and not only on opening.
    /// </summary>
    [Fact]
    public void BuyingAmmunition_AddsTheMagazinesOfAPurchase()
    {
        save.WeaponUnlock(122, 10);
        save.GiveCurrency(100, CurrencyType.Basic, false);
        Open(ShopCategory.Rifle, 122);

        list.weaponView!.OnBuyAmmoButtonClick();
        Tick();

        Assert.Equal(70, save.GetWeaponUnlockedById(122)!.Ammo);
        Assert.Equal("70", list.weaponView.ammoAmountText!.Text);
        Assert.Contains(save.CurrencySpent, s => s.SpendingType == PlayerSave.SpendingType.ammo && s.Amount == 20);
    }

    [Fact]
    public void RebuildingTheTiles_ForgetsTheHighlight()
    {
        Open(ShopCategory.Rifle, 122);
        Assert.Equal(122, shop.GetSelectedItemId());

        // Calls the tile panel directly instead of reopening the shop, so the selection has to be
        // cleared by the rebuild itself. An id of -1 means nothing is selected.
        shop.itemsPanelController!.ShowItemIcons(list.GetItemsByCategory((int)ShopCategory.Pistol));

        Assert.Equal(-1, shop.GetSelectedItemId());
    }

    [Fact]
    public void TheStatsCard_ShowsTheEquippedWeaponOfItsCategory()
    {
        save.WeaponUnlock(101, 8);
        save.WeaponEquip(101, true);
        var card = new GameObject("Card");
        // Kept inactive until its category, weapon list and stat row are set; activating it below
        // is what makes the card look up the worn pistol and fill the row.
        card.SetActive(false);
        var stats = card.AddComponent<WeaponStats>();
        stats.category = ShopCategory.Pistol;
        stats.weaponList = list.weaponList;
        var row = new GameObject("Row", card.Transform);
        var entry = new StatsView.StatEntry
        {
            statTitle = new GameObject("Title", row.Transform).AddComponent<RichText>(),
            statValue = new GameObject("Value", row.Transform).AddComponent<RichText>(),
        };
        stats.statsView = card.AddComponent<StatsView>();
        stats.statsView.statEntries = [entry];

        card.SetActive(true);

        // The expected text is computed from the weapon's first stat and the view's own formatter,
        // so the check holds if the pistol's numbers or the display format change.
        var dps = pistol.weaponData!.GetStatTitlesAndValues(1, 1)[0].value;
        Assert.Equal(StatsView.CreateStringToDisplayFromFloat(dps), entry.statValue.Text);
        Assert.Equal(101, stats.ShopWeapon!.GetId());
    }

    /// <summary>
    /// The skin is unlocked and worn on the save before the list opens, so the model must take it
    /// from the record. Closing the list has to hide the model as well, since it stands on a
    /// separate stage outside the shop hierarchy.
    /// </summary>
    [Fact]
    public void TheShowcaseShowsTheSelectedWeapon_InTheSkinTheRecordHolds_AndHidesItWhenTheListCloses()
    {
        save.WeaponUnlock(121, 30);
        save.UnlockWeaponSkin(121, 1);
        save.EquipWeaponSkin(121, 1);
        Open(ShopCategory.Rifle, 121);

        var model = list.rotableModelsController!.GetWeaponObject(121)!;
        Assert.True(model.ActiveSelf);
        Assert.Equal(1, list.CurrentSkinController!.CurrentEquippedSkinId);
        Assert.True(list.weaponView!.skinIsEquippedPanel!.ActiveSelf);

        list.OnActivityChange(false);
        Assert.False(model.ActiveSelf);
    }

    /// <summary>
    /// Walks the three skin states. The worn default shows the equipped panel, the locked red skin
    /// shows a buy button with its price of 30, and stepping back to the owned but unworn default
    /// shows the equip panel. Buying also puts the skin on, which is why the record already holds 1
    /// before any equip press.
    /// </summary>
    [Fact]
    public void AShownSkin_IsBoughtWithItsOwnPrice_ThenWorn_AndTheDefaultCanBeWornAgain()
    {
        save.WeaponUnlock(121, 30);
        save.GiveCurrency(40, CurrencyType.Basic, false);
        Open(ShopCategory.Rifle, 121);
        var view = list.weaponView!;
        Assert.Equal((false, true), (view.skinBuyButton!.GameObject.ActiveSelf, view.skinIsEquippedPanel!.ActiveSelf));

        view.OnNextSkinButton();
        Assert.Equal((true, false, "30"), (view.skinBuyButton.GameObject.ActiveSelf, view.skinEquipPanel!.ActiveSelf, view.skinBuyButton.price!.Text));
        view.OnBuySkinButton();
        Tick();

        Assert.True(save.IsSkinUnlocked(121, 1));
        Assert.Equal(1, save.GetWeaponUnlockedById(121)!.SkinId);
        Assert.Contains(save.CurrencySpent, s => s.SpendingType == PlayerSave.SpendingType.weaponSkin && s.Amount == 30);
        Assert.True(view.skinIsEquippedPanel.ActiveSelf);

        view.OnPreviouSkinButton();
        Assert.True(view.skinEquipPanel.ActiveSelf);
        view.OnEquipSkinButton();
        Assert.Equal((0, true), (save.GetWeaponUnlockedById(121)!.SkinId, view.skinIsEquippedPanel.ActiveSelf));
    }

    /// <summary>
    /// Previewing changes only the model: skin 1 is on display while the buy, equip and equipped
    /// controls all stay hidden, because the save has no rifle to attach a skin to.
    /// </summary>
    [Fact]
    public void AWeaponNotOwned_ShowsNoSkinControls_AndTheModelStillPreviewsSkins()
    {
        Open(ShopCategory.Rifle, 121);
        var view = list.weaponView!;
        view.OnNextSkinButton();

        Assert.Equal(1, list.CurrentSkinController!.CurrentEquippedSkinId);
        Assert.False(view.skinBuyButton!.GameObject.ActiveSelf || view.skinEquipPanel!.ActiveSelf || view.skinIsEquippedPanel!.ActiveSelf);
    }

    /// <summary>
    /// The default weapon hides the button, so its label is left empty and not compared. The pistol
    /// reads as a sale at level 1 and as dismantling from the level 2 case.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, "")]
    [InlineData(101, true, 1, "Shop_Sell")]
    [InlineData(101, true, 2, "Shop_Dismantle")]
    public void TheDismantleButton_IsHiddenForTheDefaultWeapon_AndReadsDismantleOnlyForALevelledOne(int weaponId, bool shown, int level, string label)
    {
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(Game.UI.LocalizationContent.Settings);
        localization.ChangeLanguage(GameLanguage.English);
        // Weapon 1 is already unlocked by the constructor with its unlimited rounds.
        if (weaponId != 1)
            save.WeaponUnlock(weaponId, 8);
        save.GetWeaponUnlockedById(weaponId)!.Lvl = level;
        Open(weaponId == 1 ? ShopCategory.Melee : ShopCategory.Pistol, weaponId);

        var view = list.weaponView!;
        Assert.Equal(shown, view.weaponDismantleButton!.GameObject.ActiveSelf);
        if (shown)
            Assert.Equal(localization.GetStringValue(label), view.dismantleButtonText!.Text);
    }

    /// <summary>
    /// At level 1 the press leaves the dismantle panel closed. At level 3 the same press opens it,
    /// and confirming puts the level back to 1 and closes the panel again.
    /// </summary>
    [Fact]
    public void ALevelledWeapon_OpensTheDismantleOffer_WhichResetsIt_WhileAPlainOneIsOnlySold()
    {
        Templates.Register("TestDismantleTile", tile => tile.AddComponent<MaterialDisplayPanel>());
        var dismantle = new GameObject("Dismantle");
        dismantle.SetActive(false);
        var controller = dismantle.AddComponent<WeaponDismantleController>();
        controller.materialsPanel = new GameObject("Materials", dismantle.Transform).AddComponent<MaterialsPanelController>();
        controller.materialsPanel.iconPanel = "TestDismantleTile";
        controller.listOfWeapons = list.weaponList;
        var view = list.weaponView!;
        view.weaponDismantleController = controller;
        save.WeaponUnlock(101, 8);
        Open(ShopCategory.Pistol, 101);

        view.OnDismantleActivePanel();
        Assert.False(dismantle.ActiveSelf);

        save.GetWeaponUnlockedById(101)!.Lvl = 3;
        view.OnDismantleActivePanel();
        Assert.True(dismantle.ActiveSelf);
        view.OnDismantleWeaponButton();

        Assert.Equal((1, false), (save.GetWeaponUnlockedById(101)!.Lvl, dismantle.ActiveSelf));
    }

    /// <summary>
    /// Stages a single model, for rifle 121, with skin 0 as the default and skin 1 priced at 30.
    /// The model stays inactive while the skins controller and the equipper are pointed at each
    /// other, and it must be both in the id map and in the weapons array.
    /// </summary>
    private static MenuModelsController Showcase()
    {
        var stage = new GameObject("Stage").AddComponent<MenuModelsController>();
        var root = new GameObject("RifleModel", stage.Transform);
        root.SetActive(false);
        MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Body", Color.Black, root.Transform);
        var skins = root.AddComponent<WeaponSkinsController>();
        skins.skins = [new WeaponSkin { materialLowQuality = new Material(Color.White) }, new WeaponSkin { materialLowQuality = new Material(Color.Red), price = 30 }];
        var equipper = root.AddComponent<WeaponSkinsEquipper>();
        equipper.weaponId = 121;
        equipper.weaponSkinsController = skins;
        skins.weaponSkinsEquipper = equipper;
        stage.weaponModelsById = new() { [121] = root };
        stage.weapons = [root];
        return stage;
    }

    /// <summary>
    /// Must run before the shop hierarchy is activated, as the constructor does, so the view wakes
    /// with its skin and dismantle controls in place.
    /// </summary>
    private static void Skins(ShopWeaponView view)
    {
        var buy = new GameObject("SkinBuy", view.Transform).AddComponent<ButtonWithCost>();
        buy.price = buy.GameObject.AddComponent<RichText>();
        view.skinBuyButton = buy;
        view.skinEquipPanel = new GameObject("SkinEquip", view.Transform);
        view.skinIsEquippedPanel = new GameObject("SkinEquipped", view.Transform);
        view.weaponDismantleButton = new GameObject("Dismantle", view.Transform).AddComponent<Button>();
        view.dismantleButtonText = view.weaponDismantleButton.GameObject.AddComponent<RichText>();
    }

    /// <summary>
    /// Opens the category with no preselected item, then clicks the weapon's tile. The weapon must
    /// belong to that category, otherwise there is no tile to click and the call fails.
    /// </summary>
    private void Open(ShopCategory category, int weaponId)
    {
        shop.OpenShopView(MenuViewDescriptor.ShopWeaponsView, (int)category, -1);
        shop.itemsPanelController!.GetItemDisplayPanel(weaponId)!.ButtonClick();
    }

    /// <summary>
    /// The defaults describe a plain gold weapon with no level limit and one magazine per purchase.
    /// Ammunition costs 20 for all rows, and index sets the position inside the category.
    /// </summary>
    private static ShopWeapon Entry(string template, Weapon weapon, int cost, CurrencyType currency = CurrencyType.Basic, int level = 0, int magazines = 1, int index = 0) =>
        new(template, weapon) { unlockCost = cost, currencyType = currency, levelRequirement = level, ammoMagazinesPerPurchase = magazines, ammoCost = 20, indexInShopInCategory = index };
}
