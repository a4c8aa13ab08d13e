using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Which listed room a quick join takes: of the map, neither full nor empty, nearest the player's level.</summary>
public static class RoomChoice
{
    /// <summary>The first room at the smallest level distance, or none when no room qualifies.</summary>
    public static RoomInfo? Nearest(IEnumerable<RoomInfo>? rooms, SceneName map, int playerLevel)
    {
        RoomInfo? kept = null;
        var keptDistance = int.MaxValue;
        foreach (var room in rooms ?? [])
        {
            if (room.PlayerCount >= room.MaxPlayers || room.PlayerCount < 1 || !MultiplayerSettings.RoomContainsProperties(room)
                || MultiplayerSettings.GetRoomMap(room) != (int)map)
                continue;
            var distance = Math.Abs(playerLevel - MultiplayerSettings.GetRoomLevel(room));
            if (distance >= keptDistance)
                continue;
            kept = room;
            keptDistance = distance;
        }
        return kept;
    }
}
