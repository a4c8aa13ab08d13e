/*
 * Creates the map HUD's progression panels and hands their widgets to the controllers that drive
 * them. Build adds four independent groups under the given HUD transform: bonus offer, level-up
 * notice, rest countdown and pass-out. Controllers are generally placed on an object that stays
 * active while the panel they show is switched off, so that they can still run and turn it on. The
 * bonus group is built while its holder is inactive and switched on at the end, once its
 * references are set.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the progression pieces of the map's HUD: the bonus offer with its window and countdown, the level-up
/// panel, and the pass-out when the play-time points run out, with its fade and refill panel.
/// </summary>
internal static class ProgressionHudBuilder
{
    private static readonly Color glass = new(0.06f, 0.07f, 0.08f, 0.62f);
    /// <summary>
    /// Used for the price labels on the refill and bonus buy buttons.
    /// </summary>
    private static readonly Color gem = new(0.35f, 0.8f, 0.95f);
    private static readonly Color gold = new(0.96f, 0.76f, 0.2f);

    /// <summary>
    /// Call once per HUD: it adds components to the HUD object itself and does not look for
    /// existing ones. The pass-out group goes last, so its cover and refill window are added after
    /// the other panels.
    /// </summary>
    public static void Build(Transform hud)
    {
        BonusOffer(hud);
        LevelUp(hud);
        RestCountdown(hud);
        PassOut(hud);
    }

    /// <summary>
    /// The holder with the controller stays active and only the inner panel is hidden, so the
    /// controller can bring the panel back.
    /// </summary>
    private static void RestCountdown(Transform hud)
    {
        var holder = new GameObject("RestTimer", hud);
        // The holder fills the HUD so that the panel's 0.78 anchor is measured against the whole
        // HUD height.
        RectTransform.Of(holder).Stretch();
        var panel = UiBuilder.Panel("TimePanel", holder.Transform, new Vector2(0.5f, 0.78f), new Vector2(320f, 70f), glass);
        panel.raycastTarget = false;
        var caption = UiBuilder.LocalizedLabel("Caption", panel.Transform, "Rest_Title", 20f, TextAnchor.UpperCenter, Color.White, FontStyle.Bold);
        RectTransform.Of(caption.GameObject).Stretch(0f, 6f, 0f, 0f);
        var slider = MenuWidgets.Slider("Progress", panel.Transform, 0f, 1f);
        // The slider serves as a progress bar from 0 to 1: input is turned off and the handle
        // hidden. The null check covers a slider without a handle.
        slider.interactable = false;
        slider.handleRect?.GameObject.SetActive(false);
        RectTransform.Of(slider.GameObject).Place(new Vector2(0.5f, 1f), new Vector2(200f, 10f), new Vector2(-30f, -18f), new Vector2(0.5f, 0.5f));
        var time = UiBuilder.Label("Time", panel.Transform, 18f, TextAnchor.MiddleRight, UiBuilder.Pale);
        // In the 320-wide panel the bar spans 30 to 230 and this label 230 to 310, so they meet
        // without overlapping. Widening one means moving the other.
        RectTransform.Of(time.GameObject).Place(new Vector2(1f, 1f), new Vector2(80f, 24f), new Vector2(-50f, -18f), new Vector2(0.5f, 0.5f));
        panel.GameObject.SetActive(false);
        var timer = holder.AddComponent<RestTimerController>();
        timer.timePanel = panel.GameObject;
        timer.slider = slider;
        timer.time = time;
    }

    private static void LevelUp(Transform hud)
    {
        // The holder and the inner panel have the same size; they are separate objects so that the
        // controller on the holder can toggle the panel without switching itself off.
        var holder = UiBuilder.Element("LevelUpPanel", hud, new Vector2(0.5f, 0.3f), new Vector2(420f, 150f));
        var panel = UiBuilder.Panel("Panel", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(420f, 150f), glass);
        panel.raycastTarget = false;
        var caption = UiBuilder.LocalizedLabel("Caption", panel.Transform, "PlayerLevelUp_Title", 30f, TextAnchor.UpperCenter, gold, FontStyle.Bold);
        RectTransform.Of(caption.GameObject).Stretch(0f, 14f, 0f, 0f);
        var number = UiBuilder.Label("Level", panel.Transform, 64f, TextAnchor.LowerCenter, Color.White, FontStyle.Bold);
        RectTransform.Of(number.GameObject).Stretch(0f, 0f, 0f, 10f);
        var levelUp = holder.AddComponent<LevelUpPanel>();
        levelUp.panel = panel.GameObject;
        levelUp.lvlNumber = number;
        levelUp.TimeOnScreen = 2f;
    }

    private static void PassOut(Transform hud)
    {
        var cover = UiBuilder.Fullscreen("PassOutFade", hud, Color.Black);
        // The full-screen cover must not catch clicks, or it could block the buttons of the HUD
        // while it is active.
        cover.raycastTarget = false;
        var group = cover.GameObject.AddComponent<CanvasGroup>();
        // Starts fully transparent, so activating the cover does not flash black before the fade
        // raises the alpha.
        group.alpha = 0f;
        // The fade sits on the HUD object and not on the cover, because the cover is switched off
        // below and a component on it would be inactive too.
        var fade = hud.GameObject.AddComponent<Fade>();
        fade.canvasGroup = group;
        fade.FadeOnStart = false;
        cover.GameObject.SetActive(false);

        var (root, panel) = MenuWidgets.Window("EnergyRefillPanel", hud, "Energy_Title", new Vector2(560f, 300f));
        var refill = root.AddComponent<NotEnoughRespawnPointsPanel>();
        var note = Text("Note", panel, 22f, new Vector2(0f, 110f), MenuWidgets.Muted, FontStyle.Normal);
        note.GameObject.AddComponent<LocalizedRichText>().key = "Energy_Note";
        var buy = UiBuilder.Button("RefillButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(-120f, -56f), "Energy_Refill", UiBuilder.Blood);
        buy.OnClick += refill.OnRefillButton;
        // The price is a child of the button, so it moves and hides with it. Insets of 8 and 2
        // keep it just off the lower right corner.
        refill.priceText = UiBuilder.Label("Price", buy.Transform, 16f, TextAnchor.LowerRight, gem, FontStyle.Bold);
        RectTransform.Of(refill.priceText.GameObject).Stretch(0f, 0f, 8f, 2f);
        var menu = UiBuilder.Button("MenuButton", panel, new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(120f, -56f), "Energy_ToMenu", MenuWidgets.ButtonColor);
        // Goes to the main menu directly, without passing through the refill controller.
        menu.OnClick += () => SceneManager.LoadSceneAsync(MainMenuScene.Name);
        root.SetActive(false);

        // Placed on the HUD, which stays active while the cover and refill window are off. It is
        // added last because it needs both the fade and the window.
        var controller = hud.GameObject.AddComponent<PlayTimeLeftController>();
        controller.screenFade = fade;
        controller.energyPanel = root;
    }

    private static void BonusOffer(Transform hud)
    {
        var holder = new GameObject("BonusOffer", hud);
        RectTransform.Of(holder).Stretch();
        // Switched off before any component is added, so that the controllers do not start with
        // unset fields. The matching SetActive(true) is at the end of this method and must stay
        // after the last assignment.
        holder.SetActive(false);
        var window = holder.AddComponent<BonusWindowController>();

        // The experience colour is only the initial one; the controller holds the icon images and
        // can recolour those for another bonus type.
        var icon = UiBuilder.Button("BonusIcon", holder.Transform, new Vector2(1f, 0f), new Vector2(120f, 44f), new Vector2(-230f, 200f), "Bonus_Icon",
            BonusWindowController.IconColor(BonusType.Exp));
        // A lambda is needed because OpenBonusWindow takes an argument, while the click event
        // passes none.
        icon.OnClick += () => window.OpenBonusWindow(true);
        window.openBonusWindowIcon = icon.GameObject;

        // Sits to the right of the offer icon: both are 120 wide and their offsets differ by 130,
        // so there is a gap of 10.
        var duration = UiBuilder.Panel("LastBonusDuration", holder.Transform, new Vector2(1f, 0f), new Vector2(120f, 40f), glass, new Vector2(-100f, 200f));
        window.lastBonusDurationPanel = duration.GameObject;
        window.bonusIcon = UiBuilder.Panel("Icon", duration.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 24f), BonusWindowController.IconColor(BonusType.Exp),
            new Vector2(20f, 0f));
        window.lastBonusDurationLeftTxt = UiBuilder.Label("Left", duration.Transform, 20f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        RectTransform.Of(window.lastBonusDurationLeftTxt.GameObject).Stretch(36f, 0f, 0f, 0f);

        var (root, panel) = MenuWidgets.Window("BonusWindow", holder.Transform, "Bonus_Title", new Vector2(560f, 380f));
        window.openedBonusWindow = root;
        window.bonusIconInPanel = UiBuilder.Panel("BonusIcon", panel, new Vector2(0.5f, 0f), new Vector2(72f, 72f), BonusWindowController.IconColor(BonusType.Exp),
            new Vector2(0f, 120f));
        window.bonusIncreaseAndDurationTxt = Text("Increase", panel, 26f, new Vector2(0f, 190f), Color.White, FontStyle.Bold);
        window.bonusDesctiptionTxt = Text("Description", panel, 20f, new Vector2(0f, 232f), MenuWidgets.Muted, FontStyle.Normal);

        // The three buttons are 160 wide at -180, 0 and 180. That makes a row of 520 with gaps of
        // 20 inside the 560-wide window.
        var buy = UiBuilder.Button("BuyButton", panel, new Vector2(0.5f, 1f), new Vector2(160f, 56f), new Vector2(-180f, -50f), "Bonus_Buy", UiBuilder.Blood);
        buy.OnClick += window.OnBuyBonusButton;
        window.bonusBuyPrice = UiBuilder.Label("Price", buy.Transform, 16f, TextAnchor.LowerRight, gem, FontStyle.Bold);
        RectTransform.Of(window.bonusBuyPrice.GameObject).Stretch(0f, 0f, 8f, 2f);
        var ad = UiBuilder.Button("WatchAdButton", panel, new Vector2(0.5f, 1f), new Vector2(160f, 56f), new Vector2(0f, -50f), "Bonus_WatchAd", MenuWidgets.ButtonColor);
        ad.OnClick += window.OnRunAdsButton;
        // The controller gets the whole button object, so it can hide the ad option and leave the
        // other two in place.
        window.watchAdButtonObject = ad.GameObject;
        var skip = UiBuilder.Button("SkipButton", panel, new Vector2(0.5f, 1f), new Vector2(160f, 56f), new Vector2(180f, -50f), "Bonus_Skip", MenuWidgets.ButtonColor);
        skip.OnClick += window.OnSkipBonusButton;
        // Hidden on its own, so that activating the holder below does not open the window.
        root.SetActive(false);

        window.messageBoxPanel = MessageBox(holder.Transform);
        holder.AddComponent<LastPlayerBonusManager>();
        // From here on the components on the holder can run, with every field above already
        // filled.
        holder.SetActive(true);
    }

    /// <summary>
    /// Returns the controller of a box that is already hidden, so the caller has to activate its
    /// object to show it.
    /// </summary>
    private static MessageBoxPanel MessageBox(Transform parent)
    {
        var (root, panel) = MenuWidgets.Window("BonusMessage", parent, "Bonus_Title", new Vector2(480f, 240f));
        var box = root.AddComponent<MessageBoxPanel>();
        box.errorMessageHolder = Text("Message", panel, 24f, new Vector2(0f, 110f), Color.White, FontStyle.Bold);
        var ok = UiBuilder.Button("OkButton", panel, new Vector2(0.5f, 1f), new Vector2(180f, 56f), new Vector2(0f, -46f), "Progress_Ok", UiBuilder.Blood);
        // Closes just this message; the bonus window behind it keeps its state.
        ok.OnClick += () => root.SetActive(false);
        root.SetActive(false);
        return box;
    }

    /// <summary>
    /// Places a 500 by 40 label by its centre, measured down from the panel's top edge. An offset
    /// of 110, for example, covers 90 to 130.
    /// </summary>
    private static RichText Text(string name, Transform panel, float size, Vector2 offset, Color color, FontStyle style)
    {
        var label = UiBuilder.Label(name, panel, size, TextAnchor.MiddleCenter, color, style);
        RectTransform.Of(label.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(500f, 40f), offset, new Vector2(0.5f, 0.5f));
        return label;
    }
}
