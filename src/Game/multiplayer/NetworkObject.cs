using Hollowtown.Engine;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>The engine side of a network object: its components receive the calls and its stream observers are written in order.</summary>
public sealed class NetworkObject : Component, INetworkObject
{
    private readonly List<object> receivers = [];
    private readonly List<IStreamObserver> observed = [];

    public NetworkView? View { get; private set; }

    public IReadOnlyList<object> RpcReceivers => receivers;

    public IReadOnlyList<IStreamObserver> ObservedComponents => observed;

    public void OnNetworkInstantiate(NetworkView view)
    {
        View = view;
        receivers.Clear();
        observed.Clear();
        receivers.AddRange(GetComponentsInChildren<Component>(includeInactive: true));
        observed.AddRange(GetComponentsInChildren<IStreamObserver>(includeInactive: true));
        foreach (var behaviour in GetComponentsInChildren<INetworkBehaviour>(includeInactive: true))
            behaviour.OnNetworkInstantiate(view);
    }
}
