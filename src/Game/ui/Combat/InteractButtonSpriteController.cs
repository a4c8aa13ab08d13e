/*
 * Swaps the interact button's sprite for that of the first iconsList entry matching the
 * interaction type; a type without an entry leaves the present sprite.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.UI.Combat;

/// <summary>Shows the icon of the offered interaction on the interact control.</summary>
public sealed class InteractButtonSpriteController : Component
{
    public Image? interactButton;
    public InteractionIconByType[] iconsList = [];

    public void SetButtonSprite(InteractionType type)
    {
        if (!interactButton.Alive())
            return;
        foreach (var icon in iconsList)
        {
            if (icon.type != type)
                continue;
            // A match without an image still ends the search and keeps the old sprite.
            if (icon.image is not null)
                interactButton.sprite = icon.image;
            return;
        }
    }
}
