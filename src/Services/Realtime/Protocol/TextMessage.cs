using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>A message whose one field is a name (the level to load).</summary>
public readonly record struct TextMessage(string Text)
{
    public void Write(NetWriter writer) => writer.WriteString(Text);

    public static bool TryRead(NetReader reader, out TextMessage message)
    {
        message = default;
        if (!reader.TryReadString(RealtimeLimits.MaxNameLength, out var text))
            return false;
        message = new TextMessage(text);
        return true;
    }
}
