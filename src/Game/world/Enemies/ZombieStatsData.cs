/*
 * Holds the numbers of one enemy kind at one level as a record with public fields, so two
 * instances whose fields all match compare as equal. The fields stay writable after construction,
 * so a change made through one reference shows for each holder of that instance and alters its
 * hash code.
 */
namespace Hollowtown.Game.World.Enemies;

/// <summary>The stats of one enemy kind at one level.</summary>
public sealed record ZombieStatsData
{
    public int maxHp;
    public bool regeneratesHp;
    public float regenPerSec;
    public float regenDelay;
    public float regenSteps;
    public float headshotMultiplier;
    public float attackSpeed;
    public float walkingSpeed;
    public float runningSpeed;
    public float attackDamage;
    public int experienceReward;
    public int basicCurrencyReward;
    public float premiumCurrencyReward;

    /// <summary>
    /// Leaves every field at 0 or false, so the caller has to fill in what it needs.
    /// </summary>
    public ZombieStatsData()
    {
    }

    /// <summary>
    /// The eight floats from regenPerSec to attackDamage stand side by side, so two swapped
    /// arguments still compile; named arguments guard against that.
    /// </summary>
    public ZombieStatsData(int maxHp, bool regeneratesHp, float regenPerSec, float regenDelay, float regenSteps,
        float headshotMultiplier, float attackSpeed, float walkingSpeed, float runningSpeed, float attackDamage,
        int experienceReward, int basicCurrencyReward, float premiumCurrencyReward)
    {
        this.maxHp = maxHp;
        this.regeneratesHp = regeneratesHp;
        this.regenPerSec = regenPerSec;
        this.regenDelay = regenDelay;
        this.regenSteps = regenSteps;
        this.headshotMultiplier = headshotMultiplier;
        this.attackSpeed = attackSpeed;
        this.walkingSpeed = walkingSpeed;
        this.runningSpeed = runningSpeed;
        this.attackDamage = attackDamage;
        this.experienceReward = experienceReward;
        this.basicCurrencyReward = basicCurrencyReward;
        this.premiumCurrencyReward = premiumCurrencyReward;
    }
}
