/*
 * Carries a list of user ids as a two-byte count followed by the strings.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>Asks where each of these users is.</summary>
public readonly record struct FindFriendsRequest(string[] UserIds)
{
    public void Write(NetWriter writer)
    {
        writer.WriteUInt16((ushort)UserIds.Length);
        foreach (var id in UserIds)
            writer.WriteString(id);
    }

    public static bool TryRead(NetReader reader, out FindFriendsRequest request)
    {
        request = default;
        // The count is checked before the array is allocated, so senders must stay within
        // MaxFriends. Zero is accepted and gives an empty list.
        if (!reader.TryReadUInt16(out var count) || count > RealtimeLimits.MaxFriends)
            return false;
        var ids = new string[count];
        for (var i = 0; i < count; i++)
        {
            // One unreadable id fails the whole request.
            if (!reader.TryReadString(RealtimeLimits.MaxNameLength, out ids[i]))
                return false;
        }
        request = new FindFriendsRequest(ids);
        return true;
    }
}
