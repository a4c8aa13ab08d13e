using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Shop;

/// <summary>Sends the shop's analytics to both sinks of the backend, once one is installed.</summary>
public sealed class BackendShopAnalytics : IShopAnalytics
{
    public const string RewardedAdWatchedEvent = "RewardedAdWatched";
    public const string SpecialOfferEvent = "SpecialOffer";
    public const string CurrencyUsedEvent = "CurrencyUsed";

    public void WatchedAdd(bool finished) =>
        Send(RewardedAdWatchedEvent, (finished ? "Watched" : "NotWatched", AppMinutes()), ("isWatched", finished));

    public void AdvertWatched(string eventName)
    {
        if (BackendApp.IsInstalled)
            BackendApp.EngineAnalytics.LogEvent(eventName);
    }

    public void SpecialOfferPurchase(string message) => Send(SpecialOfferEvent, ("PurchaseInfo", message));

    public void CurrencyUsedOnWeapons(CurrencyType currency, UsableItemTypes itemType, int price) =>
        Send(CurrencyUsedEvent, (Key("Weapons", currency, (int)itemType), price));

    public void CurrencyUsedOnOutfits(CurrencyType currency, int category, int price) =>
        Send(CurrencyUsedEvent, (Key("Outfits", currency, category), price));

    private static string Key(string target, CurrencyType currency, int category) =>
        string.Create(CultureInfo.InvariantCulture, $"{target}_{currency}_{category}");

    private static int AppMinutes() => (int)(Time.RealtimeSinceStartup / 60f);

    private static void Send(string name, params (string Key, object Value)[] parameters)
    {
        if (!BackendApp.IsInstalled)
            return;
        BackendApp.Analytics.LogEvent(name, parameters.Select(p => new KeyValuePair<string, object?>(p.Key, Convert.ToString(p.Value, CultureInfo.InvariantCulture))).ToArray());
        BackendApp.EngineAnalytics.LogEvent(name, parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)).ToArray());
    }
}
