namespace Hollowtown.Game.Items;

public enum CurrencyType
{
    Basic = 0,
    Premium = 1,
}
