/*
 * Keeps the player's pieces in memory as one list reference per copy owned, and turns them back
 * into a flat run of ids when saving. Loading happens on enable and again whenever the PlayerSave
 * instance changes, and it replaces the whole content. TryAddItem checks the capacity first, while
 * AddItemIgnoringCapacity does not; a piece that gets in by either is inserted, saved and then
 * announced through OnItemCountChanged. Removing a piece saves and announces in the same order.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Items;

/// <summary>
/// The player's crafting pieces, one entry per piece, ordered by rarity then name. Filled from the progress record
/// whenever a record becomes current and written back after every change; materials count against the slots.
/// </summary>
public sealed class BackpackController : SceneSingleton<BackpackController>
{
    public ItemPieceList itemList = new();
    public int slots = 50;
    private readonly List<ItemPieceData> items = [];
    // counts of stored ids the catalogue does not know (yet): kept so a save never erases them
    private readonly Dictionary<int, int> unknownPieces = [];
    private int currentCapacity;

    public event Action? OnItemCountChanged;

    /// <summary>Raised with a piece that a within-capacity addition refused, so the player can be told.</summary>
    public event Action<ItemPieceData>? OnBackpackFullEvent;

    public int Slots => slots;

    public IReadOnlyList<ItemPieceData> Items => items;

    /// <summary>
    /// Holds the result of the last CalculateSlots call, so call that first when the list may have
    /// changed.
    /// </summary>
    public int CurrentCapacity => currentCapacity;

    protected override bool DontDestroySingletonOnLoad => true;

    protected override void OnEnable()
    {
        if (PlayerSave.HasInstance)
            LoadBackpackData();
        PlayerSave.OnInstanceChangedEvent += LoadBackpackData;
    }

    protected override void OnDisable() => PlayerSave.OnInstanceChangedEvent -= LoadBackpackData;

    /// <summary>
    /// Adds up the numeric value of each piece's type, which serves as its size in slots. Counts
    /// kept in unknownPieces take no slots.
    /// </summary>
    public int CalculateSlots()
    {
        var used = 0;
        foreach (var item in items)
            used += (int)item.itemType;
        currentCapacity = used;
        return used;
    }

    /// <summary>
    /// A piece that exactly fills the backpack still fits: with 50 slots and 49 used, a piece of
    /// size 1 gives 50 and is accepted, while with 50 used it gives 51 and is refused.
    /// </summary>
    public bool IsBackpackFull(ItemPieceData piece) => CalculateSlots() + (int)piece.itemType > slots;

    public void AddItem(ItemPieceData itemData) => TryAddItem(itemData);

    /// <summary>Adds the piece when it fits; otherwise tells <see cref="OnBackpackFullEvent"/> and keeps nothing.</summary>
    public bool TryAddItem(ItemPieceData itemData)
    {
        if (IsBackpackFull(itemData))
        {
            OnBackpackFullEvent?.Invoke(itemData);
            return false;
        }
        AddItemIgnoringCapacity(itemData);
        return true;
    }

    public void AddItemIgnoringCapacity(ItemPieceData itemDataToAdd)
    {
        AddItemWithSort(itemDataToAdd);
        SaveBackpack();
        OnItemCountChanged?.Invoke();
    }

    public void AddItemWithSort(ItemPieceData piece)
    {
        // Finds the first entry that is less rare or, at equal rarity, later by name. With
        // rarities 3, 1, 1 a piece of rarity 2 goes to index 1. An equal name does not match, so a
        // further copy lands behind the ones already there.
        var index = items.FindIndex(e => e.rarity < piece.rarity
            || (e.rarity == piece.rarity && string.Compare(e.itemName, piece.itemName, StringComparison.CurrentCulture) > 0));
        items.Insert(index < 0 ? items.Count : index, piece);
    }

    public void RemoveItem(int id)
    {
        var index = items.FindIndex(e => e.id == id);
        if (index < 0)
        {
            Log.Error("Can't find and remove item with id " + id);
            return;
        }
        items.RemoveAt(index);
        SaveBackpack();
        OnItemCountChanged?.Invoke();
    }

    public void RemoveItems(int id, int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            // Counts again before each removal, because RemoveItem takes one copy at a time:
            // asking for 3 with 2 held removes both and logs one error. Each removal saves and
            // raises the event by itself.
            if (GetAmountOfItem(id) >= 1)
                RemoveItem(id);
            else
                Log.Error("There is no more item with id " + id);
        }
    }

    public int GetAmountOfItem(int id) => items.Count(e => e.id == id);

    public ItemPieceData? GetItemById(int id) => items.Find(e => e.id == id);

    /// <summary>
    /// Looks only among the held pieces, so a piece the player does not own gives -1 and an error.
    /// </summary>
    public int GetItemValue(int id)
    {
        if (GetItemById(id) is { } piece)
            return piece.Value;
        Log.Error("Can't get item value");
        return -1;
    }

    public List<ItemPieceData> GetItemsByType(ItemPieceData.ItemType type) => items.FindAll(e => e.itemType == type);

    public List<ItemPieceData> GetMaterialsToDisplay() => GetItemsByType(ItemPieceData.ItemType.Material);

    public static bool IsCraftingMaterial(ItemPieceData piece) => piece.itemType == ItemPieceData.ItemType.Material;

    /// <summary>
    /// Empties only the memory and neither saves nor raises an event, so the stored counts are
    /// still there for LoadBackpackData to read.
    /// </summary>
    public void ClearBackpack()
    {
        items.Clear();
        unknownPieces.Clear();
    }

    public void LoadBackpackData()
    {
        if (!PlayerSave.HasInstance)
            return;
        ClearBackpack();
        foreach (var (id, count) in PlayerSave.Instance!.InventorySave.MaterialsCountById)
        {
            if (count < 1)
                continue;
            if (itemList.GetItemById(id) is not { } piece)
            {
                unknownPieces[id] = count;
                continue;
            }
            for (var i = 0; i < count; i++)
                items.Add(piece);
        }
    }

    private void SaveBackpack()
    {
        if (!PlayerSave.HasInstance)
            return;
        // Writes each id once per copy, so an unknown id 7 with count 3 goes out as 7, 7, 7 behind
        // the known pieces.
        PlayerSaveController.SaveBackpack(items.Select(e => e.id)
            .Concat(unknownPieces.SelectMany(p => Enumerable.Repeat(p.Key, p.Value))));
    }
}
