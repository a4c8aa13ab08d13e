using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Roadnet;

/// <summary>Everything that drives in traffic, as the road graph sees it.</summary>
public interface ITrafficVehicle
{
    event Action<ITrafficVehicle>? OnSegmentFinish;

    event Action? OnPlaceInTraffic;

    Waypoint? NextWaypoint { get; }

    Vector3 VehiclePosition { get; }

    GameObject VehicleObject { get; }

    void PlaceInTraffic(TrafficSystem trafficSystem, Waypoint startingWaypoint);

    void InterveneInBehavior(TrafficVehicleAction action);
}
