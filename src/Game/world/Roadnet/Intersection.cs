/*
 * Controls who may drive through a crossing, using trigger events from tagged colliders. A vehicle
 * that arrives while nobody is inside or waiting is listed and given GrantPriority; any other is
 * told to Stop and queued. When a vehicle leaves it gets Continue, and the front of the queue is
 * granted priority if the list of vehicles inside is empty.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Roadnet;

/// <summary>A crossing's trigger volume: lets one vehicle through at a time, the others wait in arrival order.</summary>
public sealed class Intersection : Component
{
    public const string AutonomousVehicleTag = "AutonomousVehicle";

    public int id;

    private readonly List<ITrafficVehicle> vehiclesInIntersection = [];
    private readonly Queue<ITrafficVehicle> vehiclesQueue = new();

    public IReadOnlyList<ITrafficVehicle> VehiclesInIntersection => vehiclesInIntersection;

    public int QueueLength => vehiclesQueue.Count;

    public void EnterIntersection(ITrafficVehicle vehicle)
    {
        // The queue is tested too, so a newcomer can't overtake vehicles that are already waiting.
        if (vehiclesQueue.Count == 0 && vehiclesInIntersection.Count == 0)
        {
            vehiclesInIntersection.Add(vehicle);
            vehicle.InterveneInBehavior(TrafficVehicleAction.GrantPriority);
            return;
        }
        vehicle.InterveneInBehavior(TrafficVehicleAction.Stop);
        vehiclesQueue.Enqueue(vehicle);
    }

    public void ExitIntersection(ITrafficVehicle vehicle)
    {
        vehiclesInIntersection.Remove(vehicle);
        vehicle.InterveneInBehavior(TrafficVehicleAction.Continue);
        if (vehiclesQueue.Count > 0 && vehiclesInIntersection.Count == 0)
            vehiclesQueue.Dequeue().InterveneInBehavior(TrafficVehicleAction.GrantPriority);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Tag and ITrafficVehicle are both looked up on the collider's own object; a collider
        // missing either is ignored.
        if (other.GameObject.CompareTag(AutonomousVehicleTag) && Vehicle(other) is { } vehicle)
            EnterIntersection(vehicle);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(AutonomousVehicleTag) && Vehicle(other) is { } vehicle)
            ExitIntersection(vehicle);
    }

    private static ITrafficVehicle? Vehicle(Collider collider) => collider.GameObject.GetComponent<ITrafficVehicle>();
}
