namespace Hollowtown.Game.World;

/// <summary>How a spawn point creates its object.</summary>
public enum SpawnMode
{
    /// <summary>Only on this client.</summary>
    Local,
    /// <summary>A network object owned by this client.</summary>
    Owned,
    /// <summary>A network object of the room, controlled by the master.</summary>
    RoomObject,
}
