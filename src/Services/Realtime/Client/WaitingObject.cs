using System.Numerics;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>A room object heard of before its template could be made, with the calls that came for it meanwhile.</summary>
internal sealed record WaitingObject(NetworkView View, Vector3 Position, Quaternion Rotation)
{
    public List<(string Method, object?[] Args, Player Sender)> Calls { get; } = [];
}
