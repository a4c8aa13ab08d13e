/*
 * Checks the real database rules by running reads and writes as different actors against a
 * DatabaseService on a temporary SQLite store. The constructor seeds a small world: alice with a
 * name and a gift, and a friend request to her from carl. A table then tries single operations,
 * while other tests cover updates of several paths, the game's longer sequences and malformed rule
 * files. Seed and Auth turn actor names and JSON text into real writes, and seeds pass through the
 * same rules as everything else.
 */
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service.Database;
using Hollowtown.Services.Backend.Service.Rules;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Services.Tests.Backend.Service;

public sealed class AccessRulesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SqliteStore storage;
    private readonly DatabaseService database;

    public AccessRulesTests()
    {
        storage = new SqliteStore(folder.Path);
        // The clock is fixed at 1000, so no result depends on the time of the run.
        database = new DatabaseService(storage, AccessRules.Load(ContentFiles.Backend("database-rules.json")), () => 1000);
        Seed("alice", "user_names/alice/id", "\"alice\"");
        Seed("alice", "users/alice/username", "\"alice\"");
        // The path reads recipient, then sender: this is carl's request to alice. It is what lets
        // alice write the friendship with carl in the table, while the same write for bob, who has
        // sent none, is refused.
        Seed("carl", "friend_requests/alice/carl", "\"true\"");
        // Written as the operator, because the table shows that a player may not create a gift,
        // not even for herself.
        Seed("op", "gifts/alice/g1", "{\"Title\":\"Hi\",\"CurrencyPremium\":5}");
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted, since an open database file can block
        // the deletion on some systems.
        storage.Dispose();
        folder.Dispose();
    }

    // actor, operation (read, write), path, value written (null removes), allowed
    public static TheoryData<string, string, string, string?, bool> Table => new()
    {
        { "alice", "write", "users/alice/username", "\"al\"", true },
        { "bob", "write", "users/alice/username", "\"bob\"", false },
        { "op", "write", "users/alice/username", "\"x\"", false },
        { "bob", "read", "users/alice", null, true },
        { "anon", "read", "users/alice", null, false },
        { "alice", "write", "user_saves/alice", "{\"saveCount\":3}", true },
        { "alice", "read", "user_saves/alice", null, true },
        { "bob", "read", "user_saves/alice", null, false },
        { "bob", "write", "user_saves/alice/saveCount", "9", false },
        { "alice", "write", "user_saves/alice", "{\"currencyBasic\":{\"value\":60000},\"currencyPremium\":{\"value\":2147483647}}", true },
        { "alice", "write", "user_saves/alice", "{\"currencyBasic\":{\"value\":60001}}", false },
        { "alice", "write", "user_saves/alice", "{\"currencyBasic\":{\"value\":12.5}}", false },
        { "alice", "write", "user_saves/alice", "{\"currencyPremium\":{\"value\":-1}}", false },
        { "alice", "write", "user_saves/alice", "{\"saveVer\":19,\"currencyBasic\":999999,\"currencyPremium\":7}", false },
        { "alice", "write", "user_saves/alice/currencyPremium/value", "-5", false },
        { "op", "read", "user_saves/alice", null, false },
        { "bob", "write", "user_names/bobby/id", "\"bob\"", true },
        { "bob", "write", "user_names/alice/id", "\"bob\"", false },
        { "bob", "write", "user_names/carl/id", "\"alice\"", false },
        { "alice", "write", "user_names/alice", null, true },
        { "alice", "write", "user_names/alice/id", null, true },
        { "bob", "write", "user_names/alice/id", null, false },
        { "alice", "write", "user_names/alice/id", "\"alice2\"", false },
        { "alice", "write", "ranking/alice", "3.5", true },
        { "alice", "write", "ranking/alice", "\"top\"", false },
        { "alice", "write", "ranking/alice", "200", true },
        { "alice", "write", "ranking/alice", "200.5", false },
        { "alice", "write", "ranking/alice", "-1", false },
        { "alice", "write", "ranking/alice", "1e9", false },
        { "bob", "write", "ranking/alice", "99", false },
        { "bob", "read", "ranking", null, true },
        { "anon", "read", "ranking", null, false },
        { "bob", "write", "friend_requests/alice/bob", "\"true\"", true },
        { "bob", "write", "friend_requests/alice/carl", "\"true\"", false },
        { "bob", "write", "friend_requests/alice/carl", null, false },
        { "alice", "write", "friend_requests/alice/carl", null, true },
        { "alice", "read", "friend_requests/alice", null, true },
        { "bob", "read", "friend_requests/alice", null, false },
        { "alice", "write", "friends/alice/carl", "\"true\"", true },
        { "alice", "write", "friends/carl/alice", "\"true\"", true },
        { "alice", "write", "friends/alice/bob", "\"true\"", false },
        { "carl", "write", "friends/carl/alice", "\"true\"", false },
        { "bob", "write", "friends/bob/alice", "\"true\"", false },
        { "op", "write", "gifts/alice/g2", "{\"Title\":\"More\"}", true },
        { "alice", "write", "gifts/alice/g2", "{\"Title\":\"More\"}", false },
        { "bob", "write", "gifts/alice/g2", "{\"Title\":\"More\"}", false },
        { "alice", "write", "gifts/alice/g1", null, true },
        { "alice", "write", "gifts/alice/missing", null, false },
        { "alice", "write", "gifts/alice/g1/CurrencyPremium", "500", false },
        { "bob", "write", "gifts/alice/g1", null, false },
        { "alice", "read", "gifts/alice", null, true },
        { "bob", "read", "gifts/alice", null, false },
        { "alice", "write", "timestamps/alice", "1", true },
        { "bob", "read", "timestamps/alice", null, false },
        { "alice", "write", "", "{}", false },
        { "op", "write", "users", null, false },
        { "alice", "read", "", null, false },
    };

    /// <summary>
    /// xUnit builds a new instance for each row, so a row starts from the constructor's seeds and
    /// not from what another row wrote. Many rows sit on either side of a limit: a ranking of 200
    /// passes and 200.5 fails, a basic currency of 60000 passes while 60001 and 12.5 fail. Others
    /// change only the actor or the path, which pins down who holds the right.
    /// </summary>
    [Theory, MemberData(nameof(Table))]
    public void Allows_Exactly_What_The_Rules_Grant(string actor, string operation, string path, string? value, bool allowed)
    {
        var at = DatabasePath.Parse(path);
        // A null value in a write row becomes a null node, which removes the path. In a read row
        // the value is unused.
        var result = operation == "read"
            ? database.Get(Auth(actor), at, null)
            : database.Write(Auth(actor), [new DatabaseWrite(at, value is null ? null : JsonNode.Parse(value))]);
        // A refused row must give PermissionDenied in particular; another error would fail the
        // test too.
        Assert.Equal(allowed ? null : DatabaseErrorCode.PermissionDenied, result.Error);
    }

    [Fact]
    public void A_Denied_Write_In_An_Update_Leaves_Every_Path_Unchanged()
    {
        // Alice may change her own name but not bob's. The permitted write stands first, so a
        // service that applied writes one by one would leave "new" behind.
        var result = database.Write(Auth("alice"), [
            new DatabaseWrite(DatabasePath.Parse("users/alice/username"), JsonValue.Create("new")),
            new DatabaseWrite(DatabasePath.Parse("users/bob/username"), JsonValue.Create("hijack")),
        ]);

        Assert.Equal(DatabaseErrorCode.PermissionDenied, result.Error);
        // The value must still be the one seeded in the constructor.
        Assert.Equal("alice", database.Get(Auth("alice"), DatabasePath.Parse("users/alice/username"), null).Value!.GetValue<string>());
    }

    [Fact]
    public void Accepting_A_Request_In_One_Update_Writes_The_Friendship_Both_Ways()
    {
        // The update removes the very request that permits the friendship. The friendship writes
        // must therefore still be allowed although the request disappears in the same update, so
        // splitting it with the removal first would be refused.
        var result = database.Write(Auth("alice"), [
            new DatabaseWrite(DatabasePath.Parse("friend_requests/alice/carl"), null),
            new DatabaseWrite(DatabasePath.Parse("friend_req_sended/carl/alice"), null),
            new DatabaseWrite(DatabasePath.Parse("friends/alice/carl"), JsonValue.Create("true")),
            new DatabaseWrite(DatabasePath.Parse("friends/carl/alice"), JsonValue.Create("true")),
        ]);

        Assert.Null(result.Error);
        Assert.NotNull(database.Get(Auth("carl"), DatabasePath.Parse("friends/carl/alice"), null).Value);
        // Carl's was the only request, so with it gone the parent path reads as null and not as an
        // empty object.
        Assert.Null(database.Get(Auth("alice"), DatabasePath.Parse("friend_requests/alice"), null).Value);
    }

    [Fact]
    public void The_Games_Account_Friend_And_Deletion_Steps_Are_All_Allowed()
    {
        // Bob needs no seeds in the other tests, so his name is claimed only here.
        Seed("bob", "user_names/bob/id", "\"bob\"");
        Seed("bob", "users/bob/username", "\"bob\"");
        // rename: claim the new name, point the user at it, release the old one
        Seed("alice", "user_names/ally/id", "\"alice\"");
        Seed("alice", "users/alice/username", "\"ally\"");
        // The old name is released last, when the user already points at the new one; a null value
        // removes it.
        Seed("alice", "user_names/alice/id", null);
        // a request from bob, accepted by alice in one update
        Seed("bob", "friend_requests/alice/bob", "\"true\"");
        // The sender records the request on his own side as well, with the names the other way
        // round: sender first, then recipient.
        Seed("bob", "friend_req_sended/bob/alice", "\"true\"");
        Assert.Null(database.Write(Auth("alice"), [
            new DatabaseWrite(DatabasePath.Parse("friend_requests/alice/bob"), null),
            new DatabaseWrite(DatabasePath.Parse("friend_req_sended/bob/alice"), null),
            new DatabaseWrite(DatabasePath.Parse("friends/alice/bob"), JsonValue.Create("true")),
            new DatabaseWrite(DatabasePath.Parse("friends/bob/alice"), JsonValue.Create("true")),
        ]).Error);
        // carl's request is declined
        Seed("alice", "friend_requests/alice/carl", null);
        // Nothing was seeded at this path, so removing an absent entry has to be allowed here,
        // unlike the missing gift in the table.
        Seed("alice", "friend_req_sended/carl/alice", null);
        Seed("alice", "ranking/alice", "4.25");
        Seed("alice", "user_saves/alice", "{\"saveCount\":1,\"key\":[1,2]}");
        Seed("alice", "timestamps/alice", "{\".sv\":\"timestamp\"}");
        // Claiming a gift is its removal by the owner, which works once: the table refuses the
        // removal of a gift that is not there.
        Seed("alice", "gifts/alice/g1", null);
        // account deletion, in the game's order
        foreach (var path in new[] { "users/alice", "user_names/ally", "user_saves/alice", "friend_requests/alice", "friend_req_sended/alice",
                     "friends/bob/alice", "friends/alice", "ranking/alice", "messages/alice", "timestamps/alice" })
            Seed("alice", path, null);

        // Alice's deletion also took her entry out of bob's list. It was his only friend, so the
        // whole list reads as null.
        Assert.Null(database.Get(Auth("bob"), DatabasePath.Parse("friends/bob"), null).Value);
        // The new name must be free again after the deletion; bob does the reading because alice's
        // data is gone.
        Assert.Null(database.Get(Auth("bob"), DatabasePath.Parse("user_names/ally"), null).Value);
    }

    /// <summary>
    /// The five cases are a variable that the path does not bind, an unknown condition, a
    /// misspelled key, a dot in a path, and a document without "rules". All must be refused on
    /// loading, since a rule dropped in silence would change who has access.
    /// </summary>
    [Theory]
    [InlineData("{\"rules\":[{\"path\":\"a/$x\",\"write\":\"auth == $y\"}]}")]
    [InlineData("{\"rules\":[{\"path\":\"a\",\"write\":\"sometimes\"}]}")]
    [InlineData("{\"rules\":[{\"path\":\"a\",\"wirte\":\"signedIn\"}]}")]
    [InlineData("{\"rules\":[{\"path\":\"a.b\",\"read\":\"signedIn\"}]}")]
    [InlineData("{\"rule\":[]}")]
    public void Malformed_Rules_Fail_Loudly_With_The_Source(string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => AccessRules.Parse(json, "rules.json"));
        // The second argument of Parse names the source and must appear in the message, so that
        // the faulty file can be found.
        Assert.Contains("rules.json", error.Message);
    }

    /// <summary>
    /// Writes through the rules as the given actor and fails the test if refused. A call is
    /// therefore also a check that the actor may take this step, which the test of the game's
    /// sequences relies on. Null JSON removes the path.
    /// </summary>
    private void Seed(string actor, string path, string? json) =>
        Assert.Null(database.Write(Auth(actor), [new DatabaseWrite(DatabasePath.Parse(path), json is null ? null : JsonNode.Parse(json))]).Error);

    /// <summary>
    /// Any name other than "op" and "anon" becomes a signed-in user with that name as uid, which is
    /// why "alice" in a path matches the actor "alice".
    /// </summary>
    private static RuleAuth Auth(string actor) => actor switch
    {
        "op" => RuleAuth.Operator,
        "anon" => RuleAuth.Anonymous,
        _ => RuleAuth.User(actor),
    };
}
