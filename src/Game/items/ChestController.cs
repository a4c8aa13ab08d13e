using Hollowtown.Engine;

namespace Hollowtown.Game.Items;

/// <summary>A loot object's content: each time it is enabled it draws one catalogue piece of its rarity.</summary>
public sealed class ChestController : Component
{
    public ItemPieceList itemList = new();
    public DropType rarity;
    private ItemPieceData? currentDrop;
    private readonly List<ItemPieceData> items = [];

    /// <summary>The source of the draws; tests give a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public ItemPieceData? CurrentDrop => currentDrop;

    public string CurrentDropName => currentDrop?.itemName ?? "";

    public DropType Rarity => rarity;

    protected override void OnEnable()
    {
        items.Clear();
        foreach (var piece in itemList.items)
        {
            if (piece.rarity == rarity)
                items.Add(piece);
        }
        currentDrop = items.Count == 0 ? null : items[Random.Next(items.Count)];
    }
}
