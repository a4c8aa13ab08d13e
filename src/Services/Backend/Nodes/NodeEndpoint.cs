/*
 * Admits nodes by a handshake and answers their sealed questions from the backend's session, name
 * and presence services. OnMessage finds or creates the state kept for the connection and passes
 * the message on by its code: Hello stores a pair of nonces, Proof turns them into a session key,
 * and Request is opened with that key, run and answered under the same key. Each step needs what
 * the one before it left in the Peer, so a message out of order is logged and dropped, while the
 * connection stays open.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Backend.Nodes;

/// <summary>
/// The backend's side of its realtime and chat nodes: a connection that proves it knows the node key may ask about
/// sessions and names; anything else on this channel is dropped.
/// </summary>
public sealed class NodeEndpoint(BackendService service, NodeKey key) : IServiceEndpoint
{
    /// <summary>
    /// The direction is mixed into the keyed hash, so a request sent back to its sender doesn't
    /// pass as a reply. Both sides must use the same two texts.
    /// </summary>
    public const string ToBackend = "node-to-backend";
    public const string ToNode = "backend-to-node";

    /// <summary>Longest argument or answer; presence reports of a busy node are the long ones.</summary>
    public const int MaxText = 60_000;

    /// <summary>
    /// Keyed by connection id and removed on disconnect, so a node that reconnects must go through
    /// the handshake again.
    /// </summary>
    private readonly Dictionary<int, Peer> peers = [];

    public byte Channel => ServiceChannel.Nodes;

    public void OnMessage(IConnection sender, ReadOnlyMemory<byte> payload, Delivery delivery)
    {
        var reader = new NetReader(payload);
        if (!reader.TryReadByte(out var op))
            return;
        var peer = peers.TryGetValue(sender.Id, out var known) ? known : peers[sender.Id] = new Peer();
        // Hello and Proof get the reader already past the code byte; Answer gets the bytes after
        // it, since the hash covers only those.
        var handled = op switch
        {
            NodeOp.Hello => Hello(sender, peer, reader),
            NodeOp.Proof => Prove(sender, peer, reader),
            NodeOp.Request => Answer(sender, peer, payload[1..]),
            _ => false,
        };
        if (!handled)
            Log.Warning("NodeEndpoint: message {0} from connection {1} ({2}) dropped", op, sender.Id, sender.RemoteAddress);
    }

    public void OnDisconnected(IConnection connection) => peers.Remove(connection.Id);

    public void Tick()
    {
    }

    /// <summary>
    /// May be sent again on a live connection: it withdraws the admission until a new proof
    /// arrives.
    /// </summary>
    private bool Hello(IConnection sender, Peer peer, NetReader reader)
    {
        if (!reader.TryReadBytes(NodeKey.NonceBytes, out var nodeNonce) || nodeNonce.Length != NodeKey.NonceBytes || !reader.IsAtEnd)
            return false;
        peer.NodeNonce = nodeNonce;
        peer.BackendNonce = NodeKey.NewNonce();
        peer.SessionKey = null;
        // Counting can restart from 0 because the new nonces lead to a new session key, under
        // which requests sealed earlier no longer open.
        peer.LastRequest = 0;
        var writer = new NetWriter(80);
        writer.WriteByte(NodeOp.Challenge);
        writer.WriteBytes(peer.BackendNonce);
        // The role text differs from the one Prove expects, so a node can't return this proof as
        // its own.
        writer.WriteBytes(key.Proof("backend", nodeNonce, peer.BackendNonce));
        sender.Send(Channel, writer.Span, Delivery.ReliableOrdered);
        return true;
    }

    /// <summary>
    /// Needs both nonces from Hello. They are kept afterwards, so repeating the same proof derives
    /// the same key and leaves the request count alone.
    /// </summary>
    private bool Prove(IConnection sender, Peer peer, NetReader reader)
    {
        if (peer.NodeNonce is null || peer.BackendNonce is null || !reader.TryReadBytes(NodeKey.MacBytes, out var proof) || !reader.IsAtEnd
            || !NodeKey.Matches(key.Proof("node", peer.NodeNonce, peer.BackendNonce), proof))
            return false;
        peer.SessionKey = key.SessionKey(peer.NodeNonce, peer.BackendNonce);
        Log.Info("NodeEndpoint: node on connection {0} ({1}) admitted", sender.Id, sender.RemoteAddress);
        return true;
    }

    private bool Answer(IConnection sender, Peer peer, ReadOnlyMemory<byte> sealedRequest)
    {
        // Without a session key nothing is opened, so no query runs before admission.
        if (peer.SessionKey is not { } sessionKey || !NodeKey.TryOpen(sessionKey, ToBackend, sealedRequest, out var body))
            return false;
        var reader = new NetReader(body);
        // request numbers only grow, so a recorded request can't be played again
        if (!reader.TryReadInt64(out var id) || id <= peer.LastRequest || !reader.TryReadByte(out var query)
            || !reader.TryReadString(MaxText, out var argument) || !reader.IsAtEnd)
            return false;
        // Stored only once the whole request has parsed. Gaps are allowed: after 5, request 9 is
        // taken, and 7 is then refused.
        peer.LastRequest = id;
        var (status, first, second) = Run((NodeQuery)query, argument);
        var writer = new NetWriter(64);
        // The reply repeats the request's number, by which the node finds the caller that waits
        // for it.
        writer.WriteInt64(id);
        writer.WriteByte(status);
        writer.WriteString(first);
        writer.WriteString(second);
        var reply = new NetWriter(100);
        reply.WriteByte(NodeOp.Reply);
        reply.WriteRaw(NodeKey.Seal(sessionKey, ToNode, writer.Span));
        sender.Send(Channel, reply.Span, Delivery.ReliableOrdered);
        return true;
    }

    /// <summary>
    /// Status is a TokenStatus for token checks, 0 for other answered queries and 1 for refused
    /// ones.
    /// </summary>
    private (byte Status, string First, string Second) Run(NodeQuery query, string argument)
    {
        switch (query)
        {
            case NodeQuery.ReportPresence when PresenceReport.TryRead(argument, out var report):
                service.Presence.Report(report.Node, report.Region, report.Online);
                return (0, "", "");
            case NodeQuery.FindPresence when PresenceReport.TryReadIds(argument, out var ids):
                return (0, PresenceReport.WriteFound(service.Presence.Find(ids)), "");
            case NodeQuery.ValidateToken when service.SessionValidator.TryValidate(argument, out var identity):
                return ((byte)TokenStatus.Valid, identity.UserId, identity.Nickname);
            case NodeQuery.ValidateToken:
                return ((byte)TokenStatus.Invalid, "", "");
            case NodeQuery.NameOf:
                return (0, service.PlayerNames.NameOf(argument), "");
            case NodeQuery.UserIdOf:
                return (0, service.PlayerNames.UserIdOf(argument) ?? "", "");
            default:
                // Unknown query codes land here, and so do presence queries whose text doesn't
                // parse, as their guarded cases fail. The node still gets a reply and needn't wait
                // for its timeout.
                Log.Warning("NodeEndpoint: query {0} refused", query);
                return (1, "", "");
        }
    }

    private sealed class Peer
    {
        public byte[]? NodeNonce { get; set; }
        public byte[]? BackendNonce { get; set; }
        public byte[]? SessionKey { get; set; }
        public long LastRequest { get; set; }
    }
}
