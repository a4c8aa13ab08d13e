using Hollowtown.Services.Net;

namespace Hollowtown.Services.Chat.Protocol;

/// <summary>
/// A list of channels with one number each: the history count of a subscribe request, the result of a subscribe
/// reply (1 for subscribed), or 0 in an unsubscribe request and reply.
/// </summary>
public readonly record struct ChannelsMessage(string[] Channels, int[] Values)
{
    public void Write(NetWriter writer)
    {
        writer.WriteByte((byte)Channels.Length);
        for (var i = 0; i < Channels.Length; i++)
        {
            writer.WriteString(Channels[i]);
            writer.WriteInt32(Values[i]);
        }
    }

    public static ChannelsMessage Of(IReadOnlyList<string> channels, int value) => new([.. channels], [.. channels.Select(_ => value)]);

    public static bool TryRead(NetReader reader, out ChannelsMessage message)
    {
        message = default;
        if (!reader.TryReadByte(out var count) || count > ChatLimits.MaxChannelsPerRequest)
            return false;
        var channels = new string[count];
        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            if (!reader.TryReadString(ChatLimits.MaxChannelNameLength * 2 + 1, out channels[i]) || !reader.TryReadInt32(out values[i]))
                return false;
        }
        message = new ChannelsMessage(channels, values);
        return true;
    }
}
