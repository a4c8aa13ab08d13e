using System.Text.Json.Serialization;

namespace Hollowtown.Game.Items;

/// <summary>A weighted list of schematics in a loot box; entry k is the schematic of rarity k.</summary>
public sealed class SchematicList
{
    public List<ItemPieceData> listOfSchemats = [];
    /// <summary>The list's weight in percent.</summary>
    public float chanceToGet;

    [JsonIgnore]
    public float ChanceToGet
    {
        get => chanceToGet;
        set => chanceToGet = value;
    }
}
