using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>Writes a price as a whole number, tinted gold or gem by its currency.</summary>
public sealed class CostLabel : Component, ICostDisplay
{
    public TextLabel? label;
    public Color basicColor = new(0.95f, 0.75f, 0.2f);
    public Color premiumColor = new(0.3f, 0.8f, 0.85f);

    public void SetCost(int price, CurrencyType currencyType)
    {
        if (!label.Alive())
            return;
        label.Text = price.ToString(CultureInfo.InvariantCulture);
        label.color = currencyType == CurrencyType.Premium ? premiumColor : basicColor;
    }
}
