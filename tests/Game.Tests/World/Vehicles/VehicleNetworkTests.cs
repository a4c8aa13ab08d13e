/*
 * Checks what a vehicle's network component writes to its stream and which incoming updates it
 * accepts. The constructor instantiates a vehicle owned by the local client in the offline room.
 * Values are written with an ObjectStreamWriter, passed through the client's wire types by Arrived
 * and handed straight to ReadStream, so no second client is needed.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.World.Vehicles;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.World.Vehicles;

[Collection("World")]
public sealed class VehicleNetworkTests : VehicleWorld
{
    private const string TestVehicle = "TestStreamedVehicle";

    private readonly VehicleNetwork vehicle;
    private readonly NetworkView view;

    public VehicleNetworkTests()
    {
        // The streams below carry a VehicleData, so the record types are registered before one is
        // written.
        NetworkRecordTypes.RegisterOnce();
        Templates.Register(TestVehicle, root =>
        {
            var network = root.AddComponent<NetworkObject>();
            root.AddComponent<Rigidbody>();
            network.observed.Add(root.AddComponent<VehicleNetwork>());
        });
        view = RealtimeNetwork.Instantiate(TestVehicle, Vector3.Zero, Quaternion.Identity)!;
        vehicle = ((NetworkObject)view.Object!).GetComponent<VehicleNetwork>()!;
    }

    /// <summary>
    /// Builds an update as if the actor with the given number had sent it; any values can be
    /// passed, so malformed updates go the same way as good ones.
    /// </summary>
    private void Receive(int sender, params object?[] values)
    {
        var writer = new ObjectStreamWriter(Client.Types);
        foreach (var value in values)
            writer.Write(value);
        vehicle.ReadStream(Arrived(writer), new RpcInfo(new Services.Realtime.Client.Player(Client, sender, "p" + sender, "p" + sender, false), view));
    }

    /// <summary>The values as the client hands them over after receiving them, records decoded.</summary>
    private ObjectStreamReader Arrived(ObjectStreamWriter writer)
    {
        Assert.True(Client.Types.TryFromWire(writer.Take(), out var values));
        return new ObjectStreamReader(values);
    }

    [Fact]
    public void TheOwnersPlaceIsTakenAndTheOwnerKeepsThePhysics()
    {
        var writer = new ObjectStreamWriter(Client.Types);
        vehicle.Transform.SetPositionAndRotation(new Vector3(4f, 0f, 9f), Rotations.Euler(0f, 90f, 0f));
        vehicle.WriteStream(writer);
        // Moving the vehicle away after writing means the first assertion holds only if ReadStream
        // brings the written place back.
        vehicle.Transform.Position = Vector3.Zero;

        vehicle.ReadStream(Arrived(writer), new RpcInfo(RealtimeNetwork.LocalPlayer!, view));

        Assert.Equal(new Vector3(4f, 0f, 9f), vehicle.Transform.Position);
        Assert.False(vehicle.body!.isKinematic);
    }

    /// <summary>
    /// The first row is well formed and fails only by its sender, 2. The others come from actor 1
    /// and carry a NaN position, a rotation of zero length, an infinite velocity, no vehicle
    /// record, a position alone, or two floats in place of the expected types.
    /// </summary>
    public static TheoryData<int, object?[]> Refused => new()
    {
        { 2, [new Vector3(4f, 0f, 9f), Quaternion.Identity, Vector3.Zero, new VehicleData()] },
        { 1, [new Vector3(float.NaN, 0f, 9f), Quaternion.Identity, Vector3.Zero, new VehicleData()] },
        { 1, [new Vector3(4f, 0f, 9f), new Quaternion(0f, 0f, 0f, 0f), Vector3.Zero, new VehicleData()] },
        { 1, [new Vector3(4f, 0f, 9f), Quaternion.Identity, new Vector3(float.PositiveInfinity, 0f, 0f), new VehicleData()] },
        { 1, [new Vector3(4f, 0f, 9f), Quaternion.Identity, Vector3.Zero] },
        { 1, [new Vector3(4f, 0f, 9f)] },
        { 1, [1f, 2f] },
    };

    [Theory, MemberData(nameof(Refused))]
    public void AnUpdateFromAnotherClientOrWithBadValuesKeepsTheLastPlace(int sender, object?[] values)
    {
        Receive(sender, values);
        // The vehicle starts at zero and most rows offer (4, 0, 9), so taking over even the
        // position alone would fail here.
        Assert.Equal(Vector3.Zero, vehicle.Transform.Position);
    }
}
