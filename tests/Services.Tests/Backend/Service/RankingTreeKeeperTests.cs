/*
 * Checks that writes to ranking keep the counting tree under ranking_pos in step. The keeper is
 * handed to the database service, so the tests never call it: Rank writes a player's value, and
 * Tree reads back the counters and entries that followed. The tree splits levels into ranges of
 * 27, 9, 3 and 1, and each range holds a count of the players inside it.
 */
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service.Database;
using Hollowtown.Services.Backend.Service.Rules;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Services.Tests.Backend.Service;

public sealed class RankingTreeKeeperTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SqliteStore storage;
    private readonly DatabaseService database;

    public RankingTreeKeeperTests()
    {
        storage = new SqliteStore(folder.Path);
        database = new DatabaseService(storage, AccessRules.Load(ContentFiles.Backend("database-rules.json")), () => 1000, new RankingTreeKeeper());
    }

    public void Dispose()
    {
        storage.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Writes as the ranked player, since the rules refuse a write to someone else's entry. A null
    /// value deletes the entry, and a refused write fails the test here.
    /// </summary>
    private void Rank(string uid, string? value) =>
        Assert.Null(database.Write(RuleAuth.User(uid), [new DatabaseWrite(DatabasePath.Parse("ranking/" + uid), value is null ? null : JsonNode.Parse(value))]).Error);

    /// <summary>
    /// Returns JSON text, so counts compare as strings; a missing node gives null.
    /// </summary>
    private string? Tree(string path) => database.Get(RuleAuth.User("reader"), DatabasePath.Parse("ranking_pos" + path), null).Value?.ToJsonString();

    [Fact]
    public void FirstValue_CountsThePlayerOnEveryDepth_AndListsHimInHisLevel()
    {
        Rank("alice", "7.5");

        // Level 7 of 7.5 falls in 0-26, then 0-8, then 6-8, then 7-7, and the decimals stay only
        // in the player's own entry.
        Assert.Equal(["1", "1", "1", "1"], new[] { "/0-26", "/0-26/0-8", "/0-26/0-8/6-8", "/0-26/0-8/6-8/7-7" }.Select(p => Tree(p + "/count")));
        Assert.Equal("7.5", Tree("/0-26/0-8/6-8/7-7/alice"));
    }

    [Fact]
    public void LevelChange_MovesThePlayer_AndOnlyTheCountersOffTheSharedPathChange()
    {
        Rank("alice", "7.5");
        Rank("bob", "7.9");

        Rank("alice", "8.1");

        // Both levels lie under 6-8, so the three shared ranges stay at 2, while 7-7 drops from 2
        // to 1 and 8-8 rises from 0 to 1.
        Assert.Equal(("2", "2", "2"), (Tree("/0-26/count"), Tree("/0-26/0-8/count"), Tree("/0-26/0-8/6-8/count")));
        Assert.Equal(("1", "1"), (Tree("/0-26/0-8/6-8/7-7/count"), Tree("/0-26/0-8/6-8/8-8/count")));
        Assert.Null(Tree("/0-26/0-8/6-8/7-7/alice"));
        Assert.Equal("8.1", Tree("/0-26/0-8/6-8/8-8/alice"));

        // A change within level 8 must update the stored value without counting alice twice.
        Rank("alice", "8.6");
        Assert.Equal(("1", "8.6"), (Tree("/0-26/0-8/6-8/8-8/count"), Tree("/0-26/0-8/6-8/8-8/alice")));
    }

    [Fact]
    public void RemovedValue_TakesThePlayerOut_AndEmptyCountersGo()
    {
        Rank("alice", "50.37");

        Rank("alice", null);

        // Level 50 lies in this range; the whole branch must be gone, not left with a count of
        // zero.
        Assert.Null(Tree("/27-53"));
    }

    [Fact]
    public void RefusedWrite_ChangesNoCounter()
    {
        var refused = database.Write(RuleAuth.User("bob"), [new DatabaseWrite(DatabasePath.Parse("ranking/alice"), JsonValue.Create(9.0))]);

        Assert.NotNull(refused.Error);
        // Nothing else was written, so the tree must not exist at all.
        Assert.Null(Tree(""));
    }
}
