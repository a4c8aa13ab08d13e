/*
 * Plays the real map with simulated keys, mouse and touch and checks what the HUD does in answer.
 * The constructor clears the static input state and prepares a save past the tutorial with a
 * pistol equipped; that must come before a test opens the map, since the player is built from the
 * save. The helpers then feed input one frame at a time, and the tests read the resulting panels,
 * held weapon or button opacity. Slow changes, such as the loading screen or a weapon swap, are
 * awaited with TickUntil.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.UI.Hud;

/// <summary>The map's keys for a keyboard and mouse, on the map as the game builds it.</summary>
public sealed class DesktopKeysTests : ProgressWorld
{
    private const int Pistol = 101;

    /// <summary>
    /// Input state is static and outlives a test, so it is cleared here and again in Dispose.
    /// </summary>
    public DesktopKeysTests()
    {
        KeyboardInput.Reset();
        PointerInput.BeginFrame();
        var save = NewSave();
        MapWorld.PastTheTutorial(save);
        // The pistol gives the player a second weapon to step to and something for the number key
        // 3 to select.
        save.WeaponUnlock(Pistol, 24);
        save.WeaponEquip(Pistol, true);
    }

    public override void Dispose()
    {
        KeyboardInput.Reset();
        PointerInput.BeginFrame();
        base.Dispose();
    }

    /// <summary>
    /// Holds the key for one frame, then runs another with it released, so that a second Press of
    /// the same key counts as a new press and not as one long hold.
    /// </summary>
    private static void Press(Key key)
    {
        KeyboardInput.SetKey(key, true);
        Tick(1, 1f / 60f);
        KeyboardInput.SetKey(key, false);
        KeyboardInput.BeginFrame();
        Tick(1, 1f / 60f);
    }

    private static void Wheel(float delta)
    {
        // over the world, a little above the screen's centre, below the next-quest prompt, where no control sits
        PointerInput.SetPointer(PointerInput.MouseId, new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height * 0.42f), false);
        // The wheel movement lasts a single frame: BeginFrame clears it before the second tick, so
        // one call makes one step.
        PointerInput.AddWheel(delta);
        Tick(1, 1f / 60f);
        PointerInput.BeginFrame();
        Tick(1, 1f / 60f);
    }

    [Fact]
    public void MOpensAndClosesTheFullMap_ButNotWhileTyping()
    {
        MapWorld.OpenWithLocalPlayer();
        var map = GUIPanelsController.Instance!.mapPanel!;
        var minimap = GUIManager.Instance!.minimap!;
        Assert.False(map.ActiveSelf);

        Press(Key.M);
        Assert.True(map.ActiveSelf);
        Assert.False(minimap.ActiveSelf);
        Press(Key.M);
        Assert.False(map.ActiveSelf);
        Assert.True(minimap.ActiveSelf);

        var field = new GameObject("Typing", minimap.Transform.Parent).AddComponent<InputField>();
        // Selecting the field gives it the keyboard focus, and while it has it the letter M
        // belongs to the text and not to the map.
        EventSystem.Current!.SetSelectedGameObject(field.GameObject);
        Assert.True(field.IsFocused);
        Press(Key.M);
        Assert.False(map.ActiveSelf);
    }

    [Fact]
    public void TheFullMapAndTheDeathPanelHideTheTutorialsHintsWhileShown_AndTheDeathPanelIsDrawnOverTheHud()
    {
        MapWorld.OpenWithLocalPlayer();
        var tutorial = GameObject.Find("TutorialCanvas")!.GetComponent<Canvas>()!;
        Assert.True(tutorial.Enabled);

        // The tutorial's canvas is disabled and not destroyed, so the hints must return when the
        // map closes, and likewise after the death panel.
        Press(Key.M);
        Assert.False(tutorial.Enabled);
        Press(Key.M);
        Assert.True(tutorial.Enabled);

        // later siblings are drawn on top: the HUD's panels and hints stay beneath the red shade and its buttons
        var death = EngineObject.FindFirstObjectByType<CombatHudBinder>()!.deathPanel!.GameObject;
        Assert.True(death.Transform.GetSiblingIndex() > GUIManager.Instance!.Transform.GetSiblingIndex());
        death.SetActive(true);
        Assert.False(tutorial.Enabled);
        death.SetActive(false);
        Assert.True(tutorial.Enabled);
    }

    [Fact]
    public void TheWheelStepsThroughTheCarriedWeapons_AndLeavesThemWhileTheMapIsOpen()
    {
        var inventory = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerController>()!.Inventory!;
        // Listed in the order in which the wheel steps through the kinds; those the player doesn't
        // carry are left out, so the neighbours in this list are the expected next and previous
        // weapons.
        var carried = new[] { UsableItemTypes.melee2Hand, UsableItemTypes.melee1Hand, UsableItemTypes.pistol, UsableItemTypes.rifle, UsableItemTypes.shotgun }
            .Where(kind => inventory.GetItemOfType(kind) is not null).ToList();
        Assert.True(carried.Count >= 2, $"the new player carries {string.Join(", ", carried)}");
        var start = carried.IndexOf(inventory.GetItemType());
        Assert.True(start >= 0, $"holding {inventory.GetItemType()}");

        var loading = GUIManager.Instance!.LoadingScreenController!.loadingScreenBackground!;
        // Waits up to 900 frames, 15 seconds of game time, before the wheel is used, so that the
        // pointer is over the world and not over the loading screen.
        TickUntil(() => !loading.ActiveInHierarchy, "the loading screen gone", 900, 1f / 60f);

        Wheel(-1f);
        // Scrolling down goes forward and wraps at the end: with two weapons and the second in
        // hand, (1 + 1) % 2 leads back to the first.
        TickUntil(() => inventory.GetItemType() == carried[(start + 1) % carried.Count], "the next weapon", 300, 1f / 60f);
        Wheel(1f);
        TickUntil(() => inventory.GetItemType() == carried[start], "the weapon before", 300, 1f / 60f);

        GUIManager.Instance!.ShowMap();
        Tick(1, 1f / 60f);
        Wheel(-1f);
        // A second of frames gives a wrongly started swap time to show before the held weapon is
        // compared.
        Tick(60, 1f / 60f);
        Assert.Equal(carried[start], inventory.GetItemType());
    }

    [Fact]
    public void NumberKeysMarkTheHeldKindOnTheWeaponBar_AndQOpensAndClosesTheWheel()
    {
        var inventory = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerController>()!.Inventory!;
        var bar = EngineObject.FindFirstObjectByType<WeaponBarController>(includeInactive: true)!;
        // Single throws if no button or more than one is marked, so reading the choice also proves
        // that exactly one is.
        UsableItemTypes Chosen() => bar.weaponButtons.Single(b => b.IsChoosen).Category;

        Press(Key.Digit3);
        // The bar is marked right after the key press, while the weapon itself reaches the hand
        // later; hence the separate wait.
        Assert.Equal(UsableItemTypes.pistol, Chosen());
        TickUntil(() => inventory.GetItemType() == UsableItemTypes.pistol, "the pistol in hand", 300, 1f / 60f);
        Press(Key.Digit1);
        Assert.Equal(UsableItemTypes.melee2Hand, Chosen());
        TickUntil(() => inventory.GetItemType() == UsableItemTypes.melee2Hand, "the bat in hand", 300, 1f / 60f);

        var ring = EngineObject.FindFirstObjectByType<WeaponCircleInput>()!.weaponButtonsParent!;
        Assert.False(ring.ActiveSelf);
        Press(Key.Q);
        Assert.True(ring.ActiveSelf);
        Press(Key.Q);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void TheTouchControlsFadeWhileKeysAndMousePlay_AndComeBackForATouchAClickOnThemOrTheSetting()
    {
        MapWorld.OpenWithLocalPlayer();
        var shoot = GameObject.Find("ShootButton")!;
        // The opacity of the shoot button stands for the touch controls here: 0 is faded out and 1
        // fully shown.
        float Shown() => shoot.GetComponent<CanvasGroup>()!.alpha;
        var centre = RectTransform.Of(shoot).PixelRect.Center;
        // Presses and releases a pointer at a spot, one frame each, then clears the per-frame
        // state. The id tells a touch from the mouse.
        void PressAt(int id, System.Numerics.Vector2 at)
        {
            PointerInput.SetPointer(id, at, true);
            Tick(1, 1f / 60f);
            PointerInput.SetPointer(id, at, false);
            Tick(1, 1f / 60f);
            PointerInput.BeginFrame();
        }

        // over the world below the next-quest prompt, where no control sits
        var world = new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height * 0.42f);
        var loading = GUIManager.Instance!.LoadingScreenController!.loadingScreenBackground!;
        TickUntil(() => !loading.ActiveInHierarchy, "the loading screen gone", 900, 1f / 60f);
        Assert.Equal(0f, Shown());
        // Any id but the mouse's is a touch, and one anywhere on the world is enough to bring the
        // controls back.
        PressAt(7, world);
        Assert.Equal(1f, Shown());
        Press(Key.W);
        Assert.Equal(0f, Shown());
        // A mouse click on the faded button itself also shows the controls, whereas the click on
        // the open world after it fades them again.
        PressAt(PointerInput.MouseId, centre);
        Assert.Equal(1f, Shown());
        PressAt(PointerInput.MouseId, world);
        Assert.Equal(0f, Shown());

        // With the setting on, the same key that faded the controls before now leaves them shown.
        Hollowtown.Game.Core.UserGameSettings.Settings.alwaysShowTouchControls = true;
        Press(Key.W);
        Assert.Equal(1f, Shown());
    }
}
