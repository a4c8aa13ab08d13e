/*
 * Turns a selected flag into an image tint and a glow's active state; each enabling applies the
 * default again, so an earlier selection has to be marked anew.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Shows whether an image is selected by its colour and an optional glow.</summary>
public sealed class ImageSelectionController : Component
{
    public Image? image;
    public GameObject? glow;
    /// <summary>
    /// When true, the glow is on in both states and only the colour tells them apart.
    /// </summary>
    public bool displayGlowIfNotSelected;
    public bool selectedByDefault;
    public Color colorSelected = Color.White;
    public Color colorNotSelected = Color.Gray;

    public void MarkAsSelected(bool selected)
    {
        if (image.Alive())
            image.color = selected ? colorSelected : colorNotSelected;
        if (glow.Alive())
            glow.SetActive(selected || displayGlowIfNotSelected);
    }

    protected override void OnEnable() => MarkAsSelected(selectedByDefault);
}
