/*
 * Checks how a piece's worth follows from its rarity's multiplier, and how the piece list answers
 * a lookup by id when the id is duplicated or unknown.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Tests.Items;

public sealed class ItemPieceListTests : WorldTest
{
    /// <summary>
    /// Rare stands twice to show which entry wins: 10 x 1.25 = 12.5 comes out as 12, while the
    /// second entry would give 90. Epic has no entry, so its value stays 10.
    /// </summary>
    private static readonly DropExpMultiplier[] loot =
    [
        new() { dropType = DropType.Common, dropExpMultiplier = 3f },
        new() { dropType = DropType.Rare, dropExpMultiplier = 1.25f },
        new() { dropType = DropType.Rare, dropExpMultiplier = 9f },
    ];

    [Theory]
    [InlineData(DropType.Rare, 10, 12)]
    [InlineData(DropType.Common, 10, 30)]
    [InlineData(DropType.Epic, 10, 10)]
    [InlineData(DropType.Rare, 0, 0)]
    public void Value_UsesTheFirstEntryOfTheRarity(DropType rarity, int value, int worth)
    {
        var piece = new ItemPieceData { id = 1, rarity = rarity, value = value, lootChanceParameters = loot };
        Assert.Equal(worth, piece.Value);
        Assert.Equal((int)rarity, ((IOnItemDisplayDisplayable)piece).Rarity);
    }

    [Fact]
    public void GetItemById_LogsAnUnknownId()
    {
        var list = new ItemPieceList { items = [new ItemPieceData { id = 4 }, new ItemPieceData { id = 4, value = 2 }] };
        // The second entry with id 4 has value 2, so a value of 0 shows that the first one is
        // returned.
        Assert.Equal(0, list.GetItemById(4)!.value);
        Assert.Null(list.GetItemById(5));
        Assert.True(Logs.Contains(LogLevel.Error, "Couldn't get item with id = 5"));
        Logs.Expect("Couldn't get item with id = 5");
    }
}
