namespace Hollowtown.Game.World.Roadnet;

/// <summary>An intersection's order to a vehicle.</summary>
public enum TrafficVehicleAction
{
    Stop = 1,
    Continue = 2,
    GrantPriority = 3,
}
