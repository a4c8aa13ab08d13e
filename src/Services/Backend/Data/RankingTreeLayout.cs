using System.Globalization;

namespace Hollowtown.Services.Backend.Data;

/// <summary>
/// The shape of the ranking counter tree: ranges of whole levels, each split into narrower ranges down to single levels.
/// The game reads the tree along this shape and the service keeps it; both walk it here.
/// </summary>
public static class RankingTreeLayout
{
    public const string RootNode = "ranking_pos";
    public const string CountNode = "count";
    public const int Depths = 4;
    public const int Split = 3;
    public const int StartBelow = 200;
    public const int DefaultTopWidth = 81;

    /// <summary>The name of the range of levels low to high, as its node is named.</summary>
    public static string RangeName(int low, int high) => string.Format(CultureInfo.InvariantCulture, "/{0}-{1}", low, high);

    /// <summary>
    /// The ranges that hold a level, one per depth from the top, and every range above it on each depth (nearest
    /// first on each depth), as paths below the tree's root. The step never falls below one level, so a small top
    /// width still ends.
    /// </summary>
    public static (List<string> LevelRanges, List<string> RangesAbove) Walk(int level, int topWidth, int depths, int split, int startBelow)
    {
        var ranges = new List<string>();
        var above = new List<string>();
        var step = Math.Max(1, topWidth / split);
        var top = step * (startBelow / step);
        var lowerBound = 0;
        var path = "";
        for (var depth = 0; depth < depths; depth++)
        {
            var low = top - step;
            while (low > level && low >= lowerBound)
            {
                above.Add(path + RangeName(low, top - 1));
                top = low;
                low = top - step;
            }
            path += RangeName(low, top - 1);
            ranges.Add(path);
            lowerBound = low;
            step = Math.Max(1, step / split);
        }
        return (ranges, above);
    }
}
