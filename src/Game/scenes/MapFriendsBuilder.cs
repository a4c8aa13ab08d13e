using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer.Friends;

namespace Hollowtown.Game.Scenes;

/// <summary>The friends monitor of a map, so name plates, map markers and palette colours know who is a friend while playing.</summary>
internal static class MapFriendsBuilder
{
    public static FriendsPanel Build()
    {
        var monitor = new GameObject("FriendsDatabaseMonitor").AddComponent<FriendsDatabaseMonitor>();
        var entry = new GameObject("FriendsPanel").AddComponent<FriendsPanel>();
        entry.friendsDatabaseMonitor = monitor;
        return entry;
    }
}
