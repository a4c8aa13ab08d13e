namespace Hollowtown.Services.Realtime.Client;

/// <summary>A player in the current room as this client sees him.</summary>
public sealed class Player
{
    private readonly RealtimeClient client;
    private readonly Dictionary<string, object?> properties = [];

    internal Player(RealtimeClient client, int actorNumber, string nickName, string userId, bool isLocal)
    {
        this.client = client;
        ActorNumber = actorNumber;
        NickName = nickName;
        UserId = userId;
        IsLocal = isLocal;
    }

    public int ActorNumber { get; }

    public string NickName { get; internal set; }

    /// <summary>Empty unless the room publishes user ids.</summary>
    public string UserId { get; internal set; }

    public bool IsLocal { get; }

    public bool IsInactive { get; internal set; }

    public bool IsMasterClient => client.CurrentRoom?.MasterClientId == ActorNumber;

    public IReadOnlyDictionary<string, object?> CustomProperties => properties;

    /// <summary>Merges the changes into this player's table and publishes them; only the local player's own table can be set.</summary>
    public bool SetCustomProperties(IReadOnlyDictionary<string, object?> changes) =>
        IsLocal && client.PublishProperties(ActorNumber, changes);

    internal Dictionary<string, object?> Properties => properties;

    public override string ToString() => $"#{ActorNumber} '{NickName}'";
}
