/*
 * Assembles the map HUD's quest widgets in code and hands their controllers the labels and objects
 * they drive. Build is the entry point: it adds the current quest line, the next-quest prompt and
 * the distance label, then creates the completion panel and the quest panel and stores both on the
 * HUD root's GUIPanelsController. Those two start closed and are reached through that controller.
 * Offsets count from the anchor with y growing downwards, so an anchor y of 0 is the top edge and
 * 1 the bottom.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Content;
using Hollowtown.Game.Progression.Quests.Markers;
using Hollowtown.Game.Progression.Quests.Screens;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The map HUD's quest pieces: the active quest's line with its counter, the next-quest prompt, the distance label,
/// the completion panel and the in-game quest panel with the button that opens it.
/// </summary>
internal static class QuestHudBuilder
{
    private static readonly Color glass = new(0.06f, 0.07f, 0.08f, 0.62f);

    public static void Build(Transform hudRoot, GUIManager hud)
    {
        // Reuses a panels controller already on the HUD root, so panel references set on it
        // earlier are kept instead of being split over two components.
        var panels = hudRoot.GameObject.GetComponent<GUIPanelsController>() ?? hudRoot.GameObject.AddComponent<GUIPanelsController>();
        CurrentQuest(hudRoot);
        NextQuestPrompt(hudRoot);
        Indicator(hud);
        var buttons = hudRoot.GameObject.AddComponent<QuestButtonManager>();
        var open = UiBuilder.Button("QuestsButton", hudRoot, Vector2.Zero, new Vector2(140f, 42f), new Vector2(86f, 206f), "Menu_Quests", glass);
        open.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 20f;
        open.OnClick += buttons.ShowQuestPanel;
        panels.questCompletionPanel = CompletionPanel(hudRoot);
        // Prefers the live manager's list, so the panel shows the same quest objects the map runs
        // on, and falls back to the catalogue when there is no manager. With no panel to return
        // to, its close button simply hides the window.
        panels.questPanel = QuestScreensBuilder.Panel(hudRoot, QuestsManager.Instance?.questList ?? QuestCatalogue.Story, null);
    }

    private static void CurrentQuest(Transform root)
    {
        var line = UiBuilder.Panel("CurrentQuest", root, Vector2.Zero, new Vector2(400f, 48f), glass, new Vector2(216f, 150f));
        line.raycastTarget = false;
        // The line stays inactive while its view is added and wired, so the view does not come
        // alive before its labels are assigned; the last statement turns it on.
        line.GameObject.SetActive(false);
        var view = line.GameObject.AddComponent<CurrentQuestView>();
        var marker = UiBuilder.Panel("Marker", line.Transform, new Vector2(0f, 0.5f), new Vector2(6f, 48f), QuestScreensBuilder.Gold, new Vector2(3f, 0f));
        marker.raycastTarget = false;
        // The left inset of 18 clears the 6-wide marker. The right inset of 110 clears the
        // counter, whose 100-wide box is centred 56 from the right edge and so reaches 106
        // inwards.
        view.descriptionText = Label("Title", line.Transform, 22f, TextAnchor.MiddleLeft, Color.White, 18f, 110f);
        var count = UiBuilder.Element("Count", line.Transform, new Vector2(1f, 0.5f), new Vector2(100f, 48f), new Vector2(-56f, 0f));
        view.questCount = count;
        view.questCountText = Label("Text", count.Transform, 24f, TextAnchor.MiddleRight, QuestScreensBuilder.Gold, 0f, 6f);
        count.SetActive(false);
        line.GameObject.SetActive(true);
    }

    // below the row of the weapon bar and the held item, which reaches into the middle of the top edge
    private static void NextQuestPrompt(Transform root)
    {
        var prompt = UiBuilder.Panel("NextQuestPrompt", root, new Vector2(0.5f, 0f), new Vector2(440f, 86f), new Color(0.45f, 0.12f, 0.09f, 0.9f), new Vector2(0f, 212f));
        var view = prompt.GameObject.AddComponent<ChooseNextQuestView>();
        // a stack, so the description stands in the middle while the first quest's prompt hides the header
        var stack = prompt.GameObject.AddComponent<VerticalLayoutGroup>();
        (stack.childAlignment, stack.spacing, stack.padding) = (TextAnchor.MiddleCenter, 2f, new RectOffset(10, 10, 8, 8));
        (stack.childControlWidth, stack.childControlHeight, stack.childForceExpandWidth, stack.childForceExpandHeight) = (true, true, true, false);
        // With both lines shown the stack needs 34 + 2 + 30 plus 16 of padding, 82 in all, which
        // fits the prompt's height of 86. Raise the panel's height along with either preferred
        // height.
        var header = Label("Header", prompt.Transform, 26f, TextAnchor.MiddleCenter, QuestScreensBuilder.Gold, 10f, 10f, FontStyle.Bold);
        header.GameObject.AddComponent<LayoutElement>().preferredHeight = 34f;
        view.questHeader = header;
        var description = Label("Description", prompt.Transform, 21f, TextAnchor.MiddleCenter, Color.White, 10f, 10f);
        description.GameObject.AddComponent<LayoutElement>().preferredHeight = 30f;
        view.questDescription = description;
        // The whole prompt is the button, which is why its panel keeps its raycast target while
        // the labels on it give theirs up.
        prompt.GameObject.AddComponent<Button>().OnClick += view.ActivateNextQuest;
    }

    private static void Indicator(GUIManager hud)
    {
        // A HUD without an indicator slot gets no distance label, and the rest of the quest HUD is
        // still built.
        if (hud.questIndicator is not { } slot)
            return;
        slot.SetActive(true);
        var indicator = slot.AddComponent<QuestIndicator>();
        var panel = UiBuilder.Panel("Panel", slot.Transform, new Vector2(0.5f, 0.5f), new Vector2(90f, 34f), glass);
        panel.raycastTarget = false;
        var text = Label("Distance", panel.Transform, 22f, TextAnchor.MiddleCenter, QuestScreensBuilder.Gold, 0f, 0f, FontStyle.Bold);
        // Hides the label's panel and not the slot, so the QuestIndicator on the slot stays active
        // and can show the panel again.
        panel.GameObject.SetActive(false);
        indicator.panel = panel.GameObject;
        indicator.text = text;
    }

    private static QuestCompletionPanelController CompletionPanel(Transform root)
    {
        var (window, panel) = MenuWidgets.Window("QuestCompletionPanel", root, "", new Vector2(640f, 380f));
        window.SetActive(false);
        var completion = window.AddComponent<QuestCompletionPanelController>();
        var title = Label("QuestTitle", panel, 32f, TextAnchor.UpperCenter, QuestScreensBuilder.Gold, 30f, 30f, FontStyle.Bold);
        // Replaces the insets set by Label, which has no top inset, to bring the title 26 down
        // from the window's upper edge.
        RectTransform.Of(title.GameObject).Stretch(30f, 26f, 30f, 0f);
        completion.title = title;
        var icon = UiBuilder.Panel("Icon", panel, Vector2.Zero, new Vector2(72f, 72f), MenuWidgets.ButtonColor, new Vector2(70f, 120f));
        icon.raycastTarget = false;
        completion.icon = icon;
        var text = UiBuilder.Label("Description", panel, 22f, TextAnchor.UpperLeft, UiBuilder.Pale);
        RectTransform.Of(text.GameObject).Stretch(40f, 78f, 40f, 150f);
        text.raycastTarget = false;
        var typewriter = text.GameObject.AddComponent<TypewriterEffect>();
        typewriter.description = text;
        typewriter.signDelay = 0.02f;
        completion.questTypewriter = typewriter;
        // Two reward slots, left then right. Each is 140 wide and centred 80 from the middle,
        // which leaves a gap of 20 between them. They reach 140 above the bottom edge, just under
        // the description's bottom inset of 150.
        completion.rewardsViews =
        [
            QuestScreensBuilder.Reward(panel, new Vector2(0.5f, 1f), new Vector2(-80f, -120f)),
            QuestScreensBuilder.Reward(panel, new Vector2(0.5f, 1f), new Vector2(80f, -120f)),
        ];
        var close = UiBuilder.Button("CloseButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 54f), new Vector2(0f, -46f), "Quests_Close", UiBuilder.Blood);
        close.OnClick += completion.CloseWindow;
        return completion;
    }

    /// <summary>
    /// Makes a one-line label that spans its parent's full height between the left and right
    /// insets. It ignores the pointer, so clicks reach the control beneath it.
    /// </summary>
    private static RichText Label(string name, Transform parent, float size, TextAnchor alignment, Color color, float left, float right,
        FontStyle style = FontStyle.Normal)
    {
        var label = UiBuilder.Label(name, parent, size, alignment, color, style);
        label.wrap = false;
        label.raycastTarget = false;
        RectTransform.Of(label.GameObject).Stretch(left, 0f, right, 0f);
        return label;
    }
}
