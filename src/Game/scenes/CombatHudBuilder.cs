/*
 * Creates HUD pieces as object trees under a given transform and wires their controllers in code.
 * The public methods do not depend on each other: each builds a root, adds components, fills their
 * fields and returns one of those components. The private methods make the repeated or nested
 * parts, such as wheel slices, blood edges and panel buttons. No built piece is cached here,
 * though HitIndicators also registers a named template. Y runs downward, so anchor (0, 0) is the
 * top left corner and a positive Y offset moves a part down.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the combat HUD pieces: crosshair with hit mark, ammunition counter, weapon wheel, hit-direction arrows, the
/// blood overlay and the death panel with its respawn choices.
/// </summary>
internal static class CombatHudBuilder
{
    public const string HitIndicatorTemplate = "HudHitDirectionIndicator";

    public static CrosshairController Crosshair(Transform hud)
    {
        var root = UiBuilder.Element("Crosshair", hud, new Vector2(0.5f, 0.5f), new Vector2(28f, 28f));
        // The root stays inactive until the controller's references are filled, so the crosshair
        // only goes live complete; the SetActive(true) below must stay after them.
        root.SetActive(false);
        var controller = root.AddComponent<CrosshairController>();
        controller.crosshair = RectTransform.Of(root);
        UiBuilder.Panel("Horizontal", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(28f, 3f), UiBuilder.Pale).raycastTarget = false;
        UiBuilder.Panel("Vertical", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(3f, 28f), UiBuilder.Pale).raycastTarget = false;
        controller.hitMark = UiBuilder.Panel("HitMark", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(14f, 14f), UiBuilder.Blood);
        controller.hitMark.raycastTarget = false;
        // Turns the 14-unit square onto its corner, giving a diamond about 20 units across.
        controller.hitMark.rotation = 45f;
        root.SetActive(true);
        return controller;
    }

    /// <summary>The weapon wheel: a round centre button that opens four weapon slices on the half ring to its left.</summary>
    public static WeaponCircleInput Wheel(Transform hud, WeaponList? weapons, Vector2 anchor, Vector2 offset)
    {
        var root = UiBuilder.Element("WeaponWheel", hud, anchor, new Vector2(260f, 260f), offset);
        var ring = new GameObject("Ring", root.Transform);
        RectTransform.Of(ring).Stretch();
        var centre = UiBuilder.Panel("Centre", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(72f, 72f), UiBuilder.PanelColor with { A = 0.8f });
        centre.type = ImageType.Filled;
        centre.fillMethod = FillMethod.Radial360;
        UiBuilder.Panel("Mark", centre.Transform, new Vector2(0.5f, 0.5f), new Vector2(30f, 6f), UiBuilder.Pale).raycastTarget = false;
        UiBuilder.Panel("Mark", centre.Transform, new Vector2(0.5f, 0.5f), new Vector2(6f, 30f), UiBuilder.Pale).raycastTarget = false;
        // The input sits on the centre button and the controller on the wheel's root. The ring is
        // passed as one object, so the slices can be switched together.
        var input = centre.GameObject.AddComponent<WeaponCircleInput>();
        input.mainRect = RectTransform.Of(root);
        input.circleButton = RectTransform.Of(centre.GameObject);
        input.weaponButtonsParent = ring;
        var controller = root.AddComponent<WeaponCircleController>();
        controller.weaponCircleInput = input;
        controller.weaponList = weapons;
        // The order sets each slice's place: with 45-degree steps, pistol is centred 22.5 degrees
        // left of straight up, rifle at 67.5, shotgun at 112.5 and melee2Hand at 157.5, near the
        // bottom.
        var kinds = new[] { UsableItemTypes.pistol, UsableItemTypes.rifle, UsableItemTypes.shotgun, UsableItemTypes.melee2Hand };
        for (var i = 0; i < kinds.Length; i++)
        {
            var button = Slice(ring.Transform, kinds[i], i);
            controller.weaponButtons.Add(button);
            // Assigns only while the field is null, so once the first slice is stored, later
            // passes leave it alone.
            input.weaponButtonFirst ??= button;
        }
        // The wheel starts closed, with only its centre button showing.
        ring.SetActive(false);
        return input;
    }

    private static WeaponButton Slice(Transform ring, UsableItemTypes kind, int index)
    {
        // Slices run counter-clockwise from straight up over the left half, 45 degrees each.
        var radians = (22.5f + WeaponCircleController.QuarterAngle * index) * MathF.PI / 180f;
        // Both parts are negated because Y grows downward: zero degrees points up and growing
        // angles turn left. Index 0 at 22.5 degrees gives about (-32, -78), and index 3 at 157.5
        // gives about (-32, 78).
        var offset = new Vector2(-MathF.Sin(radians), -MathF.Cos(radians)) * 84f;
        var image = UiBuilder.Panel(kind.ToString(), ring, new Vector2(0.5f, 0.5f), new Vector2(52f, 52f), UiBuilder.PanelColor with { A = 0.85f }, offset);
        var button = image.GameObject.AddComponent<WeaponButton>();
        button.weaponCategory = kind;
        button.image = image;
        button.rectTransform = RectTransform.Of(image.GameObject);
        button.icon = UiBuilder.Panel("Icon", image.Transform, new Vector2(0.5f, 0.45f), new Vector2(32f, 32f), Color.White);
        button.icon.sprite = HeldItemHudBuilder.KindIcon(kind, 64f);
        button.icon.raycastTarget = false;
        button.bar = UiBuilder.Panel("Bar", image.Transform, new Vector2(0.5f, 1f), new Vector2(40f, 5f), Color.White, new Vector2(0f, -6f));
        button.bar.raycastTarget = false;
        var noAmmo = UiBuilder.Panel("NoAmmo", image.Transform, new Vector2(0.5f, 0.45f), new Vector2(34f, 5f), UiBuilder.Blood);
        noAmmo.raycastTarget = false;
        // The strip lies diagonally across the icon, which shares its anchor. It starts inactive,
        // and the button keeps the object so that it can be shown later.
        noAmmo.rotation = -45f;
        noAmmo.GameObject.SetActive(false);
        button.noAmmoIcon = noAmmo.GameObject;
        return button;
    }

    /// <summary>Arrows around the screen's centre pointing toward whoever hurt the local player.</summary>
    public static HitDirectionIndicatorController HitIndicators(Transform hud)
    {
        // Registers the builder method, not a finished object: HitIndicator dresses whichever root
        // it is handed. This comes before the controller goes active, so the template name is
        // already known by then.
        Templates.Register(HitIndicatorTemplate, HitIndicator);
        var root = new GameObject("HitDirectionIndicators", hud);
        RectTransform.Of(root).Stretch();
        root.SetActive(false);
        var controller = root.AddComponent<HitDirectionIndicatorController>();
        controller.indicatorTemplate = HitIndicatorTemplate;
        controller.rectTransformForCenter = root.Transform;
        root.SetActive(true);
        return controller;
    }

    private static void HitIndicator(GameObject root)
    {
        // The square's top edge is 150 units from its centre. The arrow and bar hang from that
        // edge, offset down by 20 and 36, so they circle well outside the 28-unit crosshair.
        RectTransform.Of(root).Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f));
        var indicator = root.AddComponent<HitDirectionIndicator>();
        indicator.indicatorRectTransform = root.Transform;
        // The arrow stands above the centre, so turning the rectangle about its pivot swings it round the crosshair.
        var arrow = UiBuilder.Panel("Arrow", root.Transform, new Vector2(0.5f, 0f), new Vector2(22f, 22f), UiBuilder.Blood with { A = 0.85f },
            new Vector2(0f, 20f));
        arrow.rotation = 45f;
        arrow.raycastTarget = false;
        var bar = UiBuilder.Panel("Bar", root.Transform, new Vector2(0.5f, 0f), new Vector2(70f, 6f), UiBuilder.Blood with { A = 0.7f }, new Vector2(0f, 36f));
        bar.raycastTarget = false;
    }

    /// <summary>The screen effects: a blood frame round the screen that thickens as the local player's health falls.</summary>
    public static UIEffectsController Effects(Transform hud)
    {
        var root = new GameObject("ScreenEffects", hud);
        RectTransform.Of(root).Stretch();
        var effects = root.AddComponent<UIEffectsController>();
        var blood = root.AddComponent<BloodOnScreenController>();
        effects.bloodOnScreenEffect = blood;
        var overlay = new GameObject("BloodOverlay", root.Transform);
        RectTransform.Of(overlay).Stretch();
        // This object holds all four edges, so one switch shows or hides the whole frame. It
        // starts hidden.
        blood.bloodEffectGO = overlay;
        blood.bloodEffectImage = BloodEdge(overlay.Transform, "Top", new Vector2(0f, 0f), new Vector2(1f, 0f));
        BloodEdge(overlay.Transform, "Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f));
        BloodEdge(overlay.Transform, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f));
        BloodEdge(overlay.Transform, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f));
        overlay.SetActive(false);
        return effects;
    }

    /// <summary>One edge of the blood frame, stretched along the side between its two anchors.</summary>
    private static Image BloodEdge(Transform overlay, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var edge = new GameObject(name, overlay).AddComponent<Image>();
        var rect = RectTransform.Of(edge.GameObject);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // A pivot midway between the anchors pins the edge to its side and makes it grow inward.
        // Top has anchors (0, 0) and (1, 0), so its pivot is (0.5, 0) and its thickness extends
        // downward.
        rect.Pivot = (anchorMin + anchorMax) * 0.5f;
        rect.AnchoredPosition = Vector2.Zero;
        const float thickness = 56f;
        // SizeDelta adds to the span between the anchors. Equal X anchors mean a vertical side: 56
        // wide with no extra height, so it follows the overlay's full height. For the top and
        // bottom the axes swap.
        rect.SizeDelta = anchorMin.X == anchorMax.X ? new Vector2(thickness, 0f) : new Vector2(0f, thickness);
        edge.color = UiBuilder.Blood with { A = 0.35f };
        edge.raycastTarget = false;
        return edge;
    }

    public static DeathPanelController DeathPanel(Transform hud)
    {
        var panel = UiBuilder.Fullscreen("DeathPanel", hud, new Color(0.25f, 0.02f, 0.02f, 0.72f)).GameObject;
        // Unlike the crosshair and the ammunition counter, this panel is not activated again here,
        // so it is returned hidden.
        panel.SetActive(false);
        var title = UiBuilder.LocalizedLabel("Title", panel.Transform, "Death_Title", 56f, TextAnchor.UpperCenter, UiBuilder.Pale, FontStyle.Bold);
        RectTransform.Of(title.GameObject).Place(new Vector2(0.5f, 0.3f), new Vector2(600f, 80f));
        var controller = panel.AddComponent<DeathPanelController>();
        // The cast converts by number without checking that such a member exists, so the reported
        // values and PaymentMethod must keep matching numbers.
        controller.OnRespawnReported += method => AnalyticsController.Respawn((AnalyticsController.PaymentMethod)method);
        // The handlers are bound to this controller, so it must exist before the table. Row order
        // matters beyond layout, because the loop picks the price row and the advert row by index;
        // moving a row means changing those tests too.
        var choices = new (string Name, string Key, Action Choose)[]
        {
            ("RespawnHere", "Death_RespawnHere", controller.OnPayForRespawn),
            ("RespawnAdvert", "Death_RespawnAdvert", controller.OnRunAdsForRespawn),
            ("RespawnCamp", "Death_RespawnCamp", controller.OnFreeRespawn),
        };
        for (var i = 0; i < choices.Length; i++)
        {
            // Rows are 52 high and 70 apart, at offsets 0, 70 and 140, which leaves gaps of 18.
            var button = Choice(panel.Transform, choices[i].Name, choices[i].Key, new Vector2(0.5f, 0.55f), new Vector2(0f, i * 70f), choices[i].Choose);
            if (i == 0)
                controller.priceText = Price(button.Transform);
            if (i == 1)
                controller.watchAdOptions = button;
        }
        // Built after the choices, its 520 by 330 rectangle covers all three. It takes the
        // controller because its camp button calls the death panel's respawn handler.
        controller.notEnoughPanel = NotEnoughPointsPanel(panel.Transform, controller);
        return controller;
    }

    /// <summary>Shown over the death panel when no respawn point is left: a refill for gems and the wait for the next point.</summary>
    private static NotEnoughRespawnPointsPanel NotEnoughPointsPanel(Transform deathPanel, DeathPanelController death)
    {
        var root = UiBuilder.Panel("NotEnoughRespawnPoints", deathPanel, new Vector2(0.5f, 0.55f), new Vector2(520f, 330f), UiBuilder.Backdrop with { A = 0.96f },
            new Vector2(0f, 60f)).GameObject;
        root.SetActive(false);
        var panel = root.AddComponent<NotEnoughRespawnPointsPanel>();
        var title = UiBuilder.LocalizedLabel("Title", root.Transform, "Death_NoPointsTitle", 28f, TextAnchor.MiddleCenter, UiBuilder.Pale, FontStyle.Bold);
        RectTransform.Of(title.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(480f, 40f), new Vector2(0f, 36f));
        panel.waitForPointKey = "Death_WaitForPoint";
        panel.hasPointKey = "Death_HasPoint";
        panel.prefixTimeText = UiBuilder.Label("Prefix", root.Transform, 20f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        RectTransform.Of(panel.prefixTimeText.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(480f, 30f), new Vector2(0f, 84f));
        var timer = UiBuilder.Label("Timer", root.Transform, 26f, TextAnchor.MiddleCenter, UiBuilder.Pale, FontStyle.Bold);
        RectTransform.Of(timer.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(200f, 34f), new Vector2(0f, 118f));
        panel.timer = timer.GameObject.AddComponent<RespawnPointTimer>();
        panel.timer.timeText = timer;
        var refill = Choice(root.Transform, "Refill", "Death_RefillPoints", new Vector2(0.5f, 0f), new Vector2(0f, 180f), panel.OnRefillButton);
        panel.priceText = Price(refill.Transform);
        // Calls the same handler as the death panel's own camp choice, whereas Refill and Close
        // call this panel. It is also listed in HasEnergyButtons, so the panel can reach it later.
        panel.HasEnergyButtons.Add(Choice(root.Transform, "RespawnCamp", "Death_RespawnCamp", new Vector2(0.5f, 0f), new Vector2(0f, 240f), death.OnFreeRespawn));
        Choice(root.Transform, "Close", "Death_Close", new Vector2(0.5f, 0f), new Vector2(0f, 300f), panel.OnCloseButton).Transform.SetAsLastSibling();
        return panel;
    }

    /// <summary>
    /// Returns the object that carries both background and button, so a caller can hang a price on
    /// it or switch the whole choice.
    /// </summary>
    private static GameObject Choice(Transform parent, string name, string key, Vector2 anchor, Vector2 offset, Action choose)
    {
        var image = UiBuilder.Panel(name, parent, anchor, new Vector2(360f, 52f), UiBuilder.PanelColor, offset);
        UiBuilder.LocalizedLabel("Text", image.Transform, key, 22f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        var button = image.GameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.OnClick += choose;
        return image.GameObject;
    }

    /// <summary>A gem price at the right end of a choice.</summary>
    private static TextLabel Price(Transform choice)
    {
        var price = UiBuilder.Label("Price", choice, 20f, TextAnchor.MiddleRight, new Color(0.35f, 0.8f, 0.95f), FontStyle.Bold);
        // The margins are left, top, right and bottom, so the price fills the choice and ends 16
        // units from its right edge.
        RectTransform.Of(price.GameObject).Stretch(0f, 0f, 16f, 0f);
        return price;
    }

    public static AmmoCounter Ammo(Transform hud)
    {
        var root = UiBuilder.Panel("AmmoCounter", hud, new Vector2(1f, 0f), new Vector2(220f, 64f), UiBuilder.PanelColor with { A = 0.6f },
            new Vector2(-130f, 130f)).GameObject;
        root.SetActive(false);
        var counter = root.AddComponent<AmmoCounter>();
        // the held item's name along the top, its ammunition below
        counter.type = UiBuilder.Label("Kind", root.Transform, 15f, TextAnchor.MiddleLeft, UiBuilder.Pale);
        // The margins split the 64-unit height: the name takes 2 to 22, and the magazine count
        // below it takes 22 to 62.
        RectTransform.Of(counter.type.GameObject).Stretch(12f, 2f, 10f, 42f);
        counter.type.wrap = false;
        counter.numbers = UiBuilder.Label("Magazine", root.Transform, 28f, TextAnchor.MiddleLeft, UiBuilder.Pale, FontStyle.Bold);
        // The right margin of 84 leaves room for the 80-unit reserve block, and the count keeps
        // 220 - 12 - 84 = 124 units.
        RectTransform.Of(counter.numbers.GameObject).Stretch(12f, 22f, 84f, 2f);
        counter.TotalAmmo = UiBuilder.Element("Reserve", root.Transform, new Vector2(0.8f, 0.6f), new Vector2(80f, 40f));
        counter.totalNumber = UiBuilder.Label("Number", counter.TotalAmmo.Transform, 22f, TextAnchor.MiddleRight, UiBuilder.Pale);
        RectTransform.Of(counter.totalNumber.GameObject).Stretch();
        root.SetActive(true);
        return counter;
    }
}
