/*
 * Carries an enemy's patrol targets, positions and aggro targets from the client that owns it to
 * the rest of the room. Events of the agent and aggro controllers lead to the Update methods,
 * which send a call only if this client owns the object. The matching remote calls check the
 * sender and the numbers, then hand the values to the non-master methods of the same controllers.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Forwards the master's navigation and boss aggro decisions to the other clients; only the master is heard.</summary>
public sealed class EnemySerialization : Component
{
    /// <summary>
    /// Arrival is told every frame an agent without a path still drifts, and a pack pushing itself apart drifts for
    /// as long as it stands: one warp in this long is enough for the other clients, and keeps the master well under the
    /// service's message limit.
    /// </summary>
    private const float MinSecondsBetweenPositionSyncs = 0.5f;

    private NetworkObject network = null!;
    private AgentController agent = null!;
    private AggroController? aggro;
    /// <summary>
    /// Starting at minus infinity makes the elapsed time infinite, so the first arrival is sent at
    /// once.
    /// </summary>
    private float lastPositionSyncAt = float.NegativeInfinity;

    protected override void Awake()
    {
        network = GetComponent<NetworkObject>() ?? throw new InvalidOperationException($"{Name} has no NetworkObject");
        agent = GetComponent<AgentController>() ?? throw new InvalidOperationException($"{Name} has no AgentController");
        // Aggro is optional: without it nothing is subscribed and incoming aggro calls are
        // ignored.
        aggro = GetComponent<AggroController>();
        agent.onDestinationChange += UpdateAgentTarget;
        agent.destinationReached += UpdateUnitPosition;
        if (aggro is not null)
            aggro.OnAggroTargetChanged += UpdateAggroTarget;
    }

    protected override void OnDestroy()
    {
        agent.onDestinationChange -= UpdateAgentTarget;
        agent.destinationReached -= UpdateUnitPosition;
        if (aggro is not null)
            aggro.OnAggroTargetChanged -= UpdateAggroTarget;
    }

    public void UpdateAgentTarget(Vector3 newTarget)
    {
        // Only patrol targets go out here. The current position travels along so that receivers
        // can start the path from the same place.
        if (network.IsMine && agent.UnitBehaviour == AgentController.Behaviour.patrol)
            network.Rpc(nameof(SynchronizePatrolTargetRPC), RpcTarget.Others, newTarget, Transform.Position);
    }

    public void UpdateUnitPosition()
    {
        // After a sync at 10.0 s, an arrival at 10.3 s is dropped, not queued; one at 10.5 s is
        // sent.
        if (!network.IsMine || Time.GameTime - lastPositionSyncAt < MinSecondsBetweenPositionSyncs)
            return;
        lastPositionSyncAt = Time.GameTime;
        // Unlike the other two calls this one goes to All, so the owner also runs it.
        network.Rpc(nameof(RPCSynchronizeAgentPosition), RpcTarget.All, Transform.Position);
    }

    public void UpdateAggroTarget(Transform target)
    {
        // A transform means nothing on another client, so the target travels as a player id.
        if (network.IsMine)
            network.Rpc(nameof(SynchronizeAggroTargetRPC), RpcTarget.Others, RoomPlayers.IdOf(target), Transform.Position);
    }

    [RemoteCall]
    private void SynchronizePatrolTargetRPC(Vector3 target, Vector3 position, RpcInfo info)
    {
        // The arguments change places: the call carries the target first, the agent takes the
        // position first.
        if (IsFromMaster(info, target, position))
            agent.ChangeZombiePathNonMaster(position, target);
    }

    [RemoteCall]
    private void RPCSynchronizeAgentPosition(Vector3 position, RpcInfo info)
    {
        if (IsFromMaster(info, position, position))
            agent.ChangeUnitPosition(position);
    }

    [RemoteCall]
    private void SynchronizeAggroTargetRPC(int targetID, Vector3 position, RpcInfo info)
    {
        if (!IsFromMaster(info, position, position) || aggro is null)
            return;
        // An id that matches no player passes null on as the target's health.
        var player = RoomPlayers.ByViewId(targetID);
        aggro.AggroZombieNonMaster(player?.GetComponent<Health>(), position);
    }

    private bool IsFromMaster(RpcInfo info, Vector3 a, Vector3 b)
    {
        // One infinite or NaN component is enough to drop the call before it reaches the agent.
        if (network.IsFromController(info) && IsFinite(a) && IsFinite(b))
            return true;
        Log.Warning("EnemySerialization: navigation call on {0} from {1} dropped", Name, info.Sender.ActorNumber);
        return false;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
