/*
 * Turns each report of the shop's analytics into one line of text, kept in the order of the calls,
 * so a test can compare whole lines or wait until one arrives.
 */
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop;

namespace Hollowtown.Game.Tests.Shop;

public sealed class RecordingShopAnalytics : IShopAnalytics
{
    public List<string> Events { get; } = [];

    public void WatchedAdd(bool finished) => Events.Add($"WatchedAdd {finished}");

    /// <summary>
    /// The event name goes in bare, without the leading word the other reports get.
    /// </summary>
    public void AdvertWatched(string eventName) => Events.Add(eventName);

    public void SpecialOfferPurchase(string message) => Events.Add($"Offer {message}");

    public void CurrencyUsedOnWeapons(CurrencyType currency, UsableItemTypes itemType, int price) => Events.Add($"Weapons {currency} {itemType} {price}");

    public void CurrencyUsedOnOutfits(CurrencyType currency, int category, int price) => Events.Add($"Outfits {currency} {category} {price}");
}
