using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Items;

/// <summary>The catalogue of crafting pieces, with the loot settings' experience multipliers they share.</summary>
public sealed class ItemPieceList
{
    public List<DropExpMultiplier> lootChanceParameters = [];
    public List<ItemPieceData> items = [];

    [JsonIgnore]
    public IReadOnlyList<ItemPieceData> Items => items;

    /// <summary>The first piece with that id, or none (logged).</summary>
    public ItemPieceData? GetItemById(int id)
    {
        foreach (var item in items)
        {
            if (item.id == id)
                return item;
        }
        Log.Error("Couldn't get item with id = {0}", id);
        return null;
    }
}
