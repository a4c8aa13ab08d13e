using Hollowtown.Engine;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Core;

/// <summary>
/// The player objects the room's pool handed out, by view id once registered: what enemies, explodables, quests and
/// markers look players up in. The map's network setup keeps it.
/// </summary>
public static class RoomPlayers
{
    private static readonly List<Transform> positions = [];
    private static readonly Dictionary<int, Transform> byNetworkId = [];
    private static readonly Dictionary<Transform, int> networkIdByPlayer = [];

    public static event Action<GameObject>? PlayerDestroyed;

    /// <summary>Transforms of the player objects handed out, in order.</summary>
    public static IReadOnlyList<Transform> Positions => positions;

    public static IReadOnlyDictionary<int, Transform> ByNetworkId => byNetworkId;

    public static IReadOnlyDictionary<Transform, int> NetworkIdByPlayer => networkIdByPlayer;

    /// <summary>The first player object whose owner has that actor number, or none.</summary>
    public static Transform? TransformByActorNumber(int actorNumber)
    {
        foreach (var player in positions)
        {
            if (player.GetComponent<NetworkObject>()?.View?.OwnerActorNumber == actorNumber)
                return player;
        }
        return null;
    }

    public static Transform? ByViewId(int viewId)
    {
        if (byNetworkId.TryGetValue(viewId, out var player) && player.Alive())
            return player;
        if (NetworkObject.FindTransform(viewId) is { } found)
            return found;
        Log.Error("Can't aggri player with {0}, player couldn't be found!", viewId);
        return null;
    }

    public static int IdOf(Transform player) =>
        networkIdByPlayer.TryGetValue(player, out var id) ? id : player.GetComponent<NetworkObject>()?.ViewId ?? 0;

    public static string UserName(int actorNumber) =>
        RealtimeNetwork.CurrentRoom?.GetPlayer(actorNumber)?.NickName ?? "";

    internal static void Clear() => positions.Clear();

    internal static void Add(Transform player) => positions.Add(player);

    internal static bool Remove(Transform player) => positions.Remove(player);

    /// <summary>Among the objects handed out, the one with that view id, which takes the id over from an earlier room's.</summary>
    internal static Transform? Register(int viewId)
    {
        Transform? player = null;
        foreach (var candidate in positions)
        {
            if (candidate.GetComponent<NetworkObject>() is { } network && network.ViewId == viewId)
            {
                player = candidate;
                break;
            }
        }
        if (player is null)
            return null;
        // an entry left from an earlier room of this process gives way to the new object
        if (byNetworkId.Remove(viewId, out var stale))
            networkIdByPlayer.Remove(stale);
        byNetworkId[viewId] = player;
        networkIdByPlayer[player] = viewId;
        return player;
    }

    internal static void Forget(int viewId, Transform player)
    {
        PlayerDestroyed?.Invoke(player.GameObject);
        byNetworkId.Remove(viewId);
        networkIdByPlayer.Remove(player);
    }
}
