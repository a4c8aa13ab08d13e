using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>One slot of the inventory overview; a click asks the overview to open the shop.</summary>
public abstract class InventoryViewItem : Component
{
    public Button? button;

    public Action<MenuViewDescriptor, int, int>? ClickCallback { get; protected set; }

    public abstract void Setup(IInventoryViewSetupItem view);

    public abstract void OnClickedItem();

    protected override void Awake()
    {
        if (button.Alive())
            button.OnClick += OnClickedItem;
    }

    protected override void OnDestroy()
    {
        if (button != null)
            button.OnClick -= OnClickedItem;
    }
}
