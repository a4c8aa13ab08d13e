using System.Text.Json.Serialization;

namespace Hollowtown.Game.Items;

/// <summary>A crafting piece: a schematic that rank-ups consume, or a material worth weapon experience.</summary>
public sealed class ItemPieceData : IOnItemDisplayDisplayable
{
    /// <summary>The number is also the backpack slots the piece takes.</summary>
    public enum ItemType
    {
        Schematic = 0,
        Material = 1,
    }

    public required int id;
    public string itemName = "";
    public ItemType itemType;
    public DropType rarity;
    public int value;
    /// <summary>Key of the tile icon.</summary>
    public string icon = "";
    /// <summary>The loot settings' rarity entries, shared by every piece of the catalogue.</summary>
    [JsonIgnore]
    public IReadOnlyList<DropExpMultiplier> lootChanceParameters = [];

    [JsonIgnore]
    public ItemType Type => itemType;

    [JsonIgnore]
    public DropType Rarity => rarity;

    int IOnItemDisplayDisplayable.Rarity => (int)rarity;

    /// <summary>The experience the piece is worth: its value times the multiplier of the first entry of its rarity.</summary>
    [JsonIgnore]
    public int Value
    {
        get
        {
            foreach (var drop in lootChanceParameters)
            {
                if (drop.dropType == rarity)
                    return (int)(value * drop.dropExpMultiplier);
            }
            return value;
        }
    }

    public ItemType GetItemType() => itemType;

    public int GetId() => id;

    public string GetName() => itemName;

    public string GetIcon() => icon;
}
