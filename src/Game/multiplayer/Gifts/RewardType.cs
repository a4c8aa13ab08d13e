namespace Hollowtown.Game.Multiplayer.Gifts;

/// <summary>The kinds of reward a gift record may carry; the record's keys are these names (or their numbers).</summary>
public enum RewardType
{
    CurrencyPremium = 0,
    CurrencyBasic = 1,
}
