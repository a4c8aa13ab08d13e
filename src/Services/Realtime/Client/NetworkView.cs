using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>
/// A network identity for one object: its view id, owner and observed components. Player objects belong to their
/// creator; room objects and scene views belong to the room and are controlled by the master.
/// </summary>
public sealed class NetworkView
{
    private readonly RealtimeClient client;

    internal NetworkView(RealtimeClient client, int viewId, int ownerActorNumber, string templateName, object?[] instantiationData, INetworkObject? target)
    {
        this.client = client;
        ViewId = viewId;
        OwnerActorNumber = ownerActorNumber;
        TemplateName = templateName;
        InstantiationData = instantiationData;
        Object = target;
    }

    public int ViewId { get; }

    /// <summary>0 for room objects and scene views.</summary>
    public int OwnerActorNumber { get; }

    public Player? Owner => client.CurrentRoom?.GetPlayer(OwnerActorNumber);

    public bool IsRoomObject => OwnerActorNumber == 0;

    public bool IsSceneView => ViewId < RealtimeLimits.ViewIdsPerActor;

    /// <summary>The actor whose client writes this view's stream: its active owner, otherwise the master.</summary>
    public int ControllerActorNumber =>
        Owner is { IsInactive: false } owner ? owner.ActorNumber : client.CurrentRoom?.MasterClientId ?? 0;

    public bool IsMine => client.LocalPlayer is { } local && ControllerActorNumber == local.ActorNumber;

    public string TemplateName { get; }

    public object?[] InstantiationData { get; }

    public INetworkObject? Object { get; private set; }

    public IReadOnlyList<IStreamObserver> ObservedComponents => Object?.ObservedComponents ?? [];

    /// <summary>Gives a view that waited for its template the object made from it.</summary>
    internal void Bind(INetworkObject target) => Object = target;

    /// <summary>Calls the named handler on the target's clients; an All call runs here at once.</summary>
    public void Rpc(string method, RpcTarget target, params object?[] args) => client.Objects.Call(this, method, target, 0, args);

    /// <summary>Calls the named handler on one player's client.</summary>
    public void Rpc(string method, Player target, params object?[] args) =>
        client.Objects.Call(this, method, RpcTarget.Player, target.ActorNumber, args);
}
