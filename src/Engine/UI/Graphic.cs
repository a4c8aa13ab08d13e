namespace Hollowtown.Engine.UI;

/// <summary>Anything drawn on a canvas. Its colour is the designer's; widgets tint it separately.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget = true;

    /// <summary>The state tint a widget lays over the colour (pressed, highlighted, disabled).</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform { get; private set; } = null!;

    protected override void Awake() => RectTransform = RectTransform.Of(GameObject);
}
