/*
 * Keeps traffic cars alike on all clients by sharing where they are placed and where they are
 * heading, not their position in every update. When the owner's car is placed in traffic, its
 * event runs SyncTrafficVehiclePos, which sends pose, scene and segment to the copies. Between
 * placements the stream carries only the agent's destination, and each copy drives there with its
 * own agent.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.World.Roadnet;
using Hollowtown.Game.World.Traffic;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Makes the other clients' copies of a traffic car drive the road the owner placed it on.</summary>
public sealed class TrafficVehicleNetwork : Component, INetworkBehaviour, IStreamObserver
{
    public NavMeshAgent? agent;
    public Component? trafficVehicleController;

    private ITrafficVehicle? vehicleController;
    private NetworkView? view;

    public void OnNetworkInstantiate(NetworkView attached) => view = attached;

    public void SyncTrafficVehiclePos()
    {
        // Nothing is sent by a copy, for an inactive owner, or before the car has a waypoint in a
        // segment. This also stops a copy from sending when its own placement raises the event.
        if (view is not { IsMine: true } || view.Owner is not { IsInactive: false } || vehicleController?.NextWaypoint is not { InSegment: { } segment })
            return;
        var scene = SceneNamesConverter.GetSceneName(segment.GameObject.Scene.Name);
        view.Rpc(nameof(SyncTrafficVehiclePosRPC), RpcTarget.Others, Transform.Position, Transform.EulerAngles, (int)scene, segment.Id);
    }

    [RemoteCall]
    public void SyncTrafficVehiclePosRPC(Vector3 position, Vector3 rotation, int scene, int segmentId, RpcInfo info)
    {
        // only the client that owns the car places its copies
        if (info.Sender.ActorNumber != info.View.OwnerActorNumber)
            return;
        // Scene and segment arrive as plain numbers, so both are looked up first, and a segment
        // without waypoints is refused because the first one is used.
        if (Enum.IsDefined((SceneName)scene) && TrafficManager.Instance?.GetTrafficSystem((SceneName)scene) is { } system
            && system.GetSegmentById(segmentId) is { waypoints.Count: > 0 } segment)
            vehicleController?.PlaceInTraffic(system, segment.waypoints[0]);
        // Set after the placement so that the owner's exact pose wins, and also set when the
        // segment was not found.
        Transform.Position = position;
        Transform.EulerAngles = rotation;
    }

    public void WriteStream(ObjectStreamWriter writer) => writer.Write(agent?.Destination ?? Vector3.Zero);

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        // A destination can only be given to an enabled agent that stands on the navigation mesh.
        if (agent is not { Enabled: true, IsOnNavMesh: true })
            return;
        if (reader.TryRead(out Vector3 destination))
            agent.SetDestination(destination);
    }

    protected override void Awake()
    {
        // Stays null when the assigned component is no ITrafficVehicle; the car then neither sends
        // placements nor joins a segment.
        vehicleController = trafficVehicleController as ITrafficVehicle;
        if (vehicleController is not null)
            vehicleController.OnPlaceInTraffic += SyncTrafficVehiclePos;
    }

    protected override void OnDestroy()
    {
        if (vehicleController is not null)
            vehicleController.OnPlaceInTraffic -= SyncTrafficVehiclePos;
    }
}
