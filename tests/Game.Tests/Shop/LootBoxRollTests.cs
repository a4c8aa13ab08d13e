/*
 * Pins down the arithmetic of loot box rolls by feeding scripted fractions to LootBoxRoll. The
 * values are used in draw order, so each list of fractions mirrors the order in which the roll
 * asks for them. Adding, removing or moving a draw in the roll shifts every later value and
 * changes the results here. Pieces are compared by id and currency by amount.
 */
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Shop;

public sealed class LootBoxRollTests
{
    /// <summary>
    /// Entry copies the id from the piece, so the expected lists of 1 and 2 name these two.
    /// </summary>
    private static readonly ItemPieceData a = Piece(1), b = Piece(2);

    [Fact]
    public void FirstPassAddsNothingToAnEmptyList_TheFillDrawsByWeight()
    {
        var content = new LootBoxContent
        {
            minAmountOfMaterial = 3,
            itemsInLootBox = [Entry(a, 100, 0, 1), Entry(b, 50, 0, 1)],
        };
        // two passing entry rolls, then fill draws at 15, 135 and 75 of a total weight of 150, then the extra schematic roll
        var random = new FakeRandom(0.5, 0.5, 0.1, 0.9, 0.5, 0.99);

        var pieces = new LootBoxRoll(random).RollPieces(content);

        // The weights are 100 for a and 50 for b, so draws below 100 pick a: 15 gives 1, 135 gives
        // 2 and 75 gives 1. The minimum of 3 ends the fill.
        Assert.Equal([1, 2, 1], pieces.Select(p => p.id));
    }

    [Fact]
    public void AnEntryWithoutAMaximum_YieldsOneCopyInTheFirstPass()
    {
        // A maximum of 0 counts as one copy, not as none. The highest roll, 1.0, still passes a
        // chance of 100.
        var content = new LootBoxContent { itemsInLootBox = [Entry(a, 100, 0, 0)] };

        var pieces = new LootBoxRoll(new FakeRandom(1.0)).RollPieces(content);

        Assert.Equal([1], pieces.Select(p => p.id));
    }

    /// <summary>
    /// The chances add up along the list: 50 falls under 60 and picks index 0, 69 falls between 60
    /// and 80 and picks index 1. 89 lies past the total of 80, so no chance matches and index 0 is
    /// used.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(0.7, 1)]
    [InlineData(0.9, 0)]
    public void SchematicRarity_FallsBackToIndexZeroPastTheChances(double rarityFraction, int index)
    {
        var schematics = new List<ItemPieceData> { Piece(10, ItemPieceData.ItemType.Schematic), Piece(11, ItemPieceData.ItemType.Schematic) };
        var content = new LootBoxContent
        {
            guaranteedNumberOfSchemats = 1,
            probabilityOfSchematDrop = 0,
            schematicRarityChances = [60, 20],
            schematicsInLootBox = [new SchematicList { listOfSchemats = schematics, chanceToGet = 100 }],
        };
        // list draw, rarity draw (0.5 -> 50, 0.7 -> 69, 0.9 -> 89), then an extra-schematic roll above 0
        var pieces = new LootBoxRoll(new FakeRandom(0.0, rarityFraction, 0.5)).RollPieces(content);

        Assert.Equal([schematics[index].id], pieces.Select(p => p.id));
    }

    [Fact]
    public void ExtraSchematic_IsDrawnOnARollOfExactlyZero_EvenAtZeroPercent()
    {
        var schematic = Piece(10, ItemPieceData.ItemType.Schematic);
        var content = new LootBoxContent
        {
            probabilityOfSchematDrop = 0,
            schematicRarityChances = [100],
            schematicsInLootBox = [new SchematicList { listOfSchemats = [schematic], chanceToGet = 100 }],
        };

        // The chance comparison includes equality, so a roll of 0 passes a chance of 0. The same
        // fraction of 0.0 then picks the first list and the first rarity.
        var pieces = new LootBoxRoll(new FakeRandom(0.0)).RollPieces(content);

        Assert.Equal([10], pieces.Select(p => p.id));
    }

    /// <summary>
    /// The lower bound is half the maximum and the upper bound is excluded: 1000 gives 500 to 999.
    /// For a maximum of 1, whole-number halving gives 0 and the excluded top leaves nothing else.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.0, 500)]
    [InlineData(1000, 1.0, 999)]
    [InlineData(1, 1.0, 0)]
    public void Currency_FallsBetweenHalfTheMaximumAndBelowIt(int max, double fraction, int expected)
    {
        var content = new LootBoxContent { canDropBasicCurrency = true, basicCurrencyDropChance = 100, basicCurrencyDropMaxAmount = max };

        Assert.Equal(expected, new LootBoxRoll(new FakeRandom(fraction)).RollCurrency(content, CurrencyType.Basic));
    }

    [Fact]
    public void Currency_IsZeroWhenTheBoxCannotDropIt_OrTheChanceFails()
    {
        // The basic roll of 50 misses its chance of 40. Premium has a chance of 100 but its drop
        // is never switched on, so the chance does not matter.
        var content = new LootBoxContent { canDropBasicCurrency = true, basicCurrencyDropChance = 40, basicCurrencyDropMaxAmount = 100, premiumCurrencyDropChance = 100, premiumCurrencyDropMaxAmount = 100 };
        var roll = new LootBoxRoll(new FakeRandom(0.5));

        Assert.Equal((0, 0), (roll.RollCurrency(content, CurrencyType.Basic), roll.RollCurrency(content, CurrencyType.Premium)));
    }

    private static LootItemWithChanceAndQuantity Entry(ItemPieceData piece, float chance, int min, int max) =>
        new() { itemId = piece.id, item = piece, chanceToGet = chance, amountMin = min, amountMax = max };

    private static ItemPieceData Piece(int id, ItemPieceData.ItemType type = ItemPieceData.ItemType.Material) => new() { id = id, itemType = type };
}
