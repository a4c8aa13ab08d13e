using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Store;

namespace Hollowtown.Game.Shop.Payments;

/// <summary>Prices in gems: play-time points, respawns, the three loot boxes and the gold packs by tier.</summary>
public sealed record PricesContainer
{
    public int priceForOneBar;
    public int priceToRefillWholeBar;
    public int respawnHerePrice;
    public int commonLootboxPrice;
    public int rareLootboxPrice;
    public int epicLootboxPrice;
    public int[] goldTiers = [];

    public int PriceForOneBar => priceForOneBar;
    public int PriceToRefillWholeBar => priceToRefillWholeBar;
    public int RespawnHerePrice => respawnHerePrice;
    public int CommonLootboxPrice => commonLootboxPrice;
    public int RareLootboxPrice => rareLootboxPrice;
    public int EpicLootboxPrice => epicLootboxPrice;

    /// <summary>The gem price of a gold pack; -1 for a tier beyond the table.</summary>
    public int GoldTier(int index) => index >= 0 && index < goldTiers.Length ? goldTiers[index] : -1;

    public int GoldTier(IAPTier tier) => GoldTier((int)tier);

    /// <summary>0 for a box type without a price.</summary>
    public int LootBoxPrice(LootBoxType type) => type switch
    {
        LootBoxType.Common => commonLootboxPrice,
        LootBoxType.Rare => rareLootboxPrice,
        LootBoxType.Epic => epicLootboxPrice,
        _ => 0,
    };
}
