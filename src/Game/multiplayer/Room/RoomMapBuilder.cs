using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer;

/// <summary>What a map's logic scene needs to stay in its room: the connection manager and the property updaters.</summary>
public static class RoomMapBuilder
{
    public static void Build(Transform root)
    {
        var holder = new GameObject("Room", root);
        holder.AddComponent<InGameConnectionManager>();
        holder.AddComponent<PlayerCustomPropertiesUpdater>();
        holder.AddComponent<RoomCustomPropertiesUpdater>();
    }
}
