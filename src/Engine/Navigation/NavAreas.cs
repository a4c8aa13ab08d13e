/*
 * Holds a name and a cost per area index in static arrays that the whole navigation code shares.
 * MinimumCost follows the lowest cost through SetCost and Reset, so it can be read without
 * scanning.
 */
namespace Hollowtown.Engine;

/// <summary>The 32 navigation areas by name, with the cost of walking through each.</summary>
internal static class NavAreas
{
    public const int Count = 32;
    public const int Walkable = 0;
    public const int NotWalkable = 1;

    private static readonly string[] names = new string[Count];
    private static readonly float[] costs = new float[Count];

    static NavAreas() => Reset();

    public static float Cost(int area) => costs[area];

    public static float MinimumCost { get; private set; } = 1f;

    public static void SetCost(int area, float cost)
    {
        // Written as a negated comparison so that NaN is rejected too; cost < 1f would let it
        // through.
        if (area is < 0 or >= Count || !(cost >= 1f))
            throw new ArgumentOutOfRangeException(nameof(area), "Areas are 0..31 and cost at least 1.");
        costs[area] = cost;
        // Rescans all areas, because raising the cheapest one can raise the minimum.
        MinimumCost = costs.Min();
    }

    public static void Define(int area, string name)
    {
        if (area is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(area));
        names[area] = name;
    }

    /// <summary>
    /// Gives the lowest matching index, or -1 when no area has the name.
    /// </summary>
    public static int IndexOf(string name) => Array.IndexOf(names, name);

    public static void Reset()
    {
        Array.Fill(names, "");
        Array.Fill(costs, 1f);
        names[Walkable] = "Walkable";
        names[NotWalkable] = "Not Walkable";
        names[2] = "Jump";
        costs[2] = 2f;
        MinimumCost = 1f;
    }
}
