namespace Hollowtown.Game.Progression;

/// <summary>What a day of the daily reward track gives.</summary>
public enum DailyRewardGiverKind
{
    gold = 0,
    gems = 1,
    pieces = 2,
}
