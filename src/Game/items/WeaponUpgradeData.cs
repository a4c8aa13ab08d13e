namespace Hollowtown.Game.Items;

/// <summary>A growth result: the factor on base damage, and an accuracy change that no pattern gives yet.</summary>
public readonly record struct WeaponUpgradeData
{
    public readonly float damageUpgrade;
    public readonly int accuracyUpgrade;

    public WeaponUpgradeData(float damageUpgrade, int accuracyUpgrade)
    {
        this.damageUpgrade = damageUpgrade;
        this.accuracyUpgrade = accuracyUpgrade;
    }
}
