using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Database;

/// <summary>
/// Keeps the ranking counter tree in step with the players' ranking values: when a value changes level, the player
/// moves from his old single-level node to the new one and the counters of the ranges on both paths follow.
/// </summary>
public sealed class RankingTreeKeeper(int topWidth = RankingTreeLayout.DefaultTopWidth)
{
    public const string RankingNode = "ranking";

    private static readonly DatabasePath ranking = DatabasePath.Root.Child(RankingNode);
    private static readonly DatabasePath tree = DatabasePath.Root.Child(RankingTreeLayout.RootNode);

    /// <summary>True when the writes change ranking values, so the tree's counters follow them.</summary>
    public static bool Moves(IReadOnlyList<DatabaseWrite> writes) => writes.Any(write => write.Path.Overlaps(ranking));

    /// <summary>The tree writes that follow a set of writes, judged on the values before and after all of them.</summary>
    public List<DatabaseWrite> Follow(IReadOnlyList<DatabaseWrite> writes, Func<DatabasePath, JsonNode?> before, Func<DatabasePath, JsonNode?> after)
    {
        var derived = new List<DatabaseWrite>();
        if (!Moves(writes))
            return derived;
        var counts = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var uid in TouchedPlayers(writes, before, after))
        {
            var old = Level(before(ranking.Child(uid)));
            var now = Level(after(ranking.Child(uid)));
            if (old is { } oldLevel)
            {
                var oldRanges = Ranges(oldLevel);
                foreach (var range in oldRanges)
                    counts[range] = counts.GetValueOrDefault(range) - 1;
                if (now?.Level != oldLevel.Level)
                    derived.Add(new DatabaseWrite(tree.Child(oldRanges[^1]).Child(uid), null));
            }
            if (now is { } newLevel)
            {
                var newRanges = Ranges(newLevel);
                foreach (var range in newRanges)
                    counts[range] = counts.GetValueOrDefault(range) + 1;
                derived.Add(new DatabaseWrite(tree.Child(newRanges[^1]).Child(uid), JsonValue.Create(newLevel.Value)));
            }
        }
        foreach (var (range, change) in counts.Where(entry => entry.Value != 0))
        {
            var counter = tree.Child(range).Child(RankingTreeLayout.CountNode);
            var total = (JsonRead.TryLong(before(counter), out var stored) ? stored : 0) + change;
            derived.Add(new DatabaseWrite(counter, total > 0 ? JsonValue.Create(total) : null));
        }
        return derived;
    }

    private List<string> Ranges((int Level, double Value) entry) =>
        RankingTreeLayout.Walk(entry.Level, topWidth, RankingTreeLayout.Depths, RankingTreeLayout.Split, RankingTreeLayout.StartBelow).LevelRanges;

    private static IEnumerable<string> TouchedPlayers(IReadOnlyList<DatabaseWrite> writes, Func<DatabasePath, JsonNode?> before, Func<DatabasePath, JsonNode?> after)
    {
        var players = new HashSet<string>(StringComparer.Ordinal);
        foreach (var write in writes.Where(write => write.Path.Overlaps(ranking)))
        {
            if (ranking.IsAncestorOrSelf(write.Path) && write.Path.Segments.Count > 1)
            {
                players.Add(write.Path.Segments[1]);
                continue;
            }
            foreach (var (uid, _) in JsonRead.Children(before(ranking)).Concat(JsonRead.Children(after(ranking))))
                players.Add(uid);
        }
        return players;
    }

    // a value that is no finite, non-negative number is no place in the tree
    private static (int Level, double Value)? Level(JsonNode? node)
    {
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue(out double number)
            || !double.IsFinite(number) || number < 0 || number >= int.MaxValue)
            return null;
        return ((int)Math.Floor(number), number);
    }
}
