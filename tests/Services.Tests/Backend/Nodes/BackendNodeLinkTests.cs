/*
 * Runs a BackendNodeLink over real UDP against backend hosts in the same process and checks
 * tokens, names, admission by key and the move to another backend. The constructor starts a
 * background thread that polls the hosts, because the link's calls block the test thread while
 * they wait for answers. Backend adds a host to the shared list and returns its port; the list is
 * changed only under pollGate while that thread runs. All hosts share one BackendService, so a
 * session made there is known whichever host answers.
 */
using System.Text.Json.Nodes;
using Hollowtown.Engine.Tests;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Nodes;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Service.Database;
using Hollowtown.Services.Backend.Service.Rules;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;
using Hollowtown.Services.Tests.Backend.Contract;

namespace Hollowtown.Services.Tests.Backend.Nodes;

/// <summary>A realtime node's checks against backend nodes on 127.0.0.1, each behind its own server as a backend process would be.</summary>
public sealed class BackendNodeLinkTests : IDisposable
{
    private const string Key = "a node key of the operator";

    private readonly TempFolder folder = new();
    private readonly LocalAccountProvider provider;
    private readonly BackendService service;
    private readonly UdpTransport transport = new();
    private readonly List<ServiceHost> hosts = [];
    /// <summary>
    /// Guards the hosts list: the pump thread enumerates it, and adding or removing a host during
    /// that loop would make the enumeration throw.
    /// </summary>
    private readonly Lock pollGate = new();
    private readonly Thread pump;
    /// <summary>
    /// Volatile so that the pump thread sees the value set by Dispose on another thread.
    /// </summary>
    private volatile bool stopping;

    public BackendNodeLinkTests()
    {
        provider = new LocalAccountProvider(Path.Combine(folder.Path, "device"));
        service = new BackendService(ServiceSettings.For(Path.Combine(folder.Path, "service"), provider));
        pump = new Thread(() =>
        {
            while (!stopping)
            {
                lock (pollGate)
                {
                    foreach (var host in hosts)
                        host.Poll();
                }
                // Sleeps outside the lock, which gives a test the chance to take the gate and
                // change the list.
                Thread.Sleep(1);
            }
        })
        { IsBackground = true };
        pump.Start();
    }

    public void Dispose()
    {
        // The pump must have ended before the hosts are disposed, since this loop takes no lock
        // and a poll could otherwise reach a disposed host. The service goes after the hosts that
        // use it, and the folder last because the others keep their files in it.
        stopping = true;
        pump.Join();
        foreach (var host in hosts)
            host.Dispose();
        service.Dispose();
        provider.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_Node_With_The_Key_Checks_Sessions_And_Names_At_The_Backend()
    {
        var session = service.Accounts.CreateGuest().Value!;
        Named(session.UserId, "Runner1");
        using var link = new BackendNodeLink(transport, [("127.0.0.1", Backend(Key))], new NodeKey(Key));

        Assert.Equal(TokenStatus.Valid, link.Validate(session.SessionToken, out var uid));
        Assert.Equal(session.UserId, uid);
        Assert.Equal(TokenStatus.Invalid, link.Validate("0123456789abcdef", out var none));
        // A refused token gives an empty uid, not null.
        Assert.Equal("", none);
        Assert.Equal("Runner1", link.NameOf(session.UserId));
        Assert.Equal(session.UserId, link.UserIdOf("Runner1"));
        Assert.Null(link.UserIdOf("Nobody"));
    }

    [Fact]
    public void A_Node_With_Another_Key_Is_Never_Admitted_And_Accepts_No_Token()
    {
        var session = service.Accounts.CreateGuest().Value!;
        // The node's key differs from the one its backend holds, so even a genuine session token
        // must be refused.
        using var link = new BackendNodeLink(transport, [("127.0.0.1", Backend(Key))], new NodeKey("a key the backend does not know"), TimeSpan.FromSeconds(1));

        Assert.Equal(TokenStatus.Invalid, link.Validate(session.SessionToken, out var uid));
        Assert.Equal("", uid);
        Assert.False(link.IsReady);
    }

    [Fact]
    public void When_Its_Backend_Node_Goes_The_Link_Moves_To_The_Next()
    {
        var session = service.Accounts.CreateGuest().Value!;
        var firstPort = Backend(Key);
        // The first host was added before this line, so hosts[0] below is the one on firstPort;
        // the link lists it first as well.
        using var link = new BackendNodeLink(transport, [("127.0.0.1", firstPort), ("127.0.0.1", Backend(Key))], new NodeKey(Key));
        Assert.Equal(TokenStatus.Valid, link.Validate(session.SessionToken, out _));

        // Removal and disposal happen under one lock, so the pump cannot poll the host in between.
        lock (pollGate)
        {
            var first = hosts[0];
            hosts.Remove(first);
            first.Dispose();
        }
        // The action is empty because the pump thread does the polling. Waiting for the loss first
        // ensures that the next check has to go through the second backend.
        Pump.TickUntilReal(() => !link.IsReady, () => { }, "the first backend's loss noticed");

        Assert.Equal(TokenStatus.Valid, link.Validate(session.SessionToken, out var uid));
        Assert.Equal(session.UserId, uid);
    }

    [Fact]
    public void A_Signed_Message_Opens_Only_Unchanged_And_In_Its_Own_Direction()
    {
        var sessionKey = new NodeKey(Key).SessionKey(NodeKey.NewNonce(), NodeKey.NewNonce());
        var sealedMessage = NodeKey.Seal(sessionKey, NodeEndpoint.ToBackend, "token"u8);
        var changed = sealedMessage.ToArray();
        // Flipping a single bit of the first byte is enough to make the message fail to open.
        changed[0] ^= 1;

        Assert.True(NodeKey.TryOpen(sessionKey, NodeEndpoint.ToBackend, sealedMessage, out var body));
        Assert.Equal("token"u8.ToArray(), body.ToArray());
        Assert.False(NodeKey.TryOpen(sessionKey, NodeEndpoint.ToBackend, changed, out _));
        // The same key and bytes must fail under the other direction, so a message cannot be sent
        // back to its sender as an answer.
        Assert.False(NodeKey.TryOpen(sessionKey, NodeEndpoint.ToNode, sealedMessage, out _));
        Assert.False(NodeKey.TryOpen(new NodeKey("another key of the operator").SessionKey(NodeKey.NewNonce(), NodeKey.NewNonce()),
            NodeEndpoint.ToBackend, sealedMessage, out _));
    }

    private int Backend(string key)
    {
        // Port 0 lets the system choose a free port, so the real one is read from the server at
        // the end.
        var host = new ServiceHost(transport.Listen(0));
        host.Add(new NodeEndpoint(service, new NodeKey(key)));
        // The host joins the list only once its endpoint is added, so the pump does not poll it
        // half set up.
        lock (pollGate)
            hosts.Add(host);
        return host.Server.Port;
    }

    /// <summary>
    /// Stores the name under the user and the uid under the name in one update, so that lookups in
    /// both directions have data. The write is made as that user and must pass the rules.
    /// </summary>
    private void Named(string uid, string name) =>
        Assert.Null(service.Database.Write(RuleAuth.User(uid), [
            new DatabaseWrite(DatabasePath.Parse($"users/{uid}/username"), JsonValue.Create(name)),
            new DatabaseWrite(DatabasePath.Parse($"user_names/{name}/id"), JsonValue.Create(uid)),
        ]).Error);
}
