/*
 * Drives several clients through one ServiceHarness and checks the state and events each of them
 * ends up with: rooms, properties, the master role, view ids, rejoining, friends, level loading
 * and region pings. The tests are theories over TestTransports.Kinds, so the same steps run for
 * each transport kind. A step sends a request, PumpUntil then runs until the result shows in a
 * client's Events, Pool or room copy, and only after that do the asserts read it. Actor numbers
 * follow the order of entry into a room, which is why checks can name actors 1, 2 and 3 directly.
 */
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Realtime.Protocol;
using Hollowtown.Services.Tests.Net;

namespace Hollowtown.Services.Tests.Realtime;

public sealed class RealtimeRoomTests
{
    /// <summary>
    /// SECRET is left out of the lobby keys, so one room shows both cases: the lobby list may carry
    /// LVL and MAP alone, while a client inside the room reads all three.
    /// </summary>
    private static RoomOptions MapRoom(byte maxPlayers = 8, int playerTtl = 0) => new()
    {
        MaxPlayers = maxPlayers,
        PlayerTtl = playerTtl,
        CustomRoomProperties = { ["LVL"] = 5, ["MAP"] = 2, ["SECRET"] = "x" },
        CustomRoomPropertiesForLobby = ["LVL", "MAP"],
    };

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Rooms_AreCreatedListedAndJoined(string kind)
    {
        using var net = new ServiceHarness(kind);
        var lobby = net.AddClient("ann");
        Assert.True(lobby.Client.JoinLobby());
        net.PumpUntil(() => lobby.Client.InLobby);
        Assert.Equal("test", lobby.Client.CurrentRegion);

        // The watcher is in the lobby before the room exists, so the listing has to reach it as an
        // update and not as part of joining the lobby.
        var host = net.AddInRoom("bob", "Room1", MapRoom());
        Assert.True(host.Events.Has("created") && host.Client.IsMasterClient);
        net.PumpUntil(() => lobby.Events.LastRoomList.Count == 1);
        var listed = lobby.Events.LastRoomList[0];
        Assert.Equal(("Room1", 1, (byte)8), (listed.Name, listed.PlayerCount, listed.MaxPlayers));
        // The whole table is compared, so a leaked SECRET key would fail here.
        Assert.Equal(new Dictionary<string, object?> { ["LVL"] = 5, ["MAP"] = 2 }, listed.CustomProperties);

        Assert.True(lobby.Client.JoinRoom("Room1"));
        // The joiner's own state and the host's event come over different connections, so either
        // may be the later one and both are waited for.
        net.PumpUntil(() => lobby.Client.InRoom && host.Events.Has("entered:2"));
        Assert.Equal(2, lobby.Actor);
        Assert.Equal(1, lobby.Client.CurrentRoom!.MasterClientId);
        Assert.Equal("x", lobby.Client.CurrentRoom.CustomProperties["SECRET"]);
        // Names are sorted because the order of Players is not what is under test.
        Assert.Equal(["ann", "bob"], host.Client.CurrentRoom!.Players.Values.Select(p => p.NickName).Order());
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void ANameGivenAfterSignIn_IsTheNameTheRoomSees(string kind)
    {
        using var net = new ServiceHarness(kind);
        var guest = net.AddClient("uid-17");
        // The client has signed in as uid-17 by now, so the new name must travel with the join
        // request for the host to see it.
        guest.Client.NickName = "Guest4711";
        var host = net.AddInRoom("bob", "Room1", MapRoom());

        Assert.True(guest.Client.JoinRoom("Room1"));
        net.PumpUntil(() => guest.Client.InRoom && host.Events.Has("entered:2"));
        // Order() compares by culture, which puts bob before Guest4711; an ordinal sort would put
        // the capital G first and need the expected list turned round.
        Assert.Equal(["bob", "Guest4711"], host.Client.CurrentRoom!.Players.Values.Select(p => p.NickName).Order());
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void RoomRefusals_AreReportedAsFailures(string kind)
    {
        using var net = new ServiceHarness(kind);
        // The first entry creates the room with two seats and the second takes the last one, so
        // the next join finds it full.
        net.AddInRoom("ann", "Small", MapRoom(maxPlayers: 2));
        net.AddInRoom("bob", "Small");
        var late = net.AddClient("cid");

        // Each refusal is awaited before the next request goes out, and each must carry its own
        // error: a full room, an unknown name, a name already in use.
        late.Client.JoinRoom("Small");
        net.PumpUntil(() => late.Events.Has("join-failed:Full"));
        late.Client.JoinRoom("Nowhere");
        net.PumpUntil(() => late.Events.Has("join-failed:NotFound"));
        late.Client.CreateRoom("Small");
        net.PumpUntil(() => late.Events.Has("create-failed:NameTaken"));
        // Three refusals in a row must leave the connection usable. The empty room name is turned
        // down at the call itself, with false instead of an event.
        Assert.True(late.Client.IsConnectedAndReady);
        Assert.False(late.Client.RejoinRoom(""));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Properties_MergeAndNotifyTheOthers(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R", MapRoom());
        var bob = net.AddInRoom("bob", "R");

        var me = bob.Client.LocalPlayer!;
        Assert.True(me.SetCustomProperties(new Dictionary<string, object?> { ["LVL"] = 3, ["INM"] = false, ["AD"] = true }));
        // The second call merges into the first: INM is overwritten, a null value removes AD, and
        // LVL stays at 3 because it is not mentioned. That leaves LVL 3 and INM true.
        Assert.True(me.SetCustomProperties(new Dictionary<string, object?> { ["INM"] = true, ["AD"] = null }));
        // The caller's own copy already holds the new value here, before the network has been
        // pumped.
        Assert.Equal(true, me.CustomProperties["INM"]);
        // Each call gives one notification, so two must arrive from actor 2 before the merged
        // table is read.
        net.PumpUntil(() => ann.Events.PropertyUpdates.Count(u => u.Actor == 2) == 2);
        var seen = ann.Client.CurrentRoom!.GetPlayer(2)!.CustomProperties;
        Assert.Equal(new Dictionary<string, object?> { ["LVL"] = 3, ["INM"] = true }, seen);
        // The notification names just the keys of that call, including the removed AD, so a
        // listener can tell that a key went away.
        Assert.Equal(["INM", "AD"], ann.Events.PropertyUpdates[^1].Changes.Keys);

        // Actor 1 is ann, and a client cannot write another player's table: the call returns
        // false.
        Assert.False(bob.Client.CurrentRoom!.GetPlayer(1)!.SetCustomProperties(new Dictionary<string, object?> { ["LVL"] = 99 }));

        Assert.True(ann.Client.CurrentRoom.SetCustomProperties(new Dictionary<string, object?> { ["LVL"] = 4 }));
        // RecordingCallbacks notes changes to the room's own table under actor 0.
        net.PumpUntil(() => bob.Events.PropertyUpdates.Any(u => u.Actor == 0));
        Assert.Equal(4, bob.Client.CurrentRoom.CustomProperties["LVL"]);
        // MAP was set when the room was created and must survive an update that names only LVL.
        Assert.Equal(2, bob.Client.CurrentRoom.CustomProperties["MAP"]);

        // A player who enters after the changes gets the merged tables on entry. The value 3 is
        // bob's own LVL, separate from the room's LVL of 4.
        var late = net.AddInRoom("cid", "R");
        Assert.Equal(3, late.Client.CurrentRoom!.GetPlayer(2)!.CustomProperties["LVL"]);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Master_PassesOnWhenTheMasterLeavesAndOnRequest(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R");
        var bob = net.AddInRoom("bob", "R");
        var cid = net.AddInRoom("cid", "R");

        // The first to enter, ann, is master and may hand the role to actor 3. The wait covers all
        // three room copies, as each client learns of it separately.
        Assert.True(ann.Client.SetMasterClient(ann.Client.CurrentRoom!.GetPlayer(3)!));
        net.PumpUntil(() => new[] { ann, bob, cid }.All(c => c.Client.CurrentRoom!.MasterClientId == 3));
        Assert.True(ann.Events.Has("master:3") && cid.Events.Has("master:3"));

        cid.Client.LeaveRoom();
        // With actors 1 and 2 left, the role goes to 1.
        net.PumpUntil(() => cid.Events.Has("left") && ann.Client.CurrentRoom!.MasterClientId == 1 && bob.Client.CurrentRoom!.MasterClientId == 1);
        Assert.True(bob.Events.Has("gone:3") && ann.Client.IsMasterClient);
        Assert.Equal(2, ann.Client.CurrentRoom!.PlayerCount);

        // Leaving as inactive gives up the master role as well, so bob gets it.
        ann.Client.LeaveRoom(becomeInactive: true);
        net.PumpUntil(() => bob.Client.IsMasterClient);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void ViewIds_OfDestroyedObjectsServeAgain_AfterTheRangeIsGoneThrough(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R", MapRoom());
        var bob = net.AddInRoom("bob", "R");
        // This object lives through the whole loop, so its id must be skipped each time ids are
        // handed out again.
        var kept = bob.Client.Instantiate("Player", default, default)!;
        NetworkView? last = null;
        // The loop makes 200 more objects than one actor has ids for, so it can finish only if ids
        // of destroyed objects come back into use.
        for (var i = 0; i < RealtimeLimits.ViewIdsPerActor + 200; i++)
        {
            last = bob.Client.Instantiate("Player", default, default);
            Assert.NotNull(last);
            Assert.NotEqual(kept.ViewId, last.ViewId);
            // At this point the newest object is not yet destroyed, so ann must see two: the kept
            // one and this one. Moving the clock on a second starts a new message allowance.
            if (i % 100 == 99)
            {
                // within the service's bound on messages a second
                net.PumpUntil(() => ann.Pool.Live.Count == 2);
                net.Time.Advance(TimeSpan.FromSeconds(1));
            }
            // The object of the final round is spared, so that its id can be compared on both
            // sides after the loop.
            if (i < RealtimeLimits.ViewIdsPerActor + 199)
                Assert.True(bob.Client.Destroy(last));
        }

        net.PumpUntil(() => ann.Pool.Live.Count == 2 && ann.Pool.Live.Any(o => o.View!.ViewId == last!.ViewId));
        // Actor 2 owns the ids strictly between twice and three times the limit; with a limit of
        // 1000 that would be 2001 to 2999. Reuse must not stray into another actor's range.
        Assert.InRange(last!.ViewId, 2 * RealtimeLimits.ViewIdsPerActor + 1, 3 * RealtimeLimits.ViewIdsPerActor - 1);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Rejoin_WithinTheTimeToLiveKeepsTheActorAndObjects(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R", MapRoom(playerTtl: 5000));
        var bob = net.AddInRoom("bob", "R");
        var view = bob.Client.Instantiate("Player", default, default)!;
        net.PumpUntil(() => ann.Pool.Live.Count == 1);

        // An inactive leaver keeps the seat for the room's PlayerTtl of 5000 ms, so ann still
        // finds actor 2 in the room, marked inactive.
        bob.Client.LeaveRoom(becomeInactive: true);
        net.PumpUntil(() => ann.Events.Has("inactive:2"));
        Assert.True(ann.Client.CurrentRoom!.GetPlayer(2)!.IsInactive);
        bob.Client.Disconnect();
        net.PumpUntil(() => bob.Client.State == ClientState.Disconnected);

        // Four seconds lie inside the five the seat lasts. The connection was dropped too, so this
        // call must connect again before it can rejoin.
        net.Time.Advance(TimeSpan.FromSeconds(4));
        Assert.True(bob.Client.ReconnectAndRejoin());
        net.PumpUntil(() => bob.Client.InRoom && ann.Events.Has("entered:2") && bob.Pool.Live.Count == 1);
        Assert.Equal(2, bob.Actor);
        Assert.True(bob.Pool.Live[0].View!.IsMine);
        Assert.Equal(view.ViewId, bob.Pool.Live[0].View!.ViewId);

        bob.Client.LeaveRoom(becomeInactive: true);
        // The first inactive:2 line is still in the list, so the second leave is recognised by the
        // count.
        net.PumpUntil(() => ann.Events.Events.Count(e => e == "inactive:2") == 2);
        // Six seconds exceed the five: the seat and its objects go. The room itself still exists
        // because ann is in it, so NotFound below is about the lost seat.
        net.Time.Advance(TimeSpan.FromSeconds(6));
        net.PumpUntil(() => ann.Events.Has("gone:2") && ann.Pool.Live.Count == 0);
        Assert.True(bob.Client.RejoinRoom("R"));
        net.PumpUntil(() => bob.Events.Has("join-failed:NotFound"));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void EmptyRooms_CloseAfterTheirTimeToLive(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R", new RoomOptions { EmptyRoomTtl = 5000 });
        ann.Client.LeaveRoom();
        net.PumpUntil(() => ann.Events.Has("left"));
        // One more round after the leave shows that an empty room is not closed at once; it goes
        // only after the clock passes its 5000 ms.
        net.Poll();
        Assert.Equal(1, net.Service.RoomCount);
        net.Time.Advance(TimeSpan.FromSeconds(6));
        net.PumpUntil(() => net.Service.RoomCount == 0);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Friends_AreFoundOnlineAndInTheirRoom(string kind)
    {
        using var net = new ServiceHarness(kind);
        net.AddInRoom("ann", "Fun");
        var bob = net.AddClient("bob");
        Assert.True(bob.Client.FindFriends(["ann", "bob", "zed"]));
        net.PumpUntil(() => bob.Events.LastFriends.Count == 3);
        // Answers come in the order asked. A user who is online but in no room has an empty room
        // name, and an unknown one counts as offline.
        Assert.Equal(
            [new FriendInfo("ann", true, true, "Fun"), new FriendInfo("bob", true, false, ""), new FriendInfo("zed", false, false, "")],
            bob.Events.LastFriends);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void LevelLoading_FollowsTheMasterAndReachesLateJoiners(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R");
        var bob = net.AddInRoom("bob", "R");
        // Only the master may pick the level: bob's call returns false, while ann's reaches bob
        // and also raises ann's own callback.
        Assert.False(bob.Client.LoadLevel("Town"));
        Assert.True(ann.Client.LoadLevel("Town"));
        net.PumpUntil(() => bob.Events.Has("level:Town"));
        var late = net.AddInRoom("cid", "R");
        // No wait is needed: cid entered after the level was announced, so the level must already
        // be known once entry is complete.
        Assert.Equal("Town", late.Client.LoadedLevel);
        Assert.True(ann.Events.Has("level:Town"));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Regions_ArePingedAndTheBestIsChosen(string kind)
    {
        using var net = new ServiceHarness(kind);
        // The client stays unconnected so that its server list can be changed before it picks a
        // region.
        var ann = net.AddClient("ann", connect: false);
        ann.Client.Settings.Servers.Add(new ServerEndpoint("nowhere", TestTransports.Loopback, 1));
        ann.Client.Settings.PingTimeoutMs = 1000;
        // Stays null until the callback has run, so the wait ends with the finished result,
        // unreachable regions included.
        IReadOnlyList<RegionPing>? pings = null;
        Assert.True(ann.Client.PingAllRegions(p => pings = p));
        net.PumpUntil(() => pings is not null);
        Assert.True(pings!.Single(p => p.Region == "test").IsReachable);
        Assert.False(pings!.Single(p => p.Region == "nowhere").IsReachable);

        Assert.True(ann.Client.ConnectUsingSettings());
        net.PumpUntil(() => ann.Client.IsConnectedAndReady);
        Assert.Equal("test", ann.Client.CurrentRegion);
    }
}
