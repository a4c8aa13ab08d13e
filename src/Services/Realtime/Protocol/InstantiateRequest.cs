/*
 * Describes one object to create as seven fields in a fixed order. Position and rotation travel as
 * tagged ValueCodec values, and the data as a counted list of such values.
 */
using System.Numerics;
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>A network object made from a template; room objects belong to the room and follow the master.</summary>
public readonly record struct InstantiateRequest(int ViewId, string TemplateName, Vector3 Position, Quaternion Rotation,
    byte Group, object?[] Data, bool IsRoomObject)
{
    public void Write(NetWriter writer)
    {
        writer.WriteInt32(ViewId);
        writer.WriteString(TemplateName);
        ValueCodec.Write(writer, Position);
        ValueCodec.Write(writer, Rotation);
        writer.WriteByte(Group);
        ValueCodec.WriteList(writer, Data);
        writer.WriteBool(IsRoomObject);
    }

    public static bool TryRead(NetReader reader, out InstantiateRequest request)
    {
        request = default;
        // The chain stops at the first bad field, and an empty template name counts as bad.
        // Position and rotation come back as plain objects, so the type patterns also refuse a
        // readable value of the wrong kind, such as a string where a Vector3 belongs.
        if (!reader.TryReadInt32(out var viewId) || viewId <= 0
            || !reader.TryReadString(RealtimeLimits.MaxNameLength, out var template) || template.Length == 0
            || !ValueCodec.TryRead(reader, out var position) || position is not Vector3 pos
            || !ValueCodec.TryRead(reader, out var rotation) || rotation is not Quaternion rot
            || !reader.TryReadByte(out var group) || !ValueCodec.TryReadList(reader, out var data)
            || !reader.TryReadBool(out var roomObject))
            return false;
        request = new InstantiateRequest(viewId, template, pos, rot, group, data, roomObject);
        return true;
    }
}
