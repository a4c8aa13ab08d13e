namespace Hollowtown.Game.Player;

/// <summary>The seat of a vehicle, as the player who sits in it sees it.</summary>
public interface IVehicleSeat
{
    /// <summary>Puts the driver out at once, whatever the speed, as death or leaving the map does.</summary>
    void ForceOut();
}
