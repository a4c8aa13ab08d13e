/*
 * Frames a friend list as a 16-bit count followed by that many FriendInfo entries, each of which
 * reads and writes itself.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>The answer to <see cref="FindFriendsRequest"/>, in the order asked.</summary>
public readonly record struct FriendsReply(FriendInfo[] Friends)
{
    public void Write(NetWriter writer)
    {
        writer.WriteUInt16((ushort)Friends.Length);
        foreach (var friend in Friends)
            friend.Write(writer);
    }

    public static bool TryRead(NetReader reader, out FriendsReply reply)
    {
        reply = default;
        // The count is checked before the array is allocated, so a message can claim at most 256
        // entries; 0 gives an empty array.
        if (!reader.TryReadUInt16(out var count) || count > RealtimeLimits.MaxFriends)
            return false;
        var friends = new FriendInfo[count];
        for (var i = 0; i < count; i++)
        {
            if (!FriendInfo.TryRead(reader, out friends[i]))
                return false;
        }
        reply = new FriendsReply(friends);
        return true;
    }
}
