using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>The menu's loadout overview: its slots follow the progress record and open the shop where they point.</summary>
public sealed class InventoryViewController : Component, IInventoryViewSetupItem
{
    public List<InventoryViewItem> items = [];
    public IShopOpener? mainMenuManager;

    public RenderItemIcon? RenderItemIconCall { get; set; }

    public void ChangeViewToShop(MenuViewDescriptor view, int category, int itemId) => mainMenuManager?.OpenShop(view, category, itemId);

    protected override void Start()
    {
        PlayerSave.OnInstanceChangedEvent += SetUpItems;
        SetUpItems();
    }

    protected override void OnDestroy() => PlayerSave.OnInstanceChangedEvent -= SetUpItems;

    // the slots follow one record; a record that arrives or replaces the first sets them up again
    private void SetUpItems()
    {
        if (!PlayerSave.HasInstance)
            return;
        foreach (var item in items)
            item.Setup(this);
    }
}
