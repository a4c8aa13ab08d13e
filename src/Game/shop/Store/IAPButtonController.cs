/*
 * Connects one store tile to the store controller. OnEnable registers the product and its reward,
 * attaches the handlers and starts the store, which leads to SetPrice once it is ready. A click
 * attaches the tile's ReceiveReward to the success event before the purchase begins; a failure,
 * any purchase callback or disabling the button detaches it.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Shop.Store;

/// <summary>The buy button of a real-money tile: shows the store's price and grants the tile once the store confirms.</summary>
public sealed class IAPButtonController : Component
{
    public IAPOfferManager? manager;
    public IAPController? controller;
    public RichText? priceText;
    public string productID = "";

    public void SetPrice()
    {
        var product = controller?.GetProductData(productID);
        if (product is not null && priceText.Alive())
            priceText.Text = product.metadata.localizedPriceString;
    }

    public void DisplayPurchaseWindow()
    {
        if (!controller.Alive())
            return;
        // Attached before the purchase starts, so the reward is in place when the store reports
        // success.
        SubscribeReward();
        controller.PurchaseCurrency(productID);
    }

    public void OnPurchaseFailed() => UnsubscribeReward();

    /// <summary>
    /// Both arguments are ignored: whatever the outcome, the tile must stop listening, or a later
    /// purchase by another tile would grant this one as well.
    /// </summary>
    public void ClearEvents(bool purchaseSuccess, bool displaySuccessConfirmation) => UnsubscribeReward();

    protected override void OnEnable()
    {
        IAPOfferManager.OnPurchaseCallback += ClearEvents;
        if (!controller.Alive())
            return;
        controller.SetID(productID);
        if (manager is not null)
            controller.RegisterReward(productID, manager.ReceiveReward);
        controller.OnPurchaseFailedEvent += OnPurchaseFailed;
        // Handlers go on before Init so that the initialized event cannot be missed.
        controller.OnInitializedShop += SetPrice;
        controller.Init();
    }

    protected override void OnDisable()
    {
        IAPOfferManager.OnPurchaseCallback -= ClearEvents;
        if (controller is null)
            return;
        controller.OnInitializedShop -= SetPrice;
        controller.OnPurchaseFailedEvent -= OnPurchaseFailed;
        // Delegates compare by target and method, so this matches the one registered in OnEnable.
        if (manager is not null)
            controller.UnregisterReward(productID, manager.ReceiveReward);
        UnsubscribeReward();
    }

    private void SubscribeReward()
    {
        if (controller is not null && manager is not null)
            controller.OnPurchaseSuccesfullEvent += manager.ReceiveReward;
    }

    private void UnsubscribeReward()
    {
        if (controller is not null && manager is not null)
            controller.OnPurchaseSuccesfullEvent -= manager.ReceiveReward;
    }
}
