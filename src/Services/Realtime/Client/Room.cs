/*
 * Holds this client's picture of the room it has entered, filled at first from the join notice.
 * Callers outside the assembly get read-only views, while the client's own code updates the master
 * and the player table through the internal members. Property changes are passed to the client to
 * publish.
 */
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>The room this client is in.</summary>
public sealed class Room
{
    private readonly RealtimeClient client;
    private readonly SortedDictionary<int, Player> players = [];

    internal Room(RealtimeClient client, JoinedRoomNotice notice)
    {
        this.client = client;
        Name = notice.RoomName;
        Options = notice.Room;
        MasterClientId = notice.MasterActor;
    }

    public string Name { get; }

    public int MasterClientId { get; internal set; }

    public byte MaxPlayers => Options.MaxPlayers;

    public bool IsOpen => Options.IsOpen;

    public bool IsVisible => Options.IsVisible;

    public int PlayerTtl => Options.PlayerTtl;

    public int EmptyRoomTtl => Options.EmptyRoomTtl;

    /// <summary>Every player holding a slot, inactive ones included.</summary>
    public int PlayerCount => players.Count;

    /// <summary>
    /// A live view of the table, not a snapshot, so copy it before doing anything in a loop that
    /// may add or remove players.
    /// </summary>
    public IReadOnlyDictionary<int, Player> Players => players;

    public IReadOnlyDictionary<string, object?> CustomProperties => Options.CustomRoomProperties;

    public IReadOnlyList<string> PropertiesListedInLobby => Options.CustomRoomPropertiesForLobby;

    /// <summary>Merges the changes into the room's table and publishes them.</summary>
    public bool SetCustomProperties(IReadOnlyDictionary<string, object?> changes) =>
        client.PublishProperties(PropertiesMessage.RoomActor, changes);

    internal RoomOptions Options { get; }

    internal SortedDictionary<int, Player> PlayerTable => players;

    /// <summary>
    /// Null for an actor not in the table; RoomObjects drops calls and streams from such senders.
    /// </summary>
    public Player? GetPlayer(int actorNumber) => players.GetValueOrDefault(actorNumber);
}
