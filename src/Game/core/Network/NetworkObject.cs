using Hollowtown.Engine;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Core;

/// <summary>
/// The network identity of an object: the service attaches its view here, remote calls reach every component of
/// the object, and the observed components (the listed ones, else every stream observer) are streamed in order.
/// </summary>
public sealed class NetworkObject : Component, INetworkObject
{
    /// <summary>The streamed components in stream order, fixed by the template; empty takes every observer of the object.</summary>
    public readonly List<IStreamObserver> observed = [];
    private readonly List<object> receivers = [];
    private readonly List<IStreamObserver> streamed = [];

    public NetworkView? View { get; private set; }

    public int ViewId => View?.ViewId ?? 0;

    /// <summary>This client writes the object's stream and takes its decisions; a local copy is always its own.</summary>
    public bool IsMine => View?.IsMine ?? true;

    public int ControllerActorNumber => View?.ControllerActorNumber ?? 0;

    public IReadOnlyList<object> RpcReceivers => receivers;

    public IReadOnlyList<IStreamObserver> ObservedComponents => streamed;

    public void OnNetworkInstantiate(NetworkView view)
    {
        View = view;
        receivers.Clear();
        receivers.AddRange(GetComponentsInChildren<Component>(includeInactive: true));
        streamed.Clear();
        streamed.AddRange(observed.Count > 0 ? observed : GetComponentsInChildren<IStreamObserver>(includeInactive: true));
        GameObject.SetActive(true);
        foreach (var behaviour in GetComponentsInChildren<INetworkBehaviour>(includeInactive: true))
            behaviour.OnNetworkInstantiate(view);
    }

    /// <summary>Called when the service hands the object back to the pool.</summary>
    public void Release() => View = null;

    /// <summary>Sends a remote call through the view; an object without one has nobody to tell.</summary>
    public void Rpc(string method, RpcTarget target, params object?[] args) => View?.Rpc(method, target, args);

    /// <summary>Whether the sender is the client that controls this object (its owner, else the master).</summary>
    public bool IsFromController(RpcInfo info) => info.Sender.ActorNumber == ControllerActorNumber;

    /// <summary>Destroys the object for everyone; only its controller may.</summary>
    public bool DestroyForEveryone() => View is { } view && RealtimeNetwork.Destroy(view);

    /// <summary>The network object of the transform's object or one of its parents.</summary>
    public static NetworkObject? Of(Transform? transform) =>
        transform.Alive() ? transform.GameObject.GetComponentInParent<NetworkObject>(true) : null;

    /// <summary>The transform of the network object with that view id on this client, none when unknown.</summary>
    public static Transform? FindTransform(int viewId) =>
        RealtimeNetwork.GetView(viewId)?.Object is NetworkObject { IsAlive: true } found ? found.Transform : null;
}
