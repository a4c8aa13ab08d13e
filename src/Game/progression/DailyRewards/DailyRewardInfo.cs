using System.Text.Json.Serialization;

namespace Hollowtown.Game.Progression;

/// <summary>One day of a row of the daily reward track.</summary>
public sealed class DailyRewardInfo
{
    public float multiplier;
    public bool constantValue;
    public required DailyRewardGiverData reward;

    /// <summary>The giver built from <see cref="reward"/> when the configuration is loaded.</summary>
    [JsonIgnore]
    public RewardGiver? rewardGiver;
}
