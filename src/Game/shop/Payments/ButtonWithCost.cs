/*
 * Shows a price by deriving both colour and icon from one test, premium or not, so any currency
 * other than Premium gets the gold look.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Shop.Payments;

/// <summary>A price button: the amount in the colour and with the icon of its currency.</summary>
public sealed class ButtonWithCost : Component
{
    public Sprite? premiumCurrencyIcon;
    public Sprite? basicCurrencyIcon;
    public RichText? price;
    public Image? icon;
    public Color blueLighter = new(0.45f, 0.85f, 0.95f);
    public Color gold = new(0.95f, 0.75f, 0.2f);

    public void SetCost(int cost, CurrencyType currency)
    {
        var premium = currency == CurrencyType.Premium;
        if (price.Alive())
        {
            // Plain digits without group separators, so 1500 reads the same in every culture.
            price.Text = cost.ToString(CultureInfo.InvariantCulture);
            price.color = premium ? blueLighter : gold;
        }
        if (icon.Alive())
            icon.sprite = premium ? premiumCurrencyIcon : basicCurrencyIcon;
    }
}
