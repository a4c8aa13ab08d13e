/*
 * Follows a purchase from a store tile to the player's save. A tile either takes gems from the
 * save within the call, or leaves a real-money purchase to IAPController and DesktopStore, which
 * answer some frames later. Outcomes come back through the static OnPurchaseCallback as a pair of
 * success and confirm, which Record collects. The tests then compare the balances, the pairs and
 * the analytics, and the helpers at the end build the tiles without the menu scene.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.Tests.Items;
using Hollowtown.Game.UI;
using Hollowtown.Services.Store;

namespace Hollowtown.Game.Tests.Shop;

public sealed class StoreTilesTests : ShopWorld
{
    /// <summary>
    /// A rare box costs 60 gems and a Tier_2 gold pack 45; the balances expected below follow from
    /// these.
    /// </summary>
    private static readonly PricesContainer prices = new() { rareLootboxPrice = 60, goldTiers = [20, 45] };
    private readonly List<(bool Success, bool Confirm)> callbacks = [];

    /// <summary>
    /// The base constructor has already cleared the static events by now, so this handler stays
    /// until the base Dispose clears them again.
    /// </summary>
    public StoreTilesTests() => IAPOfferManager.OnPurchaseCallback += Record;

    [Fact]
    public void GoldPack_BoughtWithGems_AddsGoldOnly()
    {
        var save = NewSave();
        var tile = Tile(new IAPOfferData { id = "gold", lootType = LootType.Gold, offerCurrencyType = CurrencyType.Basic, offerAmount = 600, IAPTierList = IAPTier.Tier_2, priceContainer = prices });

        tile.BuyCurrencyUsingGems();

        // 600 gold comes in and 45 gems go out, while the count of purchased gems stays 0 because
        // no real money was spent.
        Assert.Equal((600, PlayerSave.StartingPremiumCurrency - 45, 0), (save.CurrencyBasic, save.CurrencyPremium, save.PurchasedCurrencyPremium));
        // The spending type names what was bought, but the amount is in gems, the currency that
        // was paid.
        Assert.Contains(save.CurrencySpent, s => s.SpendingType == PlayerSave.SpendingType.basicCurrency && s.Amount == 45);
        Assert.Equal([(true, true)], callbacks);
    }

    [Fact]
    public void Tiles_WithTooFewGems_ReportAFailureToConfirm_AndTakeNothing()
    {
        var save = NewSave();
        // 10 gems are too few for both the box at 60 and the gold at 45.
        save.CurrencyPremium = 10;
        var box = Tile(BoxOffer());
        var gold = Tile(new IAPOfferData { id = "gold", lootType = LootType.Gold, offerAmount = 600, IAPTierList = IAPTier.Tier_2, priceContainer = prices });
        var opened = new List<LootBoxType>();
        IAPOfferManager.OnLootBoxOpening += opened.Add;

        box.BuyLootBox();
        gold.BuyCurrencyUsingGems();

        // Confirm is true for both failures, which asks the store window to tell the player.
        Assert.Equal([(false, true), (false, true)], callbacks);
        Assert.Equal((0, 10), (save.CurrencyBasic, save.CurrencyPremium));
        Assert.Empty(opened);
    }

    [Fact]
    public void LootBox_IsPaidAndOpened_WithoutASuccessConfirmation()
    {
        var save = NewSave();
        var opened = new List<LootBoxType>();
        IAPOfferManager.OnLootBoxOpening += opened.Add;

        Tile(BoxOffer()).BuyLootBox();

        Assert.Equal([LootBoxType.Rare], opened);
        // Confirm is false although the purchase succeeded, so the opening of the box is not
        // covered by a success message.
        Assert.Equal([(true, false)], callbacks);
        Assert.Equal(PlayerSave.StartingPremiumCurrency - 60, save.CurrencyPremium);
        Assert.Contains(save.CurrencySpent, s => s.SpendingType == PlayerSave.SpendingType.lootBox && s.Amount == 60);
    }

    [Fact]
    public void LootBox_WithAFullBackpack_ShowsTheModalAndCostsNothing()
    {
        var save = NewSave();
        var material = BackpackControllerTests.Material;
        var backpack = BackpackControllerTests.NewBackpack(material);
        // One material is added for each slot, which leaves no room for what the box would give.
        for (var i = 0; i < backpack.Slots; i++)
            backpack.AddItem(material);
        var popup = new GameObject("Modal").AddComponent<RecordingPopup>();
        // The manager needs a popup of the Modal type in its list to have somewhere to send the
        // message.
        new GameObject("Popups").AddComponent<PopupWindowsManager>().popupWindows.Add(popup);

        Tile(BoxOffer()).BuyLootBox();

        var shown = Assert.IsType<ModalWindowData>(Assert.Single(popup.Shown));
        Assert.Equal(("BackpackFullTitle", "BackpackFullMessage"), (shown.TitleKey, shown.MessageKey));
        Assert.Equal(PlayerSave.StartingPremiumCurrency, save.CurrencyPremium);
        // The purchase stops before payment and reports neither success nor failure; the modal is
        // the only answer.
        Assert.Empty(callbacks);
    }

    [Fact]
    public void RealMoneyGems_AreGrantedOnce_AndCountAsPurchased()
    {
        var save = NewSave();
        var (tile, button, _) = RealMoneyTile("gems_small", 550);

        button.DisplayPurchaseWindow();
        // The store answers in a later frame, so the second purchase starts only once the first
        // has been reported.
        Until(() => callbacks.Count > 0, "the purchase");
        button.DisplayPurchaseWindow();
        Until(() => callbacks.Count > 1, "the second purchase");

        // Two purchases of 550 make 1100. A purchase granted twice would show up here as a larger
        // sum.
        Assert.Equal(PlayerSave.StartingPremiumCurrency + 1100, save.CurrencyPremium);
        Assert.Equal(1100, save.PurchasedCurrencyPremium);
        Assert.Equal(ShopServices().GetProduct("gems_small")!.metadata.localizedPriceString, button.priceText!.Text);
        // The comparison above would also pass with two empty texts, so the price must have
        // content.
        Assert.NotEmpty(button.priceText.Text);
        Assert.Equal([(true, true), (true, true)], callbacks);
    }

    [Fact]
    public void ACancelledPurchase_GrantsNothing_AndIsReported()
    {
        var save = NewSave();
        StorePanel.Choice = StorePurchaseChoice.Cancel;
        var (_, button, _) = RealMoneyTile("gems_small", 550);

        button.DisplayPurchaseWindow();
        // A cancelled purchase is awaited through the analytics. The further frames give a wrongly
        // granted purchase time to reach the save before the balance is checked.
        Until(() => ShopAnalytics.Events.Count > 0, "the failure report");
        Tick(3);

        Assert.Equal(["Offer Product: Crystal pouch canceled. UserCancelled"], ShopAnalytics.Events);
        ExpectError("canceled. UserCancelled");
        Assert.Equal(PlayerSave.StartingPremiumCurrency, save.CurrencyPremium);
    }

    [Fact]
    public void APurchaseDeliveredUnasked_IsGrantedByItsTile_OrKeptWithTheStore()
    {
        var save = NewSave();
        var (_, _, controller) = RealMoneyTile("gems_small", 550);
        // The controller is set up for gems_big as well, a product that no tile in this test
        // sells.
        controller.SetID("gems_big");
        controller.Init();
        Tick();

        // ProcessPurchase is called directly, as for a delivery that no button asked for. Complete
        // tells the store that the purchase is settled, while Pending leaves it with the store.
        var small = controller.ProcessPurchase(ShopServices().GetProduct("gems_small")!);
        var big = controller.ProcessPurchase(ShopServices().GetProduct("gems_big")!);

        Assert.Equal((PurchaseProcessingResult.Complete, PurchaseProcessingResult.Pending), (small, big));
        // Only the 550 gems of the small pack arrive, since no tile could grant the big one.
        Assert.Equal(PlayerSave.StartingPremiumCurrency + 550, save.CurrencyPremium);
        Assert.True(Logs.Contains(Hollowtown.Engine.LogLevel.Warning, "purchase of gems_big kept for a later start"));
    }

    [Fact]
    public void APurchaseNotGrantedBeforeAQuit_IsGrantedAtTheNextStart()
    {
        var save = NewSave();
        // There is a controller but no tile, so the store takes the purchase and nothing grants
        // it; it is kept and the gems stay as they were.
        var lone = new GameObject("Store").AddComponent<IAPController>();
        lone.SetID("gems_small");
        lone.Init();
        Tick();
        lone.PurchaseCurrency("gems_small");
        Until(() => Logs.Contains(Hollowtown.Engine.LogLevel.Warning, "kept for a later start"), "the kept purchase");
        Assert.Equal(PlayerSave.StartingPremiumCurrency, save.CurrencyPremium);

        // A new store over the same data folder plays the part of the restart, so the kept
        // purchase has to come from what the first store left there.
        Hollowtown.Game.Shop.ShopServices.Install(new DesktopStore(Catalog, DataFolder, StorePanel, MainThread.Post));
        // The tile is only built and its button is not pressed; the 550 gems come from the earlier
        // purchase.
        RealMoneyTile("gems_small", 550);
        Tick(3);

        Assert.Equal(PlayerSave.StartingPremiumCurrency + 550, save.CurrencyPremium);
    }

    [Fact]
    public void StoreWindow_SavesAfterASuccess_AndConfirmsOnlyWhenAsked()
    {
        var save = NewSave();
        var root = new GameObject("Store");
        var window = root.AddComponent<IAPWindowController>();
        window.purchaseSuccessfulConfirmation = Hidden("Success", root);
        window.purchaseFailureConfirmation = Hidden("Failure", root);

        // The tile reports (true, false): the window saves once but leaves the success message
        // hidden.
        Tile(BoxOffer()).BuyLootBox();
        Assert.False(window.purchaseSuccessfulConfirmation.ActiveSelf);
        Assert.Equal(1, save.SaveCount);

        // A failure that asks to be confirmed opens its message and does not save, so the count
        // stays at 1.
        window.DisplayPurchaseFeedback(false, true);
        Assert.True(window.purchaseFailureConfirmation.ActiveSelf);
        Assert.Equal(1, save.SaveCount);
    }

    /// <summary>
    /// Inside this class the method hides the static class of the same name, which is why that
    /// class is written with its full namespace here.
    /// </summary>
    private static DesktopStore ShopServices() => Hollowtown.Game.Shop.ShopServices.Store;

    /// <summary>
    /// The product id has to match in the offer, the button and the store's catalogue, since the
    /// purchase finds its tile and its price by it.
    /// </summary>
    private static (IAPOfferManager Tile, IAPButtonController Button, IAPController Controller) RealMoneyTile(string product, int gems)
    {
        var controller = new GameObject("Store").AddComponent<IAPController>();
        var tile = Tile(new IAPOfferData { id = product, lootType = LootType.Gems, offerCurrencyType = CurrencyType.Premium, offerAmount = gems, productId = product });
        var buttonObject = new GameObject("Buy", tile.Transform);
        // The button is activated only after its manager, controller, product and price label are
        // set, and the frame that follows lets it start before a test uses it.
        buttonObject.SetActive(false);
        var button = buttonObject.AddComponent<IAPButtonController>();
        button.manager = tile;
        button.controller = controller;
        button.productID = product;
        button.priceText = new GameObject("Price", buttonObject.Transform).AddComponent<Hollowtown.Engine.UI.RichText>();
        buttonObject.SetActive(true);
        Tick();
        return (tile, button, controller);
    }

    private static IAPOfferManager Tile(IAPOfferData data)
    {
        var root = new GameObject("Tile");
        // The tile stays inactive until it has its offer, so it does not start without one.
        root.SetActive(false);
        var tile = root.AddComponent<IAPOfferManager>();
        tile.offerData = data;
        root.SetActive(true);
        return tile;
    }

    /// <summary>
    /// The offer carries no amount of its own; its price is the container's rare box price, 60.
    /// </summary>
    private static IAPOfferData BoxOffer() => new() { id = "box", lootType = LootType.Lootbox, lootBoxType = LootBoxType.Rare, priceContainer = prices };

    private static GameObject Hidden(string name, GameObject parent)
    {
        var child = new GameObject(name, parent.Transform);
        child.SetActive(false);
        return child;
    }

    private void Record(bool success, bool confirm) => callbacks.Add((success, confirm));

    /// <summary>
    /// Keeps what it is asked to show and never calls resultCallback, so the modal stays
    /// unanswered.
    /// </summary>
    private sealed class RecordingPopup : PopupWindowBase
    {
        public List<PopupWindowData> Shown { get; } = [];

        public override PopupType PopupType => PopupType.Modal;

        public override void ShowPopupWindow(PopupWindowData data, Action<PopupResult>? resultCallback) => Shown.Add(data);
    }
}
