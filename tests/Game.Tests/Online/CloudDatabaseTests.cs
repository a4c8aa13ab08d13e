/*
 * Checks the game's database gateway against the embedded backend: the hosted save, the user name
 * index, account deletion and the server clock. StartedGateway supplies a gateway with a fresh
 * guest signed in, and Run and Until drive frames while the backend answers. Saving gives no task
 * to wait on, so those tests poll until the written value can be read. Several tests also read the
 * database directly through Client, so that the gateway's own answers are not the only proof.
 */
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Tests.Online;

public sealed class CloudDatabaseTests : BackendWorld
{
    [Fact]
    public void NewUser_HasNoHostedRecord()
    {
        var gateway = StartedGateway();

        Assert.Null(Run(gateway.LoadPlayerSave()));
        // A version of 0 stands for no record at all, so a new user needs no separate check.
        Assert.Equal(0, Run(gateway.GetPlayerSaveVersion("saveCount")));
        Assert.Null(Run(gateway.GetPlayerSaveKeyPart("key")));
    }

    [Fact]
    public void SavedRecord_ReadsBackWholeAndByMember_KeyPartsCutToBytes()
    {
        var gateway = StartedGateway();
        gateway.SavePlayerSave("""{"saveCount":42,"key":[300,5],"lvlAndExp":1.5}""");
        Until(() => Run(gateway.GetPlayerSaveVersion("saveCount")) == 42, "hosted record written");

        // Each number keeps only its low eight bits: 300 - 256 = 44, while 5 is unchanged. The
        // stored text still holds 300, as the next check shows.
        Assert.Equal([44, 5], Run(gateway.GetPlayerSaveKeyPart("key")));
        Assert.Contains("\"key\":[300,5]", Run(gateway.LoadPlayerSave()));
    }

    public static TheoryData<string> SaveReads => new() { "record", "saveCount", "key" };

    [Theory, MemberData(nameof(SaveReads))]
    public void FailedSaveRead_FailsTheTask_InsteadOfGivingNoRecord(string read)
    {
        var gateway = StartedGateway();
        // The link is cut only after the guest has signed in, so it is the read that fails and not
        // the sign-in.
        Link.Online = false;

        Task task = read switch
        {
            "record" => gateway.LoadPlayerSave(),
            "saveCount" => gateway.GetPlayerSaveVersion(read),
            _ => gateway.GetPlayerSaveKeyPart(read),
        };

        // Run rethrows the task's own exception. A null or 0 here would look just like a new user
        // without a record, and a caller could take a lost connection for an empty account.
        Assert.Throws<DatabaseException>(() => Run(task));
        ExpectError(CloudDatabase.ConnectionErrorText);
    }

    /// <summary>
    /// Each case has a character that a database key cannot hold (a point, slash, bracket, hash,
    /// dollar sign or control character) or is empty.
    /// </summary>
    [Theory]
    [InlineData("a.b")]
    [InlineData("x/id")]
    [InlineData("[x]")]
    [InlineData("x#")]
    [InlineData("$x")]
    [InlineData("tab\tname")]
    [InlineData("")]
    public void NameThatCannotBeAKey_NeverReachesTheDatabase(string name)
    {
        var gateway = StartedGateway();

        Assert.False(Run(gateway.UserExists(name)));
        Assert.False(Run(gateway.AddUser(name)));
        Assert.Null(Run(gateway.GetUserId(name)));
        // A slash in a name would split it into two path steps, so "x/id" would land beneath
        // user_names/x. Nothing may exist there.
        Assert.False(Run(Client.Database.GetReference("user_names/x").GetValueAsync()).Exists);
        ExpectError("CloudDatabase:IsPatchCorrect: Database path is not correct! [" + name + "]");
    }

    [Fact]
    public void AddUser_WritesTheIndexAndTheUser_ANameTakenByAnotherIsRefused()
    {
        var gateway = StartedGateway();
        var first = gateway.UserId;

        Assert.True(Run(gateway.AddUser("Walker")));
        Assert.True(Run(gateway.UserExists("Walker")));
        Assert.Equal(first, Run(gateway.GetUserId("Walker")));
        Assert.Equal("Walker", Run(gateway.GetUserName(first)));

        Client.Auth.SignOut();
        // Signing out and in again makes a second guest with another id, who then asks for a name
        // that is already taken.
        gateway.UserId = Run(Client.Auth.SignInAnonymouslyAsync()).UserId;
        Assert.False(Run(gateway.AddUser("Walker")));
        Assert.Equal(first, Run(gateway.GetUserId("Walker")));
        Assert.False(Run(gateway.UserExists("Runner")));
    }

    [Fact]
    public void ChangeUsername_MovesTheIndexAndTheRecordsName_RefusedOrSameNameChangesNothing()
    {
        var gateway = StartedGateway();
        var save = NewSave("Walker");
        Run(gateway.AddUser("Walker"));
        // ChangeUsername starts from the gateway's current name, so it is set here as well as
        // being registered in the database.
        gateway.SetUsername("Walker");

        Assert.False(Run(gateway.ChangeUsername("Walker")));
        Assert.True(Run(gateway.UserExists("Walker")));
        Assert.False(Run(gateway.ChangeUsername("no/slash")));
        ExpectError("IsPatchCorrect");
        // After both refusals the gateway and the local record must still agree on the old name.
        Assert.Equal(("Walker", "Walker"), (gateway.UserName, save.Nickname));

        Assert.True(Run(gateway.ChangeUsername("Runner")));
        Assert.Equal(("Runner", "Runner"), (gateway.UserName, save.Nickname));
        // The old index entry must be gone, or the name would stay taken with nobody using it.
        Assert.False(Run(gateway.UserExists("Walker")));
        Assert.Equal(gateway.UserId, Run(gateway.GetUserId("Runner")));
        Assert.Equal("Runner", Run(gateway.GetUserName(gateway.UserId)));
    }

    [Fact]
    public void DeleteAccount_RemovesTheUsersNodesAndForgetsHim()
    {
        var gateway = StartedGateway();
        // Deletion clears the gateway's user id, so it is kept here for building the paths checked
        // afterwards.
        var uid = gateway.UserId;
        Run(gateway.AddUser("Walker"));
        gateway.SetUsername("Walker");
        gateway.SavePlayerSave("""{"saveCount":1}""");
        gateway.SavePlayerInfoToRanking(3.5f);
        // The save must have arrived before the deletion; otherwise its absence afterwards would
        // prove nothing.
        Until(() => Run(gateway.GetPlayerSaveVersion("saveCount")) == 1, "hosted record written");

        Run(gateway.DeleteAccount());

        Assert.Equal(("", ""), (gateway.UserId, gateway.UserName));
        foreach (var path in new[] { "users/" + uid, "user_names/Walker", "user_saves/" + uid, "ranking/" + uid })
            Assert.False(Run(Client.Database.GetReference(path).GetValueAsync()).Exists, path);
    }

    [Fact]
    public void ServerClock_IsYearOneUntilTaken_ThenRunsOnFromTheServersTime()
    {
        var gateway = StartedGateway();
        Assert.Equal(1, gateway.GetSimulatedServerDateTime().Year);
        // These 50 simulated seconds pass before the time is taken and must not be added to it.
        Tick(50, 1f);

        var before = DateTime.UtcNow;
        Run(gateway.SetServerTime());
        var start = gateway.GetSimulatedServerDateTime();
        Tick(30, 1f);

        Assert.InRange(start, before.AddSeconds(-1), DateTime.UtcNow.AddSeconds(1));
        // Thirty frames of one second each must move the clock by 30 seconds, compared to two
        // decimals. It therefore follows game frames, not the real time the test takes.
        Assert.Equal(30, (gateway.GetSimulatedServerDateTime() - start).TotalSeconds, 2);
        // Taking the time leaves a node under the user's id for a while, and its removal may end
        // after SetServerTime does, so it is waited for.
        Until(() => !Run(Client.Database.GetReference("timestamps/" + gateway.UserId).GetValueAsync()).Exists, "timestamp node deleted");
    }

    [Fact]
    public void WritesWithoutASignedInUser_AreNotSent()
    {
        // Neither started nor signed in, this gateway has no user id to write under, so both
        // writes must end in a warning.
        var gateway = new Engine.GameObject("Database").AddComponent<CloudDatabase>();

        gateway.SavePlayerSave("{}");
        gateway.SavePlayerInfoToRanking(1f);

        Assert.True(Logs.Contains(Engine.LogLevel.Warning, "Cannot send player save to database!"));
        Assert.True(Logs.Contains(Engine.LogLevel.Warning, "Cannot send player ranking info to database!"));
    }
}
