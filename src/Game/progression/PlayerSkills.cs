/*
 * Keeps three skill levels and a pool of unspent points, and tells listeners about changes through
 * events. IncreaseAvailablePoints fills the pool, UseSkillPoint moves one point from it into a
 * skill, and SetSkill overwrites the levels without touching the pool. The plain property setters
 * raise no event, so code that wants listeners to react has to go through the methods.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>The skill levels bought with points and the points still to spend.</summary>
public sealed class PlayerSkills
{
    public const int SkillPointsPerLevel = 2;

    [Boxed] private int maxHp;
    [Boxed] private int hpRegen;
    [Boxed] private int movementSpeed;
    [Boxed] private int availablePoints;

    public enum SkillPointType
    {
        MaxHp = 0,
        HpRegen = 1,
        MovementSpeed = 2,
    }

    [JsonConstructor]
    public PlayerSkills()
    {
    }

    public event Action? OnMaxHpPointsChanged;
    public event Action? OnHpRegenPointsChanged;
    public event Action? OnMovementSpeedPointsChanged;
    public event Action<int>? OnSkillPointsGain;
    public event Action? OnSkillPointUsed;

    public int MaxHp { get => maxHp; set => maxHp = value; }
    public int HpRegen { get => hpRegen; set => hpRegen = value; }
    public int MovementSpeed { get => movementSpeed; set => movementSpeed = value; }
    public int AvailablePoints { get => availablePoints; set => availablePoints = value; }

    public int GetSkillLevel(SkillPointType type)
    {
        switch (type)
        {
            case SkillPointType.MaxHp: return maxHp;
            case SkillPointType.HpRegen: return hpRegen;
            case SkillPointType.MovementSpeed: return movementSpeed;
            // An unknown type is logged and answered with the max HP level, so the caller gets a
            // number and no exception.
            default:
                Log.Error("Skill not implemented");
                return maxHp;
        }
    }

    /// <summary>
    /// Returns true only when a point was spent; with an empty pool or an unknown type nothing
    /// changes and no event is raised.
    /// </summary>
    public bool UseSkillPoint(SkillPointType type)
    {
        if (availablePoints < 1)
            return false;
        switch (type)
        {
            case SkillPointType.MaxHp:
                maxHp++;
                // The skill's own event comes before the point is taken: with 2 points left, its
                // listeners still read 2, and those of OnSkillPointUsed read 1.
                OnMaxHpPointsChanged?.Invoke();
                break;
            case SkillPointType.HpRegen:
                hpRegen++;
                OnHpRegenPointsChanged?.Invoke();
                break;
            case SkillPointType.MovementSpeed:
                movementSpeed++;
                OnMovementSpeedPointsChanged?.Invoke();
                break;
            default:
                Log.Error("Skill not implemented");
                // Leaving here skips the decrement below, so an unknown type costs no point.
                return false;
        }
        availablePoints--;
        OnSkillPointUsed?.Invoke();
        return true;
    }

    /// <summary>
    /// Each event follows its own assignment, so a listener of the max HP event still sees the old
    /// regeneration and speed.
    /// </summary>
    public void SetSkill(int maxHp, int hpRegen, int movementSpeed)
    {
        this.maxHp = maxHp;
        OnMaxHpPointsChanged?.Invoke();
        this.hpRegen = hpRegen;
        OnHpRegenPointsChanged?.Invoke();
        this.movementSpeed = movementSpeed;
        OnMovementSpeedPointsChanged?.Invoke();
    }

    /// <summary>The strategy's stat at this skill's current level, truncated.</summary>
    public int GetTotalStatValue(PlayerStatUpgradeStrategy strategy, SkillPointType type) =>
        (int)strategy.CalculateCurrStatsValue(GetSkillLevel(type), type);

    public void IncreaseAvailablePoints()
    {
        availablePoints += SkillPointsPerLevel;
        // The event carries the points gained, not the new total.
        OnSkillPointsGain?.Invoke(SkillPointsPerLevel);
    }
}
