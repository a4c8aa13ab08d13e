using Hollowtown.Engine;

namespace Hollowtown.Services.Net;

/// <summary>The transport's frame: one channel byte, then the payload. Both transports share these checks.</summary>
public static class MessageFrame
{
    public const int HeaderSize = 1;

    /// <summary>False (with a warning) when a payload may not be sent under the settings' limits.</summary>
    public static bool CanSend(ReadOnlySpan<byte> payload, Delivery delivery, TransportSettings settings)
    {
        var limit = delivery == Delivery.Sequenced ? settings.MaxSequencedSize : settings.MaxMessageSize;
        if (payload.Length == 0 || payload.Length > limit)
        {
            Log.Warning("MessageFrame: refused to send a {0}-byte {1} payload", payload.Length, delivery);
            return false;
        }
        return true;
    }

    public static byte[] Build(byte channel, ReadOnlySpan<byte> payload)
    {
        var frame = new byte[HeaderSize + payload.Length];
        frame[0] = channel;
        payload.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    /// <summary>Splits a received frame; false (with a warning naming the source) when it is empty or too large.</summary>
    public static bool TryOpen(ReadOnlyMemory<byte> frame, TransportSettings settings, string source,
        out byte channel, out ReadOnlyMemory<byte> payload)
    {
        channel = 0;
        payload = default;
        if (frame.Length <= HeaderSize || frame.Length - HeaderSize > settings.MaxMessageSize)
        {
            Log.Warning("MessageFrame: dropped a {0}-byte frame from {1}", frame.Length, source);
            return false;
        }
        channel = frame.Span[0];
        payload = frame[HeaderSize..];
        return true;
    }
}
