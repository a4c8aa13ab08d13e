using System.Globalization;
using Hollowtown.Game.Items;
using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Shop;

/// <summary>Sends the shop's analytics to both sinks of the backend, once one is installed.</summary>
public sealed class BackendShopAnalytics : IShopAnalytics
{
    public const string WatchedAdEvent = "WatchedAd";
    public const string SpecialOfferEvent = "SpecialOffer";
    public const string WeaponSpendingEvent = "CurrencyUsedOnWeapons";
    public const string OutfitSpendingEvent = "CurrencyUsedOnOutfits";

    public void WatchedAdd(bool finished) => Send(WatchedAdEvent, ("finished", finished ? "1" : "0"));

    public void AdvertWatched(string eventName)
    {
        if (BackendApp.IsInstalled)
            BackendApp.EngineAnalytics.LogEvent(eventName);
    }

    public void SpecialOfferPurchase(string message) => Send(SpecialOfferEvent, ("message", message));

    public void CurrencyUsedOnWeapons(CurrencyType currency, UsableItemTypes itemType, int price) =>
        Send(WeaponSpendingEvent, ("currency", currency.ToString()), ("category", itemType.ToString()), ("value", Text(price)));

    public void CurrencyUsedOnOutfits(CurrencyType currency, int category, int price) =>
        Send(OutfitSpendingEvent, ("currency", currency.ToString()), ("category", Text(category)), ("value", Text(price)));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Send(string name, params (string Key, string Value)[] parameters)
    {
        if (!BackendApp.IsInstalled)
            return;
        var values = parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)).ToArray();
        BackendApp.Analytics.LogEvent(name, values);
        BackendApp.EngineAnalytics.LogEvent(name, values);
    }
}
