using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Vehicles;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>
/// Shows a player's vehicle where its owner has it: the owner streams its place, speed and drive state; the other
/// clients' copies glide after it, turn their wheels as the driver steers, and leave the physics to the owner.
/// </summary>
public sealed class VehicleNetwork : Component, INetworkBehaviour, IStreamObserver
{
    private const float FollowSharpness = 10f;
    /// <summary>How far ahead of the last update a copy guesses, so a missed update is no stop.</summary>
    private const float MaxPredictionSeconds = 0.3f;

    public Rigidbody? body;
    public VehicleDriveController? drive;
    public VehiclePhysics? physics;
    public VehicleSeatController? seat;
    /// <summary>A jump longer than this (m) is a vehicle called elsewhere, taken at once rather than glided.</summary>
    public float snapDistance = 8f;
    private NetworkView? view;
    private Vector3 streamedPosition;
    private Quaternion streamedRotation = Quaternion.Identity;
    private Vector3 streamedVelocity;
    private float streamedAt;
    private bool hasStream;

    /// <summary>The owner's drive state as it arrived last.</summary>
    public VehicleData Received { get; private set; }

    public void OnNetworkInstantiate(NetworkView attached)
    {
        view = attached;
        hasStream = false;
        if (body is not null)
            body.isKinematic = !attached.IsMine;
        // the car is made in whichever district is active and drives on through the others
        if (GameSceneManager.HasInstance)
            GameSceneManager.Instance.MoveObjectToLogicScene(GameObject);
    }

    public void WriteStream(ObjectStreamWriter writer)
    {
        writer.Write(Transform.Position);
        writer.Write(Transform.Rotation);
        writer.Write(body?.Velocity ?? Vector3.Zero);
        writer.Write(drive?.State ?? default);
    }

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        // only the owner's client moves its vehicle; a bad value keeps the last place
        if (view is null || info.Sender.ActorNumber != view.OwnerActorNumber)
            return;
        if (!reader.TryRead(out Vector3 position) || !reader.TryRead(out Quaternion rotation) || !reader.TryRead(out Vector3 velocity)
            || !reader.TryRead(out VehicleData state) || !IsFinite(position) || !IsFinite(rotation) || rotation.LengthSquared() < 1e-6f
            || !IsFinite(velocity))
            return;
        rotation = Quaternion.Normalize(rotation);
        // a client that joins while the owner drives learns from the first update that he sits inside
        if (!hasStream && state.EngineRunning)
            MultiplayerSetup.GetPlayerTransformByActorNumber(view.OwnerActorNumber)?.GetComponent<PlayerController>()?.ShowInVehicle(true);
        if (!hasStream || Vector3.Distance(Transform.Position, position) > snapDistance)
            Transform.SetPositionAndRotation(position, rotation);
        streamedPosition = position;
        streamedRotation = rotation;
        streamedVelocity = velocity;
        streamedAt = Time.GameTime;
        Received = state;
        hasStream = true;
    }

    protected override void Awake()
    {
        body ??= GetComponent<Rigidbody>();
        drive ??= GetComponent<VehicleDriveController>();
        physics ??= GetComponent<VehiclePhysics>();
        seat ??= GetComponent<VehicleSeatController>();
    }

    protected override void Update()
    {
        if (view is null || view.IsMine || !hasStream)
            return;
        var ahead = streamedPosition + streamedVelocity * MathF.Min(Time.GameTime - streamedAt, MaxPredictionSeconds);
        var t = 1f - MathF.Exp(-FollowSharpness * Time.DeltaTime);
        Transform.SetPositionAndRotation(Vector3.Lerp(Transform.Position, ahead, t), Quaternion.Slerp(Transform.Rotation, streamedRotation, t));
        physics?.ShowSteering(Received.SteerInput);
    }

    // the driver's own stream trails the car's, so a copy seats him in the car it shows: his name plate and map icon ride along
    protected override void LateUpdate()
    {
        if (view is null || view.IsMine || !hasStream || !Received.EngineRunning || seat is null)
            return;
        if (MultiplayerSetup.GetPlayerTransformByActorNumber(view.OwnerActorNumber) is { } driver)
            seat.PlaceInSeat(driver);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
