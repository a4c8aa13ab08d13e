/*
 * Carries one room member as identity fields, an inactive flag and a property table;
 * JoinedRoomNotice sends a run of these.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>A room member as the service describes him to clients.</summary>
public readonly record struct PlayerRecord(int ActorNumber, string NickName, string UserId, bool IsInactive, Dictionary<string, object?> Properties)
{
    public void Write(NetWriter writer)
    {
        writer.WriteInt32(ActorNumber);
        writer.WriteString(NickName);
        writer.WriteString(UserId);
        writer.WriteBool(IsInactive);
        // The table goes last and starts with its own count, so a reader knows where this record
        // ends and the next begins.
        PropertyCodec.Write(writer, Properties);
    }

    public static bool TryRead(NetReader reader, out PlayerRecord record)
    {
        record = default;
        // Any bad field, including one bad property, fails the whole record and leaves it at
        // default.
        if (!reader.TryReadInt32(out var actor) || actor <= 0
            || !reader.TryReadString(RealtimeLimits.MaxNickNameLength, out var nick)
            || !reader.TryReadString(RealtimeLimits.MaxNameLength, out var userId)
            || !reader.TryReadBool(out var inactive) || !PropertyCodec.TryRead(reader, out var properties))
            return false;
        record = new PlayerRecord(actor, nick, userId, inactive, properties);
        return true;
    }
}
