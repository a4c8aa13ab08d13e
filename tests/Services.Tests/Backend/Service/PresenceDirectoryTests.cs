/*
 * Checks how reports from several nodes merge into one answer per player, and when a silent node's
 * players disappear. The directory reads time through a callback over the now field, so a test
 * ages reports by moving that field.
 */
using Hollowtown.Services.Backend.Service.Presence;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Services.Tests.Backend.Service;

public sealed class PresenceDirectoryTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SqliteStore storage;
    private readonly PresenceDirectory presence;
    private DateTimeOffset now = DateTimeOffset.FromUnixTimeSeconds(1_000_000);

    public PresenceDirectoryTests()
    {
        storage = new SqliteStore(folder.Path);
        presence = new PresenceDirectory(storage, () => now);
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted.
        storage.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_Report_Replaces_The_Nodes_Last_And_A_Room_Counts_Before_A_Bare_Sign_In()
    {
        presence.Report("eu-node", "eu", [("ann", ""), ("bob", "bob's room")]);
        presence.Report("us-node", "us", [("ann", "ann's room")]);
        // This report omits bob, which removes him. Ann is now listed by both nodes, and the us
        // entry wins because it names a room, although the eu report is newer.
        presence.Report("eu-node", "eu", [("ann", "")]);

        var found = presence.Find(["ann", "bob", "carl"]);

        Assert.Equal(("us", "ann's room"), found["ann"]);
        Assert.Equal(["ann"], found.Keys);
    }

    [Fact]
    public void A_Node_That_Stops_Reporting_Drops_Out_After_The_Lifetime()
    {
        presence.Report("eu-node", "eu", [("ann", "room")]);
        now += PresenceDirectory.Lifetime - TimeSpan.FromSeconds(1);
        presence.Report("us-node", "us", [("bob", "")]);
        Assert.Equal(["ann", "bob"], presence.Find(["ann", "bob"]).Keys.Order());

        // Ann's report is now one second past the lifetime, while bob's is only two seconds old.
        now += TimeSpan.FromSeconds(2);

        Assert.Equal(["bob"], presence.Find(["ann", "bob"]).Keys);
    }
}
