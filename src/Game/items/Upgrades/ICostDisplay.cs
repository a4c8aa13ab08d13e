namespace Hollowtown.Game.Items.Upgrades;

/// <summary>A button that shows a price in one currency.</summary>
public interface ICostDisplay
{
    void SetCost(int price, CurrencyType currencyType);
}
