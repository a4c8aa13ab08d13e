namespace Hollowtown.Game.Items.Inventory;

/// <summary>An item tile of a list: the item it shows and its click.</summary>
public interface IItemTile
{
    int ItemId { get; }

    /// <summary>Raised on a click with the item id.</summary>
    event Action<int>? OnItemPressedEvent;
}
