using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Multiplayer.Gifts;

/// <summary>One reward tile of the gift window: the reward's icon and its amount.</summary>
public sealed class GiftDisplay : Component
{
    public const float IconSize = 96f;

    public Image? icon;
    public RichText? amountText;

    public void Display(string iconName, int amount)
    {
        if (icon.Alive() && iconName.Length > 0)
            icon.sprite = new Sprite(iconName, IconSize, IconSize);
        if (amountText.Alive())
            amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
