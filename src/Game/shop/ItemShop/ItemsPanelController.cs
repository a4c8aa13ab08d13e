/*
 * Builds a row of item tiles from a template and passes their presses on. ShowItemIcons clears the
 * old row, makes and initialises one tile per item, and raises OnAllItemsDisplayed at the end. A
 * press travels from the tile through OnItemClicked to OnItemPanelClick, and the highlight moves
 * only when someone calls SetSelectionItemButton. LoadedItems, the selection dictionary and
 * lastSelectedId describe the same row and are reset together.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>A row of item tiles; the shop and other item screens fill it and hear which tile was pressed.</summary>
public class ItemsPanelController : Component
{
    /// <summary>The template of one tile, carrying an <see cref="ItemDisplayPanel"/>.</summary>
    public string IconPanel = "";
    public Transform? ItemsLocation;

    protected readonly Dictionary<int, ButtonSelectionController> buttonsSelections = [];
    protected int lastSelectedId = -1;

    public event Action<int>? OnItemPanelClick;
    public event Action? OnAllItemsDisplayed;

    public List<ItemDisplayPanel> LoadedItems { get; } = [];

    public int LastSelectedId => lastSelectedId;

    public virtual void ShowItemIcons(IEnumerable<IOnItemDisplayDisplayable> items)
    {
        ClearCurrentlyLoadedItems();
        foreach (var item in items)
        {
            var tile = GameObject.Instantiate(IconPanel, ItemsLocation ?? Transform);
            var panel = tile.GetComponent<ItemDisplayPanel>();
            if (panel is null)
                continue;
            panel.Init(item);
            LoadedItems.Add(panel);
            // Keyed by item id: if two items share one, the later tile gets the highlight.
            if (tile.GetComponent<ButtonSelectionController>() is { } selection)
                buttonsSelections[item.GetId()] = selection;
            panel.OnButtonPressedEvent += OnItemClicked;
        }
        // Also raised for an empty sequence, so listeners can rely on it to learn that the row is
        // complete.
        OnAllItemsDisplayed?.Invoke();
    }

    public virtual void UpdateLoadedItemList() => LoadedItems.RemoveAll(tile => !tile.Alive());

    public virtual void ClearCurrentlyLoadedItems()
    {
        // Tiles can be destroyed from elsewhere while still listed, hence the Alive test here and
        // in the other loops.
        foreach (var tile in LoadedItems)
        {
            if (tile.Alive())
                Destroy(tile.GameObject);
        }
        LoadedItems.Clear();
        buttonsSelections.Clear();
        lastSelectedId = -1;
    }

    /// <summary>
    /// Leaves the highlight alone; ShopController, for one, displays the item first and then calls
    /// SetSelectionItemButton.
    /// </summary>
    public virtual void OnItemClicked(int id) => OnItemPanelClick?.Invoke(id);

    public void UpdateDisplay()
    {
        foreach (var tile in LoadedItems)
        {
            if (tile.Alive())
                tile.UpdateDisplay();
        }
    }

    /// <summary>
    /// Gives null when no living tile shows the item.
    /// </summary>
    public ItemDisplayPanel? GetItemDisplayPanel(int itemId) => LoadedItems.FirstOrDefault(t => t.Alive() && t.ItemId == itemId);

    /// <summary>Highlights one tile; an id without a tile only clears the old highlight.</summary>
    public void SetSelectionItemButton(int id)
    {
        // The old highlight goes off before the new one comes on, so selecting the same id twice
        // leaves it highlighted.
        if (lastSelectedId >= 0 && buttonsSelections.TryGetValue(lastSelectedId, out var previous))
            previous.MarkAsActive(false);
        if (buttonsSelections.TryGetValue(id, out var selected))
            selected.MarkAsActive(true);
        lastSelectedId = id;
    }
}
