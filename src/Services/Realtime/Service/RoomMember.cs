using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Service;

/// <summary>A player's slot in a room; an inactive member has no session and waits out the player time-to-live.</summary>
internal sealed class RoomMember(int actorNumber, string userId, string nickName)
{
    public int ActorNumber { get; } = actorNumber;

    public string UserId { get; } = userId;

    public string NickName { get; set; } = nickName;

    public Dictionary<string, object?> Properties { get; } = [];

    public RealtimeSession? Session { get; set; }

    public long InactiveSinceMs { get; set; }

    public bool IsActive => Session is not null;

    public PlayerRecord ToRecord(bool publishUserId) =>
        new(ActorNumber, NickName, publishUserId ? UserId : "", !IsActive, Properties);
}
