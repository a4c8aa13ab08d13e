/*
 * Builds the weapon training panel and, separately, the lock shown on the menu button that leads
 * to it. Build loads the tables and makes one Card per training category, each with a WeaponTab
 * that receives its labels, bar and buttons and handles their clicks. The tabs are collected in
 * the panel's WeaponTrainingController and share one notification manager, which gets each card's
 * badge. LockEntry does not depend on Build; it only needs the menu button.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the weapon training screen of the menu (one card per category) and the level lock of its entry.</summary>
internal static class TrainingScreenBuilder
{
    private static readonly Color gold = new(0.95f, 0.75f, 0.2f);
    private static readonly Color gem = new(0.3f, 0.8f, 0.85f);
    private static readonly Color claim = new(0.25f, 0.6f, 0.3f);

    public static GameObject Build(Transform root, GameObject mainPanel)
    {
        var tables = WeaponTrainingTables.Load();
        var (panel, area) = MenuWidgets.MainArea("WeaponTrainingPanel", root);
        // Switched off before any controller is added and returned that way, so nothing on the
        // screen becomes active until the menu opens it.
        panel.SetActive(false);
        var heading = UiBuilder.LocalizedLabel("Heading", area, "Menu_Training", 44f, TextAnchor.UpperLeft, Color.White, FontStyle.Bold);
        RectTransform.Of(heading.GameObject).Stretch(60f, 40f, 60f, 0f);
        var note = UiBuilder.Element("Note", area, Vector2.Zero, new Vector2(1100f, 30f), new Vector2(62f, 104f));
        RectTransform.Of(note).Pivot = Vector2.Zero;
        UiBuilder.LocalizedLabel("Text", note.Transform, "Training_Note", 22f, TextAnchor.MiddleLeft, MenuWidgets.Muted);

        var badges = new GameObject("TrainingBadges", area).AddComponent<TrainingNotificationsManager>();
        badges.trainingData = tables.Get(TrainingCategory.strength);
        var controller = panel.AddComponent<WeaponTrainingController>();
        var categories = Enum.GetValues<TrainingCategory>();
        // The position comes from the index: 0, 1 and 2 give -390, 0 and 390, so cards 360 wide
        // stand 30 apart around the middle. A fourth category would land at 780 and upset the
        // centring.
        for (var i = 0; i < categories.Length; i++)
        {
            var tab = Card(area, categories[i], tables.Get(categories[i]), (i - 1) * 390f, out var badge);
            tab.notificationManager = badges;
            controller.weaponTabs.Add(tab);
            // Matches each badge to its own field. The default case takes whatever is neither
            // strength nor reflex, so a new category needs its own case or it would overwrite
            // precisionNode.
            switch (categories[i])
            {
                case TrainingCategory.strength:
                    badges.strengthNode = badge;
                    break;
                case TrainingCategory.reflex:
                    badges.reflexNode = badge;
                    break;
                default:
                    badges.precisionNode = badge;
                    break;
            }
        }

        var back = UiBuilder.Button("BackButton", area, new Vector2(0f, 1f), new Vector2(220f, 60f), new Vector2(170f, -60f), "Menu_Back", MenuWidgets.ButtonColor);
        var goBack = panel.AddComponent<GoBackInMenu>();
        goBack.prevPanel = mainPanel;
        goBack.backButton = back.GameObject;
        back.OnClick += goBack.OnGoBack;
        return panel;
    }

    /// <summary>Locks the menu's training button below the level training needs.</summary>
    public static void LockEntry(Button trainingButton)
    {
        var overlay = UiBuilder.Panel("TrainingLock", trainingButton.Transform, new Vector2(1f, 0.5f), new Vector2(150f, 40f), MenuWidgets.Dim, new Vector2(-90f, 0f));
        // The notice lies over part of the button but lets the pointer through, so it does not
        // block clicks by itself; whether the button reacts is up to the preview controller.
        overlay.raycastTarget = false;
        var text = UiBuilder.Label("Text", overlay.Transform, 18f, TextAnchor.MiddleCenter, MenuWidgets.Muted);
        var formatted = text.GameObject.AddComponent<LocalizedRichTextFormatted>();
        formatted.key = "Training_Locked";
        formatted.defaultValues = ["7"];
        // Hidden from the start; TrainingPreviewController below receives the overlay, the button
        // and the level text it needs to show the lock.
        overlay.GameObject.SetActive(false);
        var preview = trainingButton.GameObject.AddComponent<TrainingPreviewController>();
        preview.trainButton = trainingButton;
        preview.lockGO = overlay.GameObject;
        preview.requiredLvlText = formatted;
    }

    /// <summary>
    /// Builds one card and connects it to a new WeaponTab, which does the work at run time. The
    /// badge goes back through an out parameter because it belongs to the shared notification
    /// manager and not to the tab.
    /// </summary>
    private static WeaponTab Card(Transform area, TrainingCategory category, WeaponTabData table, float x, out NotificationNode badge)
    {
        var card = UiBuilder.Panel(category + "Tab", area, new Vector2(0.5f, 0.5f), new Vector2(360f, 400f), UiBuilder.PanelColor, new Vector2(x, 16f));
        var stripe = UiBuilder.Panel("Stripe", card.Transform, new Vector2(0.5f, 0f), new Vector2(360f, 4f), UiBuilder.Blood, new Vector2(0f, 2f));
        stripe.raycastTarget = false;
        badge = MenuWidgets.Badge(card.Transform);
        var tab = card.GameObject.AddComponent<WeaponTab>();
        tab.category = category;
        tab.weaponTabData = table;

        // The key is made from the enum name, such as Training_strength, so renaming a category
        // also means renaming its translation key.
        Text(card.Transform, "Title", new Vector2(0f, 44f), 32f, FontStyle.Bold, Color.White, "Training_" + category);
        Text(card.Transform, "LevelCaption", new Vector2(-60f, 100f), 22f, FontStyle.Normal, MenuWidgets.Muted, "Training_Level");
        tab.levelText = Text(card.Transform, "Level", new Vector2(70f, 100f), 30f, FontStyle.Bold, Color.White);
        // the saved level shows each time the screen opens, before the tab has heard of any change
        var level = tab.levelText.GameObject.AddComponent<TrainingCategoryView>();
        // This view writes to the same label as the tab, so both need the same category to agree
        // on the level.
        level.category = category;
        level.levelText = tab.levelText;
        tab.dpsIncreaseText = Text(card.Transform, "Bonus", new Vector2(0f, 160f), 44f, FontStyle.Bold, gold);
        RectTransform.Of(tab.dpsIncreaseText.GameObject).Pivot = new Vector2(0.5f, 0.5f);
        Text(card.Transform, "BonusCaption", new Vector2(0f, 204f), 20f, FontStyle.Normal, MenuWidgets.Muted, "Training_Bonus");

        var bar = UiBuilder.Element("TimeLeft", card.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 60f), new Vector2(0f, 262f));
        var slider = MenuWidgets.Slider("Bar", bar.Transform, 0f, 1f);
        RectTransform.Of(slider.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(300f, 14f), new Vector2(0f, 8f));
        // The slider only displays progress from 0 to 1; the player must not be able to drag it.
        slider.interactable = false;
        tab.timeLeftSlider = slider;
        tab.timeLeftText = Text(bar.Transform, "Time", new Vector2(0f, 40f), 20f, FontStyle.Normal, Color.White);
        // Hides the bar together with the time text inside it, as both belong to a training in
        // progress.
        bar.SetActive(false);

        // Buy, skip and claim occupy the same spot on the card, and only buy starts visible.
        // Whatever switches them must show one at a time, or they cover each other.
        var buy = PriceButton(card.Transform, "BuyButton", "Training_Buy", gold, MenuWidgets.ButtonColor, out tab.costGoldText);
        buy.OnClick += tab.OnBuyButtonClick;
        tab.buyWithGoldButton = buy.GameObject;
        // Same layout as the buy button, but the price is in the gem colour and goes to the tab's
        // own label for the skip cost.
        var skip = PriceButton(card.Transform, "SkipButton", "Training_Skip", gem, MenuWidgets.ButtonColor, out tab.costSkipGemsText);
        skip.OnClick += tab.SkipTraining;
        tab.skipWithGemsButton = skip.GameObject;
        skip.GameObject.SetActive(false);
        var take = UiBuilder.Button("ClaimButton", card.Transform, new Vector2(0.5f, 1f), new Vector2(300f, 64f), new Vector2(0f, -52f), "Training_Claim", claim);
        take.OnClick += tab.FinishTraining;
        tab.claimButton = take.GameObject;
        take.GameObject.SetActive(false);
        return tab;
    }

    /// <summary>
    /// Shares one button between a caption and a price: the caption is aligned left and the price
    /// right, each inset by 22 from its edge. The price label starts unfilled and is returned for
    /// the tab to set.
    /// </summary>
    private static Button PriceButton(Transform card, string name, string key, Color priceColor, Color color, out TextLabel price)
    {
        var button = UiBuilder.Button(name, card, new Vector2(0.5f, 1f), new Vector2(300f, 64f), new Vector2(0f, -52f), key, color);
        var caption = button.GetComponentInChildren<RichText>(includeInactive: true)!;
        caption.alignment = TextAnchor.MiddleLeft;
        RectTransform.Of(caption.GameObject).Stretch(22f, 0f, 0f, 0f);
        price = UiBuilder.Label("Price", button.Transform, 26f, TextAnchor.MiddleRight, priceColor, FontStyle.Bold);
        RectTransform.Of(price.GameObject).Stretch(0f, 0f, 22f, 0f);
        return button;
    }

    /// <summary>
    /// The holder's height follows the font, 14 more than its size, so 44 gives 58. Passing a key
    /// yields a translated caption; leaving it out yields a label whose text the caller has to
    /// provide.
    /// </summary>
    private static RichText Text(Transform parent, string name, Vector2 offset, float size, FontStyle style, Color color, string? key = null)
    {
        var holder = UiBuilder.Element(name, parent, new Vector2(0.5f, 0f), new Vector2(320f, size + 14f), offset);
        return key is null
            ? UiBuilder.Label("Text", holder.Transform, size, TextAnchor.MiddleCenter, color, style)
            : UiBuilder.LocalizedLabel("Text", holder.Transform, key, size, TextAnchor.MiddleCenter, color, style);
    }
}
