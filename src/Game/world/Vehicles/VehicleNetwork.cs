using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.World.Vehicles;

/// <summary>
/// Shows a player's vehicle where its owner has it: the owner streams its place, the other clients' copies follow
/// and leave the physics to the owner.
/// </summary>
public sealed class VehicleNetwork : Component, INetworkBehaviour, IStreamObserver
{
    public Rigidbody? body;
    private NetworkView? view;

    public void OnNetworkInstantiate(NetworkView attached)
    {
        view = attached;
        if (body is not null)
            body.isKinematic = !attached.IsMine;
    }

    public void WriteStream(ObjectStreamWriter writer)
    {
        writer.Write(Transform.Position);
        writer.Write(Transform.Rotation);
    }

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        // only the owner's client moves its vehicle; a bad value keeps the last place
        if (view is null || info.Sender.ActorNumber != view.OwnerActorNumber)
            return;
        if (!reader.TryRead(out Vector3 position) || !reader.TryRead(out Quaternion rotation) || !IsFinite(position) || !IsFinite(rotation)
            || rotation.LengthSquared() < 1e-6f)
            return;
        Transform.SetPositionAndRotation(position, Quaternion.Normalize(rotation));
    }

    protected override void Awake() => body ??= GetComponent<Rigidbody>();

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
