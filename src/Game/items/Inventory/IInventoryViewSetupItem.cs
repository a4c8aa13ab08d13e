using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>Renders an item's icon into the texture, creating the texture when there is none yet.</summary>
public delegate void RenderItemIcon(int itemId, ref Sprite? texture);

/// <summary>What the slots of the inventory overview ask of it.</summary>
public interface IInventoryViewSetupItem
{
    RenderItemIcon? RenderItemIconCall { get; }

    void ChangeViewToShop(MenuViewDescriptor view, int category, int itemId);
}
