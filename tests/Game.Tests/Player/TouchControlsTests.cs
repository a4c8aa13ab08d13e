/*
 * Tests the touch controls from single sticks and buttons up to the assembled
 * MobileControlsController. Fingers are imitated in two ways: pointer events go straight to a
 * control, and PointerInput holds the positions that TouchField reads on a tick. Controls builds
 * the full set from a template for the tests that need the parts wired together. PointerInput is
 * shared state, so it is reset before and after each test.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Tests.Player;

public sealed class TouchControlsTests : WorldTest
{
    private static readonly Vector2 up = Vector2.UnitY;

    public TouchControlsTests() => PointerInput.Reset();

    public override void Dispose()
    {
        PointerInput.Reset();
        base.Dispose();
    }

    private static LockableJoystick Stick(bool canBeLocked)
    {
        var stick = new GameObject("Stick").AddComponent<LockableJoystick>();
        stick.CanBeLocked = canBeLocked;
        return stick;
    }

    /// <summary>
    /// The angle is measured from straight up toward the right: 0 gives (0, 1) and 90 gives (1, 0).
    /// </summary>
    private static Vector2 Degrees(float angle) => new(MathF.Sin(angle * Mathf.Deg2Rad), MathF.Cos(angle * Mathf.Deg2Rad));

    /// <summary>
    /// A drag of 1.6 locks and one of 1.4 does not; 30 degrees off vertical is accepted and 40 is
    /// refused. With CanBeLocked off, even a long straight drag does not lock.
    /// </summary>
    [Theory]
    [InlineData(true, 1.6f, 30f, true)]
    [InlineData(true, 1.6f, 40f, false)]
    [InlineData(true, 1.4f, 0f, false)]
    [InlineData(false, 1.6f, 0f, false)]
    public void ALongDragStraightUpLocksTheStickWhenAutoRunIsOn(bool autoSprint, float length, float angle, bool locks)
    {
        var stick = Stick(autoSprint);
        stick.OnPointerDown(new PointerEventData(1));
        stick.Drag(length, Degrees(angle));
        stick.OnPointerUp(new PointerEventData(1));
        Assert.Equal(locks, stick.isLocked);
        // A locked stick points exactly up, even when the drag was 30 degrees off; an unlocked one
        // falls back to zero on release.
        Assert.Equal(locks ? up : Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void TurningTheLockOffStopsAStandingAutoRun()
    {
        var stick = Stick(true);
        stick.OnPointerDown(new PointerEventData(1));
        stick.Drag(2f, up);
        stick.OnPointerUp(new PointerEventData(1));
        // The finger is already up, so the lock alone keeps the stick running. Clearing the
        // property has to drop the lock and the direction at once.
        stick.CanBeLocked = false;
        Assert.False(stick.isLocked);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void TheStickIgnoresASecondFinger()
    {
        var stick = Stick(true);
        stick.OnPointerDown(new PointerEventData(1));
        stick.Drag(0.5f, up);
        stick.OnPointerDown(new PointerEventData(2));
        // Finger 2 neither takes over the stick nor ends the drag when it lifts, since finger 1
        // still owns it.
        stick.OnPointerUp(new PointerEventData(2));
        Assert.Equal(up * 0.5f, stick.Direction);
    }

    [Fact]
    public void ASwitchableStickReadsTheFirstActiveStickAndKeepsItWhenNoneIs()
    {
        var first = Stick(false);
        var second = Stick(false);
        second.OnPointerDown(new PointerEventData(1));
        second.Drag(0.5f, up);
        var switchable = new GameObject("Switchable").AddComponent<SwitchableActiveJoystick>();
        switchable.joysticks = [first.GameObject, second.GameObject];
        // With the first stick inactive the choice falls on the second, whose drag then shows
        // through the switchable one.
        first.GameObject.SetActive(false);
        switchable.ChangeJoystick();
        Assert.Equal(up * 0.5f, switchable.Direction);
        second.GameObject.SetActive(false);
        switchable.ChangeJoystick();
        // With no active stick to choose, the earlier choice stays instead of becoming null.
        Assert.Same(second, switchable.activeJoystic);
    }

    [Fact]
    public void TheDragAreaFollowsOneFingerAndReportsItsMovementUpward()
    {
        var field = new GameObject("Field").AddComponent<TouchField>();
        PointerInput.SetPointer(3, new Vector2(100f, 100f), true);
        field.OnPointerDown(new PointerEventData(3));
        // Finger 3 already holds the field, so finger 4 must not replace it.
        field.OnPointerDown(new PointerEventData(4));
        Tick();
        // A new input frame begins before the positions change, so that the move counts as this
        // frame's movement.
        PointerInput.BeginFrame();
        PointerInput.SetPointer(3, new Vector2(110f, 90f), true);
        PointerInput.SetPointer(4, new Vector2(300f, 300f), true);
        Tick();
        Assert.Equal(3, field.touchId);
        // The finger went from (100, 100) to (110, 90). Pointer Y grows downward, so the fall of
        // 10 is reported as +10 upward, and the far larger jump of finger 4 has no effect.
        Assert.Equal(new Vector2(10f, 10f), field.Direction);
        PointerInput.BeginFrame();
        PointerInput.SetPointer(3, new Vector2(110f, 90f), false);
        Tick();
        // Once the finger is up, the field goes back to -1, its value for no finger.
        Assert.Equal((-1, Vector2.Zero), (field.touchId, field.Direction));
    }

    [Fact]
    public void TheFirstFireButtonLendsItsFingerToTheCameraTheSecondDoesNot()
    {
        var controls = Controls(out var first, out var second, out var field);
        // The second button goes first, while the field has no finger, so a -1 afterwards shows
        // that it fires without passing its finger on.
        second.OnPointerDown(new PointerEventData(7));
        Assert.True(controls.ShootInput);
        Assert.Equal(-1, field.touchId);
        second.OnPointerUp(new PointerEventData(7));
        first.OnPointerDown(new PointerEventData(5));
        // The same finger now fires and turns the camera, so the player can aim while holding the
        // button.
        Assert.Equal(5, field.touchId);
        first.OnPointerUp(new PointerEventData(5));
        Assert.False(controls.ShootInput);
    }

    [Fact]
    public void TheControlsRegisterWithTheHubAndSwitchLayouts()
    {
        var hub = new GameObject("Hub").AddComponent<InputController>();
        var controls = Controls(out _, out _, out _);
        // No tick has run since the controls were made, so they must already be registered with
        // the hub.
        Assert.Same(controls, hub.inputData);
        var onFoot = new GameObject("OnFoot");
        var driving = new GameObject("Driving");
        controls.typeSelector!.inputsTypes =
        [
            new InputByType { type = InputType.Player, inputs = [onFoot] },
            new InputByType { type = InputType.Vehicle, inputs = [driving] },
        ];
        controls.SetInputType(InputType.Vehicle);
        Assert.Equal((false, true), (onFoot.ActiveSelf, driving.ActiveSelf));
        EngineObject.Destroy(controls.GameObject);
        // After the destruction takes effect, the hub must not keep a reference to the dead
        // controls.
        Tick();
        Assert.Null(hub.inputData);
    }

    [Fact]
    public void OffsetsNeverSavedLoadAsZeroAndSavedOnesComeBack()
    {
        var root = new GameObject("Hud").AddComponent<MobileControlsPositionController>();
        var element = new GameObject("Stick", root.Transform).AddComponent<FakeHudElement>();
        // A value other than zero is set first, so the zero after loading must have come from
        // LoadPositions.
        element.OffsetPosition = new Vector2(4f, 5f);
        root.LoadPositions();
        Assert.Equal(Vector2.Zero, element.OffsetPosition);
        element.OffsetPosition = new Vector2(4f, 5f);
        root.SavePositions();
        // The offset is cleared after saving, so getting (4, 5) back proves that it was read from
        // storage.
        element.OffsetPosition = Vector2.Zero;
        root.LoadPositions();
        Assert.Equal(new Vector2(4f, 5f), element.OffsetPosition);
        // The key is the element's SaveKey, here its name, followed by _x.
        Assert.Equal(4f, Preferences.GetFloat("Stick_x"));
    }

    private static MobileControlsController Controls(out ShootButton first, out ShootButton second, out TouchField field)
    {
        UserGameSettings.Settings = new UserGameSettingsData { language = (int)Hollowtown.Game.UI.GameLanguage.English };
        Templates.Register("Controls", root =>
        {
            var controls = root.AddComponent<MobileControlsController>();
            controls.shootButton = new GameObject("Fire", root.Transform).AddComponent<ShootButton>();
            controls.shootButton1 = new GameObject("Fire1", root.Transform).AddComponent<ShootButton>();
            controls.cameraField = new GameObject("Field", root.Transform).AddComponent<TouchField>();
            controls.typeSelector = root.AddComponent<MobileControlsTypeSelector>();
        });
        var made = GameObject.Instantiate("Controls").GetComponent<MobileControlsController>()!;
        // The parts are taken from the instance's own fields, because the objects built in the
        // callback belong to the template.
        first = made.shootButton!;
        second = made.shootButton1!;
        field = made.cameraField!;
        return made;
    }

    private sealed class FakeHudElement : Component, Hollowtown.Game.UI.IHudElement
    {
        public Vector2 OffsetPosition { get; set; }

        public string SaveKey => Name;
    }

    [Fact]
    public void FireControlsGreyOutWhileTheHeldWeaponIsDryAndComeBackWithAmmunition()
    {
        var colours = new GameObject("Controls").AddComponent<MobileControlsColorsOnAmmoChange>();
        var fire = new GameObject("Fire").AddComponent<Image>();
        colours.activeColor = new Color(0.8f, 0.1f, 0.1f);
        colours.controlsImagesToChangeColorOnNoAmmo = [fire];
        // The component gets a tick to start before the first notice is raised.
        Tick();

        WeaponHudNotices.RaiseAmmoStateChanged(false);
        Assert.Equal(colours.unactiveColor, fire.color);
        WeaponHudNotices.RaiseAmmoStateChanged(true);
        Assert.Equal(colours.activeColor, fire.color);

        EngineObject.Destroy(colours.GameObject);
        Tick();
        // The image sits on another object and outlives the component. Its unchanged colour shows
        // that the destroyed component no longer answers notices.
        WeaponHudNotices.RaiseAmmoStateChanged(false);
        Assert.Equal(colours.activeColor, fire.color);
    }
}
