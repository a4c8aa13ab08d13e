using System.Text.Json.Serialization;

namespace Hollowtown.Game.Items;

/// <summary>
/// Growth rules from tables indexed by rank - 1. Within a rank the factor climbs 70 % of the way
/// to the next rank's factor, so a rank-up always stays worth buying.
/// </summary>
public sealed class WeaponRankUpgradePattern : UpgradePattern
{
    private const float LevelShareOfRankStep = 0.7f;

    /// <summary>The asset's name, by which weapons refer to it.</summary>
    public required string id;
    public int expCost = 2;
    public int[] maxLevelByRank = [];
    public int[] expForLevelByRank = [];
    public int maxRank;
    public int[] levelUpCost = [];
    public float[] damageIncreaseByRank = [];
    /// <summary>Ids of the schematics consumed by the rank-up from each rank.</summary>
    public int[] upgradeSchemats = [];
    public int multiplier = 1;

    [JsonIgnore]
    public override int MaxRank => maxRank;

    public override int MaxLevelByRank(int rank) => maxLevelByRank[rank - 1];

    public override int ExpForLevelByRank(int rank) => expForLevelByRank[rank - 1];

    public override int LevelUpCost(int rank) => ExpForLevelByRank(rank) * expCost * multiplier;

    public override int UpgradeCost(int rank) => levelUpCost[Math.Min(rank, levelUpCost.Length) - 1];

    public override int UpgradeRequirement(int rank) => upgradeSchemats[Math.Clamp(rank - 1, 0, upgradeSchemats.Length - 1)];

    public override WeaponUpgradeData CalculateTotalUpgradeBonus(int rank, int currentLvl)
    {
        var d = damageIncreaseByRank;
        var n = d.Length;
        if (rank - 1 >= n)
            return new WeaponUpgradeData(d[n - 1], 0);
        var rankBase = rank == 1 ? 1f : d[rank - 1];
        if (rank == n)
            return new WeaponUpgradeData(rankBase, 0);
        var factor = rankBase + (d[rank] - d[rank - 1]) / MaxLevelByRank(rank) * (currentLvl - 1) * LevelShareOfRankStep;
        return new WeaponUpgradeData(factor, 0);
    }

    // Nothing calls these two yet; the growth factor is the answer that stays inside the tables.
    public override WeaponUpgradeData CalculateUpgrade(int rank) => CalculateTotalUpgradeBonus(rank, 1);

    public override WeaponUpgradeData CalculateLevelUp(int rank, int currentLvl) => CalculateTotalUpgradeBonus(rank, currentLvl);
}
