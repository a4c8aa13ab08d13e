/*
 * Drives the weapon wheel with made-up pointer input and checks which weapon kind it picks. A
 * press opens the ring, Track reports the finger's offset from the centre, and a release picks a
 * slice, closes the ring or, after a quick tap, leaves it open. Choices arrive through the static
 * WeaponHudNotices.OnWeaponSelect event and are gathered in a list. The angle and slice rules are
 * also tested alone, and the last two tests cover the ammo counter that reports to the wheel.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Tests.Player.Weapons;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Tests.UI.Combat;

/// <summary>A wheel of radius 50 with 100-wide slices: the ring runs from 50 to 150 units from the centre.</summary>
public sealed class WeaponWheelTests : WorldTest
{
    /// <summary>
    /// The order matters: a kind's place here is the slice number it answers to, so slice 0 is the
    /// pistol and slice 3 the two-handed melee weapon.
    /// </summary>
    private static readonly UsableItemTypes[] slices =
        [UsableItemTypes.pistol, UsableItemTypes.rifle, UsableItemTypes.shotgun, UsableItemTypes.melee2Hand];

    private readonly WeaponCircleInput input;
    private readonly WeaponCircleController wheel;
    private readonly GameObject ring;
    private readonly GameObject questPanel;
    private readonly List<string> chosen = [];

    public WeaponWheelTests()
    {
        var canvas = new GameObject("Hud").AddComponent<Canvas>();
        var main = new GameObject("Wheel", canvas.Transform).AddComponent<RectTransform>();
        main.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f));
        input = main.GameObject.AddComponent<WeaponCircleInput>();
        input.mainRect = main;
        ring = new GameObject("Ring", main.Transform);
        ring.SetActive(false);
        input.weaponButtonsParent = ring;
        questPanel = new GameObject("Quests");
        input.objectToDisable = [questPanel];
        wheel = main.GameObject.AddComponent<WeaponCircleController>();
        wheel.weaponCircleInput = input;
        foreach (var kind in slices)
        {
            var button = new GameObject(kind.ToString(), ring.Transform).AddComponent<WeaponButton>();
            button.weaponCategory = kind;
            // The shotgun, slice 2, is the one inactive button, so a test can slide over a slice
            // that can't be taken.
            button.MarkCategoryActive(kind == UsableItemTypes.shotgun ? ButtonState.inactive : ButtonState.active);
            wheel.weaponButtons.Add(button);
        }
        WeaponHudNotices.OnWeaponSelect += Record;
        Tick();
        // With these sizes the default radius of 100 in At falls in the middle of the ring, and
        // offsets under 50 lie on the centre.
        input.SetSizes(50f, 100f);
    }

    public override void Dispose()
    {
        // The event is static and would otherwise keep this instance recording choices made in
        // later tests.
        WeaponHudNotices.OnWeaponSelect -= Record;
        WeaponHudNotices.PlayersInventory = null;
        PointerInput.Reset();
        base.Dispose();
    }

    private void Record(WeaponButton button) => chosen.Add(button.Category.ToString());

    /// <summary>
    /// Turns an angle into an offset from the centre, counter-clockwise from straight up with y
    /// pointing up, the reverse of WeaponCircleInput.AngleOf: 90 degrees gives (-100, 0), straight
    /// left.
    /// </summary>
    private static Vector2 At(float degrees, float radius = 100f)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * radius;
    }

    /// <summary>
    /// Each slice spans 45 degrees and owns its lower edge, so 44.9 is slice 0 and 45 is slice 1.
    /// Straight down would come out as 180 / 45 = 4, so it is counted into slice 3; angles outside
    /// 0 to 180 give -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(44.9f, 0)]
    [InlineData(45f, 1)]
    [InlineData(100f, 2)]
    [InlineData(135f, 3)]
    [InlineData(180f, 3)]
    [InlineData(-30f, -1)]
    [InlineData(180.5f, -1)]
    public void SlicesCoverTheLeftHalfAndStraightDownIsTheLast(float angle, int slice) =>
        Assert.Equal(slice, WeaponCircleController.SliceOf(angle));

    /// <summary>
    /// The right side gets negative angles, which is what puts it outside the slices.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 0f, -90f)]
    public void AnglesRunCounterClockwiseFromStraightUp(float x, float y, float angle) =>
        Assert.Equal(angle, WeaponCircleInput.AngleOf(new Vector2(x, y)), 3);

    [Fact]
    public void HoldingSlidingAndReleasingTakesTheHoveredSlice()
    {
        input.OnPointerDown(0);
        Assert.True(ring.ActiveSelf);
        Assert.False(questPanel.ActiveSelf);
        // Half a second of holding makes the coming release count as the end of a slide and not as
        // a tap.
        Tick(5, 0.1f);
        input.Track(At(100f), ended: false);
        input.Track(At(10f), ended: false);
        input.OnPointerUp(0);
        // The release is reported over the inactive shotgun slice at 100 degrees, yet the pistol
        // hovered at 10 degrees just before is what gets chosen.
        input.Track(At(100f), ended: true);
        Assert.Equal(["pistol"], chosen);
        Assert.False(ring.ActiveSelf);
        Assert.True(questPanel.ActiveSelf);
        Assert.Equal(-1, wheel.Quarter);
    }

    [Fact]
    public void StraightDownChoosesTheLastSlice()
    {
        input.OnPointerDown(0);
        Tick(5, 0.1f);
        input.Track(new Vector2(0f, -100f), ended: false);
        input.OnPointerUp(0);
        input.Track(new Vector2(0f, -100f), ended: true);
        Assert.Equal(["melee2Hand"], chosen);
    }

    [Fact]
    public void ReleasingOnTheCentreAfterAHoldClosesWithoutAChoice()
    {
        // The quest panel is hidden before the wheel opens, so closing must leave it hidden: the
        // wheel brings back only what it hid itself.
        questPanel.SetActive(false);
        input.OnPointerDown(0);
        Tick(5, 0.1f);
        input.OnPointerUp(0);
        input.Track(Vector2.Zero, ended: true);
        Assert.Empty(chosen);
        Assert.False(ring.ActiveSelf);
        Assert.False(questPanel.ActiveSelf);
    }

    [Fact]
    public void ATapOpensTheWheelAndTheNextTapOnASliceChoosesIt()
    {
        input.OnPointerDown(0);
        // No time passes between press and release, so this is a tap and the ring stays open for a
        // second touch.
        input.OnPointerUp(0);
        input.Track(Vector2.Zero, ended: true);
        Assert.True(ring.ActiveSelf);
        input.Track(At(60f), ended: false);
        input.Track(At(60f), ended: true);
        Assert.Equal(["rifle"], chosen);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void TheWheelFollowsThePressingFingerByItsIdNotItsPlaceInTheList()
    {
        PointerInput.Reset();
        var pixels = input.mainRect!.PixelRect;
        var centre = pixels.Position + pixels.Size / 2f;
        var scale = input.mainRect.RootCanvas!.ScaleFactor;
        // Finger 7 is registered first and rests elsewhere; code that took the first pointer in
        // the list would follow it in place of finger 3.
        PointerInput.SetPointer(7, new Vector2(100f, 600f), pressed: true);
        PointerInput.SetPointer(3, centre, pressed: true);
        input.OnPointerDown(3);
        Tick(5, 0.1f);
        PointerInput.BeginFrame();
        // Pixel y grows downwards, so this offset points up and to the left: 100 units from the
        // centre at 60 degrees, inside the rifle's slice. The scale turns canvas units into
        // pixels.
        PointerInput.SetPointer(3, centre + new Vector2(-86.6f, -50f) * scale, pressed: true);
        Tick();
        PointerInput.BeginFrame();
        PointerInput.SetPointer(3, centre + new Vector2(-86.6f, -50f) * scale, pressed: false);
        Tick();
        Assert.Equal(["rifle"], chosen);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void ADryFirearmMarksItsKindAfterTheCounterReportsIt()
    {
        var inventory = new GameObject("Inventory").AddComponent<InventoryController>();
        WeaponHudNotices.PlayersInventory = inventory;
        var gun = WeaponFixtures.Firearm();
        inventory.AddItem(gun, forceSwap: true);
        var counter = new GameObject("Counter").AddComponent<AmmoCounter>();
        // This counter has no text fields, so it logs the message, which the test has to announce
        // beforehand.
        Logs.Expect("Text for ammoCounter is not set.");
        counter.AmmoChange(gun);
        Assert.Equal(ButtonState.outofammo, wheel.weaponButtons[0].CurrentButtonState);
        gun.Ammo = 10;
        counter.AmmoChange(gun);
        Assert.Equal(ButtonState.outofammo, wheel.weaponButtons[0].CurrentButtonState);
    }

    [Fact]
    public void TheCounterShowsMagazineAndReserveOrInfinity()
    {
        var slot = new GameObject("Slot");
        // Kept inactive until the texts are assigned, so the counter is enabled with them in
        // place.
        slot.SetActive(false);
        var counter = slot.AddComponent<AmmoCounter>();
        counter.type = new GameObject("Type").AddComponent<PlainText>();
        counter.numbers = new GameObject("Numbers").AddComponent<PlainText>();
        counter.totalNumber = new GameObject("Total").AddComponent<PlainText>();
        counter.TotalAmmo = counter.totalNumber.GameObject;
        slot.SetActive(true);
        var gun = WeaponFixtures.Firearm();
        gun.BulletsInMag = 5;
        gun.Ammo = 40;
        counter.AmmoChange(gun);
        // Five rounds of a magazine of eight, with 40 in reserve. A melee weapon has no
        // ammunition, so it shows infinity and hides the reserve.
        Assert.Equal(("5/8", "40", true), (counter.numbers.Text, counter.totalNumber.Text, counter.TotalAmmo.ActiveSelf));
        counter.AmmoChange(WeaponFixtures.Melee());
        Assert.Equal(("∞", false), (counter.numbers.Text, counter.TotalAmmo.ActiveSelf));
    }
}
