/*
 * Checks how the local client shows a vehicle that another player owns. The constructor joins a
 * room, adds a peer as the driver and builds the copy by hand with a view that names this peer as
 * owner. Stream then plays the owner's part by encoding an update and giving it to ReadStream,
 * while Tick advances the frames between updates. The tests cover gliding and wheel angles, the
 * driver's character in the seat, and a jump to a far place.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Tests.Multiplayer;
using Hollowtown.Game.World.Vehicles;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.World.Vehicles;

/// <summary>This client's copy of another player's vehicle, fed with his client's stream ten times a second.</summary>
[Collection("World")]
public sealed class VehicleReplicationTests : RoomServiceWorld
{
    private const string TestVehicle = "TestReplicatedVehicle";
    private const string TestDriver = "TestReplicatedDriver";

    private readonly VehicleNetwork copy;
    private readonly Services.Realtime.Client.Player owner;

    public VehicleReplicationTests()
    {
        Templates.Register(TestVehicle, root =>
        {
            root.AddComponent<NetworkObject>();
            root.AddComponent<Rigidbody>().useGravity = false;
            // One object serves as wheel collider, steering wheel and wheel mesh, so the steering
            // angle can be read from its rotation.
            var front = new GameObject("Wheel", root.Transform).Transform;
            front.LocalPosition = new Vector3(0.8f, 0.3f, 1.3f);
            var physics = root.AddComponent<VehiclePhysics>();
            physics.WheelColliders.Add(front);
            physics.SteeringWheels.Add(front);
            physics.WheelMeshes.Add(front.GameObject);
            root.AddComponent<VehicleSeatController>();
            root.AddComponent<VehicleNetwork>();
        });
        NetworkRecordTypes.RegisterOnce();
        ConnectMe("Watcher");
        Assert.True(Me.JoinOrCreateRoom("Road"));
        // Joining completes only while the client is pumped, and CurrentRoom is needed below to
        // look up the driver.
        PumpUntil(() => Me.InRoom);
        var driver = AddPeer("Driver", "Road");
        owner = Me.CurrentRoom!.GetPlayer(driver.LocalPlayer!.ActorNumber)!;
        var made = GameObject.Instantiate(TestVehicle, Vector3.Zero, Quaternion.Identity).GetComponent<NetworkObject>()!;
        // The view id is built from the owner's actor number, so actor 2 would get 2001; the
        // driver's character later takes the next one, 2002.
        made.OnNetworkInstantiate(new NetworkView(Me, owner.ActorNumber * 1000 + 1, owner.ActorNumber, TestVehicle, [], made));
        copy = made.GetComponent<VehicleNetwork>()!;
    }

    /// <summary>
    /// The order of the writes is the format ReadStream expects: position, rotation, velocity, then
    /// the vehicle record. The driven flag becomes EngineRunning.
    /// </summary>
    private void Stream(Vector3 position, float speed, float steer, bool driven = true)
    {
        var writer = new ObjectStreamWriter(Me.Types);
        writer.Write(position);
        writer.Write(Quaternion.Identity);
        writer.Write(new Vector3(0f, 0f, speed));
        writer.Write(new VehicleData { SteerInput = steer, EngineRunning = driven });
        Assert.True(Me.Types.TryFromWire(writer.Take(), out var values));
        copy.ReadStream(new ObjectStreamReader(values), new RpcInfo(owner, NetworkObject.Of(copy.Transform)!.View!));
    }

    [Fact]
    public void TheCopyGlidesAfterTheOwnersCarBetweenUpdates_AndTurnsItsWheelsAsHeSteers()
    {
        var path = new List<float>();
        // Six frames of 1/60 s make 0.1 s per update, and 0.8 m in that time matches the streamed
        // speed of 8 m/s.
        for (var update = 0; update < 10; update++)
        {
            Stream(new Vector3(0f, 0f, update * 0.8f), 8f, 1f);
            for (var frame = 0; frame < 6; frame++)
            {
                Tick(1, 1f / 60f);
                path.Add(copy.Transform.Position.Z);
            }
        }

        Assert.True(copy.body!.isKinematic);
        // At 8 m/s a frame covers about 0.13 m. A copy that jumped to each update would stand
        // still for some frames and then move 0.8 m, which breaks both bounds.
        Assert.True(path.Zip(path.Skip(1)).All(s => s.Second - s.First is > 0f and < 0.3f), string.Join(" ", path));
        // The last update lies at 9 * 0.8 = 7.2 m, and the copy may trail it by up to 1 m or run
        // ahead by up to 1.5 m.
        Assert.InRange(path[^1], 7.2f - 1f, 7.2f + 1.5f);
        Assert.Equal(1f, copy.Received.SteerInput);
        // The angle between two rotations is twice the arc cosine of their dot product; the
        // absolute value is taken because q and -q are the same rotation. The wheel is compared
        // with a 90 degree turn about Z, its pose without steering, so only the steering remains.
        var turned = 2f * MathF.Acos(MathF.Abs(Quaternion.Dot(copy.Transform.Find("Wheel")!.Rotation, Rotations.Euler(0f, 0f, 90f)))) * Mathf.Rad2Deg;
        Assert.Equal(copy.physics!.MaximumSteerAngle, turned, 1f);
    }

    [Fact]
    public void TheOwnersCharacterRidesInTheSeatOfTheCopyWhileHeDrives_AndIsLeftToHisOwnStreamOnceOut()
    {
        Templates.Register(TestDriver, root =>
        {
            root.Tag = TagConverter.GetTag(GameTags.Player);
            root.AddComponent<NetworkObject>();
        });
        var pool = new GameObject(MultiplayerSetup.ObjectName);
        // The object stays inactive until its template list is filled, so the setup does not wake
        // with an empty list.
        pool.SetActive(false);
        pool.AddComponent<MultiplayerSetup>().templateAmounts.Add(new TemplateAmount { template = TestDriver, amount = 1 });
        pool.SetActive(true);
        var made = (NetworkObject)MultiplayerSetup.Instance.Instantiate(TestDriver, new Vector3(30f, 0f, 0f), Quaternion.Identity);
        made.GameObject.SetActive(true);
        // The character gets the same owner as the vehicle, which ties the two together.
        made.OnNetworkInstantiate(new NetworkView(Me, owner.ActorNumber * 1000 + 2, owner.ActorNumber, TestDriver, [], made));
        var driver = made.Transform;
        var seat = copy.GetComponent<VehicleSeatController>()!;

        for (var update = 0; update < 5; update++)
        {
            Stream(new Vector3(0f, 0f, update * 0.8f), 8f, 0f);
            Tick(6, 1f / 60f);
        }
        // The character was created 30 m away, so it can only be here if the copy has carried it
        // to the seat offset.
        Assert.True(Vector3.Distance(copy.Transform.TransformPoint(seat.seatOffset), driver.Position) < 1e-3f, $"the driver is at {driver.Position}");

        Stream(copy.Transform.Position, 0f, 0f, driven: false);
        // With the engine reported off, the character is put elsewhere by hand; if the copy still
        // held it, the next frames would pull it back to the seat.
        driver.Position = new Vector3(30f, 0f, 0f);
        Tick(6, 1f / 60f);
        Assert.Equal(new Vector3(30f, 0f, 0f), driver.Position);
    }

    [Fact]
    public void ACarCalledElsewhereIsTakenThereAtOnce()
    {
        Stream(Vector3.Zero, 0f, 0f);
        Tick(1, 1f / 60f);
        Stream(new Vector3(60f, 0f, 5f), 0f, 0f);
        // No frame runs between the update and this check, so ReadStream itself must place the car
        // instead of letting it glide 60 m.
        Assert.Equal(new Vector3(60f, 0f, 5f), copy.Transform.Position);
    }
}
