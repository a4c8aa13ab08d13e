/*
 * Tints the assigned image on request, and does nothing while none is alive.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

public sealed class ImageColorChanger : Component
{
    public Image? image;

    public void SetColor(Color color)
    {
        if (image.Alive())
            image.color = color;
    }
}
