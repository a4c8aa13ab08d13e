/*
 * Assembles the map screens from code: components on the HUD object, a minimap inside the HUD's
 * slot and a full-screen panel on the canvas. Build first registers the marker templates by name,
 * then makes the two maps, whose controllers hold those names in tag-to-icon tables instead of
 * references to objects. Both maps share the same picture and table helpers and differ in picture
 * size, location labels and quest icon. The small helpers at the end fill the root object a
 * template hands them and wire its marker component to the shapes they draw. The class keeps no
 * state beyond its constants and colours.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.UI.Palette;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the map's interface: the router, the minimap in its HUD slot (tap it to open the full map), the full map
/// panel with its waypoint choice, and the icon and arrow templates both use.
/// </summary>
internal static class MapHudBuilder
{
    /// <summary>
    /// These names are the link between RegisterTemplates and the users of the templates: the
    /// tables from Icons, the local player icon and the minimap's arrow container. A new marker
    /// kind needs a name here, a registration and a table row.
    /// </summary>
    public const string PlayerIcon = "MapIconPlayer";
    public const string LocalPlayerIcon = "MapIconLocalPlayer";
    public const string ZombieIcon = "MapIconZombie";
    public const string BossIcon = "MapIconBoss";
    public const string WaypointIcon = "MapIconWaypoint";
    public const string LocalWaypointIcon = "MapIconLocalWaypoint";
    public const string LocationIcon = "MapIconLocation";
    public const string VehicleIcon = "MapIconVehicle";
    public const string BorderArrow = "MinimapBorderArrow";
    public const string QuestAreaIcon = "MapIconQuestArea";
    public const string MinimapQuestAreaIcon = "MinimapIconQuestArea";

    private const float MinimapPictureSize = 860f;
    // as wide as the frame, so the picture fills it and the player pans the rest into view
    private const float FullMapPictureSize = 1180f;

    /// <summary>
    /// The two waypoint colours tint the markers, and waypointColor also marks the selected radio
    /// button on the full map.
    /// </summary>
    private static readonly Color backdrop = new(0.04f, 0.05f, 0.06f, 0.94f);
    private static readonly Color rim = new(0.06f, 0.07f, 0.08f, 0.85f);
    private static readonly Color waypointColor = new(1f, 0.82f, 0.2f);
    private static readonly Color localWaypointColor = new(0.55f, 0.9f, 1f);

    /// <summary>
    /// Templates are registered before any controller receives their names. A HUD without a minimap
    /// slot is accepted: the minimap is skipped, and the full map and its key are still built.
    /// </summary>
    public static void Build(Transform canvas, GUIManager hud)
    {
        RegisterTemplates();
        hud.GameObject.AddComponent<ColorPaletteController>();
        hud.GameObject.AddComponent<MapManager>();
        var panels = hud.GameObject.AddComponent<GUIPanelsController>();
        if (hud.minimap is { } slot)
            Minimap(slot, hud);
        panels.mapPanel = FullMap(canvas);
        var key = hud.GameObject.AddComponent<MapKey>();
        key.hud = hud;
        // This lookup works because FullMap returns the same object it put the MapController on;
        // moving that component to a child would break it.
        key.map = panels.mapPanel.GetComponent<MapController>();
    }

    /// <summary>
    /// Makes a new table on each call, so the two maps share no entries. The flag changes two rows:
    /// locations get 4 pooled icons on the full map and 0 on the minimap, and the quest row picks
    /// the template built for that map.
    /// </summary>
    private static MapControllerBase.TagToIcon[] Icons(bool fullMap) =>
    [
        new() { tag = GameTags.Player, icon = PlayerIcon, amountToPool = 7 },
        new() { tag = GameTags.Zombie, icon = ZombieIcon, amountToPool = 24 },
        new() { tag = GameTags.ZombieBoss, icon = BossIcon, amountToPool = 2 },
        new() { tag = GameTags.WayPoint, icon = WaypointIcon, amountToPool = 4 },
        new() { tag = GameTags.WaypointLocal, icon = LocalWaypointIcon, amountToPool = 1 },
        new() { tag = GameTags.MapLocation, icon = LocationIcon, amountToPool = fullMap ? 4 : 0 },
        new() { tag = GameTags.Quest, icon = fullMap ? QuestAreaIcon : MinimapQuestAreaIcon, amountToPool = 1 },
        new() { tag = GameTags.Vehicle, icon = VehicleIcon, amountToPool = 8 },
    ];

    /// <summary>
    /// Nests border, mask and frame inside the slot. The mask clips the oversized picture and also
    /// carries the button, so a tap on the minimap goes to ShowMap.
    /// </summary>
    private static void Minimap(GameObject slot, GUIManager hud)
    {
        var border = UiBuilder.Fullscreen("MinimapBorder", slot.Transform, rim);
        var mask = UiBuilder.Fullscreen("MinimapMask", border.Transform, new Color(0.2f, 0.22f, 0.2f));
        // The inset of 4 units on each side leaves the border's colour showing as a thin rim.
        RectTransform.Of(mask.GameObject).Stretch(4f, 4f, 4f, 4f);
        mask.GameObject.AddComponent<Mask>();
        mask.GameObject.AddComponent<Button>().OnClick += hud.ShowMap;
        var frame = new GameObject("MinimapFrame", mask.Transform);
        RectTransform.Of(frame).Stretch();
        var picture = Picture(frame.Transform, MinimapPictureSize);
        var arrows = UiBuilder.Element("BorderArrows", frame.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero).AddComponent<MinimapBorderArrowsContainer>();
        arrows.ArrowTemplate = BorderArrow;
        // Hung on the mask and not on the frame, so it stays in the centre when the frame moves or
        // turns. It is created after the frame and so is drawn over it, and it ignores taps so
        // that it doesn't block the button.
        var you = Diamond("You", mask.Transform, 14f, UiBuilder.Pale);
        you.raycastTarget = false;
        var map = frame.AddComponent<MiniMapController>();
        map.markersPlacer = picture;
        map.mapOnUi = RectTransform.Of(frame);
        map.borderArrowsContainer = arrows;
        map.tagToIcons = Icons(fullMap: false);
        // Comes last: if the slot arrives switched off, the components below it wake only now,
        // with their fields filled in.
        slot.SetActive(true);
    }

    /// <summary>
    /// Builds the panel from the inside out: picture and touch field, then the waypoint choice,
    /// then the MapController that ties them together. The close button is made early but connected
    /// only once that controller exists.
    /// </summary>
    private static GameObject FullMap(Transform canvas)
    {
        var panel = UiBuilder.Fullscreen("MapPanel", canvas, backdrop);
        // The window is 1180 by 596 while the picture is a square of 1180, so the width fits
        // exactly and 584 units of height lie outside the mask until the picture is moved.
        var view = UiBuilder.Panel("MapView", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(FullMapPictureSize, 596f), new Color(0.12f, 0.13f, 0.12f));
        RectTransform.Of(view.GameObject).AnchoredPosition = new Vector2(0f, 18f);
        view.GameObject.AddComponent<Mask>();
        var picture = Picture(view.Transform, FullMapPictureSize);
        var touch = picture.GameObject.AddComponent<MapTouchField>();
        touch.thisRectangle = picture.RectTransform;
        picture.GameObject.AddComponent<ClickPointOnField>();
        var title = UiBuilder.LocalizedLabel("Title", panel.Transform, "Map_Title", 30f, TextAnchor.MiddleLeft, UiBuilder.Pale, FontStyle.Bold);
        RectTransform.Of(title.GameObject).Place(new Vector2(0f, 0f), new Vector2(500f, 50f), new Vector2(90f, 30f), Vector2.Zero);
        var close = UiBuilder.Button("CloseMapButton", panel.Transform, new Vector2(1f, 0f), new Vector2(180f, 56f), new Vector2(-110f, 45f), "Map_Close", UiBuilder.Blood);

        var kinds = new GameObject("WaypointKinds", panel.Transform);
        // in the title row, so the bottom of the screen stays free for the tutorial's hints and the status band
        RectTransform.Of(kinds).Place(new Vector2(0.5f, 0f), new Vector2(520f, 56f), new Vector2(0f, 45f), new Vector2(0.5f, 0.5f));
        var radios = kinds.AddComponent<RadioButtonsController>();
        radios.selectedButtonColor = waypointColor;
        radios.notSelectedButtonColor = new Color(0.35f, 0.36f, 0.38f);
        // The order of these two calls matters, because the selector's list of waypoint types is
        // matched to the buttons by position: shared first, local second. At 240 wide and offsets
        // of -130 and 130, the buttons span -250 to -10 and 10 to 250, which leaves a gap of 20
        // within the 520-wide row.
        radios.radioButtons.Add(Radio(kinds.Transform, "SharedWaypointButton", "Map_WaypointShared", new Vector2(-130f, 0f)));
        radios.radioButtons.Add(Radio(kinds.Transform, "LocalWaypointButton", "Map_WaypointLocal", new Vector2(130f, 0f)));
        var selector = panel.GameObject.AddComponent<WaypointTypeSelector>();
        selector.radioButtonsController = radios;
        selector.waypointTypeInRadioButtons = [MapWaypointType.GlobalPointOfInterest, MapWaypointType.Local];

        var map = panel.GameObject.AddComponent<MapController>();
        map.markersPlacer = picture;
        map.mapTouchField = touch;
        map.localPlayerIcon = LocalPlayerIcon;
        // These two names come from MapWorldBuilder, not from the icon templates registered in
        // this class.
        map.waypointTemplate = MapWorldBuilder.SharedWaypoint;
        map.waypointLocalTemplate = MapWorldBuilder.LocalWaypoint;
        map.waypointTypeSelector = selector;
        map.tagToIcons = Icons(fullMap: true);
        close.OnClick += map.CloseMap;
        CoversHintCanvases(panel.GameObject);
        return panel.GameObject;
    }

    /// <summary>The hints drawn above the HUD hide while the panel is shown.</summary>
    public static void CoversHintCanvases(GameObject panel) =>
        panel.AddComponent<CoversHintCanvases>().canvasNames = [TutorialOverlayBuilder.CanvasName, CampfireHintBuilder.CanvasName];

    /// <summary>
    /// One image serves as both the button's surface and the radio's selection image, so
    /// recolouring it for the selection recolours the whole button. The label ignores taps so that
    /// they reach the button beneath it.
    /// </summary>
    private static RadioButton Radio(Transform parent, string name, string key, Vector2 offset)
    {
        var image = UiBuilder.Panel(name, parent, new Vector2(0.5f, 0.5f), new Vector2(240f, 52f), Color.White, offset);
        var button = image.GameObject.AddComponent<Button>();
        var label = UiBuilder.LocalizedLabel("Label", image.Transform, key, 22f, TextAnchor.MiddleCenter, new Color(0.08f, 0.08f, 0.09f), FontStyle.Bold);
        label.raycastTarget = false;
        var radio = image.GameObject.AddComponent<RadioButton>();
        radio.button = button;
        radio.selectionImage = image;
        return radio;
    }

    /// <summary>
    /// The single size is used for width and height, so the picture is square. The placer returned
    /// is what each map controller receives as its markersPlacer.
    /// </summary>
    private static MarkersPlacer Picture(Transform parent, float size)
    {
        var image = UiBuilder.Panel("MapPicture", parent, new Vector2(0.5f, 0.5f), new Vector2(size), Color.White);
        return image.GameObject.AddComponent<MarkersPlacer>();
    }

    /// <summary>
    /// Pairs each name with a function that fills a given root. Variants share a function and
    /// differ only in arguments: the local player is drawn at 28 against 22 for others, a boss at
    /// 18 against 9 for a zombie.
    /// </summary>
    private static void RegisterTemplates()
    {
        Templates.Register(PlayerIcon, root => PlayerMarkerIcon(root, 22f));
        Templates.Register(LocalPlayerIcon, root => PlayerMarkerIcon(root, 28f));
        Templates.Register(ZombieIcon, root => EnemyIcon(root, 9f));
        Templates.Register(BossIcon, root => EnemyIcon(root, 18f));
        Templates.Register(WaypointIcon, root => WaypointMarkerIcon(root, waypointColor));
        Templates.Register(LocalWaypointIcon, root => WaypointMarkerIcon(root, localWaypointColor));
        Templates.Register(LocationIcon, LocationLabel);
        Templates.Register(VehicleIcon, VehicleMarkerIcon);
        Templates.Register(BorderArrow, Arrow);
        Templates.Register(QuestAreaIcon, root => QuestArea(root, minimap: false));
        Templates.Register(MinimapQuestAreaIcon, root => QuestArea(root, minimap: true));
    }

    /// <summary>
    /// Common start for the markers: a centred square whose canvas group lets taps through to the
    /// map, children included.
    /// </summary>
    private static void Icon(GameObject root, float size)
    {
        RectTransform.Of(root).Place(new Vector2(0.5f, 0.5f), new Vector2(size), Vector2.Zero, new Vector2(0.5f, 0.5f));
        root.AddComponent<CanvasGroup>().blocksRaycasts = false;
    }

    /// <summary>
    /// Body and nose sit under a separate heading object, which is what the marker gets as its
    /// icon. Turning it swings the nose around while the name, a child of the root, stays upright.
    /// </summary>
    private static void PlayerMarkerIcon(GameObject root, float size)
    {
        Icon(root, size);
        var marker = root.AddComponent<PlayerMarker>();
        var heading = new GameObject("Heading", root.Transform);
        RectTransform.Of(heading).Stretch();
        var body = Circle("Body", heading.Transform, size, Color.White);
        // Scales with the marker: at size 22 the nose is 6.6 wide and 9.9 high. Vertical anchor 0
        // is the top edge, so an unturned marker points up.
        var nose = UiBuilder.Panel("Nose", heading.Transform, new Vector2(0.5f, 0f), new Vector2(size * 0.3f, size * 0.45f), Color.White);
        nose.raycastTarget = false;
        marker.icon = RectTransform.Of(heading);
        marker.arrowImage = body;
        marker.thisMarker = RectTransform.Of(root);
        var nick = UiBuilder.Label("Nick", root.Transform, 13f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        // Negative y is upwards here, so the name is centred 12 units above the marker's top edge.
        RectTransform.Of(nick.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(160f, 18f), new Vector2(0f, -12f), new Vector2(0.5f, 0.5f));
        nick.raycastTarget = false;
        nick.wrap = false;
        marker.nickText = nick;
    }

    /// <summary>
    /// Has no heading object, unlike the player's marker: the root itself is handed over as the
    /// icon.
    /// </summary>
    private static void EnemyIcon(GameObject root, float size)
    {
        Icon(root, size);
        var marker = root.AddComponent<ZombieMarker>();
        marker.image = Circle("Dot", root.Transform, size, Color.Red);
        marker.icon = RectTransform.Of(root);
    }

    private static void VehicleMarkerIcon(GameObject root)
    {
        Icon(root, 14f);
        var marker = root.AddComponent<VehicleMarker>();
        marker.image = UiBuilder.Panel("Square", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(14f), Color.White);
        marker.image.raycastTarget = false;
        marker.iconRect = RectTransform.Of(root);
    }

    /// <summary>
    /// The colour is given twice, to the diamond and to the marker's arrowColor, so that an arrow
    /// tinted from it matches its waypoint.
    /// </summary>
    private static void WaypointMarkerIcon(GameObject root, Color color)
    {
        Icon(root, 18f);
        var marker = root.AddComponent<WayPointMarker>();
        marker.arrowColor = color;
        marker.icon = RectTransform.Of(root);
        marker.iconImage = Diamond("Diamond", root.Transform, 14f, color);
    }

    /// <summary>
    /// The 260-wide label is centred on a root of only 10 units, so the name spreads evenly to both
    /// sides of the place it marks.
    /// </summary>
    private static void LocationLabel(GameObject root)
    {
        Icon(root, 10f);
        var label = UiBuilder.Label("Name", root.Transform, 18f, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.85f), FontStyle.Bold);
        RectTransform.Of(label.GameObject).Place(new Vector2(0.5f, 0.5f), new Vector2(260f, 26f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        label.wrap = false;
        label.raycastTarget = false;
        root.AddComponent<LocationMarker>().locationText = label;
    }

    private static void QuestArea(GameObject root, bool minimap)
    {
        Icon(root, 40f);
        // First among its siblings means drawn first, so the large disc lies beneath the other
        // markers instead of hiding them.
        root.Transform.SetAsFirstSibling();
        // The marker has to be added before the disc, whose colour takes its opacity from the
        // marker's default.
        var marker = root.AddComponent<QuestMarker>();
        marker.isMinimap = minimap;
        // a see-through disc: the interface draws no rings, so the area has no separate outline
        marker.imageCircleFill = Circle("Fill", root.Transform, 40f, ColorPalette.Shared.Gold with { A = marker.defaultCircleFillOpacity });
        // Makes the disc follow the root's size, so 40 is only the starting size and resizing the
        // root resizes the area.
        RectTransform.Of(marker.imageCircleFill.GameObject).Stretch();
    }

    /// <summary>
    /// The root is a point without size and the tip sits 76 units above it. Turning the root
    /// therefore carries the tip around a circle of radius 76; a quarter turn puts it 76 units to
    /// one side.
    /// </summary>
    private static void Arrow(GameObject root)
    {
        RectTransform.Of(root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var tip = Diamond("Tip", root.Transform, 12f, Color.White);
        RectTransform.Of(tip.GameObject).AnchoredPosition = new Vector2(0f, -76f);
    }

    private static Image Circle(string name, Transform parent, float size, Color color)
    {
        var image = UiBuilder.Circle(name, parent, new Vector2(0.5f, 0.5f), size, color);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A square turned by 45 degrees, so its extent is the diagonal: a size of 14 measures about
    /// 19.8 from corner to corner.
    /// </summary>
    private static Image Diamond(string name, Transform parent, float size, Color color)
    {
        var image = UiBuilder.Panel(name, parent, new Vector2(0.5f, 0.5f), new Vector2(size), color);
        image.rotation = 45f;
        image.raycastTarget = false;
        return image;
    }
}
