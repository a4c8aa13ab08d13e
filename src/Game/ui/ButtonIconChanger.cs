using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Switches a button's icon between its normal and its alternative picture.</summary>
public sealed class ButtonIconChanger : Component
{
    public Image? buttonIcon;
    public Sprite? normalIcon;
    public Sprite? alternativeIcon;

    public void ChangeIcon(bool isAlternativeIcon)
    {
        if (buttonIcon.Alive())
            buttonIcon.sprite = isAlternativeIcon ? alternativeIcon : normalIcon;
    }
}
