using Hollowtown.Game.Items.Inventory;

namespace Hollowtown.Game.UI.Menu;

/// <summary>The main view of the menu: gives the inventory overview the stage's icon renderer; listeners such as the training tutorial follow its visibility.</summary>
public sealed class MainViewController : PanelControllerBase
{
    public MainMenuManager? mainMenuManager;
    public InventoryViewController? inventoryView;

    protected override void Awake()
    {
        if (inventoryView is not null && mainMenuManager?.ModelController is { } models)
            inventoryView.RenderItemIconCall = models.RenderItemIcon;
    }
}
