namespace Hollowtown.Game.Items;

/// <summary>Basic is gold, Premium is gems.</summary>
public enum CurrencyType
{
    Basic = 0,
    Premium = 1,
}
