/*
 * Checks how the input hub turns touch, keyboard and mouse state into events, one frame at a time.
 * A fake touch source is plugged in as inputData; tests that set it to null leave the keyboard and
 * mouse as the only sources. Most events go to a shared journal in the order they are raised,
 * while move and camera vectors are collected by the tests that need them. Device state and
 * settings are static, so the constructor sets them anew for each test. Between frames, BeginFrame
 * must be called on a device to end its one-frame state.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Player;

public sealed class InputControllerTests : WorldTest
{
    private readonly FakeControls touch = new();
    private readonly InputController hub;
    private readonly List<string> events = [];

    public InputControllerTests()
    {
        KeyboardInput.Reset();
        MouseInput.Reset();
        PointerInput.Reset();
        // Sensitivity 1 leaves camera input at its own size and the reduction of 0.5 halves it, so
        // expected values can be read off the input.
        UserGameSettings.Settings = new UserGameSettingsData { camSensitivityX = 1f, camSensitivityY = 1f, camSensitivityReduction = 0.5f, language = (int)Hollowtown.Game.UI.GameLanguage.English };
        hub = new GameObject("Hub").AddComponent<InputController>();
        hub.inputData = touch;
        hub.onShootInput += held => events.Add(held ? "shoot" : "idle");
        hub.onReloadInput += () => events.Add("reload");
        hub.onInteractInput += () => events.Add("interact");
        hub.OnZoomButtonPress += () => events.Add("zoom");
        hub.onSpawnVehicleInput += () => events.Add("vehicle");
        hub.OnEscButton += () => events.Add("esc");
    }

    public override void Dispose()
    {
        KeyboardInput.Reset();
        MouseInput.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Runs one frame itself and returns the last camera vector raised in it, or zero if there was
    /// none. Inputs must be set before the call.
    /// </summary>
    private Vector2 LastCam()
    {
        var cam = Vector2.Zero;
        hub.onCamInput += v => cam = v;
        Tick();
        return cam;
    }

    [Fact]
    public void ShootIsRaisedEveryFrameWhetherHeldOrNot()
    {
        touch.ShootInput = true;
        Tick(2);
        touch.ShootInput = false;
        Tick(2);
        Assert.Equal(["shoot", "shoot", "idle", "idle"], events);
    }

    /// <summary>
    /// Y is flipped by default, so (3, 4) gives (3, -4) and inverting Y gives +4. Firing halves
    /// both axes, as in (1.5, -2).
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 3f, -4f)]
    [InlineData(false, true, false, 3f, 4f)]
    [InlineData(true, false, false, -3f, -4f)]
    [InlineData(false, false, true, 1.5f, -2f)]
    [InlineData(true, true, true, -1.5f, 2f)]
    public void CameraFollowsSensitivityInversionAndTheReductionWhileFiring(bool invertX, bool invertY, bool firing, float x, float y)
    {
        UserGameSettings.Settings.camInvertedX = invertX;
        UserGameSettings.Settings.camInvertedY = invertY;
        touch.CamInput = new Vector2(3f, 4f);
        touch.ShootInput = firing;
        Assert.Equal(new Vector2(x, y), LastCam());
    }

    /// <summary>
    /// Setting a flag twice is still one request. The fake never clears its flags, so the hub has
    /// to, or the second frame would repeat all three events.
    /// </summary>
    [Fact]
    public void OneShotRequestsCountOnceAndAreConsumed()
    {
        touch.ReloadInput = true;
        touch.ReloadInput = true;
        touch.InteractInput = true;
        touch.SpawnVehicleInput = true;
        Tick(2);
        Assert.Equal(["idle", "reload", "interact", "vehicle", "idle"], events);
        Assert.False(touch.ReloadInput || touch.InteractInput || touch.SpawnVehicleInput);
    }

    /// <summary>
    /// Presses in frames 0 and 1 count as one. A frame without a press must lie between two that
    /// are to count separately, as with 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, 1)]
    [InlineData(new[] { 0, 2 }, 2)]
    [InlineData(new[] { 0, 3, 6 }, 3)]
    public void ZoomPressesInConsecutiveFramesCountOnce(int[] pressFrames, int expected)
    {
        for (var frame = 0; frame <= pressFrames[^1]; frame++)
        {
            touch.ZoomInput = pressFrames.Contains(frame);
            Tick();
        }
        Assert.Equal(expected, events.Count(e => e == "zoom"));
    }

    [Fact]
    public void KeyboardAndMouseFeedTheSameEvents()
    {
        var moves = new List<Vector2>();
        hub.onMoveInput += moves.Add;
        hub.inputData = null;
        KeyboardInput.SetKey(Key.W, true);
        KeyboardInput.SetKey(Key.R, true);
        KeyboardInput.SetKey(Key.Escape, true);
        Tick();
        // Ends the "just pressed" state. R and Escape are still held but must not fire again,
        // while W goes on moving the player.
        KeyboardInput.BeginFrame();
        KeyboardInput.SetKey(Key.LeftShift, true);
        KeyboardInput.SetKey(Key.D, true);
        Tick();
        Assert.Equal(new Vector2(0f, KeyboardMouseControls.WalkMagnitude), moves[0]);
        // Shift raises movement from walking to full strength, and the diagonal of W and D is
        // scaled to length 1 instead of about 1.41.
        Assert.Equal(1f, moves[1].Length(), 4);
        Assert.True(moves[1].X > 0f && moves[1].Y > 0f);
        Assert.Equal(["idle", "reload", "esc", "idle"], events);
    }

    [Fact]
    public void AtTheWheelTheKeysArePedalsAndSteeringAtFullTravelAndSpaceIsTheHandbrake()
    {
        var moves = new List<Vector2>();
        var handbrake = new List<bool>();
        hub.onMoveInput += moves.Add;
        hub.onHandbrakeInput += handbrake.Add;
        hub.inputData = null;
        KeyboardInput.SetKey(Key.Space, true);
        // On foot Space raises no handbrake event. This frame also adds the first move, which is
        // why the check below skips one.
        Tick();
        hub.SetInputType(InputType.Vehicle);
        KeyboardInput.SetKey(Key.W, true);
        KeyboardInput.SetKey(Key.A, true);
        Tick();
        KeyboardInput.SetKey(Key.Space, false);
        KeyboardInput.SetKey(Key.W, false);
        KeyboardInput.SetKey(Key.S, true);
        Tick();
        hub.SetInputType(InputType.Player);
        Tick();

        // In a vehicle the two axes are independent and not scaled to length 1, so throttle and
        // steering both reach full travel.
        Assert.Equal([new Vector2(-1f, 1f), new Vector2(-1f, -1f)], moves.Skip(1).Take(2));
        // S and A are still held after the switch back, so the same keys now give a walking move.
        Assert.Equal(KeyboardMouseControls.WalkMagnitude, moves[3].Length(), 4);
        // The event comes only on a change: true once the vehicle mode sees Space held, false on
        // release.
        Assert.Equal([true, false], handbrake);
    }

    [Fact]
    public void TheMouseFiresAimsWhileHeldAndLooksUpWhenMovedUp()
    {
        hub.inputData = null;
        var cams = new List<Vector2>();
        hub.onCamInput += cams.Add;
        MouseInput.SetButton(PointerButton.Left, true);
        MouseInput.SetButton(PointerButton.Right, true);
        MouseInput.AddDelta(new Vector2(0f, -5f));
        Tick();
        // Clears the one-frame press and movement, so the held right button does not raise zoom
        // again in the second frame.
        MouseInput.BeginFrame();
        Tick();
        MouseInput.BeginFrame();
        MouseInput.SetButton(PointerButton.Right, false);
        Tick();
        MouseInput.BeginFrame();
        MouseInput.SetButton(PointerButton.Left, false);
        Tick();
        // Zoom is raised on press and again on release, so aiming lasts while the right button is
        // held. The frames give shoot and zoom, shoot, shoot and zoom, then idle.
        Assert.Equal(["shoot", "zoom", "shoot", "shoot", "zoom", "idle"], events);
        // Unlike touch input, an upward mouse movement of -5 keeps its sign. It is halved because
        // the left button is firing.
        Assert.Equal(new Vector2(0f, -5f * UserGameSettings.Settings.camSensitivityReduction), cams[0]);
    }

    [Fact]
    public void TouchMoveWinsAndBothCamerasAdd()
    {
        var moves = new List<Vector2>();
        hub.onMoveInput += moves.Add;
        KeyboardInput.SetKey(Key.S, true);
        MouseInput.IsCursorCaptured = true;
        MouseInput.AddDelta(new Vector2(2f, 0f));
        touch.CamInput = new Vector2(1f, 0f);
        touch.MoveInput = new Vector2(0f, 1f);
        // The touch 1 and the mouse 2 add up to 3. This call also runs the frame that fills moves,
        // so it has to come before the next check.
        Assert.Equal(new Vector2(3f, 0f), LastCam());
        Assert.Equal(new Vector2(0f, 1f), moves[0]);
    }

    [Fact]
    public void SavedSettingsApplyFromTheNextFrameAndResetTheSource()
    {
        // Lets the hub finish its first frame before the resets are counted, so that only the one
        // caused by saving is measured.
        Tick();
        var resetsBefore = touch.resets;
        UserGameSettings.Settings.camSensitivityX = 2f;
        UserGameSettings.Save();
        touch.CamInput = new Vector2(1f, 0f);
        Assert.Equal(new Vector2(2f, 0f), LastCam());
        Assert.Equal(resetsBefore + 1, touch.resets);
    }

    [Fact]
    public void InteractionOffersReachTheRegisteredSource()
    {
        hub.EnableInteraction(true, InteractionType.PickUp);
        hub.inputData = null;
        // With no source registered the call must pass quietly, and the former source must not
        // hear of it.
        hub.EnableInteraction(false, InteractionType.None);
        Assert.Equal([(true, InteractionType.PickUp)], touch.interactions);
    }
}
