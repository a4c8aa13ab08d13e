/*
 * Checks WeightedRandom through repeated draws: fixed seeds make the counts repeatable, and wide
 * ranges stand in for exact shares.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class WeightedRandomTests
{
    private static int[] Draw(WeightedRandom chooser, int times) => Enumerable.Range(0, times).Select(_ => chooser.GetRandom()).ToArray();

    [Fact]
    public void GetRandom_ChoosesByWeight()
    {
        var draws = Draw(new WeightedRandom([1, 1], new Random(7)), 2000);
        Assert.InRange(draws.Count(i => i == 0), 850, 1150);
        Assert.InRange(draws.Count(i => i == 1), 850, 1150);
        // Weights 1 and 3 give index 0 a quarter of 4000 draws, so about 1000 with 120 either way.
        Assert.InRange(Draw(new WeightedRandom([1, 3], new Random(7)), 4000).Count(i => i == 0), 880, 1120);
    }

    [Fact]
    public void GetRandom_NeverChoosesAZeroWeight() =>
        Assert.All(Draw(new WeightedRandom([0, 5, 0], new Random(3)), 200), i => Assert.Equal(1, i));

    [Fact]
    public void GetRandom_WithoutWeightGivesMinusOne()
    {
        Assert.Equal(-1, new WeightedRandom([0, 0]).GetRandom());
        Assert.Equal(-1, new WeightedRandom([]).GetRandom());
    }

    [Fact]
    public void GetRandom_KeepsTheTotalOfConstruction()
    {
        var weights = new List<int> { 1, 1 };
        var chooser = new WeightedRandom(weights, new Random(5));
        weights.RemoveAt(1);

        var draws = Draw(chooser, 200);
        // The total stays 2 after the removal, so a roll in the removed half finds no entry and
        // gives -1, while the other half still gives 0.
        Assert.Contains(-1, draws);
        Assert.Contains(0, draws);
    }
}
