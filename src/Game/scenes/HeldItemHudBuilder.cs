using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The HUD's held-item pieces beside the ammunition counter: the held weapon's icon, the weapon bar that marks the
/// kind chosen on the wheel, and the respawn-point bars under the player's health.
/// </summary>
internal static class HeldItemHudBuilder
{
    public const int RespawnBars = 5;
    private static readonly (UsableItemTypes Kind, string Icon)[] kindIcons =
    [
        (UsableItemTypes.pistol, "icon_weapon_pistol"),
        (UsableItemTypes.rifle, "icon_weapon_assault_rifle"),
        (UsableItemTypes.shotgun, "icon_weapon_pump_shotgun"),
        (UsableItemTypes.melee2Hand, "icon_weapon_bat"),
    ];

    /// <summary>The icon that stands for a weapon kind on the wheel and the bar.</summary>
    public static Sprite KindIcon(UsableItemTypes kind, float size) =>
        new(kindIcons.FirstOrDefault(k => k.Kind == kind, kindIcons[^1]).Icon, size, size);

    /// <summary>Makes the ammunition counter the held item's slot, with the item's icon on its left.</summary>
    public static ItemInfoUI ItemSlot(AmmoCounter ammo)
    {
        var icon = UiBuilder.Panel("HeldItemIcon", ammo.Transform, new Vector2(0f, 0.5f), new Vector2(60f, 60f), Color.White, new Vector2(-36f, 0f));
        icon.raycastTarget = false;
        var slot = ammo.GameObject.AddComponent<ItemInfoUI>();
        slot.ammo = ammo;
        slot.image = icon;
        slot.defaultIcon = KindIcon(UsableItemTypes.melee2Hand, 64f);
        icon.sprite = slot.defaultIcon;
        return slot;
    }

    /// <summary>A row of the four kinds left of the held item; the kind last chosen on the wheel wears the chosen bar.</summary>
    public static WeaponBarController WeaponBar(Transform hud)
    {
        var bars = UiBuilder.Element("WeaponBars", hud, new Vector2(1f, 0f), new Vector2(220f, 44f), new Vector2(-426f, 130f));
        var holder = UiBuilder.Element("WeaponBar", hud, new Vector2(1f, 0f), new Vector2(0f, 0f));
        var controller = holder.AddComponent<WeaponBarController>();
        controller.weaponBarsParent = bars;
        controller.weaponButtons = [.. kindIcons.Select((k, i) => BarButton(bars.Transform, k.Kind, i))];
        return controller;
    }

    private static WeaponButton BarButton(Transform bars, UsableItemTypes kind, int index)
    {
        var image = UiBuilder.Panel(kind.ToString(), bars, new Vector2(0f, 0.5f), new Vector2(50f, 40f), UiBuilder.PanelColor with { A = 0.6f },
            new Vector2(27f + index * 55f, 0f));
        image.raycastTarget = false;
        var button = image.GameObject.AddComponent<WeaponButton>();
        button.weaponCategory = kind;
        button.image = image;
        button.rectTransform = RectTransform.Of(image.GameObject);
        button.icon = UiBuilder.Panel("Icon", image.Transform, new Vector2(0.5f, 0.45f), new Vector2(32f, 32f), Color.White);
        button.icon.sprite = KindIcon(kind, 64f);
        button.icon.raycastTarget = false;
        button.bar = UiBuilder.Panel("Bar", image.Transform, new Vector2(0.5f, 1f), new Vector2(40f, 4f), Color.White, new Vector2(0f, -4f));
        button.bar.raycastTarget = false;
        return button;
    }

    /// <summary>One bar per respawn point along the bottom of the player's stats panel.</summary>
    public static RespawnPointsCounter RespawnPoints(Transform statsPanel)
    {
        var row = UiBuilder.Element("RespawnPoints", statsPanel, Vector2.Zero, new Vector2(284f, 8f), new Vector2(246f, 84f));
        row.SetActive(false);
        var counter = row.AddComponent<RespawnPointsCounter>();
        var glow = UiBuilder.Panel("Glow", row.Transform, new Vector2(0.5f, 0.5f), new Vector2(292f, 14f), UiBuilder.Pale with { A = 0.3f });
        glow.raycastTarget = false;
        glow.GameObject.SetActive(false);
        counter.glowing = glow.GameObject;
        const float gap = 6f;
        var width = (284f - gap * (RespawnBars - 1)) / RespawnBars;
        for (var i = 0; i < RespawnBars; i++)
        {
            var background = UiBuilder.Panel("Point" + i, row.Transform, new Vector2(0f, 0.5f), new Vector2(width, 8f), new Color(0.02f, 0.02f, 0.03f, 0.85f),
                new Vector2(width / 2f + i * (width + gap), 0f));
            background.raycastTarget = false;
            var fill = new GameObject("Fill", background.Transform).AddComponent<Image>();
            fill.color = counter.activePoint;
            fill.raycastTarget = false;
            var slider = background.GameObject.AddComponent<Slider>();
            slider.interactable = false;
            slider.fillRect = RectTransform.Of(fill.GameObject);
            slider.Value = 1f;
            counter.barSliders.Add(slider);
            var colourer = fill.GameObject.AddComponent<ImageColorChanger>();
            colourer.image = fill;
            counter.barFills.Add(colourer);
        }
        row.SetActive(true);
        return counter;
    }
}
