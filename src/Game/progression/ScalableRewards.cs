using System.Text.Json.Serialization;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Core.TarvikExtensions;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Progression;

/// <summary>
/// What killing an enemy of a level is worth: experience from one compounded curve and a random gold drop around
/// another, both scaled by the player's share of the kill.
/// </summary>
public sealed class ScalableRewards : IReward
{
    public const float RewardVariance = 0.25f;

    public int level;
    public int expReward;
    public float basicCurrencyReward;
    /// <summary>Scales the expected gold in development builds only.</summary>
    public float goldMultiplier = 1f;
    public bool decreaseGoldOnLowLevel;
    public int requiredLevelForMaxRewards;
    public double A = 100;
    public double B = 0.5;
    public double C = 0.5;

    [JsonIgnore]
    public ValueCurve expCurve = new();

    [JsonIgnore]
    public ValueCurve goldCurve = new();

    /// <summary>The source of the gold drops; tests give a seeded one.</summary>
    [JsonIgnore]
    public Random Random { get; set; } = Random.Shared;

    public static double ExperienceRewardFunction(int level) => 1 / (0.002 * level + 0.025) / 100;

    public double GoldRewardFunction(int level) => (C + 1 / (B + level / A)) / 100;

    public void CacheCurve(int numberOfLevelsToCache)
    {
        expCurve = new ValueCurve().CreateCurveFromFunction(numberOfLevelsToCache, expReward, ExperienceRewardFunction);
        goldCurve = new ValueCurve().CreateCurveFromFunction(numberOfLevelsToCache, basicCurrencyReward, GoldRewardFunction);
    }

    public void AddReward() => AddPartialReward(1f, level);

    /// <summary>A share of the kill reward of an enemy of that level; a share of 0 or less gives nothing.</summary>
    public void AddPartialReward(float multiplier, int difficultyLevel)
    {
        if (multiplier <= 0)
            return;
        level = difficultyLevel;
        GiveExpReward(multiplier);
        GiveBasicReward(multiplier);
    }

    public void GiveExpReward(float multiplier)
    {
        if (expReward < 1)
            return;
        PlayerSaveController.AddExperience((int)MathF.Round(expCurve.Evaluate(level) * multiplier));
    }

    public void GiveBasicReward(float multiplier)
    {
        if (basicCurrencyReward <= 0)
            return;
        var drop = GetIntegerGoldReward(level);
        CurrentSave.Get().GiveCurrency((int)MathF.Round(drop * multiplier), CurrencyType.Basic, true);
    }

    public int GetIntegerGoldReward(int rewardLevel)
    {
        var expected = GetGoldReward(rewardLevel);
        if (Application.IsDevelopmentBuild)
            expected *= goldMultiplier;
        return CalculateGoldDrop(expected, RewardVariance);
    }

    /// <summary>A uniform draw between (1 - variance) and (1 + variance) times the expected value, both ends included.</summary>
    public int CalculateGoldDrop(float expectedValue, float variance)
    {
        var low = (1 - variance) * expectedValue;
        var high = (1 + variance) * expectedValue;
        var t = Random.NextInt64((1L << 24) + 1) / (double)(1L << 24);
        return (int)Math.Round(low + (high - low) * t, MidpointRounding.ToEven);
    }

    public float GetGoldReward(int rewardLevel) => goldCurve.Evaluate(rewardLevel);

    public int GetExpReward(int rewardLevel) => (int)MathF.Round(expCurve.Evaluate(rewardLevel));

    public float GetGoldRewardMultiplier()
    {
        if (PlayerSave.Instance is not { } save)
            return 1f;
        return requiredLevelForMaxRewards > 0 && save.Level < requiredLevelForMaxRewards
            ? (float)save.Level / requiredLevelForMaxRewards
            : 1f;
    }
}
