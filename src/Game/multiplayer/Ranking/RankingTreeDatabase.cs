using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Game.Multiplayer.Ranking;

/// <summary>
/// The player's place in the global ranking from the counter tree under ranking_pos: ranges of levels split in three,
/// four depths down to single levels, each counting its players. The tree is only read; the backend keeps it.
/// </summary>
public sealed class RankingTreeDatabase : SceneSingleton<RankingTreeDatabase>
{
    public const string NodeRankingPos = RankingTreeLayout.RootNode;
    public const string CountNodeName = RankingTreeLayout.CountNode;
    public const int ChildLimitToPredictPosition = 100;

#pragma warning disable IDE1006 // the tree's shape is known by these names
    private const int treeDepth = RankingTreeLayout.Depths;
    private const int nodeValueCount = RankingTreeLayout.Split;
    private const int levelToStartFrom = RankingTreeLayout.StartBelow;
#pragma warning restore IDE1006

    public int maxLevel = RankingTreeLayout.DefaultTopWidth;

    public DatabaseReference? RootReference { get; private set; }

    /// <summary>The signed-in player's position (1 for the best), or none when he has no ranking value. A failed counter read fails the task.</summary>
    public async Task<long?> GetUserPositionInRanking()
    {
        var database = CloudDatabase.Instance;
        if (!database.Alive() || database.RootReference is null)
            return null;
        var userId = database.UserId;
        RootReference = database.RootReference;
        if (await database.UserValueInRanking(userId) is not { } value)
            return null;
        var (path, above) = RangesAbove((int)MathF.Floor(value), maxLevel);
        var reads = above.Select(range => Count(range)).ToList();
        var playersAbove = await GetLevelAboveUserFromTasks(reads);
        return playersAbove + await CalculateUsersAboveWithTheSameLevel(userId, path, value);
    }

    /// <summary>The path of the player's single level, and every range above him, whose counters are all read at once.</summary>
    public static (string LevelPath, List<string> RangesAbove) RangesAbove(int level, int maxLevel)
    {
        var (ranges, above) = RankingTreeLayout.Walk(level, maxLevel, treeDepth, nodeValueCount, levelToStartFrom);
        return (ranges[^1], above);
    }

    /// <summary>The sum of the counters read, in the order the reads were started; a counter without a value adds nothing.</summary>
    public async Task<long> GetLevelAboveUserFromTasks(List<Task<DataSnapshot>> reads)
    {
        long sum = 0;
        foreach (var read in reads)
            sum += CountOf(await read);
        return sum;
    }

    /// <summary>The player's count within his own level: exact up to the child limit, else the level's whole count.</summary>
    public async Task<long> CalculateUsersAboveWithTheSameLevel(string userId, string levelPath, float rankingValue)
    {
        var counter = await Count(levelPath);
        if (!counter.Exists)
            return 0;
        var count = CountOf(counter);
        if (count > ChildLimitToPredictPosition)
            return count;
        var query = Tree.Child(NodeRankingPos + levelPath).OrderByValue().StartAt(rankingValue, userId);
        var result = await CloudDatabase.Instance!.GetValueFromQuery(query);
        if (result is null || !result.HasChildren)
            return 0;
        // the level's own counter sorts among the players when its number reaches their values; it is no player
        var players = result.Children.Where(child => child.Key != CountNodeName).ToList();
        return players.Count + (players.Any(child => child.Key == userId) ? 0 : 1);
    }

    private Task<DataSnapshot> Count(string path) => Tree.Child(NodeRankingPos + path).Child(CountNodeName).GetValueAsync();

    private static long CountOf(DataSnapshot snapshot)
    {
        if (!snapshot.Exists)
            return 0;
        var text = snapshot.GetRawJsonValue()!.Trim('"');
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            return count;
        Log.Warning("RankingTreeDatabase: a counter that is no whole number was not counted at {0}", snapshot.Reference);
        return 0;
    }

    private DatabaseReference Tree => RootReference ?? throw new InvalidOperationException("The database has not started.");
}
