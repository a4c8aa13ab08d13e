/*
 * Builds the quest window and the pieces it is made of. Panel registers the row and header
 * templates, creates the closed window with its scrolling list and information popup, and gives
 * the QuestPanelController the list, the validator and the template names, from which rows and
 * headers are made. It then adds a separate object that tells the panel and the notifications when
 * a player save is created. Reward is also used outside this window, by the quest completion
 * panel.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Screens;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the quest panel with its rows, headers and information popup, shared by the main menu and the map, and
/// wires it to the notice that a progress record exists.
/// </summary>
internal static class QuestScreensBuilder
{
    /// <summary>
    /// Serves both as the name the template is registered under and as the name given to the panel
    /// controller, so the two cannot drift apart.
    /// </summary>
    public const string RowTemplate = "QuestRow";
    public const string HeaderTemplate = "QuestLocationHeader";
    /// <summary>
    /// The viewport is 20 wider than this and the list has 10 of padding on either side, which
    /// leaves rows exactly this width.
    /// </summary>
    public const float RowWidth = 820f;

    public static readonly Color Gold = new(0.96f, 0.76f, 0.2f);
    public static readonly Color RowColor = new(0.1f, 0.11f, 0.13f, 0.95f);

    /// <summary>The quest panel window, closed; the badge sums the rows' badges; with a panel to return to, the back key closes it too.</summary>
    public static GameObject Panel(Transform parent, QuestListContainer quests, NotificationNode? badge, GameObject? returnTo = null)
    {
        // The controller receives template names and not objects, so both have to be registered
        // before it makes its first row.
        RegisterTemplates();
        var (root, window) = MenuWidgets.Window("QuestsWindow", parent, "Menu_Quests", new Vector2(900f, 620f));
        root.SetActive(false);
        // Spans from 90 to 530 below the window's top. The close button begins at 546 of 620, so
        // the list ends 16 above it.
        var viewport = UiBuilder.Element("Viewport", window, new Vector2(0.5f, 0f), new Vector2(RowWidth + 20f, 440f), new Vector2(0f, 310f));
        viewport.AddComponent<Mask>();
        var content = new GameObject("Content", viewport.Transform);
        var contentRect = RectTransform.Of(content);
        // Anchored along the viewport's top edge with its pivot there too: the zero size delta
        // makes the content as wide as the viewport, and added rows make it grow downwards.
        contentRect.AnchorMin = Vector2.Zero;
        contentRect.AnchorMax = new Vector2(1f, 0f);
        contentRect.Pivot = new Vector2(0.5f, 0f);
        contentRect.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8f;
        layout.childForceExpandWidth = true;
        layout.padding = new RectOffset(10, 10, 4, 4);
        // Takes the height from the rows, which gives the scroll its range. One header and two
        // rows need 40 + 168, plus two gaps of 8 and 8 of padding, 232 in all.
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.content = contentRect;
        scroll.viewport = RectTransform.Of(viewport);

        // Hangs under the window's root, so closing the quest window hides an open popup as well.
        var info = InfoPopup(root.Transform);
        var panel = root.AddComponent<QuestPanelController>();
        panel.questListContainer = quests;
        panel.questValidator = QuestValidatorBuilder.Attach(root, quests);
        panel.content = content.Transform;
        panel.questInfo = info;
        panel.templateQuest = RowTemplate;
        panel.locationContainer = HeaderTemplate;
        panel.notificationNode = badge;
        var close = UiBuilder.Button("CloseButton", window, new Vector2(0.5f, 1f), new Vector2(240f, 56f), new Vector2(0f, -46f), "Quests_Close", UiBuilder.Blood);
        // With a panel to return to, the close button goes through GoBackInMenu, which also knows
        // the button itself; otherwise it just hides the window.
        if (returnTo is not null)
        {
            var back = root.AddComponent<GoBackInMenu>();
            back.prevPanel = returnTo;
            back.backButton = close.GameObject;
            close.OnClick += back.OnGoBack;
        }
        else
        {
            close.OnClick += () => root.SetActive(false);
        }

        // Belongs to the parent and not to the window, so the save check is not switched off while
        // the quest window is closed.
        var record = new GameObject("QuestRecordCheck", parent);
        var notifications = record.AddComponent<NotificationQuestController>();
        notifications.questList = panel.questListContainer;
        notifications.questPanelController = panel;
        var check = record.AddComponent<PlayerSaveCheck>();
        check.OnPlayerSaveCreated.AddListener(panel.OnPlayerSaveCreated);
        check.OnPlayerSaveCreated.AddListener(notifications.OnPlayerSaveCreated);
        return root;
    }

    /// <summary>
    /// Runs on every Panel call, so the same two names are registered again, with the same
    /// builders, when another panel is built.
    /// </summary>
    private static void RegisterTemplates()
    {
        Templates.Register(RowTemplate, Row);
        Templates.Register(HeaderTemplate, Header);
    }

    private static void Header(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(RowWidth, 40f);
        // Repeats the height set above for the list's layout, which sizes its children by
        // preferred height; change both together. Row does the same with 84.
        root.AddComponent<LayoutElement>().preferredHeight = 40f;
        var label = UiBuilder.Label("Name", root.Transform, 26f, TextAnchor.MiddleLeft, Gold, FontStyle.Bold);
        RectTransform.Of(label.GameObject).Stretch(8f, 0f, 0f, 0f);
        root.AddComponent<LocationInfo>().location = label;
    }

    /// <summary>
    /// Fills one quest row and hands its parts to the QuestDisplayController, which decides what to
    /// show. The parts stand left to right: state disc, title over level, reward, then the three
    /// buttons placed from the right edge.
    /// </summary>
    private static void Row(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(RowWidth, 84f);
        root.AddComponent<LayoutElement>().preferredHeight = 84f;
        root.AddComponent<Image>().color = RowColor;
        var row = root.AddComponent<QuestDisplayController>();
        var highlight = UiBuilder.Fullscreen("Highlight", root.Transform, new Color(0.96f, 0.76f, 0.2f, 0.16f));
        highlight.raycastTarget = false;
        row.highlight = highlight.GameObject;
        var state = UiBuilder.Panel("State", root.Transform, new Vector2(0f, 0.5f), new Vector2(22f, 22f), Color.White, new Vector2(28f, 0f));
        // Radial filling lets the disc be shown as a partial circle.
        state.type = ImageType.Filled;
        state.fillMethod = FillMethod.Radial360;
        state.raycastTarget = false;
        row.stateImage = state;
        row.title = Text("Title", root.Transform, new Vector2(360f, 34f), new Vector2(230f, 28f), 26f, FontStyle.Bold);
        row.requiredLevel = Text("Level", root.Transform, new Vector2(360f, 24f), new Vector2(230f, 58f), 18f, FontStyle.Normal);
        row.rewardView = Reward(root.Transform, new Vector2(0f, 0.5f), new Vector2(420f, 0f));
        row.info = Small(root.Transform, "InfoButton", "Quests_Info", new Vector2(-300f, 0f), MenuWidgets.ButtonColor);
        row.accept = Small(root.Transform, "AcceptButton", "Quests_Accept", new Vector2(-180f, 0f), UiBuilder.Blood);
        row.claim = Small(root.Transform, "ClaimButton", "Quests_Claim", new Vector2(-70f, 0f), new Color(0.25f, 0.55f, 0.25f));
        var claimed = UiBuilder.LocalizedLabel("ClaimedText", root.Transform, "Quests_Claimed", 20f, TextAnchor.MiddleCenter, new Color(0.45f, 0.8f, 0.4f),
            FontStyle.Bold);
        // Centred on the same point as the claim button, 70 from the right edge, so the text takes
        // the button's place once the reward is claimed.
        RectTransform.Of(claimed.GameObject).Place(new Vector2(1f, 0.5f), new Vector2(110f, 40f), new Vector2(-70f, 0f), new Vector2(0.5f, 0.5f));
        row.claimedText = claimed.GameObject;
        claimed.GameObject.SetActive(false);
        // over the reward and the buttons, so the note never stands on them and the title stays readable
        var blur = UiBuilder.Fullscreen("Blur", root.Transform, new Color(0.09f, 0.09f, 0.1f));
        // The reward's box begins at 350 from the left, so a cover starting at 345 hides it and
        // everything to its right.
        RectTransform.Of(blur.GameObject).Stretch(345f, 0f, 0f, 0f);
        var soon = UiBuilder.LocalizedLabel("Note", blur.Transform, "Quests_ComingSoon", 24f, TextAnchor.MiddleCenter, MenuWidgets.Muted, FontStyle.Bold);
        soon.raycastTarget = false;
        row.blur = blur.GameObject;
        blur.GameObject.SetActive(false);
        var dot = MenuWidgets.Badge(root.Transform);
        row.notificationNode = dot;
        var references = root.AddComponent<QuestTutorialReferences>();
        references.holePosition = RectTransform.Of(root);
        // The hint and the hole use the same rectangle, that of the button itself, so moving the
        // button moves the tutorial's highlight with it.
        references.infoButtonHint = references.infoButtonHole = RectTransform.Of(row.info.GameObject);
        references.claimHint = references.claimHole = RectTransform.Of(row.claim.GameObject);
        references.claimButton = row.claim;
    }

    /// <summary>A reward's coloured coin and its amount.</summary>
    public static QuestRewardView Reward(Transform parent, Vector2 anchor, Vector2 offset)
    {
        // The 28-wide coin ends at 30 and the amount starts at 40, which leaves 100 of the 140 for
        // the number.
        var holder = UiBuilder.Element("Reward", parent, anchor, new Vector2(140f, 40f), offset);
        var view = holder.AddComponent<QuestRewardView>();
        var icon = UiBuilder.Panel("Icon", holder.Transform, new Vector2(0f, 0.5f), new Vector2(28f, 28f), Gold, new Vector2(16f, 0f));
        icon.type = ImageType.Filled;
        icon.fillMethod = FillMethod.Radial360;
        icon.raycastTarget = false;
        view.icon = icon;
        var amount = UiBuilder.Label("Amount", holder.Transform, 24f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        RectTransform.Of(amount.GameObject).Stretch(40f, 0f, 0f, 0f);
        amount.raycastTarget = false;
        view.amount = amount;
        return view;
    }

    /// <summary>
    /// Builds the popup with a quest's details and returns it closed. The QuestInfo on its root
    /// holds the labels to fill and closes the popup itself.
    /// </summary>
    private static GameObject InfoPopup(Transform parent)
    {
        var (root, window) = MenuWidgets.Window("QuestInfo", parent, "Menu_Quests", new Vector2(640f, 420f));
        var info = root.AddComponent<QuestInfo>();
        var avatar = UiBuilder.Panel("Avatar", window, new Vector2(0f, 0f), new Vector2(80f, 80f), MenuWidgets.ButtonColor, new Vector2(70f, 110f));
        avatar.raycastTarget = false;
        info.avatar = avatar;
        info.title = Text("QuestTitle", window, new Vector2(560f, 36f), new Vector2(320f, 96f), 28f, FontStyle.Bold, TextAnchor.MiddleCenter);
        info.location = Text("Location", window, new Vector2(560f, 26f), new Vector2(320f, 130f), 20f, FontStyle.Normal, TextAnchor.MiddleCenter);
        // Text makes white labels, so the gold has to be set afterwards.
        info.location.color = Gold;
        var story = UiBuilder.Label("Story", window, 21f, TextAnchor.UpperLeft, UiBuilder.Pale);
        // The bottom inset of 90 keeps a long story off the close button, whose top is 71 above
        // the window's lower edge.
        RectTransform.Of(story.GameObject).Stretch(40f, 165f, 40f, 90f);
        story.raycastTarget = false;
        info.backgroundStory = story;
        var close = UiBuilder.Button("CloseButton", window, new Vector2(0.5f, 1f), new Vector2(220f, 54f), new Vector2(0f, -44f), "Quests_Close", UiBuilder.Blood);
        close.OnClick += info.CloseWindow;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Places a one-line label by its centre, measured from the parent's top left corner. The row
    /// title, 360 by 34 at (230, 28), thus covers 50 to 410 across and 11 to 45 down.
    /// </summary>
    private static RichText Text(string name, Transform parent, Vector2 size, Vector2 topLeftCentre, float fontSize, FontStyle style,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiBuilder.Label(name, parent, fontSize, alignment, Color.White, style);
        label.wrap = false;
        label.raycastTarget = false;
        RectTransform.Of(label.GameObject).Place(Vector2.Zero, size, topLeftCentre, new Vector2(0.5f, 0.5f));
        return label;
    }

    /// <summary>
    /// Makes a row button placed from the row's right edge, so offsets are negative: at -180 the
    /// 104-wide button covers 232 to 128 from that edge.
    /// </summary>
    private static Button Small(Transform row, string name, string key, Vector2 offset, Color color)
    {
        var button = UiBuilder.Button(name, row, new Vector2(1f, 0.5f), new Vector2(104f, 44f), offset, key, color);
        button.targetGraphic = button.GetComponent<Image>();
        // The caption is looked up among inactive children too and must exist, since the result is
        // used unchecked.
        button.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 19f;
        return button;
    }
}
