/*
 * Recolours the listed images on each ammunition notice, from Start until the component is
 * destroyed; before the first notice they keep their own colours.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Player;

/// <summary>Tints the fire controls while the held weapon has no ammunition left.</summary>
public sealed class MobileControlsColorsOnAmmoChange : Component
{
    public Color activeColor = Color.White;
    public Color unactiveColor = new(0.45f, 0.45f, 0.45f, 0.7f);
    public List<Image> controlsImagesToChangeColorOnNoAmmo = [];

    public void ReactOnAmmoStateChanged(bool hasAmmo)
    {
        foreach (var image in controlsImagesToChangeColorOnNoAmmo)
        {
            if (image.Alive())
                image.color = hasAmmo ? activeColor : unactiveColor;
        }
    }

    protected override void Start() => WeaponHudNotices.OnAmmoStateChanged += ReactOnAmmoStateChanged;

    /// <summary>
    /// The event belongs to the notices class, so without this it would keep the destroyed
    /// component referenced and go on calling it.
    /// </summary>
    protected override void OnDestroy() => WeaponHudNotices.OnAmmoStateChanged -= ReactOnAmmoStateChanged;
}
