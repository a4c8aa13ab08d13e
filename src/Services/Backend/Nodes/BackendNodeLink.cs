/*
 * Turns blocking questions into sealed messages on one connection, which a single pump thread
 * opens, polls and replaces. Ask waits until the link is admitted, Send files a numbered waiter
 * and sends the request, and Receive completes the waiter that has the reply's number. The
 * handshake runs Hello, Challenge, Proof, and only then are questions let through. Ask and the
 * pump share the client, the session key and the waiters under the gate, but Ask waits outside it,
 * because the pump needs the gate to fetch the reply.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Backend.Nodes;

/// <summary>
/// A realtime or chat node's line to the backend: it checks session tokens and names there. It keeps one connection
/// on its own thread, proves the node key on it, and moves to the next backend node of its list when one goes away.
/// Calls block until the backend answers or the timeout passes; an unanswered check refuses the token.
/// </summary>
public sealed class BackendNodeLink : ITokenValidator, IPlayerNames, IPresenceDirectory, IDisposable
{
    private const int MaxText = NodeEndpoint.MaxText;

    private readonly ITransport transport;
    private readonly IReadOnlyList<(string Host, int Port)> backends;
    private readonly NodeKey key;
    private readonly TimeSpan timeout;
    private readonly Lock gate = new();
    /// <summary>
    /// Questions awaiting a reply, by request number; a waiter completed with null means its
    /// connection was dropped first.
    /// </summary>
    private readonly Dictionary<long, TaskCompletionSource<(byte, string, string)?>> pending = [];
    private readonly ManualResetEventSlim ready = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Thread pump;
    /// <summary>
    /// Dropped connections wait here for the pump to dispose them, since Drop can run inside an
    /// event of the very connection it drops.
    /// </summary>
    private readonly List<IMessageClient> retired = [];
    private IMessageClient? client;
    private int next;
    /// <summary>
    /// Held from Hello until a challenge is accepted, then cleared, so one Hello admits the link
    /// once.
    /// </summary>
    private byte[]? nodeNonce;
    private byte[]? sessionKey;
    /// <summary>
    /// Keeps growing across reconnects; the endpoint only requires numbers above the last one it
    /// took, and starts from 0 at each Hello.
    /// </summary>
    private long lastRequest;
    private DateTime retryAt;

    public BackendNodeLink(ITransport transport, IReadOnlyList<(string Host, int Port)> backends, NodeKey key, TimeSpan? timeout = null)
    {
        if (backends.Count == 0)
            throw new ArgumentException("At least one backend address is needed", nameof(backends));
        this.transport = transport;
        this.backends = backends;
        this.key = key;
        this.timeout = timeout ?? TimeSpan.FromSeconds(5);
        pump = new Thread(Pump) { IsBackground = true, Name = "backend node link" };
        pump.Start();
    }

    /// <summary>True while the link is admitted by a backend node.</summary>
    public bool IsReady => ready.IsSet;

    /// <summary>
    /// A missing answer and a refusal both come out as Invalid with an empty user id, so a caller
    /// can't tell an unreachable backend from a bad token.
    /// </summary>
    public TokenStatus Validate(string token, out string userId)
    {
        userId = "";
        if (Ask(NodeQuery.ValidateToken, token) is not var (status, uid, _) || status != (byte)TokenStatus.Valid)
            return TokenStatus.Invalid;
        userId = uid;
        return TokenStatus.Valid;
    }

    public string NameOf(string userId) => Ask(NodeQuery.NameOf, userId) is var (_, name, _) ? name : "";

    /// <summary>
    /// The endpoint sends an unknown name as empty text, which is turned back into null here.
    /// </summary>
    public string? UserIdOf(string name) => Ask(NodeQuery.UserIdOf, name) is var (_, uid, _) && uid.Length > 0 ? uid : null;

    /// <summary>
    /// Blocks like the other questions, but the outcome is ignored. A report over the limit is
    /// skipped whole rather than shortened.
    /// </summary>
    public void Report(string node, string region, IReadOnlyList<(string UserId, string Room)> online)
    {
        var report = PresenceReport.Write(node, region, online);
        if (report.Length > MaxText)
            Log.Warning("BackendNodeLink: presence of {0} players too long to report", online.Count);
        else
            Ask(NodeQuery.ReportPresence, report);
    }

    /// <summary>
    /// An unanswered or unreadable result gives a fresh empty dictionary, so entries read before a
    /// malformed one don't leak out.
    /// </summary>
    public IReadOnlyDictionary<string, (string Region, string Room)> Find(IReadOnlyList<string> userIds) =>
        Ask(NodeQuery.FindPresence, PresenceReport.WriteIds(userIds)) is var (_, found, _) && PresenceReport.TryReadFound(found, out var where)
            ? where
            : new Dictionary<string, (string, string)>();

    /// <summary>
    /// The pump is stopped first because it polls the client and sets the event disposed here; the
    /// join gives up after five seconds.
    /// </summary>
    public void Dispose()
    {
        stop.Cancel();
        pump.Join(TimeSpan.FromSeconds(5));
        client?.Dispose();
        ready.Dispose();
    }

    /// <summary>
    /// Null means no answer. Each of the two attempts may wait once for admission and once for the
    /// reply, so with the default timeout of 5 s a call can block for about 20 s; a failed wait for
    /// admission ends it at once.
    /// </summary>
    private (byte Status, string First, string Second)? Ask(NodeQuery query, string argument)
    {
        if (argument.Length > MaxText)
            return null;
        // a backend node that stopped answering is left for the next one, and the question asked there once more
        for (var attempt = 0; attempt < 2; attempt++)
        {
            if (!ready.Wait(timeout))
            {
                Log.Warning("BackendNodeLink: no backend node admitted this node; {0} refused", query);
                return null;
            }
            var answer = Send(query, argument);
            if (answer is not null && answer.Wait(timeout) && answer.Result is { } result)
                return result;
            Log.Warning("BackendNodeLink: the backend did not answer {0} in time", query);
            // Dropping also completes other callers' waiters with null, so they stop waiting for
            // replies from this connection.
            lock (gate)
                Drop(client);
        }
        return null;
    }

    private Task<(byte, string, string)?>? Send(NodeQuery query, string argument)
    {
        lock (gate)
        {
            // The connection may have been dropped between the wait in Ask and taking the gate;
            // null then counts as a failed attempt.
            if (client is null || sessionKey is null)
                return null;
            // Waiters are completed under the gate, so continuations must not run inline there.
            var answer = new TaskCompletionSource<(byte, string, string)?>(TaskCreationOptions.RunContinuationsAsynchronously);
            var id = ++lastRequest;
            pending[id] = answer;
            var body = new NetWriter(64);
            body.WriteInt64(id);
            body.WriteByte((byte)query);
            body.WriteString(argument);
            var message = new NetWriter(128);
            message.WriteByte(NodeOp.Request);
            message.WriteRaw(NodeKey.Seal(sessionKey, NodeEndpoint.ToBackend, body.Span));
            client.Send(ServiceChannel.Nodes, message.Span, Delivery.ReliableOrdered);
            return answer.Task;
        }
    }

    /// <summary>Forgets the connection (called under the gate); questions waiting on it get no answer, and the next backend node is tried shortly.</summary>
    private void Drop(IMessageClient? dropped)
    {
        // Ignores a connection already replaced, so a late disconnect event can't tear down its
        // successor.
        if (dropped is null || dropped != client)
            return;
        ready.Reset();
        sessionKey = null;
        foreach (var waiting in pending.Values)
            waiting.TrySetResult(null);
        pending.Clear();
        client = null;
        retired.Add(dropped);
        retryAt = DateTime.UtcNow.AddMilliseconds(200);
    }

    private void Pump()
    {
        while (!stop.IsCancellationRequested)
        {
            lock (gate)
            {
                // retryAt starts at the earliest date, so the first pass connects without delay.
                if (client is null && DateTime.UtcNow >= retryAt)
                    Open();
                client?.Poll();
                client?.Flush();
                // a connection is let go only outside its own events
                foreach (var old in retired)
                    old.Dispose();
                retired.Clear();
            }
            // Sleeps outside the gate so callers can get in to send; cancelling ends the sleep
            // early.
            stop.Token.WaitHandle.WaitOne(2);
        }
    }

    private void Open()
    {
        // Takes the addresses in turn: with three backends, 0, 1, 2, then 0 again.
        var (host, port) = backends[next++ % backends.Count];
        var opened = transport.CreateClient(host, port);
        // These handlers take no lock themselves and rely on being raised while the pump holds the
        // gate.
        opened.Connected += () =>
        {
            nodeNonce = NodeKey.NewNonce();
            var hello = new NetWriter(40);
            hello.WriteByte(NodeOp.Hello);
            hello.WriteBytes(nodeNonce);
            opened.Send(ServiceChannel.Nodes, hello.Span, Delivery.ReliableOrdered);
        };
        opened.Disconnected += reason =>
        {
            Log.Warning("BackendNodeLink: lost the backend at {0}:{1} ({2})", host, port, reason);
            Drop(opened);
        };
        opened.MessageReceived += (channel, payload, _) =>
        {
            if (channel == ServiceChannel.Nodes)
                Receive(opened, payload);
        };
        // Set before connecting, because Drop and Receive ignore events from any connection that
        // isn't the current client.
        client = opened;
        opened.Connect();
    }

    private void Receive(IMessageClient from, ReadOnlyMemory<byte> payload)
    {
        var reader = new NetReader(payload);
        if (!reader.TryReadByte(out var op))
            return;
        if (from != client)
            return;
        // The backend must prove the key over this link's own fresh nonce before the node sends
        // its proof.
        if (op == NodeOp.Challenge && nodeNonce is not null && reader.TryReadBytes(NodeKey.NonceBytes, out var backendNonce)
            && reader.TryReadBytes(NodeKey.MacBytes, out var proof) && reader.IsAtEnd && backendNonce.Length == NodeKey.NonceBytes
            && NodeKey.Matches(key.Proof("backend", nodeNonce, backendNonce), proof))
        {
            var answer = new NetWriter(40);
            answer.WriteByte(NodeOp.Proof);
            answer.WriteBytes(key.Proof("node", nodeNonce, backendNonce));
            from.Send(ServiceChannel.Nodes, answer.Span, Delivery.ReliableOrdered);
            // The key must be in place before ready is set, or a woken caller would find none in
            // Send.
            sessionKey = key.SessionKey(nodeNonce, backendNonce);
            nodeNonce = null;
            ready.Set();
            Log.Info("BackendNodeLink: admitted by the backend");
            return;
        }
        if (op == NodeOp.Reply && sessionKey is not null && NodeKey.TryOpen(sessionKey, NodeEndpoint.ToNode, payload[1..], out var body))
        {
            var reply = new NetReader(body);
            // Removing the waiter comes last, so a malformed reply leaves its question pending; a
            // reply with an unknown number is ignored.
            if (reply.TryReadInt64(out var id) && reply.TryReadByte(out var status) && reply.TryReadString(MaxText, out var first)
                && reply.TryReadString(MaxText, out var second) && reply.IsAtEnd && pending.Remove(id, out var waiting))
                waiting.TrySetResult((status, first, second));
            return;
        }
        Log.Warning("BackendNodeLink: message {0} from the backend dropped (not signed with the node key)", op);
    }
}
