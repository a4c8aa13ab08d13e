/*
 * Connects to the harness's server below the level of the normal realtime client, so a test
 * chooses the exact bytes and their order. Requests are an op byte followed by the message body,
 * sent on the realtime channel. Replies are kept just as op codes, and the waiting methods pump
 * the harness and this client together until the wanted state or op code shows up.
 */
using System.Numerics;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Protocol;
using Hollowtown.Services.Tests.Net;

namespace Hollowtown.Services.Tests.Realtime;

/// <summary>A hand-driven peer that can send anything, well-formed or not, as a hostile or broken client would.</summary>
public sealed class RawRealtimeClient : IDisposable
{
    /// <summary>
    /// Borrowed from the test, which disposes it; Dispose here closes the client alone.
    /// </summary>
    private readonly ServiceHarness net;
    private readonly IMessageClient client;

    public RawRealtimeClient(ServiceHarness net)
    {
        this.net = net;
        client = net.Transport.CreateClient(TestTransports.Loopback, net.Host.Server.Port);
        client.MessageReceived += (_, payload, _) => Received.Add(payload.Span[0]);
        client.Connect();
        // Connect merely starts the handshake, so both ends must be polled before the constructor
        // may return a usable peer.
        net.PumpUntil(() => { client.Poll(); return client.State == ClientConnectionState.Connected; });
    }

    /// <summary>The op codes of everything the service sent back.</summary>
    public List<byte> Received { get; } = [];

    public void SendBytes(params byte[] payload) => client.Send(ServiceChannel.Realtime, payload, Delivery.ReliableOrdered);

    public void Send(byte op, Action<NetWriter> write)
    {
        var writer = new NetWriter();
        writer.WriteByte(op);
        write(writer);
        SendBytes(writer.ToArray());
    }

    public void SignInAndJoin(string userId, string room)
    {
        // The join request follows without waiting for the sign-in reply. Reliable ordered
        // delivery keeps the two in sequence, and the joined notice is the sole thing awaited.
        Send(RealtimeOp.AuthRequest, new AuthRequest(DevelopmentTokenValidator.CreateToken(ServiceHarness.Key, userId), userId).Write);
        Send(RealtimeOp.EnterRoomRequest, new EnterRoomRequest(EnterMode.Join, room, new RoomOptions()).Write);
        PumpUntilReceived(RealtimeOp.JoinedRoomNotice);
    }

    /// <summary>
    /// Nothing here clears Received, so an op code that arrived earlier satisfies the wait. To wait
    /// for a second one, a test must clear the list or count entries.
    /// </summary>
    public void PumpUntilReceived(byte op) => net.PumpUntil(() => { client.Poll(); return Received.Contains(op); });

    public void Instantiate(int viewId) =>
        Send(RealtimeOp.InstantiateRequest, new InstantiateRequest(viewId, "P", Vector3.Zero, Quaternion.Identity, 0, [], false).Write);

    public void Call(int viewId, string method, params object?[] args) =>
        Send(RealtimeOp.RpcRequest, new RpcRequest(viewId, method, RpcTarget.Others, 0, args).Write);

    public void Dispose() => client.Dispose();
}
