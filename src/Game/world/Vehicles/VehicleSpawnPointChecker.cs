using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Vehicles;

/// <summary>A box of the vehicle's size, switched on for a moment to see whether anything stands where the vehicle would go.</summary>
public sealed class VehicleSpawnPointChecker : Component
{
    public const float CheckSeconds = 0.5f;

    public BoxCollider? vehicleSizeCollider;
    public bool hasCollisions;
    /// <summary>The vehicle about to be moved here, which cannot stand in its own way.</summary>
    public Transform? ownVehicle;

    public bool WasChecked { get; set; }

    public bool HasAnyCollision() => hasCollisions;

    public IEnumerator TriggerATrigger()
    {
        if (vehicleSizeCollider is not null)
            vehicleSizeCollider.Enabled = true;
        yield return new WaitSeconds(CheckSeconds);
        if (vehicleSizeCollider is not null)
            vehicleSizeCollider.Enabled = false;
        WasChecked = true;
    }

    protected override void Awake()
    {
        if (vehicleSizeCollider is not null)
            vehicleSizeCollider.Enabled = false;
    }

    // other volumes (crossings, quest zones) are not in the way of a car
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.isTrigger && !(ownVehicle.Alive() && other.Transform.IsChildOf(ownVehicle)))
            hasCollisions = true;
    }
}
