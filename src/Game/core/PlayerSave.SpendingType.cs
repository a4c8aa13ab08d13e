/*
 * Names the purposes under which ReportSpentCurrency keeps its totals; the numbers are explicit,
 * so reordering the members does not change their values.
 */
namespace Hollowtown.Game.Core;

public sealed partial class PlayerSave
{
    /// <summary>The purposes of currency spending reported for analytics.</summary>
    public enum SpendingType
    {
        ammo = 0,
        weapon = 1,
        upgrade = 2,
        energy = 3,
        bonus = 4,
        clothes = 5,
        clothesBasic = 6,
        weaponSkin = 7,
        basicCurrency = 8,
        lootBox = 9,
        training = 10,
        clothesPremium = 11,
        respawn = 12,
        skipTraining = 13,
    }
}
