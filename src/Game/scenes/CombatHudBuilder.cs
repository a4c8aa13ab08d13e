using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the combat HUD pieces: crosshair with hit mark, ammunition counter, weapon wheel and the death panel with its respawn choices.</summary>
internal static class CombatHudBuilder
{
    public static CrosshairController Crosshair(Transform hud)
    {
        var root = UiBuilder.Element("Crosshair", hud, new Vector2(0.5f, 0.5f), new Vector2(28f, 28f));
        root.SetActive(false);
        var controller = root.AddComponent<CrosshairController>();
        controller.crosshair = RectTransform.Of(root);
        UiBuilder.Panel("Horizontal", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(28f, 3f), UiBuilder.Pale).raycastTarget = false;
        UiBuilder.Panel("Vertical", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(3f, 28f), UiBuilder.Pale).raycastTarget = false;
        controller.hitMark = UiBuilder.Panel("HitMark", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(14f, 14f), UiBuilder.Blood);
        controller.hitMark.raycastTarget = false;
        controller.hitMark.rotation = 45f;
        root.SetActive(true);
        return controller;
    }

    public static WeaponCircleInput Wheel(Transform hud)
    {
        var root = UiBuilder.Element("WeaponWheel", hud, new Vector2(1f, 1f), new Vector2(300f, 300f), new Vector2(-180f, -180f));
        var input = root.AddComponent<WeaponCircleInput>();
        input.mainRect = RectTransform.Of(root);
        var ring = new GameObject("Ring", root.Transform);
        RectTransform.Of(ring).Stretch();
        input.weaponButtonsParent = ring;
        UiBuilder.Panel("Centre", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(80f, 80f), UiBuilder.PanelColor);
        var kinds = new[] { UsableItemTypes.pistol, UsableItemTypes.rifle, UsableItemTypes.shotgun, UsableItemTypes.melee2Hand };
        for (var i = 0; i < kinds.Length; i++)
        {
            var radians = (22.5f + 45f * i) * MathF.PI / 180f;
            var offset = new Vector2(-MathF.Sin(radians), -MathF.Cos(radians)) * 95f;
            var image = UiBuilder.Panel(kinds[i].ToString(), ring.Transform, new Vector2(0.5f, 0.5f), new Vector2(58f, 58f), UiBuilder.PanelColor, offset);
            var button = image.GameObject.AddComponent<WeaponButton>();
            button.weaponCategory = kinds[i];
            button.icon = UiBuilder.Panel("Icon", image.Transform, new Vector2(0.5f, 0.5f), new Vector2(30f, 30f), Color.White);
            button.MarkCategoryActive(i == 2 ? ButtonState.inactive : ButtonState.active);
            if (i == 0)
                button.HighlightButton();
        }
        ring.SetActive(false);
        return input;
    }

    public static DeathPanelController DeathPanel(Transform hud)
    {
        var panel = UiBuilder.Fullscreen("DeathPanel", hud, new Color(0.25f, 0.02f, 0.02f, 0.72f)).GameObject;
        panel.SetActive(false);
        var title = UiBuilder.Label("Title", panel.Transform, 56f, TextAnchor.UpperCenter, UiBuilder.Pale, FontStyle.Bold);
        title.Text = "YOU DIED";
        RectTransform.Of(title.GameObject).Place(new Vector2(0.5f, 0.3f), new Vector2(600f, 80f));
        var controller = panel.AddComponent<DeathPanelController>();
        controller.OnRespawnReported += method => AnalyticsController.Respawn((AnalyticsController.PaymentMethod)method);
        var choices = new (string Name, string Text, Action Choose)[]
        {
            ("RespawnHere", "Respawn here  10 gems", controller.OnPayForRespawn),
            ("RespawnAdvert", "Watch an advert", controller.OnRunAdsForRespawn),
            ("RespawnCamp", "Respawn at the camp", controller.OnFreeRespawn),
        };
        for (var i = 0; i < choices.Length; i++)
        {
            var image = UiBuilder.Panel(choices[i].Name, panel.Transform, new Vector2(0.5f, 0.55f), new Vector2(360f, 56f), UiBuilder.PanelColor,
                new Vector2(0f, i * 70f));
            UiBuilder.Label("Text", image.Transform, 24f, TextAnchor.MiddleCenter, UiBuilder.Pale).Text = choices[i].Text;
            var button = image.GameObject.AddComponent<Button>();
            button.targetGraphic = image;
            button.OnClick += choices[i].Choose;
            if (i == 1)
                controller.watchAdOptions = image.GameObject;
        }
        return controller;
    }

    public static AmmoCounter Ammo(Transform hud)
    {
        var root = UiBuilder.Panel("AmmoCounter", hud, new Vector2(1f, 0f), new Vector2(220f, 64f), UiBuilder.PanelColor with { A = 0.6f },
            new Vector2(-130f, 130f)).GameObject;
        root.SetActive(false);
        var counter = root.AddComponent<AmmoCounter>();
        counter.type = UiBuilder.Label("Kind", root.Transform, 16f, TextAnchor.UpperLeft, UiBuilder.Pale);
        RectTransform.Of(counter.type.GameObject).Place(new Vector2(0.3f, 0.2f), new Vector2(120f, 20f));
        counter.numbers = UiBuilder.Label("Magazine", root.Transform, 30f, TextAnchor.MiddleLeft, UiBuilder.Pale, FontStyle.Bold);
        RectTransform.Of(counter.numbers.GameObject).Place(new Vector2(0.35f, 0.5f), new Vector2(130f, 50f));
        counter.TotalAmmo = UiBuilder.Element("Reserve", root.Transform, new Vector2(0.8f, 0.5f), new Vector2(80f, 50f));
        counter.totalNumber = UiBuilder.Label("Number", counter.TotalAmmo.Transform, 22f, TextAnchor.MiddleRight, UiBuilder.Pale);
        RectTransform.Of(counter.totalNumber.GameObject).Stretch();
        root.SetActive(true);
        return counter;
    }
}
