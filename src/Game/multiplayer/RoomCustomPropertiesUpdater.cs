/*
 * Recomputes the room level whenever a player enters, leaves or changes properties. Every client
 * hears these events, but only the master goes on from UpdateIfMaster to publish the result as a
 * room property. OnRoomPropertiesUpdate just logs the level that arrives.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using RoomPlayer = Hollowtown.Services.Realtime.Client.Player;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Makes the master keep the room's level, the geometric mean of its players' levels, up to date.</summary>
public sealed class RoomCustomPropertiesUpdater : Component, IRealtimeCallbacks
{
    protected override void Awake() => RealtimeNetwork.AddCallbackTarget(this);

    protected override void OnDestroy() => RealtimeNetwork.RemoveCallbackTarget(this);

    public void OnPlayerEnteredRoom(RoomPlayer player) => UpdateIfMaster();

    public void OnPlayerLeftRoom(RoomPlayer player) => UpdateIfMaster();

    public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object?> changes) => UpdateIfMaster();

    public void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changes)
    {
        var room = RealtimeNetwork.CurrentRoom;
        // A missing property, or one that is not an int, is logged as level 0.
        var level = room?.CustomProperties.GetValueOrDefault(PlayerCustomPropertiesController.PropertyLevelName) as int? ?? 0;
        Log.Info("<color=olive>Room: {0} LVL: [{1}]</color>", room?.Name ?? "", level);
    }

    /// <summary>Publishes the room level; the service merges it, so the other room properties stay.</summary>
    public static void UpdateCustomRoomProperties()
    {
        if (!RealtimeNetwork.InRoom || !RealtimeNetwork.IsMasterClient || RealtimeNetwork.CurrentRoom is not { } room)
        {
            Log.Error("Can not update custom room properties. Player is not in room or is not master!");
            return;
        }
        var level = RoomLevel(room.Players.Values.Select(PlayerCustomPropertiesController.GetLevel));
        room.SetCustomProperties(new Dictionary<string, object?> { [PlayerCustomPropertiesController.PropertyLevelName] = level });
    }

    /// <summary>The geometric mean of the levels in single precision, truncated.</summary>
    public static int RoomLevel(IEnumerable<int> levels)
    {
        // Starts at 1, the neutral value of a product. Levels 2 and 8 give 16 and a root of 4;
        // levels 1 and 10 give 3.16, cut to 3. A single level of 0 makes the result 0.
        var product = 1f;
        var count = 0;
        foreach (var level in levels)
        {
            product *= level;
            count++;
        }
        // An empty room is answered before 1f / count would divide by zero.
        return count == 0 ? 0 : (int)MathF.Pow(product, 1f / count);
    }

    private static void UpdateIfMaster()
    {
        // Tested here as well, so that ordinary events on other clients do not reach the error
        // log.
        if (RealtimeNetwork.IsMasterClient)
            UpdateCustomRoomProperties();
    }
}
