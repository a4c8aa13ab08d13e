/*
 * Puts the in-game HUD together from code. Build first registers the templates for enemy bars,
 * boss bars, damage numbers and name tags, then creates the overlay layer that is told their
 * names, then the HUD root with the player bars, the loot line and two inactive slots. It returns
 * the GUIManager that holds the references to those HUD parts. The template methods are handed
 * over as delegates, and each fills a root object it is given. Offsets count right and down from
 * the anchor, so the anchor (0, 0) is the parent's top left corner.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the HUD root under a canvas: the player bars along the top edge (clear of the touch controls at the bottom),
/// the loot line, hidden slots for the minimap and the quest indicator, and the world overlays.
/// </summary>
public static class HudRootBuilder
{
    /// <summary>
    /// These names tie two places together: RegisterTemplates files a builder under each, and Build
    /// hands the same strings to UnitInfoViewManager. A template that is renamed or added has to be
    /// known on both sides.
    /// </summary>
    public const string EnemyInfoTemplate = "HudEnemyInfo";
    public const string BossInfoTemplate = "HudBossInfo";
    public const string DamagePopupTemplate = "HudDamagePopup";
    public const string PlayerInfoTemplate = "HudPlayerInfo";

    private static readonly Color glass = new(0.06f, 0.07f, 0.08f, 0.62f);
    /// <summary>
    /// The background of a bar, which shows wherever the fill does not reach. It is darker and less
    /// transparent than the glass panel it may lie on.
    /// </summary>
    private static readonly Color track = new(0.02f, 0.02f, 0.03f, 0.85f);
    private static readonly Color gold = new(0.96f, 0.76f, 0.2f);
    private static readonly Color expColor = new(0.4f, 0.75f, 0.95f);

    /// <summary>
    /// Overlays and HUD root become siblings under the canvas, so hiding or fading the one leaves
    /// the other as it is.
    /// </summary>
    public static GUIManager Build(Transform canvas)
    {
        // Runs before the overlay layer becomes active, because its manager refers to the
        // templates by name.
        RegisterTemplates();
        // Stays inactive while the template names are filled in, so that neither component goes to
        // work with unset fields. It is switched on once both have been added.
        var overlays = Inactive("UnitInfoViews", canvas);
        RectTransform.Of(overlays).Stretch();
        // As the first sibling the overlays come before the rest of the canvas, which is therefore
        // drawn over them.
        overlays.Transform.SetAsFirstSibling();
        var views = overlays.AddComponent<UnitInfoViewManager>();
        views.enemyinfoTemplate = EnemyInfoTemplate;
        views.bossInfoTemplate = BossInfoTemplate;
        views.popupTemplate = DamagePopupTemplate;
        views.playerInfoTemplate = PlayerInfoTemplate;
        overlays.AddComponent<EnemyInfoSetup>();
        overlays.SetActive(true);

        var root = new GameObject("GameHud", canvas);
        RectTransform.Of(root).Stretch();
        var group = root.AddComponent<CanvasGroup>();
        var hud = root.AddComponent<GUIManager>();
        // Despite its name this field holds a CanvasGroup, not a canvas: its alpha applies to
        // everything under the HUD root.
        hud.GameHudCanvas = group;
        hud.statsDisplay = PlayerBars(root.Transform);
        hud.lootDescription = Label("LootDescription", root.Transform, new Vector2(0.5f, 0.7f), new Vector2(640f, 40f), Vector2.Zero, 22f, UiBuilder.Pale);
        // The centre lies 110 left of the right edge and 272 down, so the 180 square leaves a
        // margin of 20 at the right and covers 182 to 362 from the top.
        hud.minimap = Slot("MinimapSlot", root.Transform, new Vector2(1f, 0f), new Vector2(180f, 180f), new Vector2(-110f, 272f));
        hud.questIndicator = Slot("QuestIndicatorSlot", root.Transform, new Vector2(0.5f, 0f), new Vector2(320f, 40f), new Vector2(0f, 40f));
        return hud;
    }

    /// <summary>
    /// Builds the level badge at the left, with the health bar and the experience bar stacked
    /// beside it, and hands each changing part to the returned InGamePlayerStatsUI.
    /// </summary>
    private static InGamePlayerStatsUI PlayerBars(Transform root)
    {
        // With its centre at (216, 76), the 400 by 92 panel covers 16 to 416 across and 30 to 122
        // down.
        var panel = Graphic(UiBuilder.Panel("PlayerStats", root, Vector2.Zero, new Vector2(400f, 92f), glass, new Vector2(216f, 76f)));
        var stats = panel.GameObject.AddComponent<InGamePlayerStatsUI>();

        // The gold disc of 72 under a dark one of 62 leaves a gold ring 5 wide.
        var badge = Circle("LevelBadge", panel.Transform, new Vector2(0f, 0.5f), 72f, new Vector2(46f, 0f), gold);
        Circle("Inner", badge.Transform, new Vector2(0.5f, 0.5f), 62f, Vector2.Zero, new Color(0.12f, 0.1f, 0.08f));
        var levelCaption = Label("Caption", badge.Transform, new Vector2(0.5f, 0.28f), new Vector2(60f, 16f), Vector2.Zero, 13f, gold);
        // The caption gets its words from a localization key, while the number has a label of its
        // own, so a new level does not touch the translated text.
        levelCaption.GameObject.AddComponent<LocalizedRichText>().key = "Hud_Level";
        stats.levelText = Label("Level", badge.Transform, new Vector2(0.5f, 0.58f), new Vector2(60f, 34f), Vector2.Zero, 30f, Color.White, FontStyle.Bold);

        (stats.hpSlider, stats.hpFill) = Bar("Health", panel.Transform, new Vector2(284f, 24f), new Vector2(246f, 30f), UiBuilder.Blood);
        // Repeats the colour given to the fill just above; change both together, or the stored
        // colour no longer matches the bar.
        stats.hpColor = UiBuilder.Blood;
        stats.hpText = Label("Text", stats.hpSlider.Transform, new Vector2(0.5f, 0.5f), new Vector2(284f, 26f), Vector2.Zero, 19f, Color.White, FontStyle.Bold);
        (stats.expSlider, stats.expFill) = Bar("Experience", panel.Transform, new Vector2(284f, 16f), new Vector2(246f, 64f), expColor);
        // Bar hands back a full slider, which suits health, but experience starts empty.
        stats.expSlider.Value = 0f;
        stats.expText = Label("Text", stats.expSlider.Transform, new Vector2(0.5f, 0.5f), new Vector2(284f, 16f), Vector2.Zero, 13f, Color.White);
        // The label is 120 wide around x 460, so it begins at 400, the panel's right edge, and its
        // y of 64 puts it level with the experience bar.
        var gain = Label("ExpGain", panel.Transform, new Vector2(0f, 0f), new Vector2(120f, 40f), new Vector2(460f, 64f), 30f, expColor, FontStyle.Bold,
            TextAnchor.MiddleLeft);
        stats.numberChangerAnimation = gain.GameObject.AddComponent<NumberChangeAnimation>();
        stats.numberChangerAnimation.numberText = gain;
        // A group of its own lets the gain fade without fading the bars beside it.
        stats.numberChangerAnimation.numberCanvasGroup = gain.GameObject.AddComponent<CanvasGroup>();
        return stats;
    }

    /// <summary>
    /// Common enemies and bosses share one builder and differ in width, title size and title
    /// colour.
    /// </summary>
    private static void RegisterTemplates()
    {
        Templates.Register(EnemyInfoTemplate, root => EnemyBar(root, 150f, 13f, UiBuilder.Pale));
        Templates.Register(BossInfoTemplate, root => EnemyBar(root, 240f, 17f, gold));
        Templates.Register(DamagePopupTemplate, DamageNumber);
        Templates.Register(PlayerInfoTemplate, NameTag);
    }

    /// <summary>
    /// Fills a template root with a title row above a level badge and a health bar. For a width of
    /// 150 the bar is 124 wide around x 88, so it runs from 26 to 150. The badge is centred at x 10
    /// and ends at 22, which leaves a gap of 4. Both are centred 32 down, as the badge hangs 12
    /// above the bottom of a root 44 high.
    /// </summary>
    private static void EnemyBar(GameObject root, float width, float fontSize, Color titleColor)
    {
        RectTransform.Of(root).Place(Vector2.Zero, new Vector2(width, 44f));
        Hidden(root);
        var view = root.AddComponent<EnemyHealthUI>();
        var titleHolder = UiBuilder.Element("TitleHolder", root.Transform, new Vector2(0.5f, 0f), new Vector2(width, 20f), new Vector2(0f, 10f));
        view.titleHolder = titleHolder;
        view.title = Label("Title", titleHolder.Transform, new Vector2(0.5f, 0.5f), new Vector2(width, 20f), Vector2.Zero, fontSize, titleColor, FontStyle.Bold);
        var levelHolder = UiBuilder.Element("LevelHolder", root.Transform, new Vector2(0f, 1f), new Vector2(24f, 24f), new Vector2(10f, -12f));
        view.levelHolder = levelHolder;
        var badge = levelHolder.AddComponent<BadgeView>();
        badge.outline = Circle("Outline", levelHolder.Transform, new Vector2(0.5f, 0.5f), 24f, Vector2.Zero, Color.Black);
        Circle("Inner", levelHolder.Transform, new Vector2(0.5f, 0.5f), 19f, Vector2.Zero, new Color(0.15f, 0.15f, 0.17f));
        view.level = Label("Level", levelHolder.Transform, new Vector2(0.5f, 0.5f), new Vector2(24f, 20f), Vector2.Zero, 12f, Color.White, FontStyle.Bold);
        // The badge and the view share one level label, so text set through either shows in both.
        badge.lvl = view.level;
        (view.healthSlider, _) = Bar("Health", root.Transform, new Vector2(width - 26f, 8f), new Vector2(13f + width / 2f, 32f), UiBuilder.Blood);
        var controller = root.AddComponent<EnemyHealthUIController>();
        controller.healthUI = view;
        controller.badge = badge;
        controller.dangerColor = UiBuilder.Blood;
    }

    private static void DamageNumber(GameObject root)
    {
        RectTransform.Of(root).Place(Vector2.Zero, new Vector2(80f, 30f));
        Hidden(root);
        var popup = root.AddComponent<DamagePopup>();
        popup.damageText = Label("Damage", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(80f, 30f), Vector2.Zero, 22f, new Color(1f, 0.88f, 0.35f),
            FontStyle.Bold);
        popup.xDelta = 14f;
        popup.yDelta = 8f;
        // Negative because y grows downwards: a popup that rises has to lose y.
        popup.popupRiseSpeed = -30f;
    }

    /// <summary>
    /// The pivot's y of 5 counts in heights of the plate: 5 times 36 puts the top 180 above the
    /// anchor and the bottom 144 above it. A change of the plate's height therefore also moves the
    /// plate.
    /// </summary>
    private static void NameTag(GameObject root)
    {
        // drawn above the anchor, which is the player's feet
        RectTransform.Of(root).Place(Vector2.Zero, new Vector2(140f, 36f), Vector2.Zero, new Vector2(0.5f, 5f));
        Hidden(root);
        var plate = root.AddComponent<PlayerInfoAboveHeadUI>();
        plate.parentRectTransform = RectTransform.Of(root);
        var levelBackground = new GameObject("LevelBackground", root.Transform);
        // This object has no graphic; it is a bare rectangle whose top left corner sits in that of
        // the plate.
        RectTransform.Of(levelBackground).Place(Vector2.Zero, new Vector2(128f, 24f), Vector2.Zero, Vector2.Zero);
        plate.levelBackgroundRectTransform = RectTransform.Of(levelBackground);
        var nameBackground = Graphic(UiBuilder.Panel("NicknameBackground", root.Transform, Vector2.Zero, new Vector2(112f, 22f), glass));
        // Panel placed the background by its centre. This places it again by its top left corner,
        // so it starts at x 28, clear of the 24 wide badge, and ends at 140, the plate's full
        // width.
        RectTransform.Of(nameBackground.GameObject).Place(Vector2.Zero, new Vector2(112f, 22f), new Vector2(28f, 1f), Vector2.Zero);
        plate.nicknameBackgroundRectTransform = RectTransform.Of(nameBackground.GameObject);
        plate.nicknameText = Label("Nickname", nameBackground.Transform, new Vector2(0f, 0.5f), new Vector2(100f, 20f), new Vector2(6f, 0f), 15f, Color.White,
            FontStyle.Bold, TextAnchor.MiddleLeft);
        // Label sets the pivot in the middle. With the pivot on the left edge the name keeps its
        // start at x 6 when its rectangle changes width.
        RectTransform.Of(plate.nicknameText.GameObject).Pivot = new Vector2(0f, 0.5f);
        plate.nicknameRectTransform = RectTransform.Of(plate.nicknameText.GameObject);
        plate.badgeOutline = Circle("Level", root.Transform, new Vector2(0f, 0f), 24f, new Vector2(12f, 12f), gold);
        var badge = Circle("Inner", plate.badgeOutline.Transform, new Vector2(0.5f, 0.5f), 19f, Vector2.Zero, new Color(0.12f, 0.1f, 0.08f));
        plate.levelText = Label("Text", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(22f, 20f), Vector2.Zero, 12f, gold, FontStyle.Bold);
        (plate.healthSlider, _) = Bar("Health", root.Transform, new Vector2(112f, 7f), Vector2.Zero, new Color(0.35f, 0.8f, 0.4f));
        // Replaces the fixed placement from Bar with one stretched along the plate's top edge: the
        // width is the plate's less 28, so 112 for a plate of 140, and it follows if the plate is
        // resized. The bar takes up 27 to 34 of the height of 36.
        var bar = RectTransform.Of(plate.healthSlider.GameObject);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = Vector2.Zero;
        bar.SizeDelta = new Vector2(-28f, 7f);
        bar.AnchoredPosition = new Vector2(28f, 27f);
    }

    /// <summary>
    /// Makes a display bar whose background object also carries the slider. The offset runs from
    /// the parent's top left corner to the bar's centre. The fill is returned as well, for callers
    /// that recolour it; the others discard it.
    /// </summary>
    private static (Slider Slider, Image Fill) Bar(string name, Transform parent, Vector2 size, Vector2 topLeftCentre, Color color)
    {
        var background = Graphic(UiBuilder.Panel(name, parent, Vector2.Zero, size, track, topLeftCentre));
        var fill = Graphic(new GameObject("Fill", background.Transform).AddComponent<Image>());
        fill.color = color;
        var slider = background.GameObject.AddComponent<Slider>();
        // The bar shows a value and must not be dragged by the player.
        slider.interactable = false;
        slider.fillRect = RectTransform.Of(fill.GameObject);
        slider.Value = 1f;
        return (slider, fill);
    }

    /// <summary>
    /// The offset leads from the anchor to the label's centre, whatever the text alignment.
    /// Wrapping is off, so a long text stays on one line instead of breaking inside the given size.
    /// </summary>
    private static RichText Label(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize, Color color,
        FontStyle style = FontStyle.Normal, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Graphic(UiBuilder.Label(name, parent, fontSize, alignment, color, style));
        label.wrap = false;
        RectTransform.Of(label.GameObject).Place(anchor, size, offset, new Vector2(0.5f, 0.5f));
        return label;
    }

    /// <summary>
    /// Takes the offset before the colour, as Label does; UiBuilder.Circle expects them the other
    /// way round.
    /// </summary>
    private static Image Circle(string name, Transform parent, Vector2 anchor, float size, Vector2 offset, Color color) =>
        Graphic(UiBuilder.Circle(name, parent, anchor, size, color, offset));

    /// <summary>
    /// Reserves a place on the HUD. The slot is empty and inactive, so whoever fills it must also
    /// activate it.
    /// </summary>
    private static GameObject Slot(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var slot = UiBuilder.Element(name, parent, anchor, size, offset);
        slot.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Makes a view invisible and untouchable while its object stays active, so its components can
    /// keep running. Raising the alpha is enough to show it.
    /// </summary>
    private static void Hidden(GameObject view)
    {
        var group = view.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
    }

    /// <summary>
    /// For objects whose components need their fields set before they start; the caller has to
    /// activate the object afterwards.
    /// </summary>
    private static GameObject Inactive(string name, Transform parent)
    {
        var gameObject = new GameObject(name, parent);
        gameObject.SetActive(false);
        return gameObject;
    }

    // the HUD only shows; every touch goes through to the controls and the camera field
    private static T Graphic<T>(T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }
}
