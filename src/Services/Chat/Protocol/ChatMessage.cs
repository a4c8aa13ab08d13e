using Hollowtown.Services.Net;

namespace Hollowtown.Services.Chat.Protocol;

/// <summary>One line of a channel: who wrote it, the text, and its id in the channel.</summary>
public readonly record struct ChatMessage(string Sender, string Text, int Id)
{
    public void Write(NetWriter writer)
    {
        writer.WriteString(Sender);
        writer.WriteString(Text);
        writer.WriteInt32(Id);
    }

    public static bool TryRead(NetReader reader, out ChatMessage message)
    {
        message = default;
        if (!reader.TryReadString(ChatLimits.MaxUserIdLength, out var sender)
            || !reader.TryReadString(ChatLimits.MaxMessageLength, out var text) || !reader.TryReadInt32(out var id))
            return false;
        message = new ChatMessage(sender, text, id);
        return true;
    }
}
