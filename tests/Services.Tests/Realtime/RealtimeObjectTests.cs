/*
 * Exercises networked objects shared by clients in one room: creation, ownership, remote calls,
 * buffering and streamed state. Each client has a test pool that records the live objects, the
 * calls they receive and the stream values they read. A typical test acts through one client,
 * pumps the harness until the others have caught up, then compares the records. Most run once per
 * transport kind, because timing and packet limits may differ between them.
 */
using System.Numerics;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Tests.Net;

namespace Hollowtown.Services.Tests.Realtime;

public sealed class RealtimeObjectTests
{
    /// <summary>
    /// Join order fixes the actor numbers the tests rely on: ann is 1 and master client, bob is 2,
    /// cid is 3. The caller takes ownership of the harness and must dispose it.
    /// </summary>
    private static (ServiceHarness Net, TestClient Ann, TestClient Bob, TestClient Cid) ThreeInRoom(string kind)
    {
        var net = new ServiceHarness(kind);
        return (net, net.AddInRoom("ann", "R"), net.AddInRoom("bob", "R"), net.AddInRoom("cid", "R"));
    }

    /// <summary>
    /// Gives the first arguments of the recorded "Ping" calls in order of arrival, so each test
    /// numbers its calls and compares the sequence. The cast requires that argument to be an int.
    /// </summary>
    private static int[] Pings(TestClient client, int viewId) =>
        client.Pool.ForView(viewId).Receiver.Calls.Where(c => c.Method == "Ping").Select(c => (int)c.Args[0]!).ToArray();

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Objects_AppearEverywhereWithTheirOwnerAndData(string kind)
    {
        var (net, ann, bob, cid) = ThreeInRoom(kind);
        using var _ = net;
        var view = bob.Client.Instantiate("Zombie", new Vector3(1, 2, 3), Quaternion.Identity, 0, [7, "x"])!;
        // Bob is actor 2 and this is his first object, which gives 2001; the same id finds the
        // object on the other clients.
        Assert.Equal(2001, view.ViewId);
        net.PumpUntil(() => ann.Pool.Live.Count == 1 && cid.Pool.Live.Count == 1);
        var copy = ann.Pool.Live[0].View!;
        Assert.Equal(("Zombie", 2, false), (copy.TemplateName, copy.OwnerActorNumber, copy.IsMine));
        Assert.Equal([7, "x"], copy.InstantiationData);
        Assert.True(bob.Pool.Live[0].View!.IsMine);

        // Room objects may be created by the master client alone: bob gets null, while ann gets an
        // object that counts as hers.
        Assert.Null(bob.Client.InstantiateRoomObject("Car", default, default));
        var car = ann.Client.InstantiateRoomObject("Car", default, default)!;
        net.PumpUntil(() => bob.Pool.Live.Count == 2);
        Assert.True(car.IsRoomObject && car.IsMine);

        // Being master client does not let ann destroy an object bob owns. Once bob destroys it,
        // the car is the one object left in each pool.
        Assert.False(ann.Client.Destroy(copy));
        Assert.True(bob.Client.Destroy(view));
        net.PumpUntil(() => ann.Pool.Live.Count == 1 && cid.Pool.Live.Count == 1);
        Assert.Null(ann.Client.GetView(2001));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void RemoteCalls_ReachTheirTargetsWithTheSender(string kind)
    {
        var (net, ann, bob, cid) = ThreeInRoom(kind);
        using var _ = net;
        var id = bob.Client.Instantiate("P", default, default)!.ViewId;
        net.PumpUntil(() => ann.Pool.Live.Count == 1 && cid.Pool.Live.Count == 1);
        var bobsView = bob.Client.GetView(id)!;

        bobsView.Rpc("Ping", RpcTarget.All, 1);
        // RpcTarget.All runs the call on the sender at once, before any pumping, and sends it to
        // the others.
        Assert.Equal([1], Pings(bob, id));
        bobsView.Rpc("Ping", RpcTarget.Others, 2);
        bobsView.Rpc("Ping", RpcTarget.MasterClient, 3);
        bobsView.Rpc("Ping", bob.Client.CurrentRoom!.GetPlayer(3)!, 4);
        // Ann is the master client herself, so this runs locally straight away. That is why 5
        // leads her list, ahead of bob's calls, which still have to travel.
        ann.Client.GetView(id)!.Rpc("Ping", RpcTarget.MasterClient, 5);
        bobsView.Rpc("Ping", RpcTarget.AllViaServer, 6);
        // AllViaServer sends even the sender's own call through the server, so 6 has not reached
        // bob yet.
        Assert.Equal([1], Pings(bob, id));
        // Expected totals: cid gets 1, 2, 4 and 6; ann gets her own 5, then 1, 2, 3 and 6; bob
        // gets 1 and 6.
        net.PumpUntil(() => Pings(cid, id).Length == 4 && Pings(ann, id).Length == 5 && Pings(bob, id).Length == 2);

        Assert.Equal([1, 6], Pings(bob, id));
        Assert.Equal([5, 1, 2, 3, 6], Pings(ann, id));
        Assert.Equal([1, 2, 4, 6], Pings(cid, id));
        Assert.All(cid.Pool.ForView(id).Receiver.Calls, c => Assert.Equal(2, c.Sender));
        Assert.Equal(1, ann.Pool.ForView(id).Receiver.Calls[0].Sender);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void BufferedCalls_ReachLateJoinersUntilTheirObjectGoes(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R");
        var bob = net.AddInRoom("bob", "R");
        var kept = bob.Client.Instantiate("P", default, default)!;
        var dropped = bob.Client.Instantiate("P", default, default)!;
        kept.Rpc("Sync", RpcTarget.OthersBuffered, new[] { 4, 5 });
        kept.Rpc("Ping", RpcTarget.AllBuffered, 9);
        // Not buffered, so it reaches ann, who is present, but must be missing from what a later
        // joiner receives.
        kept.Rpc("Ping", RpcTarget.Others, 10);
        dropped.Rpc("Ping", RpcTarget.AllBuffered, 11);
        net.PumpUntil(() => ann.Pool.Live.Count == 2 && Pings(ann, kept.ViewId).Length == 2);
        // Destroying the object also discards its buffered call, so 11 must not be replayed to
        // anyone who joins afterwards.
        bob.Client.Destroy(dropped);
        net.PumpUntil(() => ann.Pool.Live.Count == 1);

        var late = net.AddInRoom("cid", "R");
        // The late joiner is owed one object and its two buffered calls, "Sync" then "Ping" with
        // 9, in the order they were made.
        net.PumpUntil(() => late.Pool.Live.Count == 1 && late.Pool.Live[0].Receiver.Calls.Count == 2);
        var calls = late.Pool.Live[0].Receiver.Calls;
        Assert.Equal(["Sync", "Ping"], calls.Select(c => c.Method));
        Assert.Equal([4, 5], (int[])calls[0].Args[0]!);
        Assert.Equal([9], Pings(late, kept.ViewId));

        // Bob's remaining object leaves the room with him, and its buffered calls go too, so the
        // next joiner finds nothing.
        bob.Client.LeaveRoom();
        net.PumpUntil(() => late.Pool.Live.Count == 0);
        var later = net.AddInRoom("dan", "R");
        // Absence cannot be waited for, so the harness is given time to deliver anything still
        // under way before the pool is checked.
        net.Settle();
        Assert.Empty(later.Pool.Live);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void RoomObjects_WaitForATemplateTheJoinerHasNotLoaded_AndGetTheirCallsThen(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R");
        var barrel = ann.Client.InstantiateRoomObject("Barrel", default, default)!;
        barrel.Rpc("Ping", RpcTarget.AllBuffered, 3);
        var late = net.AddClient("bob");
        // Must be set before joining, because the room's existing objects arrive with the join and
        // the pool has to refuse this template then.
        late.Pool.Missing.Add("Barrel");
        Assert.True(late.Client.JoinOrCreateRoom("R"));
        net.PumpUntil(() => late.Client.InRoom);
        net.Settle();
        Assert.Empty(late.Pool.Live);

        // Nothing is sent again by ann. Once the pool can supply the template, further pumping
        // creates the waiting object and then delivers its buffered call.
        late.Pool.Missing.Clear();
        net.PumpUntil(() => late.Pool.Live.Count == 1);
        Assert.Equal("Barrel", late.Pool.Live[0].Template);
        Assert.Equal([3], Pings(late, barrel.ViewId));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Streams_ArriveInOrderFromTheOwnerOnly(string kind)
    {
        var (net, ann, bob, cid) = ThreeInRoom(kind);
        using var _ = net;
        var id = bob.Client.Instantiate("P", default, default)!.ViewId;
        net.PumpUntil(() => ann.Pool.Live.Count == 1 && cid.Pool.Live.Count == 1);
        var written = bob.Pool.ForView(id).Observer;
        net.PumpUntil(() => ann.Pool.ForView(id).Observer.Read.Count >= 20 && cid.Pool.ForView(id).Observer.Read.Count >= 20);

        foreach (var reader in new[] { ann, cid })
        {
            var read = reader.Pool.ForView(id).Observer.Read;
            // Each value is compared with its successor and must be smaller. Gaps are allowed, so
            // 3, 4, 7 passes, while a repeat such as 3, 3 fails.
            Assert.True(read.Zip(read.Skip(1)).All(p => p.First < p.Second), "stream went backwards");
            // A reader cannot be ahead of the owner, so the last value read lies below the one the
            // owner will write next.
            Assert.True(read[^1] < written.Next);
        }
        Assert.Empty(written.Read);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void Streams_OfManyViews_AreSplitIntoDatagrams(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R");
        var bob = net.AddInRoom("bob", "R");
        var hit = new DamageRecord(1, Vector3.One);
        // Both ends need the registration with the same code: the sender to write the record, the
        // receiver to rebuild it.
        foreach (var client in new[] { ann, bob })
            client.Client.Types.RegisterType(typeof(DamageRecord), DamageRecord.Code, DamageRecord.Serialize, DamageRecord.Deserialize);
        // Sixty views, each streaming an extra record, make one update too big for a single
        // datagram. The wait ends when every copy has read its extra, so a lost part would keep it
        // from finishing.
        for (var i = 0; i < 60; i++)
            bob.Pool.ForView(bob.Client.Instantiate("P", default, default)!.ViewId).Observer.Extra = hit;
        net.PumpUntil(() => ann.Pool.Live.Count == 60 && ann.Pool.Live.All(o => o.Observer.ReadExtras.Count > 0));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void RecordTypes_RoundTripInCallsAndStreams(string kind)
    {
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R");
        var bob = net.AddInRoom("bob", "R");
        foreach (var client in new[] { ann, bob })
            Assert.True(client.Client.Types.RegisterType(typeof(DamageRecord), DamageRecord.Code, DamageRecord.Serialize, DamageRecord.Deserialize));
        // The code already belongs to DamageRecord on this client, so a second type is refused by
        // a false result, not an exception.
        Assert.False(ann.Client.Types.RegisterType(typeof(string), DamageRecord.Code, DamageRecord.Serialize, DamageRecord.Deserialize));

        var hit = new DamageRecord(25, new Vector3(1, -2, 3.5f));
        // The same record travels by three routes: instantiation data, the observed stream and a
        // call argument. Each must give back an equal value.
        var view = bob.Client.Instantiate("P", default, default, 0, [hit])!;
        bob.Pool.ForView(view.ViewId).Observer.Extra = hit;
        view.Rpc("Hit", RpcTarget.Others, hit);
        net.PumpUntil(() => ann.Pool.Live.Count == 1 && ann.Pool.Live[0].Receiver.Calls.Count == 1
            && ann.Pool.Live[0].Observer.ReadExtras.Count > 0);

        var copy = ann.Pool.Live[0];
        Assert.Equal(hit, copy.View!.InstantiationData[0]);
        Assert.Equal(hit, copy.Receiver.Calls[0].Args[0]);
        Assert.Equal(hit, copy.Observer.ReadExtras[0]);
        // An unregistered argument type throws in the caller at the time of the call.
        Assert.Throws<ArgumentException>(() => view.Rpc("Hit", RpcTarget.Others, new Uri("http://unregistered")));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void ACallSentFromTheSendersOwnHandler_ReachesTheOthersAfterTheCallThatCausedIt(string kind)
    {
        var (net, ann, bob, _) = ThreeInRoom(kind);
        using var __ = net;
        var view = ann.Client.Instantiate("Zombie", default, Quaternion.Identity)!;
        net.PumpUntil(() => bob.Pool.Live.Count == 1);
        // The handler runs while ann's call 1 is still being carried out locally, so call 2 is
        // issued from inside it. Call 1 must nevertheless be sent first, or bob would see 2 before
        // its cause.
        ann.Pool.ForView(view.ViewId).Receiver.Pinged = value =>
        {
            if (value == 1)
                view.Rpc("Ping", RpcTarget.Others, 2);
        };

        view.Rpc("Ping", RpcTarget.All, 1);
        net.PumpUntil(() => Pings(bob, view.ViewId).Length == 2);

        Assert.Equal([1, 2], Pings(bob, view.ViewId));
    }
}
