/*
 * Carries chat lines from the service to a client. Write and TryRead must keep the same field
 * order: channel, peer, a 16-bit count, then the lines.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Chat.Protocol;

/// <summary>New lines of a public channel, or of a private one, in which case the peer is the other user.</summary>
public readonly record struct MessagesNotice(string Channel, string Peer, ChatMessage[] Messages)
{
    public void Write(NetWriter writer)
    {
        writer.WriteString(Channel);
        writer.WriteString(Peer);
        writer.WriteUInt16((ushort)Messages.Length);
        foreach (var message in Messages)
            message.Write(writer);
    }

    public static bool TryRead(NetReader reader, out MessagesNotice notice)
    {
        notice = default;
        // The limit is 2 * 64 + 1 = 129, enough for a private channel's name: two user ids of up
        // to 64 and the separator.
        if (!reader.TryReadString(ChatLimits.MaxChannelNameLength * 2 + 1, out var channel)
            || !reader.TryReadString(ChatLimits.MaxUserIdLength, out var peer)
            || !reader.TryReadUInt16(out var count) || count > ChatLimits.MaxMessagesPerNotice)
            return false;
        // The count has been checked by now, so the array never has more than 256 entries.
        var messages = new ChatMessage[count];
        for (var i = 0; i < count; i++)
        {
            if (!ChatMessage.TryRead(reader, out messages[i]))
                return false;
        }
        notice = new MessagesNotice(channel, peer, messages);
        return true;
    }
}
