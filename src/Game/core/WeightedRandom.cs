namespace Hollowtown.Game.Core;

/// <summary>Draws an index with a chance proportional to its weight.</summary>
public sealed class WeightedRandom
{
    public readonly List<int> weights;
    public readonly int weightTotal;
    private readonly Random random;

    // The list is the caller's: later changes move the draw, but the total stays the one of construction.
    public WeightedRandom(List<int> weights, Random? random = null)
    {
        this.weights = weights;
        weightTotal = weights.Sum();
        this.random = random ?? Random.Shared;
    }

    /// <summary>An index into the weights, or -1 when the total is below 1 or the list ends before the draw.</summary>
    public int GetRandom()
    {
        if (weightTotal < 1)
            return -1;
        var draw = random.Next(weightTotal);
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum > draw)
                return i;
        }
        return -1;
    }
}
