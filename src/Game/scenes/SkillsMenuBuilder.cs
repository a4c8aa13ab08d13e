/*
 * Builds two views of the same skills: a small card on the main panel and a window with one
 * upgrade row per skill. Both loop over one table, so its order sets the order on screen and a new
 * entry appears in both. Build creates the window first, then the card, and makes the whole card a
 * button that activates the window. The components added here receive their labels, buttons and
 * skill types through fields.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression;
using Hollowtown.Game.UI;
using SkillType = Hollowtown.Game.Progression.PlayerSkills.SkillPointType;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the menu's skill pieces: the compact player panel on the main panel, with a badge while points are
/// unspent, and the skill window it opens, where points are spent.
/// </summary>
internal static class SkillsMenuBuilder
{
    /// <summary>
    /// Both layouts are sized for three entries. A fourth column on the card would start at 20 + 3
    /// * 110 = 350 and run past its width of 360. A fourth row in the window would reach down to
    /// 462 of 480, into the space of the close button.
    /// </summary>
    private static readonly (SkillType Type, string NameKey, string UnitKey)[] skills =
    [
        (SkillType.MaxHp, "Skill_MaxHp", "Skill_Unit_MaxHp"),
        (SkillType.HpRegen, "Skill_HpRegen", "Skill_Unit_HpRegen"),
        (SkillType.MovementSpeed, "Skill_MovementSpeed", "Skill_Unit_MovementSpeed"),
    ];

    public static void Build(Transform menuRoot, Transform mainPanel)
    {
        // The main panel's object is passed along as the place the window's close button returns
        // to.
        var window = SkillsWindow(menuRoot, mainPanel.GameObject);
        var panel = CompactPanel(mainPanel);
        panel.GameObject.AddComponent<Button>().OnClick += () => window.SetActive(true);
    }

    private static PlayerStatPanelController CompactPanel(Transform mainPanel)
    {
        var card = UiBuilder.Panel("PlayerStatPanel", mainPanel, new Vector2(1f, 0f), new Vector2(360f, 150f), UiBuilder.PanelColor, new Vector2(-200f, 160f));
        var panel = card.GameObject.AddComponent<PlayerStatPanelController>();
        var level = Label("Level", card.Transform, new Vector2(20f, 14f), new Vector2(200f, 32f), 26f, Color.White, FontStyle.Bold);
        panel.level = level;
        var fit = card.GameObject.AddComponent<TextSizeAdjuster>();
        fit.textsToAdjust = [level];
        panel.textSizeAdjuster = fit;
        panel.experienceProgress = Label("Experience", card.Transform, new Vector2(220f, 18f), new Vector2(120f, 26f), 18f, MenuWidgets.Muted, FontStyle.Normal,
            TextAnchor.MiddleRight);
        panel.levelProgress = MenuWidgets.Slider("LevelProgress", card.Transform, 0f, 1f);
        // The slider serves as a progress bar from 0 to 1, so input is switched off and its
        // handle, if it has one, is hidden.
        panel.levelProgress.interactable = false;
        RectTransform.Of(panel.levelProgress.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(320f, 10f), new Vector2(0f, 58f), new Vector2(0.5f, 0.5f));
        panel.levelProgress.handleRect?.GameObject.SetActive(false);
        for (var i = 0; i < skills.Length; i++)
        {
            var x = 20f + i * 110f;
            var name = UiBuilder.LocalizedLabel("Name", card.Transform, skills[i].NameKey, 15f, TextAnchor.MiddleLeft, MenuWidgets.Muted);
            RectTransform.Of(name.GameObject).Place(Vector2.Zero, new Vector2(104f, 22f), new Vector2(x, 80f), Vector2.Zero);
            // The stat components all sit on the card's own object, so they can be told apart by
            // statType but not by their object. Each is also added to the panel's list.
            var stat = card.GameObject.AddComponent<StatController>();
            stat.statType = skills[i].Type;
            stat.statLevel = Label("SkillLevel" + i, card.Transform, new Vector2(x, 102f), new Vector2(104f, 30f), 24f, Color.White, FontStyle.Bold);
            panel.stats.Add(stat);
        }
        // the badge's dot counts the unspent points, so the panel needs no label of its own for them
        card.GameObject.AddComponent<NotificationNewSkillPoints>().notificationTarget = MenuWidgets.Badge(card.Transform);
        return panel;
    }

    private static GameObject SkillsWindow(Transform menuRoot, GameObject returnTo)
    {
        var (root, panel) = MenuWidgets.Window("SkillsWindow", menuRoot, "Skill_Title", new Vector2(760f, 480f));
        var controller = root.AddComponent<StatsPanelController>();
        // the caption ends where the count begins, however long its text is in the chosen language
        var caption = UiBuilder.Label("PointsCaption", panel, 22f, TextAnchor.MiddleRight, MenuWidgets.Muted);
        caption.wrap = false;
        // The last argument is the pivot. With the pivot on the right edge, the caption ends at
        // 380 + 160 = 540 in the 760 wide panel and grows to the left. The count starts at 550,
        // and both are centred on a height of 96.
        RectTransform.Of(caption.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(400f, 30f), new Vector2(160f, 96f),
            new Vector2(1f, 0.5f));
        var points = Label("AvailablePoints", panel, new Vector2(550f, 81f), new Vector2(80f, 30f), 26f, UiBuilder.Blood, FontStyle.Bold,
            TextAnchor.MiddleLeft);
        controller.availableSkillPoints = points;
        var fit = root.AddComponent<TextSizeAdjuster>();
        // Caption and count go to one adjuster as a group, and the same adjuster is shared with
        // the controller and the header component below.
        fit.textsToAdjust = [caption, points];
        controller.textSizeAdjuster = fit;
        var header = root.AddComponent<HeaderSizeAdjuster>();
        header.headerText = caption;
        // The caption was created without a text. Its localisation key is given to the header
        // component instead of to a localised label.
        header.headerLocalizationKey = "Skill_AvailablePoints";
        header.textSizeAdjuster = fit;
        for (var i = 0; i < skills.Length; i++)
            controller.statViews.Add(Row(panel, i));
        MenuWidgets.CloseButton(root, panel, returnTo, -48f);
        root.SetActive(false);
        return root;
    }

    private static StatView Row(Transform panel, int index)
    {
        var (type, nameKey, unitKey) = skills[index];
        // Rows are 76 high and 88 apart, which leaves a gap of 12. Their centres lie at 160, 248
        // and 336 from the top of the panel.
        var row = UiBuilder.Panel("Skill" + type, panel, new Vector2(0.5f, 0f), new Vector2(680f, 76f), MenuWidgets.FieldColor, new Vector2(0f, 160f + index * 88f));
        var view = row.GameObject.AddComponent<StatView>();
        view.statType = type;
        view.statUnitLocalizationKey = unitKey;
        var name = UiBuilder.LocalizedLabel("Name", row.Transform, nameKey, 24f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        // The right margin of 400 ends the name at 280 of the row's 680. Level follows at 290 to
        // 350, value at 360 to 510 and the button at 535 to 665.
        RectTransform.Of(name.GameObject).Stretch(24f, 0f, 400f, 0f);
        var level = Label("Level", row.Transform, new Vector2(290f, 20f), new Vector2(60f, 36f), 26f, UiBuilder.Pale, FontStyle.Bold);
        var value = Label("Value", row.Transform, new Vector2(360f, 20f), new Vector2(150f, 36f), 22f, MenuWidgets.Muted, FontStyle.Normal);
        view.statLevel = level;
        view.statValue = value;
        var fit = row.GameObject.AddComponent<TextSizeAdjuster>();
        fit.textsToAdjust = [level, value];
        view.textSizeAdjuster = fit;
        var button = UiBuilder.Button("LevelUpButton", row.Transform, new Vector2(1f, 0.5f), new Vector2(130f, 52f), new Vector2(-80f, 0f), "Skill_Upgrade", UiBuilder.Blood);
        button.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 22f;
        view.levelUpButton = button;
        var max = UiBuilder.LocalizedLabel("MaxText", row.Transform, "Skill_Max", 24f, TextAnchor.MiddleCenter, new Color(0.96f, 0.76f, 0.2f), FontStyle.Bold);
        // This is the same rectangle as the upgrade button's, so the two are meant to take turns.
        // The view receives both references.
        RectTransform.Of(max.GameObject).Place(new Vector2(1f, 0.5f), new Vector2(130f, 52f), new Vector2(-80f, 0f), new Vector2(0.5f, 0.5f));
        view.maxText = max.GameObject;
        return view;
    }

    private static RichText Label(string name, Transform parent, Vector2 topLeft, Vector2 size, float fontSize, Color color, FontStyle style,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiBuilder.Label(name, parent, fontSize, alignment, color, style);
        label.wrap = false;
        // Anchor and pivot are both zero, so the position is the label's top left corner measured
        // from the parent's top left corner. The UiBuilder calls with an offset place an element
        // by its centre instead.
        RectTransform.Of(label.GameObject).Place(Vector2.Zero, size, topLeft, Vector2.Zero);
        return label;
    }
}
