using System.Text.Json.Serialization;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>One piece a box may hold: its chance in percent (also its weight in the fill) and a count range.</summary>
public sealed class LootItemWithChanceAndQuantity
{
    /// <summary>The piece's id in the piece catalogue; resolved into <see cref="item"/> on load.</summary>
    public required int itemId;
    public float chanceToGet;
    public int amountMin;
    public int amountMax;

    [JsonIgnore]
    public ItemPieceData? item;

    [JsonIgnore]
    public ItemPieceData? Item => item;

    [JsonIgnore]
    public float ChanceToGet { get => chanceToGet; set => chanceToGet = value; }

    [JsonIgnore]
    public int AmountMin { get => amountMin; set => amountMin = value; }

    [JsonIgnore]
    public int AmountMax { get => amountMax; set => amountMax = value; }
}
