/*
 * Looks up an interaction type in iconsList and puts its image on the interact control; a type not
 * listed leaves the current sprite.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Player.Combat;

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
            if (icon.image is not null)
                interactButton.sprite = icon.image;
            // The first entry of the type ends the search, even if it has no image.
            return;
        }
    }
}
