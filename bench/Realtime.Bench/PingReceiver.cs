using System.Diagnostics;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Realtime.Bench;

/// <summary>
/// One client's end of the ping ring: each ping goes to the whole room, the next actor in the ring answers it,
/// and the sender records the round trip through the server and back.
/// </summary>
public sealed class PingReceiver(int actor, int ring) : INetworkObject
{
    private NetworkView view = null!;

    public List<double> RoundTripsMs { get; } = [];

    public bool IsRecording { get; set; }

    public IReadOnlyList<object> RpcReceivers => [this];

    public IReadOnlyList<IStreamObserver> ObservedComponents => [];

    public void OnNetworkInstantiate(NetworkView attached) => view = attached;

    public void SendPing() => view.Rpc("Ping", RpcTarget.Others, Stopwatch.GetTimestamp(), actor % ring + 1);

    [RemoteCall]
    public void Ping(long stamp, int responder, RpcInfo info)
    {
        if (responder == actor)
            view.Rpc("Pong", info.Sender, stamp);
    }

    [RemoteCall]
    public void Pong(long stamp)
    {
        if (IsRecording)
            RoundTripsMs.Add(Stopwatch.GetElapsedTime(stamp).TotalMilliseconds);
    }
}
