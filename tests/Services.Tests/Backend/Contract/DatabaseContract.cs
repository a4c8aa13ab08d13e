/*
 * Checks reads, writes, queries, listeners and limits of the database as a client sees them. Most
 * tests start with SignedInGuest and work on the node Own returns, because a guest may write
 * there. Data that has to come from outside the player, such as gifts, is written by OperatorGift
 * directly on the service. Listener tests wait with Until for the expected events before they
 * assert. The sealed classes at the end repeat all of it for each harness.
 */
using Hollowtown.Services.Tests.Backend.Postgres;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>Database behaviour every way of running the service must show.</summary>
public abstract class DatabaseContract<THarness> : ContractBase<THarness> where THarness : IBackendHarness, new()
{
    [BackendFact]
    public async Task Values_Round_Trip_With_64_Bit_Integers_Exact()
    {
        using var player = await SignedInGuest();
        var save = Own(player, "user_saves");

        // 9007199254740993 is 2^53 + 1, which a double cannot hold: a detour through floating
        // point would return a number ending in 992. The value of big is the smallest long.
        await save.SetRawJsonValueAsync("{\"saveCount\":9007199254740993,\"big\":-9223372036854775808,\"key\":[300,5],\"name\":\"Ann\",\"f\":0.1}");
        await save.Child("max").SetValueAsync(long.MaxValue);

        var read = await save.GetValueAsync();
        Assert.True(read.Child("saveCount").TryGetLong(out var count));
        Assert.Equal(9007199254740993L, count);
        Assert.Equal(long.MinValue, read.Child("big").Value);
        Assert.Equal(long.MaxValue, read.Child("max").Value);
        // A JSON array comes back as a list of boxed longs, so the expected items must be 300L and
        // 5L; boxed ints would not be equal.
        Assert.Equal(new object?[] { 300L, 5L }, Assert.IsType<List<object?>>(read.Child("key").Value));
        Assert.Equal(0.1, read.Child("f").Value);
        Assert.Contains("\"saveCount\":9007199254740993", read.GetRawJsonValue());
        Assert.Contains("\"key\":[300,5]", read.GetRawJsonValue());
    }

    [BackendFact]
    public async Task Missing_Nodes_Read_As_No_Value_And_Removal_Prunes_Parents()
    {
        using var player = await SignedInGuest();
        var save = Own(player, "user_saves");

        Assert.False((await save.GetValueAsync()).Exists);
        // This creates a and the save node on the way to b. Removing b leaves both empty, so
        // neither may exist afterwards.
        await save.Child("a/b").SetValueAsync("x");
        await save.Child("a/b").RemoveValueAsync();

        var read = await save.GetValueAsync();
        Assert.False(read.Exists);
        Assert.Null(read.GetRawJsonValue());
    }

    [BackendFact]
    public async Task Messages_Over_The_Size_Limit_Fail_As_Too_Large()
    {
        using var player = await SignedInGuest();
        var save = Own(player, "user_saves");
        // One chunk is 40,960 characters and fits in a message; two are 81,920 and do not. The
        // limit must lie between these sizes for the test to hold.
        var chunk = new string('x', 40 * 1024);

        await save.Child("a").SetValueAsync(chunk);
        await save.Child("b").SetValueAsync(chunk);
        var write = await Assert.ThrowsAsync<DatabaseException>(() => save.Child("c").SetValueAsync(chunk + chunk));
        // Each child was small enough to write, but reading their parent returns both in one
        // answer, which is too large.
        var read = await Assert.ThrowsAsync<DatabaseException>(() => save.GetValueAsync());

        Assert.Equal(DatabaseErrorCode.TooLarge, write.Code);
        Assert.Equal(DatabaseErrorCode.TooLarge, read.Code);
        // After both failures the connection still works and a single child can be read.
        Assert.Equal(chunk, (await save.Child("a").GetValueAsync()).Value);
    }

    [BackendFact]
    public async Task The_Timestamp_Placeholder_Becomes_The_Service_Time()
    {
        using var player = await SignedInGuest();
        var stamp = Own(player, "timestamps");
        // The service runs in this process or on this machine, so both ends of the range come from
        // the same clock as the stamp.
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        await stamp.SetRawJsonValueAsync(ServerValues.TimestampJson);

        Assert.True((await stamp.GetValueAsync()).TryGetLong(out var ms));
        Assert.InRange(ms, before, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }

    [BackendFact]
    public async Task Update_Writes_All_Children_Or_None()
    {
        using var player = await SignedInGuest();
        var uid = player.Client.Auth.CurrentUser!.UserId;
        var root = player.Client.Database.RootReference;

        // 2.5 has an exact binary form, so the float written here equals the double read back
        // below.
        await root.UpdateChildrenAsync(new Dictionary<string, object?> { [$"users/{uid}/username"] = "ann", [$"ranking/{uid}"] = 2.5f });
        // The first path is the player's own and would be accepted alone. The second belongs to
        // someone else, so the whole update is refused and the name stays "ann".
        var denied = await Assert.ThrowsAsync<DatabaseException>(() => root.UpdateChildrenAsync(
            new Dictionary<string, object?> { [$"users/{uid}/username"] = "bob", ["users/someone/username"] = "x" }));

        Assert.Equal(DatabaseErrorCode.PermissionDenied, denied.Code);
        Assert.Equal("ann", (await root.Child($"users/{uid}/username").GetValueAsync()).Value);
        Assert.Equal(2.5, (await root.Child($"ranking/{uid}").GetValueAsync()).Value);
    }

    [BackendFact]
    public async Task Ranking_Queries_Give_The_Top_And_The_Rows_Around_A_Player()
    {
        using var player = Harness.Connect();
        // Sorted, these are 1, 3, 3, 5, 7, 8, 9. The two 3s make the order depend on the key as
        // well as the value.
        var scores = new[] { 5f, 1f, 9f, 3f, 7f, 3f, 8f };
        var ids = new List<string>();
        foreach (var score in scores)
        {
            // Each sign-in makes this client a new guest, so one connection can fill the ranking
            // with seven players who each write their own score.
            var user = await player.Client.Auth.SignInAnonymouslyAsync();
            ids.Add(user.UserId);
            await player.Client.Database.GetReference($"ranking/{user.UserId}").SetValueAsync(score);
        }
        var ranking = player.Client.Database.GetReference("ranking");
        // Mirrors the order expected of the service: by value, with ties broken by ordinal
        // comparison of keys.
        var expected = ids.Zip(scores).OrderBy(p => p.Second).ThenBy(p => p.First, StringComparer.Ordinal).Select(p => p.First).ToList();

        var top = await ranking.OrderByValue().LimitToLast(3).GetValueAsync();
        // LimitToLast picks the highest three but keeps them in ascending order: 7, 8, 9.
        Assert.Equal(expected[^3..], top.Children.Select(c => c.Key));

        // Index 3 is the player with score 5, in the middle of the seven.
        var me = expected[3];
        Assert.True((await ranking.Child(me).GetValueAsync()).TryGetDouble(out var myValue));
        // Passing the key with the value makes the bound exact even among equal scores. Both
        // ranges include the player: below gives 3, 3, 5 and above gives 5, 7, 8.
        var below = await ranking.OrderByValue().EndAt(myValue, me).LimitToLast(3).GetValueAsync();
        var above = await ranking.OrderByValue().StartAt(myValue, me).LimitToFirst(3).GetValueAsync();
        Assert.Equal(expected[1..4], below.Children.Select(c => c.Key));
        Assert.Equal(expected[3..6], above.Children.Select(c => c.Key));

        var firstTwoByKey = await ranking.OrderByKey().LimitToFirst(2).GetValueAsync();
        Assert.Equal(ids.Order(StringComparer.Ordinal).Take(2), firstTwoByKey.Children.Select(c => c.Key));
    }

    [BackendFact]
    public async Task Child_Listeners_See_Existing_Then_Added_Changed_And_Removed_Children()
    {
        using var player = await SignedInGuest();
        var uid = player.Client.Auth.CurrentUser!.UserId;
        // Written before any listener is attached, so g1 must be reported as added for being there
        // already.
        await OperatorGift(uid, "g1", 5);
        var added = new List<string?>();
        var changed = new List<string?>();
        var removed = new List<string?>();
        var gifts = player.Client.Database.GetReference($"gifts/{uid}");
        // Kept in a variable because the same delegate is needed to unsubscribe later.
        EventHandler<ChildChangedEventArgs> onAdded = (_, e) => added.Add(e.Snapshot?.Key);
        gifts.ChildAdded += onAdded;
        gifts.ChildChanged += (_, e) => changed.Add(e.Snapshot?.Key);
        gifts.ChildRemoved += (_, e) => removed.Add(e.Snapshot?.Key);

        await player.Until(() => added.Count == 1);
        await OperatorGift(uid, "g2", 7);
        await player.Until(() => added.Count == 2);
        // Writing an existing gift again with another amount must be reported as changed and not
        // as a second addition.
        await OperatorGift(uid, "g1", 6);
        await player.Until(() => changed.Count == 1);
        await gifts.Child("g2").RemoveValueAsync();
        await player.Until(() => removed.Count == 1);

        Assert.Equal(["g1", "g2"], added);
        Assert.Equal(["g1"], changed);
        Assert.Equal(["g2"], removed);
        gifts.ChildAdded -= onAdded;
        await OperatorGift(uid, "g3", 1);
        await gifts.Child("g3").RemoveValueAsync();
        // The removal of g3 comes after its addition, so once it has been seen, a listener still
        // attached would have had its event too. Without this wait the count below would prove
        // nothing.
        await player.Until(() => removed.Count == 2);
        Assert.Equal(2, added.Count);
    }

    [BackendFact]
    public async Task A_Listener_On_A_Node_It_May_Not_Read_Gets_An_Error()
    {
        using var player = await SignedInGuest();
        DatabaseError? error = null;
        // Subscribing does not throw; the refusal arrives later as an event that carries a
        // DatabaseError.
        player.Client.Database.GetReference("user_saves/someone-else").ValueChanged += (_, e) => error = e.DatabaseError;

        await player.Until(() => error is not null);

        Assert.Equal(DatabaseErrorCode.PermissionDenied, error!.Code);
    }

    [BackendFact]
    public async Task Data_Survives_A_Restart_Of_The_Service()
    {
        string uid;
        using (var player = await SignedInGuest())
        {
            // Saved outside the using block, because this client is closed before the restart and
            // the reader is a different guest with another id.
            uid = player.Client.Auth.CurrentUser!.UserId;
            await Own(player, "users").Child("username").SetValueAsync("kept");
        }
        Harness.Restart();

        using var reader = await SignedInGuest();
        Assert.Equal("kept", (await reader.Client.Database.GetReference($"users/{uid}/username").GetValueAsync()).Value);
    }

    [BackendTheory]
    [InlineData("a.b")]
    [InlineData("a#b")]
    [InlineData("$a")]
    [InlineData("a[0]")]
    [InlineData("tab\there")]
    public async Task Refused_Keys_Fail_The_Operation_Instead_Of_Changing_The_Path(string key)
    {
        using var player = await SignedInGuest();
        // Building the reference must not throw for a refused key. The error appears when an
        // operation runs, also on a child of that reference.
        var reference = player.Client.Database.GetReference("user_names").Child(key);

        var read = await Assert.ThrowsAsync<DatabaseException>(() => reference.GetValueAsync());
        var write = await Assert.ThrowsAsync<DatabaseException>(() => reference.Child("id").SetValueAsync("x"));

        Assert.Equal(DatabaseErrorCode.InvalidPath, read.Code);
        Assert.Equal(DatabaseErrorCode.InvalidPath, write.Code);
    }

    /// <summary>
    /// Writes with the operator's rights and without a client. The write is finished on return, and
    /// the completed task only lets callers await it. Using the same gift id again replaces the
    /// gift.
    /// </summary>
    protected Task OperatorGift(string uid, string giftId, int gems)
    {
        var result = Harness.Service.Database.Write(Harness.Service.OperatorAuth, [
            new Hollowtown.Services.Backend.Service.Database.DatabaseWrite(
                DatabasePath.Parse($"gifts/{uid}/{giftId}"),
                System.Text.Json.Nodes.JsonNode.Parse($"{{\"Title\":\"Gift\",\"CurrencyPremium\":{gems}}}")),
        ]);
        Assert.Null(result.Error);
        return Task.CompletedTask;
    }
}

public sealed class EmbeddedDatabaseTests : DatabaseContract<EmbeddedHarness>;

public sealed class HostedDatabaseTests : DatabaseContract<HostedHarness>;

public sealed class PostgresDatabaseTests : DatabaseContract<PostgresHarness>;
