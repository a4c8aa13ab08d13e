/*
 * Checks that kill counts survive being stored and that only the first death is reported to
 * analytics.
 */
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class PlayerStatsTests : ProgressWorld
{
    [Fact]
    public void OnKilledEnemy_CountsEachKey_AndTheCountsSurviveStorage()
    {
        var stats = new PlayerStats();
        stats.OnKilledEnemy(weaponId: 5, damageType: 2, enemyType: 1, itemType: 3);
        stats.OnKilledEnemy(weaponId: 5, damageType: 5, enemyType: 1, itemType: 3);

        stats.OnBeforeSerialize();
        stats.OnAfterDeserialize();

        // Both kills share weapon and item type, so their different damage types do not split the
        // count. Restoring into the same object must replace the counts, not add to them, or 2
        // would become 4.
        Assert.Equal((2, 2, 0), (stats.KillCountByWeapon(5), stats.KillCountByItemType(3), stats.KillCountByWeapon(6)));
    }

    [Fact]
    public void Deaths_ReportsTheFirstDeathOnce()
    {
        var save = NewSave();

        save.Stats.Deaths = 1;
        save.Stats.Deaths = 2;

        // The first entry comes from creating the save; the second death adds nothing.
        Assert.Equal(["ClearData", "FirstDeath 1"], Analytics.Calls);
    }
}
