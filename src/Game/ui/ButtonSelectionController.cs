using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Shows whether a button is the selected one: white or grey, or for a category icon its two colours and a glow.</summary>
public sealed class ButtonSelectionController : Component
{
    public Button? button;
    public bool isCategoryIcon;
    public GameObject? glow;
    public Color horrorRed = new(0.8f, 0.1f, 0.1f);
    public Color defaultColor = Color.White;
    public bool selectedByDefault;

    public void MarkAsActive(bool state)
    {
        var graphic = button.Alive() ? button.targetGraphic : null;
        if (graphic.Alive())
            graphic.color = isCategoryIcon ? (state ? horrorRed : defaultColor) : (state ? Color.White : Color.Gray);
        if (isCategoryIcon && glow.Alive())
            glow.SetActive(state);
    }

    protected override void OnEnable() => MarkAsActive(selectedByDefault);
}
