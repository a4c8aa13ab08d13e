/*
 * Assembles the location selection panel in code and returns its controller, still hidden. Build
 * makes the heading, the row that holds the tiles and the back button, then joins the controller
 * to the play button and the lobby. Tile fills in a single tile object, and the two methods are
 * linked only by the template name: Build registers Tile under it and hands the same name to the
 * controller. The registration therefore has to be done before the first tile is asked for.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the location selection panel of the menu, its tile template and the play button that starts a location.</summary>
internal static class MapSelectionWindowBuilder
{
    public const string TileTemplate = "SingleMapSelectionView";
    public const string FirstTileName = "FirstMapButton";

    /// <summary>
    /// The picture's own height plus a strip of 90 units beneath it, which holds the location's
    /// name.
    /// </summary>
    private static readonly Vector2 tileSize = new(MapThumbnailData.PictureWidth, MapThumbnailData.PictureHeight + 90f);
    private static readonly Color selectedColor = new(0.95f, 0.75f, 0.2f);

    public static MapSelectionWindowController Build(Transform root, LobbyController lobby, PlayButton playButton)
    {
        Templates.Register(TileTemplate, Tile);
        var (panel, area) = MenuWidgets.MainArea("MapSelectionWindow", root);
        // Switched off before the controller is added, and nothing in this method switches it on
        // again, so the caller receives a hidden window.
        panel.SetActive(false);
        var heading = UiBuilder.Element("Heading", area, Vector2.Zero, new Vector2(900f, 60f), new Vector2(60f, 40f));
        RectTransform.Of(heading).Pivot = Vector2.Zero;
        UiBuilder.LocalizedLabel("Text", heading.Transform, "Menu_MapSelection", 44f, TextAnchor.UpperLeft, Color.White, FontStyle.Bold);
        var holder = UiBuilder.Element("Maps", area, new Vector2(0.5f, 0.5f), new Vector2(1500f, tileSize.Y), new Vector2(0f, 10f));
        var row = holder.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 40f;
        // With child sizing off the group only places the tiles, and each keeps the size that Tile
        // gives it.
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childAlignment = TextAnchor.MiddleCenter;

        var window = panel.AddComponent<MapSelectionWindowController>();
        window.mapsViewsHolder = holder.Transform;
        window.singleMapViewTemplate = TileTemplate;
        window.singleMapDatas = MapThumbnailCatalogue.Load().locations;
        window.OnPlayButton.AddListener(playButton.OnPlay);
        var back = UiBuilder.Button("BackButton", area, new Vector2(0f, 1f), new Vector2(220f, 60f), new Vector2(170f, -60f), "Menu_Back", MenuWidgets.ButtonColor);
        back.OnClick += window.BackButton;

        // The link runs both ways: the window calls OnPlay through its event, and the play button
        // holds the window and the lobby.
        playButton.lobbyController = lobby;
        playButton.mapSelectionWindowController = window;
        return window;
    }

    internal static void Tile(GameObject tile)
    {
        // Only the first child of the row gets the fixed name: of tiles at index 0, 1 and 2, just
        // the one at 0 is renamed. The tile must already be in its place under the parent when
        // this runs.
        if (tile.Transform.GetSiblingIndex() == 0)
            tile.Name = FirstTileName;
        RectTransform.Of(tile).SizeDelta = tileSize;
        // A transparent surface over the whole tile for the button, since the panels laid on top
        // give up their raycasts.
        tile.AddComponent<Image>().color = Color.Clear;
        var view = tile.AddComponent<SingleMapSelectionView>();
        tile.AddComponent<Button>().OnClick += view.ButtonClick;

        // Twelve units larger than the card and made before it, so the card covers the middle and
        // a border of 6 units shows on each side.
        var selected = UiBuilder.Panel("Selected", tile.Transform, new Vector2(0.5f, 0.5f), tileSize + new Vector2(12f, 12f), selectedColor);
        selected.raycastTarget = false;
        view.selectedDisplay = selected.GameObject;
        UiBuilder.Panel("Card", tile.Transform, new Vector2(0.5f, 0.5f), tileSize, UiBuilder.PanelColor).raycastTarget = false;
        var picture = UiBuilder.Panel("Picture", tile.Transform, new Vector2(0.5f, 0f), new Vector2(MapThumbnailData.PictureWidth - 16f, MapThumbnailData.PictureHeight - 16f),
            new Color(0.32f, 0.3f, 0.26f), new Vector2(0f, MapThumbnailData.PictureHeight / 2f));
        picture.raycastTarget = false;
        view.image = picture;
        var name = UiBuilder.Label("Name", tile.Transform, 30f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        // Begins where the picture's area ends and stops 30 above the bottom, which leaves 60 of
        // the strip's 90 units for the name.
        RectTransform.Of(name.GameObject).Stretch(12f, MapThumbnailData.PictureHeight, 12f, 30f);
        view.mapNameText = name;

        var soon = UiBuilder.Panel("ComingSoon", tile.Transform, new Vector2(0.5f, 0f), new Vector2(240f, 44f), MenuWidgets.Dim, new Vector2(0f, MapThumbnailData.PictureHeight / 2f));
        soon.raycastTarget = false;
        UiBuilder.LocalizedLabel("Text", soon.Transform, "MapSelection_ComingSoon", 24f, TextAnchor.MiddleCenter, selectedColor, FontStyle.Bold);
        view.commingSoonDisplay = soon.GameObject;

        // Takes the same spot and size as the notice above, centred on the picture; the view
        // receives both and can switch them separately.
        var locked = UiBuilder.Panel("RequiredLevelLock", tile.Transform, new Vector2(0.5f, 0f), new Vector2(240f, 44f), MenuWidgets.Dim, new Vector2(0f, MapThumbnailData.PictureHeight / 2f));
        locked.raycastTarget = false;
        var lockText = UiBuilder.Label("Text", locked.Transform, 24f, TextAnchor.MiddleCenter, UiBuilder.Pale, FontStyle.Bold);
        var formatted = lockText.GameObject.AddComponent<LocalizedRichTextFormatted>();
        formatted.key = "MapSelection_RequiredLevel";
        view.requiredLevelLock = locked.GameObject;
        view.requiredLevelText = formatted;

        // Made last so that it lies over everything else in the tile.
        var block = UiBuilder.Fullscreen("BlockRaycast", tile.Transform, Color.Clear);
        view.blockRaycastImage = block;
    }
}
