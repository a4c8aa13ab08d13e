namespace Hollowtown.Game.Items;

/// <summary>The growth rules of a weapon: damage factor by rank and level, and the gold, experience and schematics they cost.</summary>
public abstract class UpgradePattern
{
    public abstract WeaponUpgradeData CalculateUpgrade(int rank);

    public abstract WeaponUpgradeData CalculateLevelUp(int rank, int currentLvl);

    /// <summary>The growth factor at that rank and level.</summary>
    public abstract WeaponUpgradeData CalculateTotalUpgradeBonus(int rank, int currentLvl);

    /// <summary>Gold to rank up from <paramref name="rank"/>.</summary>
    public abstract int UpgradeCost(int rank);

    /// <summary>The id of the schematic a rank-up from <paramref name="rank"/> consumes.</summary>
    public abstract int UpgradeRequirement(int rank);

    /// <summary>Gold per level gained while at <paramref name="rank"/>.</summary>
    public abstract int LevelUpCost(int rank);

    public abstract int MaxRank { get; }

    public abstract int MaxLevelByRank(int rank);

    /// <summary>The base experience of one level at <paramref name="rank"/>.</summary>
    public abstract int ExpForLevelByRank(int rank);
}
