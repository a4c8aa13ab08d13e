using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop;
using Hollowtown.Game.Shop.Adverts;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>Puts the shop into the menu: the store window with its boxes and their opening, the payment windows and the stand-ins' panels.</summary>
internal static class ShopMenuBuilder
{
    public static GameObject Build(Transform root, GameObject returnTo)
    {
        var catalogue = ShopCatalogue.Shared;
        // long-lived objects move to the persistent scene, which must not happen while the menu is being built
        MainThread.Post(StartLongLivedServices);
        var (opening, dropped) = ShopPopupsBuilder.Opening(root);
        var holder = new GameObject("LootBoxes", root);
        holder.SetActive(false);
        var boxes = holder.AddComponent<LootBoxesManager>();
        boxes.mainLootBoxAnimationGO = opening;
        boxes.droppedItemsUIController = dropped;
        boxes.commonLootBoxContent = catalogue.LootBox(LootBoxType.Common) ?? new LootBoxContent();
        boxes.rareLootBoxContent = catalogue.LootBox(LootBoxType.Rare) ?? new LootBoxContent();
        boxes.epicLootBoxContent = catalogue.LootBox(LootBoxType.Epic) ?? new LootBoxContent();
        var store = StoreWindowBuilder.Build(root, catalogue, boxes, returnTo);
        opening.Transform.SetAsLastSibling();
        OfferWindowBuilder.Build(root, store.GetComponent<IAPController>()!);
        ShopPopupsBuilder.NotEnoughCurrencyWindow(root, catalogue.Data.gameValues, store.GameObject);
        ShopPopupsBuilder.PurchasePanel(root);
        ShopPopupsBuilder.AdvertPanel(root);
        return store.GameObject;
    }

    /// <summary>The top bar's store buttons open the store window on the panel they name.</summary>
    public static void RouteTopBar(TopBarController topBar, GameObject storeWindow)
    {
        var store = storeWindow.GetComponent<IAPWindowController>();
        var centre = topBar.centralPanelObjectsHolder?.Transform;
        if (store is null || centre is null)
            return;
        Route(centre.Find("Gold")?.Find("BuyButton"), store.DisplayCurrencyBasicPanel);
        Route(centre.Find("Gems")?.Find("BuyButton"), store.DisplayCurrencyPremiumPanel);
        Route(centre.Find("LootBoxButton"), store.DisplayLootBoxPanel);
    }

    /// <summary>The refill of play-time points for gems, where the menu sends a player without points.</summary>
    public static GameObject RefillWindow(Transform root) => ShopPopupsBuilder.RefillWindow(root, ShopCatalogue.Shared.Data.prices);

    private static void Route(Transform? button, Action show)
    {
        if (button?.GameObject.GetComponent<Button>() is { } pressed)
            pressed.OnClick += show;
    }

    /// <summary>The advert service, and the backpack that boxes opened in the menu fill before the first map made it.</summary>
    private static void StartLongLivedServices()
    {
        var ads = AdsController.Instance;
        if (ads.Alive())
            ads.adSettings = ShopCatalogue.Shared.Data.adverts;
        if (BackpackController.HasInstance)
            return;
        var backpack = new GameObject("Backpack");
        backpack.SetActive(false);
        backpack.AddComponent<BackpackController>().itemList = ItemCatalogues.Load().ItemPieceList;
        backpack.SetActive(true);
    }
}
