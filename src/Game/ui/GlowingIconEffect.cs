/*
 * Start records the glow's size and the icon's colour, and Update derives each frame from those
 * records, so the pulse does not build up on its own results.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Pulses a glow's size and an icon's colour back and forth on game time.</summary>
public sealed class GlowingIconEffect : Component
{
    public Image? iconImage;
    public RectTransform? glowImage;
    public float glowSpeed = 1f;
    public float glowOffset = 0.25f;
    public Color targetColor = Color.White;

    private Vector2 initialGlowSize;
    private Color initialColor;

    protected override void Start()
    {
        if (glowImage.Alive())
            initialGlowSize = glowImage.Rect.Size / 2f;
        if (iconImage.Alive())
            initialColor = iconImage.color;
    }

    protected override void Update()
    {
        // The value swings from 0 to glowSpeed and back, so a larger glowSpeed gives a longer and
        // wider pulse. With the defaults, the glow's factor runs from 0.25 to 1.25 of half its
        // starting size.
        var p = Mathf.PingPong(Time.GameTime, glowSpeed);
        if (glowImage.Alive())
            glowImage.SetSize(initialGlowSize * (p + glowOffset));
        if (iconImage.Alive())
            iconImage.color = Color.Lerp(initialColor, targetColor, p);
    }
}
