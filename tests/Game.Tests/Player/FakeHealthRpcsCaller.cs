/*
 * Plays the network relay for Health within one process. A hit request is recorded and, if this
 * client is master, handed straight to Health on the same object; a result for everyone is
 * recorded and applied at once. Tests change the public fields to act as another owner or a client
 * that is not master.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Player;

/// <summary>A relay in a room where this client may be master: calls to the master or to all run here at once, as the service does.</summary>
internal sealed class FakeHealthRpcsCaller : Component, IHealthRpcsCaller
{
    public bool isMine = true;
    public bool isMasterClient = true;
    public int controllerActorNumber = 1;
    public int masterActorNumber = 1;
    public readonly List<DamageInfoRpc> sentToMaster = [];
    public readonly List<(DamageInfoRpc rpc, int currentHp)> sentToAll = [];
    public readonly Dictionary<int, Transform> views = [];

    public bool IsMine => isMine;

    public bool IsMasterClient => isMasterClient;

    public int ControllerActorNumber => controllerActorNumber;

    public int MasterActorNumber => masterActorNumber;

    public void SendRpcGetHit(DamageInfoRpc rpc)
    {
        // Recorded before the master check, so a test can see the request even when nothing is
        // decided here.
        sentToMaster.Add(rpc);
        if (isMasterClient)
            GetComponent<Health>()!.RpcGetHit(rpc);
    }

    public void SendRpcGetHitToAllClients(DamageInfoRpc rpc, int currentHp)
    {
        sentToAll.Add((rpc, currentHp));
        // The master's number is passed as the sender, because Health refuses results from anyone
        // else.
        GetComponent<Health>()!.RpcGetHitToAllClients(rpc, currentHp, masterActorNumber);
    }

    public int GetViewId(Transform? attacker)
    {
        foreach (var (id, view) in views)
        {
            if (view == attacker)
                return id;
        }
        // An attacker without a registered view, or none at all, becomes -1.
        return -1;
    }

    public Transform? FindByViewId(int viewId) => views.GetValueOrDefault(viewId);
}
