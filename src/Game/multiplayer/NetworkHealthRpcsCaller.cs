/*
 * Links a Health to the network: the Send methods address a remote call by name through the
 * object's NetworkObject, and the RemoteCall methods of the same name pass it on to Health on the
 * receiving client. A hit report goes to the master client only, while a hit with its resulting
 * health points goes to all.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Carries a health's remote calls through its object's network view.</summary>
public sealed class NetworkHealthRpcsCaller : Component, IHealthRpcsCaller
{
    private NetworkObject network = null!;
    private Health health = null!;

    public bool IsMine => network.IsMine;

    public bool IsMasterClient => RealtimeNetwork.IsMasterClient;

    public int ControllerActorNumber => network.ControllerActorNumber;

    /// <summary>
    /// Gives 0 outside a room.
    /// </summary>
    public int MasterActorNumber => RealtimeNetwork.CurrentRoom?.MasterClientId ?? 0;

    protected override void Awake()
    {
        network = GetComponent<NetworkObject>() ?? throw new InvalidOperationException($"{Name} has no NetworkObject");
        health = GetComponent<Health>() ?? throw new InvalidOperationException($"{Name} has no Health");
    }

    /// <summary>
    /// The string has to match the name of the RemoteCall method below; rename both together.
    /// </summary>
    public void SendRpcGetHit(DamageInfoRpc rpc) => network.Rpc("RpcGetHit", RpcTarget.MasterClient, rpc);

    public void SendRpcGetHitToAllClients(DamageInfoRpc rpc, int currentHp) =>
        network.Rpc("RpcGetHitToAllClients", RpcTarget.All, rpc, currentHp);

    /// <summary>
    /// A missing attacker, one without a network object and one whose view id is not above 0 all
    /// give -1.
    /// </summary>
    public int GetViewId(Transform? attacker) => NetworkObject.Of(attacker) is { ViewId: > 0 } found ? found.ViewId : -1;

    public Transform? FindByViewId(int viewId) => NetworkObject.FindTransform(viewId);

    [RemoteCall]
    private void RpcGetHit(DamageInfoRpc rpc) => health.RpcGetHit(rpc);

    [RemoteCall]
    private void RpcGetHitToAllClients(DamageInfoRpc rpc, int currentHp, RpcInfo info) =>
        health.RpcGetHitToAllClients(rpc, currentHp, info.Sender.ActorNumber);
}
