/*
 * Swaps the sprite of one image, and does nothing when that image is gone.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

public sealed class SpriteChanger : Component
{
    public Image? image;

    public void SetSprite(Sprite? sprite)
    {
        if (image.Alive())
            image.sprite = sprite;
    }
}
