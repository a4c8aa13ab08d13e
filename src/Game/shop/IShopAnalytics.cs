using Hollowtown.Game.Items;

namespace Hollowtown.Game.Shop;

/// <summary>The analytics operations the shop reports to.</summary>
public interface IShopAnalytics
{
    /// <summary>Whether a rewarded advert for a loot box was watched to the end.</summary>
    void WatchedAdd(bool finished);

    /// <summary>A custom engine event named after the advert placement that was watched.</summary>
    void AdvertWatched(string eventName);

    void SpecialOfferPurchase(string message);

    void CurrencyUsedOnWeapons(CurrencyType currency, UsableItemTypes itemType, int price);

    void CurrencyUsedOnOutfits(CurrencyType currency, int category, int price);
}
