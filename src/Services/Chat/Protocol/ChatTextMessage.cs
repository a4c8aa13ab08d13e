using Hollowtown.Services.Net;

namespace Hollowtown.Services.Chat.Protocol;

/// <summary>A name and a text: publish (channel, text), private message (target user, text) and sign-in (token, version).</summary>
public readonly record struct ChatTextMessage(string Name, string Text)
{
    public void Write(NetWriter writer)
    {
        writer.WriteString(Name);
        writer.WriteString(Text);
    }

    public static bool TryRead(NetReader reader, out ChatTextMessage message)
    {
        message = default;
        if (!reader.TryReadString(ChatLimits.MaxTokenLength, out var name) || !reader.TryReadString(ChatLimits.MaxReadableTextLength, out var text))
            return false;
        message = new ChatTextMessage(name, text);
        return true;
    }
}
