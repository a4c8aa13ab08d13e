/*
 * Plays the first map with a local player, simulated keys and an in-process realtime connection,
 * from calling the car through driving and changing district to chosen and forced exits, the mini
 * map and running into a zombie. The constructor installs the test's own client before it opens
 * the map, and Dispose puts the previous one back. The tests reach the wheel through CallAndGetIn
 * and then act through Press, Hold and Frames, which set key states and step the engine by a
 * sixtieth of a second.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Game.World.Vehicles;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.World.Vehicles;

/// <summary>The first map as the game opens it: the player calls his car, gets in, drives it with the keys and gets out.</summary>
[Collection("World")]
public sealed class PlayerVehicleTests : WorldTest
{
    private readonly GameObject player;
    private readonly PlayerController controller;
    // a client of its own, since some exits leave it out of its room or cut off
    private readonly RealtimeClient client = new(new InProcessTransport(), new RealtimeClientSettings());
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the client that was
    /// installed before the test's own.
    /// </summary>
    private readonly IRealtimeClient previous = RealtimeNetwork.Instance;

    public PlayerVehicleTests()
    {
        // Key states are static and would otherwise carry over from one test to the next.
        KeyboardInput.Reset();
        RealtimeNetwork.Install(client);
        player = MapWorld.OpenWithLocalPlayer();
        controller = player.GetComponent<PlayerController>()!;
    }

    public override void Dispose()
    {
        KeyboardInput.Reset();
        client.Disconnect();
        // Servicing once more lets the client work through the disconnect before it is disposed.
        client.Service();
        client.Dispose();
        RealtimeNetwork.Install(previous);
        base.Dispose();
    }

    /// <summary>
    /// BeginFrame comes after the tick, so a key change made before the call is seen by the first
    /// tick before the next input frame begins.
    /// </summary>
    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Tick(1f / 60f);
            KeyboardInput.BeginFrame();
        }
    }

    /// <summary>
    /// The second frame runs with the key up, so the game sees the release and a later Press counts
    /// as a new one.
    /// </summary>
    private static void Press(Key key)
    {
        KeyboardInput.SetKey(key, true);
        Frames(1);
        KeyboardInput.SetKey(key, false);
        Frames(1);
    }

    /// <summary>
    /// Turns seconds into whole frames, dropping any fraction: 1.5 s is 90 frames. No frame runs
    /// after the release, so the game notices it only with the next Frames, Press or Hold.
    /// </summary>
    private static void Hold(Key key, float seconds)
    {
        KeyboardInput.SetKey(key, true);
        Frames((int)(seconds * 60f));
        KeyboardInput.SetKey(key, false);
    }

    /// <summary>
    /// Calls the car with V, gives it 60 frames to arrive and requires that exactly one vehicle
    /// exists. The player is then moved to the spot where the car would let him out, which is close
    /// enough for E to get him in.
    /// </summary>
    private VehicleSeatController CallAndGetIn()
    {
        Press(Key.V);
        Frames(60);
        var seat = Assert.Single(GameObject.FindGameObjectsWithTag(TagConverter.GetTag(GameTags.Vehicle))).GetComponent<VehicleSeatController>()!;
        Assert.True(seat.TryFindExitSpot(out var door));
        controller.ChangePlayerPosition(door);
        Frames(10);
        Press(Key.E);
        return seat;
    }

    [Fact]
    public void ThePlayerGetsInDrivesAlongTheRoadIntoTheNextDistrictAndGetsOutBesideTheCar()
    {
        var seat = CallAndGetIn();
        var car = seat.Transform;
        // whichever lane it was called to, the car starts on the northbound one, which leads into the city centre
        car.SetPositionAndRotation(car.Position with { X = 3f }, Quaternion.Identity);
        Frames(1);
        var parked = car.Position;

        // Boarding switches off the walking parts and the model, and hands input, camera and touch
        // stick to the vehicle. The same things are checked the other way round after the exit.
        Assert.Same(controller, seat.Driver);
        Assert.False(controller.characterController!.Enabled);
        Assert.False(controller.MovementComponent!.Enabled);
        Assert.False(controller.playerModel!.ActiveSelf);
        Assert.Equal(InputType.Vehicle, InputController.Instance!.CurrentInputType);
        Assert.Equal(CamType.Follow, CameraController.Instance!.ActiveCamBehavior!.Type);
        Assert.Same(car, CameraController.Instance.Target);
        Assert.True(GameObject.Find("DrivingControls")!.ActiveInHierarchy);
        var touchStick = GameObject.Find("MobileControls")!.GetComponent<SwitchableActiveJoystick>()!;
        Assert.IsType<VehicleButtonJoystick>(touchStick.activeJoystic);
        Assert.Null(GameObject.Find("Crosshair"));

        Hold(Key.W, 8f);
        var driven = Vector3.Distance(parked, car.Position);
        Assert.True(driven > 40f, $"the car went only {driven} m, to {car.Position}");
        // north along the road, the car and its driver crossed into the next district, which the car outlives
        Assert.Equal("CityCenter_GS", SceneManager.GetActiveScene().Name);
        Assert.Same(player.Scene, car.GameObject.Scene);
        Assert.True(Vector3.Distance(player.Transform.Position, car.Position) < 1.5f, "the driver rides along");
        // The car still rolls after eight seconds of throttle, so E leaves the driver in his seat;
        // he gets out only once Space has braked it.
        Press(Key.E);
        Assert.Same(controller, seat.Driver);

        Hold(Key.Space, 1.5f);
        Press(Key.E);

        Assert.Null(seat.Driver);
        Assert.True(controller.characterController.Enabled);
        Assert.True(controller.MovementComponent.Enabled);
        Assert.True(controller.playerModel.ActiveSelf);
        Assert.Equal(InputType.Player, InputController.Instance.CurrentInputType);
        Assert.Equal(CamType.PlayerControll, CameraController.Instance.ActiveCamBehavior!.Type);
        Assert.Same(player.Transform, CameraController.Instance.Target);
        Assert.IsType<LockableJoystick>(touchStick.activeJoystic);
        Assert.NotNull(GameObject.Find("Crosshair"));
        var apart = Vector3.Distance(player.Transform.Position, car.Position);
        Assert.InRange(apart, 1.2f, 3.6f);
        // Half a second later the distance must still hold, which it would not if the player were
        // pushed away or the car rolled on.
        Frames(30);
        Assert.InRange(Vector3.Distance(player.Transform.Position, car.Position), 1.2f, 3.6f);
    }

    /// <summary>
    /// Each name must match a case in the switch of the test below. The last one has no case and
    /// relies on the default branch, where a misspelt name would end up too.
    /// </summary>
    public static TheoryData<string> ForcedExits =>
        new() { "death", "pass-out", "the player's object goes", "the car goes", "leaving the room", "the connection drops" };

    [Theory, MemberData(nameof(ForcedExits))]
    public void AForcedExitPutsTheRollingDriverOutAndGivesBackTheCameraAndTheWalkingControls(string exit)
    {
        var seat = CallAndGetIn();
        Hold(Key.W, 1f);
        // Above this speed an ordinary exit is refused, so whatever puts the driver out afterwards
        // was forced.
        Assert.True(seat.Speed > seat.maxExitSpeed);

        switch (exit)
        {
            case "death": controller.Died(new DamageInfo()); break;
            case "pass-out": controller.PassOut(); break;
            case "the player's object goes": player.SetActive(false); break;
            case "the car goes": seat.GameObject.SetActive(false); break;
            // the room's objects, the car and its driver among them, go with the room
            case "leaving the room": RealtimeNetwork.LeaveRoom(); break;
            default: RealtimeNetwork.Disconnect(); break;
        }
        Frames(2);

        Assert.Null(seat.Driver);
        Assert.Null(controller.Vehicle);
        Assert.Equal(InputType.Player, InputController.Instance!.CurrentInputType);
        Assert.Equal(CamType.PlayerControll, CameraController.Instance!.ActiveCamBehavior!.Type);
        Assert.True(controller.characterController!.Enabled);
        Assert.True(controller.playerModel!.ActiveSelf);
        // A dead or passed-out player gets his controls back but must not walk, so movement stays
        // off in those two cases.
        Assert.Equal(exit is not ("death" or "pass-out"), controller.MovementComponent!.Enabled);
        Assert.InRange(Vector3.Distance(player.Transform.Position.Flat(), seat.Transform.Position.Flat()), 1f, 5f);
    }

    [Fact]
    public void AtTheWheelTheMiniMapShowsTheOwnCarGreenAtItsCentre_WhereTheDriverIs_AsItDrives()
    {
        var seat = CallAndGetIn();
        Hold(Key.W, 2f);
        var miniMap = EngineObject.FindFirstObjectByType<MiniMapController>()!;

        var car = Assert.Single(miniMap.OnMap, e => e.Target == seat.Transform);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Assert.IsType<VehicleMarker>(car.Marker).image!.color);
        Assert.Same(player.Transform, miniMap.PlayerTarget);
        // the picture moves under its centre to keep the driver there, and the car's icon sits with him
        var placer = miniMap.MarkersPlacer!;
        // The icon's position is relative to the picture, and the picture itself is shifted, so
        // the sum is the icon's offset from the map's centre: an icon at (40, -10) on a picture at
        // (-40, 10) sits exactly in the middle.
        var fromCentre = car.Icon.AnchoredPosition + placer.RectTransform.AnchoredPosition;
        Assert.True(fromCentre.Length() < placer.WorldDistanceToMapDistance(1.5f), $"the car's icon is {fromCentre} from the centre");
    }

    [Fact]
    public void ACallForTheVehicleFromTheWheelIsRefused()
    {
        var seat = CallAndGetIn();
        var parked = seat.Transform.Position;

        Press(Key.V);
        // This is the wait in which CallAndGetIn gets its car, so an unmoved, single car means
        // that the call had no effect.
        Frames(60);

        Assert.Same(controller, seat.Driver);
        Assert.Equal(parked, seat.Transform.Position);
        Assert.Single(GameObject.FindGameObjectsWithTag(TagConverter.GetTag(GameTags.Vehicle)));
    }

    [Fact]
    public void AZombieHitAtSpeedTakesACrushingHitFromTheDriver()
    {
        var seat = CallAndGetIn();
        // Puts the car at x = 3 facing +z, so that the zombie placed 12 units ahead stands in its
        // path.
        seat.Transform.SetPositionAndRotation(seat.Transform.Position with { X = 3f }, Quaternion.Identity);
        Frames(1);
        var ahead = seat.Transform.Position + seat.Transform.Forward * 12f;
        var data = EnemyInstantationDataController.CreateInstantationData(1, ahead, 2f, EnemyInstantationDataController.NoQuest);
        var zombie = ((NetworkObject)RealtimeNetwork.InstantiateRoomObject("ZombieWalker", ahead, Quaternion.Identity, 0, data)!.Object!).GetComponent<EnemyStats>()!;
        var hits = new List<DamageInfo>();
        zombie.OnReceiveDamage += hits.Add;
        Frames(2);
        var before = zombie.Hp;

        Hold(Key.W, 4f);

        Assert.NotEmpty(hits);
        Assert.All(hits, hit => Assert.Same(player.Transform, hit.from));
        Assert.All(hits, hit => Assert.Equal(DamageType.Crushing, hit.damageType));
        // Only the first hit is held to a minimum, as later ones may come at a lower speed.
        Assert.True(hits[0].damage >= 24, $"a hit of {hits[0].damage} at speed");
        // Health stops at zero: with 30 before and two hits of 24 the result is 0, not -18.
        Assert.Equal(Math.Max(0, before - hits.Sum(h => h.damage)), zombie.Hp);
    }
}
