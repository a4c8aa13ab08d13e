namespace Hollowtown.Game.World;

/// <summary>How a spawn point creates its object.</summary>
public enum InstantiateType
{
    /// <summary>Only on this client.</summary>
    local = 0,
    /// <summary>A network object owned by this client.</summary>
    networked = 1,
    /// <summary>A network object of the room, created by the master.</summary>
    networkedRoom = 2,
}
