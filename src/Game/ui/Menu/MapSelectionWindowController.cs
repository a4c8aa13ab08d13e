/*
 * Builds one tile per entry of singleMapDatas when the window wakes, then refreshes names and
 * locks on each enable. Data, tiles and click handlers are matched by index across three lists, so
 * the lists must stay in step. A tap runs MapViewClicked, which records the index and then raises
 * OnPlayButton; listeners read the choice back through SelectedScene.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI.Menu;

/// <summary>
/// The location selection window: one tile per location, locked below its level; tapping an open tile selects it and
/// starts play there at once; the back button hands the menu back to the navigator.
/// </summary>
public sealed class MapSelectionWindowController : Component
{
    public Transform? mapsViewsHolder;
    /// <summary>The template name of a tile.</summary>
    public string singleMapViewTemplate = "";
    public List<MapThumbnailData> singleMapDatas = [];
    public List<SingleMapSelectionView> mapViews = [];
    public int selectedMapIndex;
    /// <summary>Raised when a tile is tapped; the scene points it at the play button.</summary>
    public readonly SceneEvent OnPlayButton = new();
    private readonly List<Action> clickHandlers = [];

    public event Action? OnMapSelectionCancel;

    /// <summary>
    /// Indexes the list directly, so it needs at least one location and an index within range.
    /// </summary>
    public SceneName SelectedScene => singleMapDatas[selectedMapIndex].sceneName;

    public void GenerateViews()
    {
        if (!mapsViewsHolder.Alive() || singleMapViewTemplate.Length == 0)
            return;
        // The old handlers come off while mapViews still holds the old tiles, because Unsubscribe
        // pairs handler i with tile i.
        Unsubscribe();
        foreach (var child in mapsViewsHolder.Children.ToArray())
            Destroy(child.GameObject);
        mapViews.Clear();
        foreach (var data in singleMapDatas)
        {
            var tile = GameObject.Instantiate(singleMapViewTemplate, mapsViewsHolder).GetComponent<SingleMapSelectionView>()!;
            tile.InitView(data.Sprite, data.sceneName.ToString(), data.isComingSoon);
            mapViews.Add(tile);
        }
        for (var i = 0; i < mapViews.Count; i++)
        {
            // A copy for each turn: the lambda would otherwise share i, and a tap on any tile
            // would report mapViews.Count.
            var index = i;
            Action handler = () => MapViewClicked(index, true);
            clickHandlers.Add(handler);
            mapViews[i].OnButtonClick += handler;
        }
    }

    public void MapViewClicked(int indexToSelect, bool invokeOnPlay)
    {
        if (selectedMapIndex >= 0 && selectedMapIndex < mapViews.Count)
            mapViews[selectedMapIndex].SetSelection(false);
        if (indexToSelect >= 0 && indexToSelect < mapViews.Count)
            mapViews[indexToSelect].SetSelection(true);
        // Stored before the event is raised, since a listener that starts play reads
        // SelectedScene.
        selectedMapIndex = indexToSelect;
        if (invokeOnPlay)
            OnPlayButton.Invoke();
    }

    public void BackButton() => OnMapSelectionCancel?.Invoke();

    protected override void Awake() => GenerateViews();

    protected override void OnEnable()
    {
        // Without a save the level counts as 0, so a location with minLevel 5 fails the level
        // check and one with minLevel 0 passes it.
        var level = PlayerSave.Instance?.Level ?? 0;
        var localization = LocalizationController.Instance;
        for (var i = 0; i < mapViews.Count && i < singleMapDatas.Count; i++)
        {
            var data = singleMapDatas[i];
            mapViews[i].SetSelection(false);
            mapViews[i].SetViewValues(data.minLevel, localization.GetStringValue(data.nameLocalizationKey), data.isComingSoon, level >= data.minLevel);
        }
        // Each opening starts again on the first tile; false keeps this call from starting play.
        MapViewClicked(0, false);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        for (var i = 0; i < clickHandlers.Count && i < mapViews.Count; i++)
        {
            if (mapViews[i].Alive())
                mapViews[i].OnButtonClick -= clickHandlers[i];
        }
        clickHandlers.Clear();
    }
}
