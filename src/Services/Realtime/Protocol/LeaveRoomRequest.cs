using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>Leave the room; an inactive player keeps his slot for the room's player time-to-live.</summary>
public readonly record struct LeaveRoomRequest(bool BecomeInactive)
{
    public void Write(NetWriter writer) => writer.WriteBool(BecomeInactive);

    public static bool TryRead(NetReader reader, out LeaveRoomRequest request)
    {
        request = default;
        if (!reader.TryReadBool(out var inactive))
            return false;
        request = new LeaveRoomRequest(inactive);
        return true;
    }
}
