/*
 * Checks the shop catalogue from two sides. The real shop file goes through Load and must have its
 * references resolved, while a deliberately broken box goes through Build with a small piece list
 * and must be refused with a useful message. A last test covers how an offer finds its price in
 * gems.
 */
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Store;

namespace Hollowtown.Game.Tests.Shop;

public sealed class ShopCatalogueTests
{
    /// <summary>
    /// Piece 1 is a material and piece 2 a schematic; other ids, such as 9, are unknown.
    /// </summary>
    private static readonly ItemPieceList pieces = new()
    {
        items = [new ItemPieceData { id = 1, itemType = ItemPieceData.ItemType.Material }, new ItemPieceData { id = 2, itemType = ItemPieceData.ItemType.Schematic }],
    };

    [Fact]
    public void TheShopFile_Loads_WithEveryBoxAndPriceResolved()
    {
        var catalogue = ShopCatalogue.Load();

        foreach (var type in Enum.GetValues<LootBoxType>())
        {
            // A loot box type without a box in the file fails on the next line, so a new enum
            // value needs its entry there.
            var box = catalogue.LootBox(type)!;
            Assert.All(box.itemsInLootBox, e => Assert.NotNull(e.item));
            // Each rarity chance needs a schematic at the same position in the list, so the two
            // lengths must agree.
            Assert.All(box.schematicsInLootBox, l => Assert.Equal(box.schematicRarityChances.Length, l.listOfSchemats.Count));
        }
        Assert.All(catalogue.Offers(LootType.Gold), o => Assert.True(o.PriceInGems > 0));
        Assert.All(catalogue.Offers(LootType.Gems), o => Assert.NotEmpty(o.productId));
    }

    [Fact]
    public void UnknownPieces_AndWrongSchematics_FailNamingTheBox()
    {
        var data = new ShopCatalogueData
        {
            lootBoxes = [new LootBoxContent
            {
                // The box breaks three rules at once: item 9 does not exist, schematic 1 is a
                // material, and two rarity chances meet only one list of schematics.
                lootBoxType = LootBoxType.Rare,
                minAmountOfMaterial = 1,
                schematicRarityChances = [50, 50],
                itemsInLootBox = [new LootItemWithChanceAndQuantity { itemId = 9, chanceToGet = 10 }],
                schematics = [new SchematicListData { schematicIds = [1, 2] }],
            }],
        };

        var error = Assert.ThrowsAny<Exception>(() => ShopCatalogue.Build(data, "shop.json", pieces));

        // The three complaints are looked for in one message, so Build has to gather the problems
        // instead of stopping at the first.
        Assert.Contains("lootBoxes[Rare]: itemsInLootBox: no piece 9", error.Message);
        Assert.Contains("schematics: 1 is not a schematic", error.Message);
        Assert.Contains("a list needs a schematic for every rarity chance", error.Message);
    }

    [Theory]
    [InlineData(LootType.Gold, IAPTier.Tier_2, 45)]
    [InlineData(LootType.Gold, IAPTier.Tier_6, 0)]
    [InlineData(LootType.Lootbox, IAPTier.Tier_1, 120)]
    [InlineData(LootType.Gems, IAPTier.Tier_1, 0)]
    public void PriceInGems_ComesFromTheTierOrTheBox(LootType lootType, IAPTier tier, int price)
    {
        // Tier_2 takes the second gold price, 45. Tier_6 lies past the two prices, where GoldTier
        // gives -1 but the offer reports 0. A box ignores its tier and costs 120 as a rare one,
        // and gems have no price in gems.
        var prices = new Hollowtown.Game.Shop.Payments.PricesContainer { rareLootboxPrice = 120, goldTiers = [20, 45] };
        var offer = new IAPOfferData { id = "x", lootType = lootType, IAPTierList = tier, lootBoxType = LootBoxType.Rare, priceContainer = prices };

        Assert.Equal(price, offer.PriceInGems);
        Assert.Equal(-1, prices.GoldTier(6));
    }
}
