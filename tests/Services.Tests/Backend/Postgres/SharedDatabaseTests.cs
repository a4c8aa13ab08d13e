/*
 * Starts two BackendService nodes with separate data folders on one PostgreSQL schema and checks
 * that they act as one database. The tests cover listeners across nodes, writes that outlast their
 * node, and counters and gift claims under simultaneous writes. Some tests go through clients
 * linked in process, others call a node's Database directly. Clients made by Connect are recorded
 * so that Dispose can close them before the nodes.
 */
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Service.Database;
using Hollowtown.Services.Backend.Service.Rules;
using Hollowtown.Services.Backend.Transport;
using Hollowtown.Services.Tests.Backend.Contract;

namespace Hollowtown.Services.Tests.Backend.Postgres;

/// <summary>Two backend nodes on one PostgreSQL database, as two server processes would run them.</summary>
public sealed class SharedDatabaseTests : IPostgresTests, IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Both nodes get this schema's address, so it must exist before they are built and be dropped
    /// only after they are disposed.
    /// </summary>
    private readonly TestDatabase.Schema schema = new();
    private readonly Hollowtown.Services.Backend.Accounts.LocalAccountProvider provider;
    private readonly BackendService first;
    private readonly BackendService second;
    private readonly List<TestClient> clients = [];

    public SharedDatabaseTests()
    {
        provider = new(Path.Combine(folder.Path, "device"));
        first = Node("first");
        second = Node("second");
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        first.Dispose();
        second.Dispose();
        provider.Dispose();
        schema.Dispose();
        folder.Dispose();
    }

    [BackendFact]
    public async Task Listeners_On_One_Node_See_Writes_Made_On_The_Other()
    {
        var writer = await SignedIn(first);
        var reader = Connect(second);
        await reader.Client.Auth.SignInAnonymouslyAsync();
        var uid = writer.Client.Auth.CurrentUser!.UserId;
        var values = new List<string?>();
        var added = new List<string>();
        reader.Client.Database.GetReference("ranking").Child(uid).ValueChanged += (_, e) => values.Add(e.Snapshot?.GetRawJsonValue());
        reader.Client.Database.GetReference("ranking").ChildAdded += (_, e) => added.Add(e.Snapshot!.Key!);
        // Waits for the first event, which reports no value yet, before writing. Without this the
        // write could come first and the listener might see only 12.5.
        await reader.Until(() => values.Count == 1);

        await writer.Client.Database.GetReference("ranking").Child(uid).SetValueAsync(12.5);

        await reader.Until(() => values.Count == 2 && added.Count == 1);
        // Exactly two events are expected, the empty start and the written value, and a single
        // ChildAdded for the player.
        Assert.Equal([null, "12.5"], values);
        Assert.Equal([uid], added);
    }

    [BackendFact]
    public async Task An_Acknowledged_Write_Outlives_The_Node_That_Took_It()
    {
        var writer = await SignedIn(first);
        var uid = writer.Client.Auth.CurrentUser!.UserId;
        // The number is 2^53 + 1, which a double cannot hold: it would come back as
        // 9007199254740992. The exact text read below shows that no step rounded it.
        await writer.Client.Database.GetReference("user_saves").Child(uid).SetRawJsonValueAsync("{\"saveCount\":9007199254740993}");

        // The client closes before its node. Both are disposed again in Dispose, so their Dispose
        // methods must bear a second call.
        writer.Dispose();
        first.Dispose();

        var read = second.Database.Get(RuleAuth.User(uid), DatabasePath.Parse($"user_saves/{uid}/saveCount"), null);
        Assert.Equal("9007199254740993", read.Value?.ToJsonString());
    }

    [BackendFact]
    public async Task Ranking_Counters_Count_Each_Player_Once_When_Both_Nodes_Write_At_Once()
    {
        var players = Enumerable.Range(0, 24).Select(i => $"player{i:00}").ToList();

        // Even players write through the first node and odd ones through the second, at the same
        // time. Each player's three values are written in order, so 7.5 is the final one.
        await Task.WhenAll(players.Select((uid, i) => Task.Run(() =>
        {
            var node = i % 2 == 0 ? first : second;
            foreach (var value in new[] { 3.5, 9.5, 7.5 })
                Assert.Null(node.Database.Write(RuleAuth.User(uid), [new DatabaseWrite(DatabasePath.Parse($"ranking/{uid}"), JsonValue.Create(value))]).Error);
        })));

        var top = first.Database.Get(RuleAuth.User("reader"), DatabasePath.Parse("ranking_pos/0-26"), null).Value!;
        Assert.Equal(players.Count, top["count"]!.GetValue<long>());
        // A score of 7.5 is counted under 0-8, then 6-8, then 7-7, and all 24 players must end
        // there.
        Assert.Equal(players.Count, top["0-8"]!["6-8"]!["7-7"]!["count"]!.GetValue<long>());
        // The earlier scores 3.5 and 9.5 had counted under 3-5 and 9-17. Those branches must be
        // gone, not left at zero, once the players have moved on.
        Assert.Null(top["0-8"]!["3-5"]);
        Assert.Null(top["9-17"]);
    }

    [BackendFact]
    public async Task A_Gift_Claimed_On_Both_Nodes_At_Once_Is_Granted_Once()
    {
        const string uid = "claimer";
        var gifts = Enumerable.Range(0, 10).Select(i => $"gift{i}").ToList();
        foreach (var gift in gifts)
            Assert.Null(first.Database.Write(RuleAuth.Operator, [new DatabaseWrite(DatabasePath.Parse($"gifts/{uid}/{gift}"), JsonValue.Create(1))]).Error);

        // Ten gifts on two nodes make 20 competing removals. A removal without error yields the
        // gift's name, a refused one yields null.
        var claims = await Task.WhenAll(gifts.SelectMany(gift => new[] { first, second }.Select(node => Task.Run(() =>
            node.Database.Write(RuleAuth.User(uid), [new DatabaseWrite(DatabasePath.Parse($"gifts/{uid}/{gift}"), null)]).Error is null ? gift : null))));

        // Nulls are dropped and the rest sorted, so a gift granted twice would show up twice and a
        // lost one would be missing. Sorting matches the list because the numbers have one digit;
        // gift10 would sort before gift2.
        Assert.Equal(gifts, claims.OfType<string>().Order());
    }

    /// <summary>
    /// The nodes differ in their data folder and share the account provider and the database
    /// address.
    /// </summary>
    private BackendService Node(string name) =>
        new(ServiceSettings.For(Path.Combine(folder.Path, name), provider) with { Database = schema.Address });

    private TestClient Connect(BackendService node)
    {
        var client = new TestClient(settings => new BackendClient(new InProcessBackendLink(node), settings));
        clients.Add(client);
        return client;
    }

    private async Task<TestClient> SignedIn(BackendService node)
    {
        var client = Connect(node);
        await client.Client.Auth.SignInAnonymouslyAsync();
        return client;
    }
}
