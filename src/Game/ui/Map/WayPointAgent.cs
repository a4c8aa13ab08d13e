using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Time = Hollowtown.Engine.Time;

namespace Hollowtown.Game.UI.Map;

/// <summary>
/// A shared waypoint of the room: shown on every client's maps from its network creation, movable by its owner,
/// destroyed by the owner a fixed time after it was created.
/// </summary>
public sealed class WayPointAgent : MapAgent, INetworkBehaviour
{
    public float timeToDestroyAfterSet = 6f;

    private NetworkView? view;
    private float timeToDestroy;

    public bool IsWaypointPlaced { get; private set; }

    public void OnNetworkInstantiate(NetworkView attached)
    {
        view = attached;
        IsWaypointPlaced = true;
        timeToDestroy = Time.GameTime + timeToDestroyAfterSet;
        AddToMap();
    }

    public void UpdatePositionFromOwner(float positionX, float positionZ) =>
        view?.Rpc(nameof(UpdateWaypointPosition), RpcTarget.All, positionX, positionZ);

    [RemoteCall]
    public void UpdateWaypointPosition(float positionX, float positionZ, RpcInfo info)
    {
        // Only the placing client moves its waypoint.
        if (info.Sender.ActorNumber != info.View.OwnerActorNumber)
        {
            Log.Warning("WayPointAgent: a move from {0} dropped, only the owner may move it", info.Sender.ActorNumber);
            return;
        }
        Transform.Position = new System.Numerics.Vector3(positionX, 0f, positionZ);
    }

    public void DestroyWaypoint()
    {
        if (view is not null)
            RealtimeNetwork.Destroy(view);
    }

    protected override void Update()
    {
        if (IsWaypointPlaced && view is { IsMine: true } && Time.GameTime > timeToDestroy)
            DestroyWaypoint();
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsWaypointPlaced = false;
    }
}
