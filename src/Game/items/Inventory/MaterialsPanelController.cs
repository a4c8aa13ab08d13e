using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>A selectable list of material tiles, used by the level-up window and the dismantle offer.</summary>
public sealed class MaterialsPanelController : Component
{
    /// <summary>The name of the tile template; the tile carries a <see cref="MaterialDisplayPanel"/>.</summary>
    public string iconPanel = "";
    public Transform? itemsLocation;
    public List<MaterialDisplayPanel> materialDisplays = [];

    /// <summary>Raised with the item id and whether the tile was selected before the click.</summary>
    public event Action<int, bool>? OnItemPanelClick;

    public List<MaterialDisplayPanel> LoadedItems { get; } = [];

    public void ShowItemIcons(IEnumerable<IOnItemDisplayDisplayable> items)
    {
        ClearCurrentlyLoadedItems();
        foreach (var item in items)
            ShowItem(item, 0);
    }

    public void ShowItem(IOnItemDisplayDisplayable item, int count)
    {
        var tile = GameObject.Instantiate(iconPanel, itemsLocation ?? Transform).GetComponent<MaterialDisplayPanel>()
            ?? throw new InvalidOperationException($"MaterialsPanelController: template {iconPanel} has no material tile.");
        tile.Init(item);
        LoadedItems.Add(tile);
        tile.OnButtonPressedEvent += OnMaterialClicked;
        tile.ShowItemStarsBasedOnRarity(item.Rarity);
        materialDisplays.Add(tile);
        if (count > 0)
            tile.SetItemCount(count);
    }

    public void ClearCurrentlyLoadedItems()
    {
        foreach (var tile in LoadedItems)
        {
            if (tile.Alive())
                Destroy(tile.GameObject);
        }
        LoadedItems.Clear();
        materialDisplays.Clear();
    }

    /// <summary>Forgets the tiles destroyed since.</summary>
    public void UpdateLoadedItemList()
    {
        LoadedItems.RemoveAll(t => !t.Alive());
        materialDisplays.RemoveAll(t => !t.Alive());
    }

    /// <summary>Clicks the first unselected tile of that piece.</summary>
    public void SelectMaterial(int id) => materialDisplays.Find(t => t.Alive() && t.itemId == id && !t.Selected)?.ButtonClick();

    public void SetInteractionOnAllButtons(bool interactable)
    {
        foreach (var tile in materialDisplays)
            tile.SetButtonInteraction(interactable);
    }

    public void SetInteractionOnUnselectedButtons(bool interactable)
    {
        foreach (var tile in materialDisplays)
        {
            if (!tile.Selected)
                tile.SetButtonInteraction(interactable);
        }
    }

    public void OnMaterialClicked(int id, bool selected) => OnItemPanelClick?.Invoke(id, selected);
}
