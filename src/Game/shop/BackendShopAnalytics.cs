/*
 * Forwards the shop's analytics calls: advert results and special offers go to
 * AnalyticsController, watched-advert events to the backend's engine analytics, and spending on
 * weapons and outfits to AccumulateAnalyticsController.
 */
using Hollowtown.Game.Items;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Shop;

/// <summary>The shop's analytics through the game's analytics: spending is batched until the next save.</summary>
public sealed class BackendShopAnalytics : IShopAnalytics
{
    public void WatchedAdd(bool finished) => AnalyticsController.WatchedAdd(finished);

    public void AdvertWatched(string eventName)
    {
        // Without an installed backend the event is dropped rather than queued, so callers need no
        // check of their own.
        if (BackendApp.IsInstalled)
            BackendApp.EngineAnalytics.LogEvent(eventName);
    }

    public void SpecialOfferPurchase(string message) => AnalyticsController.SpecialOfferPurchase(message);

    public void CurrencyUsedOnWeapons(CurrencyType currency, UsableItemTypes itemType, int price) =>
        AccumulateAnalyticsController.CurrencyUsedOnWeapons(currency, (int)itemType, price);

    public void CurrencyUsedOnOutfits(CurrencyType currency, int category, int price) =>
        AccumulateAnalyticsController.CurrencyUsedOnOutfits(currency, category, price);
}
