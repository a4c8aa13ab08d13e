/*
 * Exercises BackpackController on small catalogues: capacity, sorted insertion, removal and
 * loading from the save. Each test calls NewSave first and NewBackpack second, then compares the
 * controller's Items with its events, the logs or the counts in the save. Piece and NewBackpack
 * are the shared builders, and the two static pieces stand for a kind that takes slots and one
 * that does not.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Items;

public sealed class BackpackControllerTests : ProgressWorld
{
    public static readonly ItemPieceData Material = Piece(1, "scrap", DropType.Common, ItemPieceData.ItemType.Material);
    public static readonly ItemPieceData Schematic = Piece(2, "plan", DropType.Rare, ItemPieceData.ItemType.Schematic);

    public static ItemPieceData Piece(int id, string name, DropType rarity, ItemPieceData.ItemType type = ItemPieceData.ItemType.Material) =>
        new() { id = id, itemName = name, rarity = rarity, itemType = type };

    public static BackpackController NewBackpack(params ItemPieceData[] catalogue)
    {
        var root = new GameObject("Backpack");
        // The object stays inactive until itemList is set, so that component code run on
        // activation finds its catalogue.
        root.SetActive(false);
        var backpack = root.AddComponent<BackpackController>();
        backpack.itemList = new ItemPieceList { items = [.. catalogue] };
        root.SetActive(true);
        return backpack;
    }

    [Fact]
    public void Capacity_CountsMaterialsOnly_AndSchematicsFailOverCapacity()
    {
        NewSave();
        var backpack = NewBackpack(Material, Schematic);
        var refused = new List<int>();
        backpack.OnBackpackFullEvent += piece => refused.Add(piece.id);
        // Fifty materials fill the backpack exactly, so the next material is refused and reported
        // by the event.
        for (var i = 0; i < 50; i++)
            backpack.AddItem(Material);

        backpack.AddItem(Material);
        // A schematic takes no slot and still fits at 50 of 50, which gives 50 slots but 51 items.
        backpack.AddItem(Schematic);
        Assert.Equal((50, 51), (backpack.CalculateSlots(), backpack.Items.Count));

        // Bypassing the limit brings the slots to 51. Being over capacity, unlike being exactly
        // full, turns away the schematic too, hence the refused ids 1 and 2.
        backpack.AddItemIgnoringCapacity(Material);
        backpack.AddItem(Schematic);
        Assert.Equal((51, 52), (backpack.CalculateSlots(), backpack.Items.Count));
        Assert.Equal([1, 2], refused);
    }

    [Fact]
    public void Additions_RunByRarityThenName_NewEqualsGoBehind()
    {
        NewSave();
        var backpack = NewBackpack();
        ItemPieceData[] start = [Piece(1, "Z", DropType.Epic), Piece(2, "A", DropType.Rare), Piece(3, "C", DropType.Rare), Piece(4, "A", DropType.Common)];
        // The pieces are listed in the expected order but added backwards, so the result must come
        // from the sorting and not from the order of arrival.
        foreach (var piece in start.Reverse())
            backpack.AddItemWithSort(piece);
        var firstB = Piece(5, "B", DropType.Rare);
        var secondB = Piece(6, "B", DropType.Rare);

        backpack.AddItemWithSort(firstB);
        backpack.AddItemWithSort(secondB);

        // Epic comes before Rare and Rare before Common. Both B pieces land between the Rare A (2)
        // and C (3), and 5 stays ahead of 6 because it came first.
        Assert.Equal([1, 2, 5, 6, 3, 4], backpack.Items.Select(p => p.id));
    }

    [Fact]
    public void RemoveItems_LogsEachMissingPiece_AndSavesOnce()
    {
        var save = NewSave();
        var backpack = NewBackpack(Material);
        backpack.AddItem(Material);
        var changes = 0;
        backpack.OnItemCountChanged += () => changes++;

        // One piece is held and three are asked for: one goes, the other two are logged as errors,
        // and the change event fires once for the whole call.
        backpack.RemoveItems(1, 3);

        Assert.Equal((1, 0), (changes, backpack.Items.Count));
        Assert.Equal(0, save.InventorySave.MaterialsCountById.GetValueOrDefault(1));
        Assert.Equal(2, Logs.Errors.Count(e => e.Contains("There is no more item with id 1")));
        Logs.Expect("There is no more item with id 1");
    }

    [Fact]
    public void Load_SkipsUnknownIds_ButTheirCountsSurviveTheNextSave()
    {
        var save = NewSave();
        save.InventorySave.MaterialsCountById[1] = 2;
        save.InventorySave.MaterialsCountById[99] = 3;
        save.InventorySave.MaterialsCountById[7] = 0;
        var backpack = NewBackpack(Material);
        ExpectError("Couldn't get item with id = 99");

        backpack.AddItem(Material);

        // Two saved pieces of id 1 plus the new one make three; id 99 has no catalogue entry and
        // adds nothing to Items, yet its count of 3 is still in the save.
        Assert.Equal(3, backpack.Items.Count);
        Assert.Equal((3, 3), (save.InventorySave.MaterialsCountById[1], save.InventorySave.MaterialsCountById[99]));
    }
}
