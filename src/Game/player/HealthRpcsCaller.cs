/*
 * Each send names a remote method on the view, and the private RemoteCall method of that name
 * passes the arrival to the sibling Health. A hit goes to the master's Health, which applies it
 * and answers through SendRpcGetHitToAllClients. Awake finds the health and OnNetworkInstantiate
 * supplies the view; without a view, sends do nothing.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Player;

/// <summary>Carries a health's remote calls through its object's network view and hands received ones on with their sender.</summary>
public sealed class HealthRpcsCaller : Component, IHealthRpcsCaller, INetworkBehaviour
{
    private Health? health;
    private NetworkView? view;

    public bool IsMine => view?.IsMine ?? false;

    public bool IsMasterClient => RealtimeNetwork.IsMasterClient;

    public int ControllerActorNumber => view?.ControllerActorNumber ?? 0;

    public int MasterActorNumber => RealtimeNetwork.MasterClient?.ActorNumber ?? 0;

    public void OnNetworkInstantiate(NetworkView attached) => view = attached;

    /// <summary>
    /// The string and the argument order must match the RemoteCall method below, so rename or
    /// reorder both together; its trailing RpcInfo is not passed here.
    /// </summary>
    public void SendRpcGetHit(DamageInfoRpc rpc) => view?.Rpc("RpcGetHit", RpcTarget.MasterClient, rpc);

    public void SendRpcGetHitToAllClients(DamageInfoRpc rpc, int currentHp) => view?.Rpc("RpcGetHitToAllClients", RpcTarget.All, rpc, currentHp);

    public void SendChangeHealth(int value) => view?.Rpc("ChangeHealth", RpcTarget.All, value);

    public void SendSyncHpRegen(float value) => view?.Rpc("RpcSyncHpRegen", RpcTarget.All, value);

    /// <summary>
    /// Searches the attacker's parents too, so a child transform still resolves. Health looks up
    /// only ids of 0 or more, so -1 arrives as a hit without an attacker.
    /// </summary>
    public int GetViewId(Transform? attacker) => attacker?.GetComponentInParent<NetworkObject>()?.View?.ViewId ?? -1;

    public Transform? FindByViewId(int viewId) => (RealtimeNetwork.GetView(viewId)?.Object as Component)?.Transform;

    protected override void Awake() => health = GetComponent<Health>();

    [RemoteCall]
    private void RpcGetHit(DamageInfoRpc rpc, RpcInfo info) => health?.RpcGetHit(rpc);

    /// <summary>
    /// The sender's number goes along because Health drops a result that does not come from the
    /// master.
    /// </summary>
    [RemoteCall]
    private void RpcGetHitToAllClients(DamageInfoRpc rpc, int currentHp, RpcInfo info) =>
        health?.RpcGetHitToAllClients(rpc, currentHp, info.Sender.ActorNumber);

    [RemoteCall]
    private void ChangeHealth(int value, RpcInfo info) => health?.ChangeHealth(value, info.Sender.ActorNumber);

    [RemoteCall]
    private void RpcSyncHpRegen(float value, RpcInfo info) => health?.RpcSyncHpRegen(value, info.Sender.ActorNumber);
}
