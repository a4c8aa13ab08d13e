using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Menu;

/// <summary>The level badge of an enemy's info bar, coloured by the level gap to the local player.</summary>
public sealed class BadgeView : Component
{
    public Image? outline;
    public RichText? lvl;

    /// <summary>Interface labels draw in one colour, so the level label takes the material's colour.</summary>
    public void SetOuterColor(Color outlineColor, Material lvlMaterial)
    {
        if (outline.Alive())
            outline.color = outlineColor;
        if (lvl.Alive())
            lvl.color = lvlMaterial.Color;
    }
}
