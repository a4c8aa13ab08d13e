/*
 * Assembles the ranking screen in code and connects its parts before the player can open it. Build
 * creates the database object, then the window with three lists, and fills the manager's fields
 * with them. List makes a column holding a fixed number of rows, and Row gives a RankingEntry the
 * labels and slider it displays through. No ranking data is loaded here; controllers and entries
 * only receive references. The window is hidden once it is filled, and a click on the chip shows
 * it again.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Ranking;

namespace Hollowtown.Game.Scenes;

/// <summary>The menu's ranking: a chip with the player's position on the main panel, and the window of lists it opens.</summary>
internal static class RankingWindowBuilder
{
    private const float RowHeight = 40f;
    private static readonly Vector2 size = new(1100f, 640f);

    /// <summary>The ranking window, closed, with its manager; the chip on the main panel opens it.</summary>
    public static RankingManager Build(Transform root, GameObject mainPanel)
    {
        // Sits on an object of its own with no parent, so hiding the window does not switch it
        // off.
        new GameObject("RankingTreeDatabase").AddComponent<RankingTreeDatabase>();
        var (window, panel) = MenuWidgets.Window("RankingWindow", root, "Ranking_Title", size);
        var manager = window.AddComponent<RankingManager>();
        manager.rankingControllerTop = List(panel, "TopList", "Ranking_Top", 30f, 560f, 7);
        manager.rankingControllerSurround = List(panel, "SurroundList", "Ranking_AroundYou", 570f, 30f, 7);
        // In a panel 1100 wide this list spans 250 to 850, across both others (30 to 540 and 570
        // to 1070), so it cannot be read at the same time as they are.
        manager.rankingControllerTopOnly = List(panel, "TopOnlyList", "Ranking_Top", 250f, 250f, 10);
        SocialWidgets.CloseButton(window, panel, mainPanel);
        window.SetActive(false);
        // The chip is a child of the main panel and not of the window, so it can be clicked while
        // the window is inactive.
        RankChip(mainPanel.Transform).OnClick += () => window.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Left and right are insets from the panel's edges, not positions: 30 and 560 in a panel 1100
    /// wide leave a column of 510. The controller is added last, when the rows it is pointed at
    /// already exist.
    /// </summary>
    private static RankingController List(Transform panel, string name, string titleKey, float left, float right, int rows)
    {
        var column = new GameObject(name, panel);
        RectTransform.Of(column).Stretch(left, 84f, right, 96f);
        var title = UiBuilder.LocalizedLabel("Title", column.Transform, titleKey, 24f, TextAnchor.UpperLeft, MenuWidgets.Muted, FontStyle.Bold);
        RectTransform.Of(title.GameObject).Stretch(0f, 0f, 0f, 0f);
        var circle = UiBuilder.Panel("LoadingCircle", column.Transform, new Vector2(0.5f, 0.5f), new Vector2(60f, 60f), UiBuilder.Blood);
        circle.type = ImageType.Filled;
        circle.fillMethod = FillMethod.Radial360;
        // A quarter is left open, so that a turn of the circle can be seen.
        circle.fillAmount = 0.75f;
        var rowsPanel = new GameObject("Rows", column.Transform);
        // The title is stretched over the whole column, so this top inset of 36 is what keeps the
        // first row clear of its text.
        RectTransform.Of(rowsPanel).Stretch(0f, 36f, 0f, 0f);
        var layout = rowsPanel.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 4f;
        layout.childForceExpandWidth = true;
        for (var i = 0; i < rows; i++)
            Row(rowsPanel.Transform, i);
        var list = column.AddComponent<RankingController>();
        list.rankingPanel = rowsPanel;
        list.loadingCircle = circle;
        return list;
    }

    private static void Row(Transform rows, int index)
    {
        var root = new GameObject("Row" + index, rows);
        SocialWidgets.Row(root, RowHeight);
        var entry = root.AddComponent<RankingEntry>();
        entry.position = Cell("Position", root.Transform, 0f, 64f, TextAnchor.MiddleRight);
        entry.nickname = SocialWidgets.RowLabel("Nickname", root.Transform, 84f, 260f, 20f);
        entry.level = Cell("Level", root.Transform, 1f, 60f, TextAnchor.MiddleRight);
        // Replaces the zero offset that Cell gives a right-hand label, moving the level inward so
        // the slider has the end of the row.
        RectTransform.Of(entry.level.GameObject).AnchoredPosition = new Vector2(-192f, 0f);
        entry.levelSlider = MenuWidgets.Slider("LevelSlider", root.Transform, 0f, 1f);
        var slider = RectTransform.Of(entry.levelSlider.GameObject);
        slider.Place(new Vector2(1f, 0.5f), new Vector2(110f, 12f), new Vector2(-70f, 0f));
        // The slider only displays a value from 0 to 1, so input is off and the handle hidden.
        // Both its fill and handle rects must exist by now, or the next lines throw.
        entry.levelSlider.interactable = false;
        entry.sliderFillImage = entry.levelSlider.fillRect!.GameObject.GetComponent<Image>();
        entry.levelSlider.handleRect!.GameObject.SetActive(false);
    }

    /// <summary>A label of fixed width at one end of a row (anchor 0 left, 1 right).</summary>
    private static RichText Cell(string name, Transform row, float anchorX, float width, TextAnchor alignment)
    {
        var label = UiBuilder.Label(name, row, 20f, alignment, Color.White);
        // The exact comparison works because callers pass the literals 0 and 1: a left cell starts
        // 8 units in, a right cell gets no offset.
        RectTransform.Of(label.GameObject).Place(new Vector2(anchorX, 0.5f), new Vector2(width, RowHeight), new Vector2(anchorX == 0f ? 8f : 0f, 0f));
        label.wrap = false;
        return label;
    }

    /// <summary>
    /// The button goes on the chip's own object, making the whole 360 by 60 panel the click target;
    /// Build attaches the handler.
    /// </summary>
    private static Button RankChip(Transform mainPanel)
    {
        var chip = UiBuilder.Panel("RankChip", mainPanel, Vector2.Zero, new Vector2(360f, 60f), MenuWidgets.FieldColor, new Vector2(240f, 600f));
        var updater = chip.GameObject.AddComponent<RankInfoUpdater>();
        updater.rankLocalizationKey = "Ranking_Rank";
        updater.rankTitle = SocialWidgets.RowLabel("Title", chip.Transform, 20f, 220f, 24f);
        updater.positionInRanking = SocialWidgets.RowLabel("Position", chip.Transform, 150f, 110f, 28f);
        updater.positionInRanking.fontStyle = FontStyle.Bold;
        updater.positionChangeInRanking = SocialWidgets.RowLabel("Change", chip.Transform, 250f, 40f, 22f);
        // unseen until a change of place colours it
        updater.arrow = UiBuilder.Panel("Arrow", chip.Transform, new Vector2(1f, 0.5f), new Vector2(18f, 18f), Color.Clear, new Vector2(-26f, 0f));
        updater.arrow.type = ImageType.Filled;
        updater.arrow.fillMethod = FillMethod.Radial360;
        updater.arrow.fillAmount = 0.5f;
        return chip.GameObject.AddComponent<Button>();
    }
}
