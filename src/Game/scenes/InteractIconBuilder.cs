/*
 * Replaces the marks on the controls' interact button with one centred icon and adds a controller
 * that holds this icon and a sprite for each interaction type; the button must exist beforehand,
 * or Build throws.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.Scenes;

/// <summary>The interact button's icon, which shows what the offer is: pick up, rest at the fire, talk or get in.</summary>
internal static class InteractIconBuilder
{
    public const float IconShare = 0.6f;

    /// <summary>
    /// The first entry is also the picture the icon starts with, so the order matters there.
    /// </summary>
    private static readonly (InteractionType Type, string Sprite)[] icons =
    [
        (InteractionType.PickUp, "InteractPickUp"),
        (InteractionType.Campfire, "InteractCampfire"),
        (InteractionType.Talk, "InteractTalk"),
        (InteractionType.GetIn, "InteractGetIn"),
    ];

    public static InteractButtonSpriteController Build(MobileControlsController controls, float buttonSize)
    {
        var button = controls.interactButton ?? throw new InvalidOperationException("The controls have no interact button.");
        // The search also returns the button's own image, which has to be left out, or the whole
        // button would be switched off.
        foreach (var mark in button.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.GameObject != button.GameObject))
            mark.GameObject.SetActive(false);
        // A button of 100 gets an icon of 60.
        var size = buttonSize * IconShare;
        var icon = UiBuilder.Panel("Icon", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(size, size), Color.White);
        icon.raycastTarget = false;
        icon.sprite = new Sprite(icons[0].Sprite, size, size);
        var sprites = button.GameObject.AddComponent<InteractButtonSpriteController>();
        sprites.interactButton = icon;
        sprites.iconsList = [.. icons.Select(i => new InteractionIconByType { type = i.Type, image = new Sprite(i.Sprite, size, size) })];
        controls.interactButtonSpriteController = sprites;
        return sprites;
    }
}
