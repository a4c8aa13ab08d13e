/*
 * Holds the tuning numbers that turn skill levels into stats and the formulas that use them.
 * Movement speed is linear, while health and regeneration share HealthFunction as a growth rate
 * over different base values. OnValidate turns that rate into cached curves, which
 * CalculateCurrStatsValue reads, so it has to run before health or regeneration is asked for.
 * GetStatScalling does not use the curves; it computes the next level's gain directly.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Progression;

/// <summary>Turns a skill level into the stat the character gets: maximum health, regeneration or a speed percentage.</summary>
public sealed class PlayerStatUpgradeStrategy
{
    public const string ContentFile = "progression/player-stats.json";

    public int hpBase = 100;
    public int hpRegenBase = 1;
    public int maximumStatLevelMovementSpeed = 20;
    public int maximumStatLevelHpRegen = 100;
    public int maximumStatLevelHpMax = 100;
    public float speedScaling = 5f;
    public double a = 140;
    public double b = 0.03;
    public double c = 2;

    [JsonIgnore]
    public ValueCurve cachedHealthCurve = new();

    [JsonIgnore]
    public ValueCurve cachedHpRegenCurve = new();

    /// <summary>Builds the cached stat curves; run once after the values are loaded or changed.</summary>
    public void OnValidate()
    {
        cachedHealthCurve = new ValueCurve().CreateCurveFromFunction(maximumStatLevelHpMax, hpBase, HealthFunction);
        cachedHpRegenCurve = new ValueCurve().CreateCurveFromFunction(maximumStatLevelHpRegen, hpRegenBase, HealthFunction);
    }

    /// <summary>
    /// Growth rate for one level, falling as levels rise while a and b are positive: with a 140, b
    /// 0.03 and c 2, level 1 gives about 0.289 and level 2 about 0.246.
    /// </summary>
    public double HealthFunction(int skillLevel) => (c + 1 / (b + skillLevel / a)) / 100;

    public float CalculateCurrStatsValue(int skillLevel, PlayerSkills.SkillPointType type)
    {
        switch (type)
        {
            case PlayerSkills.SkillPointType.MovementSpeed: return speedScaling * skillLevel;
            case PlayerSkills.SkillPointType.MaxHp: return (int)cachedHealthCurve.Evaluate(skillLevel);
            case PlayerSkills.SkillPointType.HpRegen: return (int)cachedHpRegenCurve.Evaluate(skillLevel);
            default:
                Log.Error("Unexpected stat encountered");
                return 0f;
        }
    }

    public int MaxStatLevel(PlayerSkills.SkillPointType type)
    {
        switch (type)
        {
            case PlayerSkills.SkillPointType.MaxHp: return maximumStatLevelHpMax;
            case PlayerSkills.SkillPointType.HpRegen: return maximumStatLevelHpRegen;
            case PlayerSkills.SkillPointType.MovementSpeed: return maximumStatLevelMovementSpeed;
            default:
                Log.Error("Unexpected stat encountered");
                return 0;
        }
    }

    public bool UpgradeStat(PlayerSkills.SkillPointType type) => CurrentSave.Get().Skills.UseSkillPoint(type);

    public int GetStatScalling(int skillLevel, PlayerSkills.SkillPointType type)
    {
        switch (type)
        {
            case PlayerSkills.SkillPointType.MovementSpeed: return (int)speedScaling;
            case PlayerSkills.SkillPointType.MaxHp: return NextStatGain(skillLevel, hpBase, HealthFunction);
            case PlayerSkills.SkillPointType.HpRegen: return NextStatGain(skillLevel, hpRegenBase, HealthFunction);
            default:
                Log.Error("Unexpected stat encountered");
                return 0;
        }
    }

    /// <summary>
    /// Applies the next level's rate to the total at this level and drops the fraction: from level
    /// 0 with base 100, 0.289 times 100 gives 28; from level 1, 0.246 times 129 gives 31.
    /// </summary>
    public static int NextStatGain(int level, int baseValue, Func<int, double> function) =>
        (int)(function(level + 1) * CalculateTotalStatAtLevel(level, baseValue, function));

    /// <summary>
    /// Compounds level by level and rounds only at the end: base 100 becomes 128.92 at level 1 and
    /// 160.61 at level 2, returned as 161. Level 0 returns the base.
    /// </summary>
    public static double CalculateTotalStatAtLevel(int level, int baseValue, Func<int, double> function)
    {
        double value = baseValue;
        for (var i = 1; i <= level; i++)
            value += value * function(i);
        return Math.Round(value, MidpointRounding.ToEven);
    }
}
