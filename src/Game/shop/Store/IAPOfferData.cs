/*
 * Holds the designer values a store tile displays and sells, read from JSON into public fields.
 * The get-only properties mirror those fields and are left out of the JSON. PriceInGems is the
 * derived value: it looks up the shared price table by gold tier or box type, so prices are not
 * stored per tile.
 */
using System.Text.Json.Serialization;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Payments;

namespace Hollowtown.Game.Shop.Store;

/// <summary>The data of one store tile; a real-money tile also names its store product.</summary>
public sealed class IAPOfferData
{
    /// <summary>
    /// Being required, it makes deserialization fail when the JSON omits it; ShopCatalogue also
    /// rejects repeats.
    /// </summary>
    public required string id;
    public CurrencyType offerCurrencyType;
    public string offerName = "";
    /// <summary>
    /// The tile tries this key first and falls back to offerName when the lookup yields empty text.
    /// </summary>
    public string offerNameLocalizationKey = "";
    /// <summary>
    /// Also the amount of currency granted on purchase; at 0 the tile leaves its amount label as it
    /// is.
    /// </summary>
    public int offerAmount;
    /// <summary>
    /// With an empty key the tile keeps the sprite its image already has.
    /// </summary>
    public string offerIcon = "";
    public string offerCurrencyIcon = "";
    public bool isBestOffer;
    public string bestOfferDescription = "";
    public string bestOfferDescriptionLocalizationKey = "";
    public bool isBetterValueInPercents;
    public string betterValueInPercents = "";
    public string betterValueInPercentsDescription = "";
    public string betterValueDescriptionLocalizationKey = "";
    /// <summary>
    /// Selects the price source in PriceInGems and the group returned by ShopCatalogue.Offers.
    /// </summary>
    public LootType lootType;
    /// <summary>
    /// Its numeric value is the index into goldTiers: with prices 10 and 50, value 1 costs 50,
    /// while value 2 lies beyond the table and yields -1, which PriceInGems turns into 0.
    /// </summary>
    public IAPTier IAPTierList;
    public LootBoxType lootBoxType;
    public bool displayLootBoxMainLoot;
    public string lootBoxMainLootIcon = "";
    /// <summary>
    /// The tile lights this many stars from the start of its list, and only when
    /// displayLootBoxMainLoot is set.
    /// </summary>
    public int lootBoxMainLootStars;
    /// <summary>The store product of a real-money tile; empty for tiles paid in gems.</summary>
    public string productId = "";

    /// <summary>The shared price table; set on load.</summary>
    [JsonIgnore]
    public PricesContainer priceContainer = new();

    [JsonIgnore] public CurrencyType OfferCurrencyType => offerCurrencyType;
    [JsonIgnore] public string OfferName => offerName;
    [JsonIgnore] public string OfferNameLocalizationKey => offerNameLocalizationKey;
    [JsonIgnore] public int OfferAmount => offerAmount;
    [JsonIgnore] public string OfferIcon => offerIcon;
    [JsonIgnore] public string OfferCurrencyIcon => offerCurrencyIcon;
    [JsonIgnore] public bool IsBestOffer => isBestOffer;
    [JsonIgnore] public string BestOfferDescription => bestOfferDescription;
    [JsonIgnore] public string BestOfferDescriptionLocalizationKey => bestOfferDescriptionLocalizationKey;
    [JsonIgnore] public bool IsBetterValueInPercents => isBetterValueInPercents;
    [JsonIgnore] public string BetterValueInPercents => betterValueInPercents;
    [JsonIgnore] public string BetterValueInPercentsDescription => betterValueInPercentsDescription;
    [JsonIgnore] public string BetterValueDescriptionLocalizationKey => betterValueDescriptionLocalizationKey;
    [JsonIgnore] public bool DisplayLootBoxMainLoot => displayLootBoxMainLoot;
    [JsonIgnore] public LootBoxType LootBoxType => lootBoxType;
    [JsonIgnore] public string LootBoxMainLootIcon => lootBoxMainLootIcon;
    [JsonIgnore] public int LootBoxMainLootStars => lootBoxMainLootStars;

    /// <summary>The tile's price in gems: the gold tier's, or the box's, 0 for gem packs and unknown tiers.</summary>
    [JsonIgnore]
    public int PriceInGems => lootType switch
    {
        LootType.Gold => Math.Max(priceContainer.GoldTier(IAPTierList), 0),
        LootType.Lootbox => priceContainer.LootBoxPrice(lootBoxType),
        _ => 0,
    };
}
