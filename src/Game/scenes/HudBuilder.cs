/*
 * Creates the HUD canvas and puts the touch controls, combat pieces, panels and windows on it,
 * returning the controls controller. Build runs once from top to bottom, and its order matters:
 * later steps use objects made earlier, and later siblings draw over earlier ones. The controls
 * are gathered into several lists that serve switching between walking and driving, touch
 * visibility and the layout builder, so a new control has to be considered for each. The small
 * methods below Build make the sticks, buttons and their marks from circles and bars.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the in-game HUD: touch controls (stick, camera drag area, fire, aim, reload, interact and vehicle buttons, the driving layout) and the combat pieces.</summary>
internal static class HudBuilder
{
    private static readonly Color glass = new(0.08f, 0.09f, 0.1f, 0.45f);
    private static readonly Color rim = new(0.9f, 0.9f, 0.88f, 0.5f);
    private static readonly Color fireRed = new(0.78f, 0.16f, 0.12f, 0.85f);
    private static readonly Color mark = new(1f, 1f, 1f, 0.9f);
    private const string FirearmIcon = "icon_weapon_pistol";
    private const string MeleeIcon = "icon_weapon_bat";

    public static MobileControlsController Build()
    {
        var canvas = UiBuilder.Canvas("HudCanvas");
        canvas.sortingOrder = 10;
        var root = canvas.Transform;

        // Created first, so the controls added after it lie on top and get their touches before
        // the camera area does.
        var field = new GameObject("CameraField", root).AddComponent<Image>();
        var fieldRect = RectTransform.Of(field.GameObject);
        fieldRect.AnchorMin = new Vector2(0.45f, 0f);
        fieldRect.AnchorMax = Vector2.One;
        // With the anchors apart, a zero size delta makes the field fill them exactly: from 45% of
        // the width to the right edge, at full height.
        fieldRect.SizeDelta = Vector2.Zero;
        fieldRect.Pivot = Vector2.Zero;
        // Fully transparent, but the image is still needed as the surface that catches the drag.
        field.color = new Color(0f, 0f, 0f, 0f);
        var touchField = field.GameObject.AddComponent<TouchField>();

        // The binder is filled in stages, since the wheel, death panel and weapon bar are only
        // built further down.
        var binder = canvas.GameObject.AddComponent<CombatHudBinder>();
        binder.crosshair = CombatHudBuilder.Crosshair(root);
        binder.ammo = CombatHudBuilder.Ammo(root);
        var stick = Joystick(root);
        var controls = new GameObject("MobileControls", root).AddComponent<MobileControlsController>();
        RectTransform.Of(controls.GameObject).Stretch();
        controls.cameraField = touchField;
        // Anchors count y downwards, so (1, 1) is the bottom right corner and negative offsets
        // lead inwards: this button sits 140 from the right edge and 150 from the bottom.
        controls.shootButton = FireButton(root, "ShootButton", new Vector2(1f, 1f), 150f, new Vector2(-140f, -150f));
        controls.shootButton1 = FireButton(root, "ShootButton1", new Vector2(0f, 1f), 96f, new Vector2(330f, -300f));
        controls.zoomButton = RoundButton(root, "ZoomButton", new Vector2(1f, 1f), 92f, new Vector2(-300f, -240f), glass, CrossMark);
        controls.zoomButton1 = RoundButton(root, "ZoomButton1", new Vector2(1f, 1f), 80f, new Vector2(-140f, -330f), glass, CrossMark);
        controls.reloadButton = RoundButton(root, "ReloadButton", new Vector2(1f, 1f), 80f, new Vector2(-290f, -100f), glass, BarMark);
        controls.interactButton = RoundButton(root, "InteractButton", new Vector2(1f, 1f), 96f, new Vector2(-450f, -170f), new Color(0.2f, 0.45f, 0.25f, 0.8f), DotMark);
        controls.spawnVehicleButton = RoundButton(root, "SpawnVehicleButton", new Vector2(1f, 1f), 72f, new Vector2(-250f, -450f), glass, CarMark);
        // The size repeats the 96 given to the interact button above; change both together.
        InteractIconBuilder.Build(controls, 96f);
        var driving = DrivingControls(root);
        // the movement comes from the walking stick on foot and from the steering stick and pedals at the wheel
        var moveSource = controls.GameObject.AddComponent<SwitchableActiveJoystick>();
        moveSource.joysticks = [stick.GameObject, driving.GameObject];
        // Points at the controls object, which carries the switchable source, so the reader of
        // movement need not know which stick is in use.
        controls.moveJoystickObj = controls.GameObject;
        var selector = controls.GameObject.AddComponent<MobileControlsTypeSelector>();
        // One type change both swaps the visible inputs and moves the movement source to the
        // matching stick.
        selector.onTypeChange.AddListener(moveSource.ChangeJoystick);
        selector.inputsTypes =
        [
            new InputByType
            {
                // This entry must stay first, because the wheel and the crosshair are added to it
                // below by index 0. The interact button is in neither list, so the selector does
                // not govern it.
                type = InputType.Player,
                inputs = [stick.GameObject, controls.shootButton.GameObject, controls.shootButton1.GameObject, controls.zoomButton.GameObject,
                    controls.zoomButton1.GameObject, controls.reloadButton.GameObject, controls.spawnVehicleButton.GameObject],
            },
            new InputByType { type = InputType.Vehicle, inputs = [driving.GameObject] },
        ];
        controls.typeSelector = selector;
        var dryColours = controls.GameObject.AddComponent<MobileControlsColorsOnAmmoChange>();
        // The same red that FireButton paints, so the active colour matches the buttons' first
        // look.
        dryColours.activeColor = fireRed;
        dryColours.controlsImagesToChangeColorOnNoAmmo =
            [controls.shootButton.GetComponent<Image>()!, controls.shootButton1.GetComponent<Image>()!];
        // Without a template collection the wheel is given a null weapon list.
        var wheel = CombatHudBuilder.Wheel(root, ItemTemplatesCollection.Instance?.weaponList, new Vector2(1f, 1f), new Vector2(-64f, -300f));
        selector.inputsTypes[0].inputs.Add(wheel.mainRect!.GameObject);
        binder.wheel = wheel;
        // Unlike the selector's lists, this one spans both layouts and includes the interact
        // button; of the wheel it takes only the round button.
        TouchControls(root, [stick.GameObject, controls.shootButton.GameObject, controls.shootButton1.GameObject, controls.zoomButton.GameObject,
            controls.zoomButton1.GameObject, controls.reloadButton.GameObject, controls.interactButton.GameObject, controls.spawnVehicleButton.GameObject,
            driving.GameObject, wheel.circleButton!.GameObject]);
        // nobody aims from the driver's seat
        selector.inputsTypes[0].inputs.Add(binder.crosshair.GameObject);
        CombatHudBuilder.HitIndicators(root);
        // The quality warning and blood splatter share this layer as their parent.
        var effects = CombatHudBuilder.Effects(root);
        QualityWarningBuilder.Build(effects);
        BloodSplatterBuilder.Build(effects);
        var deathPanel = CombatHudBuilder.DeathPanel(root);
        binder.deathPanel = deathPanel;
        MapFriendsBuilder.Build();
        var hud = HudRootBuilder.Build(root);
        HudCurrenciesBuilder.Build(hud.Transform);
        hud.mobileControlsController = controls;
        hud.GameObject.AddComponent<LootPreviewListener>().hud = hud;
        hud.loadingScreenController = LoadingScreenBuilder.BuildOnOwnCanvas("HudLoadingCanvas");
        // Needs the ammunition counter made near the top, since the item slot is added to that
        // same object.
        hud.itemInfo = HeldItemHudBuilder.ItemSlot(binder.ammo);
        binder.weaponBar = HeldItemHudBuilder.WeaponBar(root);
        // The respawn bars hang under the stats panel, so a HUD without one gets none.
        if (hud.statsDisplay is { } stats)
            HeldItemHudBuilder.RespawnPoints(stats.Transform);
        NoInternetWindowBuilder.Build();
        MapHudBuilder.Build(root, hud);
        // The panels controller must already be on the HUD root's object here; the null check is
        // only silenced.
        ExitWindowBuilder.Build(root, hud.GameObject.GetComponent<GUIPanelsController>()!);
        ChatWindowsBuilder.InGame(root);
        RatingWindowBuilder.Build(root);
        QuestHudBuilder.Build(hud.Transform, hud);
        TutorialHudBuilder.Build(hud.Transform, RectTransform.Of(controls.shootButton.GameObject));
        ProgressionHudBuilder.Build(hud.Transform);
        // The layout builder gets the walking controls only: the interact button, the wheel and
        // the driving layout are left out.
        HudLayoutBuilder.Build(root, [stick.GameObject, controls.shootButton.GameObject, controls.shootButton1.GameObject, controls.zoomButton.GameObject,
            controls.zoomButton1.GameObject, controls.reloadButton.GameObject, controls.spawnVehicleButton.GameObject]);
        // the death panel, then the full map cover every control of the HUD, and the exit question still comes over both
        deathPanel.Transform.SetAsLastSibling();
        MapHudBuilder.CoversHintCanvases(deathPanel.GameObject);
        var panels = hud.GameObject.GetComponent<GUIPanelsController>()!;
        // Each call moves its panel to the very end, so the last one called ends on top. A panel
        // that was not set is skipped.
        panels.mapPanel?.Transform.SetAsLastSibling();
        panels.exitPanel?.Transform.SetAsLastSibling();
        // Runs after the builders above, so that their buttons exist when the sounds are handed
        // out.
        ButtonSoundsInstaller.AddToAll();
        return controls;
    }

    private static void TouchControls(Transform root, List<GameObject> controls)
    {
        var holder = new GameObject("TouchControlsVisibility", root);
        // Off while the list is assigned, so the component does not wake without its controls.
        holder.SetActive(false);
        holder.AddComponent<TouchControlsVisibility>().controls = controls;
        holder.SetActive(true);
    }

    /// <summary>
    /// Makes a stick for both walking and steering; background, handle and lock icon must be
    /// assigned before it is used.
    /// </summary>
    private static LockableJoystick Joystick(Transform root)
    {
        var background = Circle(root, "MoveJoystick", new Vector2(0f, 1f), 200f, new Vector2(170f, -170f), glass);
        // Three units wider than the pad all round (206 against 200), and first among the children
        // so the handle and lock icon draw over it.
        var ring = Circle(background.Transform, "Ring", new Vector2(0.5f, 0.5f), 206f, Vector2.Zero, rim);
        ring.Transform.SetAsFirstSibling();
        var handle = Circle(background.Transform, "Handle", new Vector2(0.5f, 0.5f), 84f, Vector2.Zero, new Color(0.9f, 0.9f, 0.88f, 0.8f));
        // the lock icon rides above the stick wherever the player moves it
        var lockIcon = Circle(background.Transform, "LockIcon", new Vector2(0.5f, 0.5f), 40f, new Vector2(0f, -150f), new Color(0.95f, 0.75f, 0.2f, 0.9f));
        lockIcon.raycastTarget = false;
        var stick = background.GameObject.AddComponent<LockableJoystick>();
        stick.background = background.RectTransform;
        stick.handle = handle.RectTransform;
        stick.lockIcon = lockIcon;
        lockIcon.GameObject.SetActive(false);
        return stick;
    }

    /// <summary>The driving layout: a steering stick on the left, forward and backward pedals on the right.</summary>
    private static VehicleButtonJoystick DrivingControls(Transform root)
    {
        var holder = new GameObject("DrivingControls", root);
        RectTransform.Of(holder).Stretch();
        var steer = Joystick(holder.Transform);
        // The steering stick is built like the walking one, lock icon included, but may not be
        // locked.
        steer.CanBeLocked = false;
        var driving = holder.AddComponent<VehicleButtonJoystick>();
        driving.moveJoystick = steer;
        // The pedals reuse the fire button's component with a plain dot, as they have no weapon
        // icon to change.
        driving.forwardButton = Shoot(holder.Transform, "ForwardButton", new Vector2(1f, 1f), 130f, new Vector2(-140f, -200f));
        driving.backwardButton = Shoot(holder.Transform, "BackwardButton", new Vector2(1f, 1f), 100f, new Vector2(-320f, -130f));
        return driving;
    }

    private static ShootButton Shoot(Transform root, string name, Vector2 anchor, float size, Vector2 offset)
    {
        var button = Circle(root, name, anchor, size, offset, fireRed);
        DotMark(button.Transform, size);
        return button.GameObject.AddComponent<ShootButton>();
    }

    /// <summary>A fire button whose icon shows a gun, or a bat while a melee weapon is held.</summary>
    private static ShootButton FireButton(Transform root, string name, Vector2 anchor, float size, Vector2 offset)
    {
        var button = Circle(root, name, anchor, size, offset, fireRed);
        var iconSize = size * 0.62f;
        var icon = UiBuilder.Panel("Icon", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(iconSize, iconSize), Color.White);
        icon.raycastTarget = false;
        var changer = button.GameObject.AddComponent<ButtonIconChanger>();
        changer.buttonIcon = icon;
        changer.normalIcon = new Sprite(FirearmIcon, iconSize, iconSize);
        changer.alternativeIcon = new Sprite(MeleeIcon, iconSize, iconSize);
        icon.sprite = changer.normalIcon;
        // the button binds its icon as it becomes active
        button.GameObject.SetActive(false);
        // Added to an active object, the component would bind before the next line gives it the
        // icon changer.
        var shoot = button.GameObject.AddComponent<ShootButton>();
        shoot.iconChanger = changer;
        button.GameObject.SetActive(true);
        return shoot;
    }

    /// <summary>
    /// The mark parameter is the method that draws the symbol, and within this method it hides the
    /// colour field of the same name.
    /// </summary>
    private static Button RoundButton(Transform root, string name, Vector2 anchor, float size, Vector2 offset, Color color, Action<Transform, float> mark)
    {
        var image = Circle(root, name, anchor, size, offset, color);
        mark(image.Transform, size);
        var button = image.GameObject.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    private static Image Circle(Transform parent, string name, Vector2 anchor, float size, Vector2 offset, Color color) =>
        UiBuilder.Circle(name, parent, anchor, size, color, offset);

    private static void DotMark(Transform parent, float size)
    {
        var dot = Circle(parent, "mark", new Vector2(0.5f, 0.5f), size * 0.3f, Vector2.Zero, mark);
        dot.raycastTarget = false;
    }

    /// <summary>
    /// Two thin bars crossed at the centre: a 92 button gets arms 46 long and 4 thick.
    /// </summary>
    private static void CrossMark(Transform parent, float size)
    {
        Bar(parent, new Vector2(size * 0.5f, 4f));
        Bar(parent, new Vector2(4f, size * 0.5f));
    }

    /// <summary>
    /// A wide low bar and a narrower, taller one share a centre: at 72 they measure about 36 by 16
    /// and 20 by 26.
    /// </summary>
    private static void CarMark(Transform parent, float size)
    {
        Bar(parent, new Vector2(size * 0.5f, size * 0.22f));
        Bar(parent, new Vector2(size * 0.28f, size * 0.36f));
    }

    private static void BarMark(Transform parent, float size) => Bar(parent, new Vector2(size * 0.22f, size * 0.45f));

    private static void Bar(Transform parent, Vector2 size)
    {
        var bar = UiBuilder.Panel("mark", parent, new Vector2(0.5f, 0.5f), size, mark);
        // Marks ignore touches, so a press on the symbol still reaches the button beneath.
        bar.raycastTarget = false;
    }
}
