/*
 * Reports a failed attempt to enter a room as two bytes, the mode tried and the error.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>Why a room could not be entered.</summary>
public readonly record struct EnterFailedNotice(EnterMode Mode, RoomError Error)
{
    public void Write(NetWriter writer)
    {
        writer.WriteByte((byte)Mode);
        writer.WriteByte((byte)Error);
    }

    public static bool TryRead(NetReader reader, out EnterFailedNotice notice)
    {
        notice = default;
        // The range check relies on EnterMode running from 0 to 3 without gaps; a mode added after
        // Rejoin would be refused here.
        if (!reader.TryReadByte(out var mode) || mode > (byte)EnterMode.Rejoin
            || !reader.TryReadByte(out var error) || !Enum.IsDefined((RoomError)error))
            return false;
        notice = new EnterFailedNotice((EnterMode)mode, (RoomError)error);
        return true;
    }
}
