using Hollowtown.Game.Shop.Adverts;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.Shop.Store;

namespace Hollowtown.Game.Shop;

/// <summary>The shop's designer data as one file: prices, the gold rate, the store tiles, the boxes and the advert placements.</summary>
public sealed record ShopCatalogueData
{
    public PricesContainer prices = new();
    public PredefinedGameValues gameValues = new();
    public List<IAPOfferData> offers = [];
    public List<LootBoxContent> lootBoxes = [];
    public AdvertismentsSettings adverts = new();
}
