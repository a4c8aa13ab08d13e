/*
 * Tests the location chooser with four entries: one open, two with a required level and one coming
 * soon. The constructor registers the tile template and fills in the window while it is inactive.
 * Show then switches it off and on, and on enabling the window builds its tiles from the entries
 * and the saved level. Play and cancel events are collected as text in one list, so a test can
 * check both what was raised and that nothing else was.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.UI.Menu;

public sealed class MapSelectionWindowTests : ProgressWorld
{
    private readonly PlayerSave save;
    private readonly MapSelectionWindowController window;
    private readonly List<string> raised = [];

    public MapSelectionWindowTests()
    {
        save = NewSave();
        Templates.Register(MapSelectionWindowBuilder.TileTemplate, MapSelectionWindowBuilder.Tile);
        var holder = new GameObject("Window");
        holder.SetActive(false);
        window = holder.AddComponent<MapSelectionWindowController>();
        window.mapsViewsHolder = new GameObject("Tiles", holder.Transform).Transform;
        window.singleMapViewTemplate = MapSelectionWindowBuilder.TileTemplate;
        // Tiles follow this order, so Tile(1) needs level 5, Tile(2) level 2 and Tile(3) is coming
        // soon. The first entry names no level.
        window.singleMapDatas =
        [
            new MapThumbnailData { sceneName = SceneName.GameCannion, nameLocalizationKey = "First" },
            new MapThumbnailData { sceneName = SceneName.HomeCity, nameLocalizationKey = "Second", minLevel = 5 },
            new MapThumbnailData { sceneName = SceneName.Slums_GS, nameLocalizationKey = "Third", minLevel = 2 },
            new MapThumbnailData { sceneName = SceneName.PunkCity_GS, nameLocalizationKey = "Soon", isComingSoon = true },
        ];
        // The scene is read at the moment the event is raised, so the window must have updated its
        // selection by then.
        window.OnPlayButton.AddListener(() => raised.Add("play " + window.SelectedScene));
        window.OnMapSelectionCancel += () => raised.Add("cancel");
    }

    private SingleMapSelectionView Tile(int i) => window.mapViews[i];

    /// <summary>
    /// A tile is blocked when its overlay image catches the pointer.
    /// </summary>
    private static bool Pressable(SingleMapSelectionView tile) => !tile.blockRaycastImage!.raycastTarget;

    /// <summary>
    /// The level is evaluated on enabling, so a changed save shows only after this off and on.
    /// Switching off first makes it work for a window that is already open.
    /// </summary>
    private void Show()
    {
        window.GameObject.SetActive(false);
        window.GameObject.SetActive(true);
    }

    [Fact]
    public void ALocationAboveThePlayersLevelIsLockedWithItsLevel_AndOpensOnceTheLevelIsReached()
    {
        // One below the limit stays locked, and level 5 itself opens the tile, so the comparison
        // includes the limit.
        save.Level = 4;
        Show();
        Assert.True(Tile(1).requiredLevelLock!.ActiveSelf);
        Assert.Equal([5], Tile(1).requiredLevelText!.values);
        Assert.False(Pressable(Tile(1)));

        save.Level = 5;
        Show();
        Assert.False(Tile(1).requiredLevelLock!.ActiveSelf);
        Assert.True(Pressable(Tile(1)));
    }

    /// <summary>
    /// A low and a high level give the same result, because the coming soon mark does not depend on
    /// level and takes the place of the lock.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void AComingSoonLocationShowsItsMarkNoLockAndCannotBePressed(int level)
    {
        save.Level = level;
        Show();
        var soon = Tile(3);
        Assert.Equal((true, false, false), (soon.commingSoonDisplay!.ActiveSelf, soon.requiredLevelLock!.ActiveSelf, Pressable(soon)));
        Assert.False(Tile(0).commingSoonDisplay!.ActiveSelf);
    }

    [Fact]
    public void ShowingSelectsTheFirstLocation_AndTappingATileSelectsItAndStartsPlayThere()
    {
        save.Level = 10;
        Show();
        Assert.Equal((0, true, SceneName.GameCannion), (window.selectedMapIndex, Tile(0).selectedDisplay!.ActiveSelf, window.SelectedScene));
        // Selecting the first location on opening must not start play by itself.
        Assert.Empty(raised);

        Tile(2).ButtonClick();

        Assert.Equal(["play Slums_GS"], raised);
        Assert.Equal((false, true), (Tile(0).selectedDisplay!.ActiveSelf, Tile(2).selectedDisplay!.ActiveSelf));
        // Reopening forgets the tapped tile and goes back to the first location.
        Show();
        Assert.Equal(0, window.selectedMapIndex);
    }

    [Fact]
    public void TheBackButtonOnlyCancels()
    {
        Show();
        window.BackButton();
        Assert.Equal(["cancel"], raised);
        Assert.Equal(0, window.selectedMapIndex);
    }

    /// <summary>
    /// SelectedScene comes from the location data and not from the tiles, so it has a value even
    /// when mapViews is empty.
    /// </summary>
    [Fact]
    public void WithoutATileTemplateThereAreNoTiles_ButTheFirstLocationIsStillTheSelectedScene()
    {
        var bare = new GameObject("Bare");
        bare.SetActive(false);
        var empty = bare.AddComponent<MapSelectionWindowController>();
        empty.singleMapDatas = [new MapThumbnailData { sceneName = SceneName.HomeCity }];
        bare.SetActive(true);
        Assert.Empty(empty.mapViews);
        Assert.Equal(SceneName.HomeCity, empty.SelectedScene);
    }
}
