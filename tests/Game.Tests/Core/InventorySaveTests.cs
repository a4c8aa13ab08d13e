/*
 * Checks material counting and the conversion between the lookup table used in play and the list
 * used for saving.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class InventorySaveTests
{
    [Fact]
    public void TryTakeMaterial_TakesDownToZeroAndKeepsTheEntry()
    {
        var inventory = new InventorySave();
        inventory.AddMaterial(7);

        Assert.True(inventory.TryTakeMaterial(7));
        // The count is now 0, and a missing id such as 8 fails the same way; neither attempt may
        // push a count below zero or throw.
        Assert.False(inventory.TryTakeMaterial(7));
        Assert.False(inventory.TryTakeMaterial(8));
        Assert.Equal(0, inventory.MaterialsCountById[7]);
    }

    [Fact]
    public void MaterialsCount_SumsEveryCount()
    {
        var inventory = new InventorySave { MaterialsCountById = new() { [7] = 2, [9] = 3 } };

        Assert.Equal(5, inventory.MaterialsCount());
    }

    [Fact]
    public void ListAndTable_RoundTripInFirstAddedOrder_EmptyIncluded()
    {
        var inventory = new InventorySave { MaterialsCountById = new() { [9] = 1, [4] = 0, [2] = 5 } };
        inventory.OnBeforeSerialize();
        // Emptying the table forces it to be rebuilt from the list. Keys come back as 9, 4, 2, so
        // order is neither sorted nor lost, and the zero count survives.
        inventory.MaterialsCountById = [];
        inventory.OnAfterDeserialize();
        Assert.Equal([9, 4, 2], inventory.MaterialsCountById.Keys);
        Assert.Equal([1, 0, 5], inventory.MaterialsCountById.Values);

        var empty = new InventorySave();
        empty.OnBeforeSerialize();
        Assert.Empty(empty.MaterialList);
        empty.OnAfterDeserialize();
        Assert.Empty(empty.MaterialsCountById);
    }
}
