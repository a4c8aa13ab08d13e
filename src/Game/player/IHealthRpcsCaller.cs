using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>
/// The sibling relay that carries a health's remote calls through its network view, so the health itself
/// never talks to the network.
/// </summary>
public interface IHealthRpcsCaller
{
    /// <summary>This client owns the relay's view.</summary>
    bool IsMine { get; }

    bool IsMasterClient { get; }

    /// <summary>The actor that controls the view (its present owner, else the master): the only one that may set its health or regeneration.</summary>
    int ControllerActorNumber { get; }

    int MasterActorNumber { get; }

    /// <summary>Sends "RpcGetHit" to the room's master client only.</summary>
    void SendRpcGetHit(DamageInfoRpc rpc);

    /// <summary>Sends "RpcGetHitToAllClients" to every client, this one included and at once.</summary>
    void SendRpcGetHitToAllClients(DamageInfoRpc rpc, int currentHp);

    /// <summary>The view id of the network view on the attacker's object, -1 when there is none.</summary>
    int GetViewId(Transform? attacker);

    /// <summary>The transform of the network object with that view id on this client, none when it does not exist.</summary>
    Transform? FindByViewId(int viewId);
}
