/*
 * Checks how the outfit catalogue completes its defaults and lists a category for the shop.
 * CompleteDefaults fills the gaps with id -1, and the default lookups then read the completed
 * list.
 */
using Hollowtown.Game.Items.Outfits;

namespace Hollowtown.Game.Tests.Items;

public sealed class OutfitsListTests
{
    [Fact]
    public void ACatalogueWithoutDefaults_GetsOneEmptyDefaultPerType_InTypeOrder()
    {
        var list = new OutfitsList { defaultOutfits = [new OutfitTypeWithId(OutfitType.shoes, 4)] };

        list.CompleteDefaults();

        Assert.Equal(Enum.GetValues<OutfitType>(), list.defaultOutfits.Select(d => d.type));
        // Shoes is the fifth of six types, so its 4 moves from first place to fifth.
        Assert.Equal([-1, -1, -1, -1, 4, -1], list.defaultOutfits.Select(d => d.id));
    }

    [Fact]
    public void TheShopList_LeavesOutTheTypesDefault_AndKeepsCatalogueOrder()
    {
        var list = new OutfitsList
        {
            outfits = [new Outfit(5, OutfitType.back), new Outfit(2, OutfitType.head), new Outfit(3, OutfitType.back), new Outfit(9, OutfitType.back)],
            defaultOutfits = [new OutfitTypeWithId(OutfitType.back, 3)],
        };
        list.CompleteDefaults();

        // 3 is left out as the default of its type and 2 as a head outfit; 5 stays before 9.
        Assert.Equal([5, 9], list.GetItemsByCategory((int)OutfitType.back).Select(o => o.GetId()));
        Assert.Equal((3, -1), (list.GetDefaultOutfitId(OutfitType.back), list.GetDefaultOutfitId(OutfitType.onTop)));
        Assert.True(list.IsCategoryEmpty(OutfitType.shoes));
    }

    [Fact]
    public void TheShippedCatalogue_LoadsWithADefaultEntryForEveryType()
    {
        var list = OutfitsList.Load();

        Assert.Equal(6, list.defaultOutfits.Count);
        Assert.NotEmpty(list.GetOutfitsByType(OutfitType.back));
    }
}
