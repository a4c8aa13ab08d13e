/*
 * Sends position and yaw from the controlling client and moves the other copies towards the values
 * last received. ReadStream only stores the target and Update does the moving, so a copy keeps
 * gliding between updates. WriteStream and ReadStream must keep the same order, position and then
 * yaw.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Streams where a player stands and faces; the other clients' copies ease towards it and never move themselves.</summary>
public sealed class PlayerTransformSync : Component, IStreamObserver
{
    private const float FollowSharpness = 12f;

    private NetworkObject? network;
    private Vector3 streamedPosition;
    private float streamedYaw;
    /// <summary>
    /// Holds Update back until an update from the controller has come, since the targets start at
    /// zero.
    /// </summary>
    private bool hasStream;

    public void WriteStream(ObjectStreamWriter writer)
    {
        writer.Write(Transform.Position);
        writer.Write(Transform.EulerAngles.Y);
    }

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        if (network is null || !network.IsFromController(info))
            return;
        if (reader.TryRead(out Vector3 position) && float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z))
            streamedPosition = position;
        if (reader.TryRead(out float yaw) && float.IsFinite(yaw))
            streamedYaw = yaw;
        hasStream = true;
    }

    protected override void Awake() => network = GetComponent<NetworkObject>();

    protected override void Update()
    {
        if (network is null || network.IsMine || !hasStream)
            return;
        // The easing keeps its pace at any frame rate: at 60 frames a second t is 1 - e^-0.2,
        // about 0.18 of the way left.
        var t = 1f - MathF.Exp(-FollowSharpness * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, streamedPosition, t);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.Euler(0f, streamedYaw, 0f), t);
    }
}
