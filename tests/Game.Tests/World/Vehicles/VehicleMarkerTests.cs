/*
 * Checks how a map icon takes its colour from the vehicle it is set up for. The constructor
 * registers a template holding a network object and a marker setter, and Own and Others
 * instantiate it through RealtimeNetwork in the offline room that VehicleWorld opens. Icon builds
 * the marker, SetUp links it to a vehicle, and the tests read the colour of its image.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Map;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.World.Vehicles;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the templates,
/// the network and the loaded scene are static state.
/// </summary>
[Collection("World")]
public sealed class VehicleMarkerTests : VehicleWorld
{
    private const string TestVehicle = "TestMarkedVehicle";

    private static readonly Color green = new(0f, 1f, 0f, 1f);
    private static readonly Color blue = new(0f, 0f, 1f, 1f);

    public VehicleMarkerTests() => Templates.Register(TestVehicle, root =>
    {
        root.AddComponent<NetworkObject>();
        root.AddComponent<VehicleMarkerSetter>();
    });

    private static VehicleMarkerSetter Own() =>
        ((NetworkObject)RealtimeNetwork.Instantiate(TestVehicle, Vector3.Zero, Quaternion.Identity)!.Object!).GetComponent<VehicleMarkerSetter>()!;

    /// <summary>
    /// A room object is not created as the local player's own, so its marker comes out blue where
    /// one from Own is green.
    /// </summary>
    private static VehicleMarkerSetter Others() =>
        ((NetworkObject)RealtimeNetwork.InstantiateRoomObject(TestVehicle, Vector3.Zero, Quaternion.Identity)!.Object!).GetComponent<VehicleMarkerSetter>()!;

    private static VehicleMarker Icon()
    {
        var icon = new GameObject("Icon");
        var marker = icon.AddComponent<VehicleMarker>();
        marker.image = icon.AddComponent<Image>();
        return marker;
    }

    [Fact]
    public void TheLocalPlayersOwnVehicleIsGreenAndOthersAreBlue()
    {
        var mine = Icon();
        var theirs = Icon();
        mine.SetUp(Own().Transform);
        theirs.SetUp(Others().Transform);
        Assert.Equal(green, mine.image!.color);
        Assert.Equal(blue, theirs.image!.color);
    }

    [Fact]
    public void AReusedIconFollowsOnlyItsNewVehicle()
    {
        var first = Own();
        var second = Others();
        var icon = Icon();
        icon.SetUp(first.Transform);
        icon.SetUp(second.Transform);

        // The second SetUp must have cut the tie to the first vehicle, or this red would reach the
        // icon.
        first.MarkerColor = Color.Red;
        Assert.Equal(blue, icon.image!.color);
        second.MarkerColor = Color.White;
        Assert.Equal(Color.White, icon.image.color);
    }

    [Fact]
    public void AnObjectWithoutASetterLeavesTheIconUnchanged()
    {
        var icon = Icon();
        // Red is neither the own nor the other colour, so a repaint of either kind would show.
        icon.image!.color = Color.Red;
        icon.SetUp(new GameObject("Crate").Transform);
        Assert.Equal(Color.Red, icon.image.color);
    }
}
