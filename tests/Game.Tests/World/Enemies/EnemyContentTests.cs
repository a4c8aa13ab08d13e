using Hollowtown.Engine;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class EnemyContentTests
{
    [Fact]
    public void ShippedEnemies_LoadWithThreeCommonKindsAndABoss()
    {
        var catalogue = EnemyCatalogue.Load();

        Assert.Equal(["ZombieWalker", "ZombieRunner", "ZombieBrute"], catalogue.Kinds.Where(k => !k.isBoss).Select(k => k.id));
        Assert.Single(catalogue.Kinds, k => k.isBoss);
        Assert.All(catalogue.Kinds, k => Assert.True(k.stats.cachedHealthCurve.Keys.Count == 100));
    }

    [Fact]
    public void ShippedSpawners_CoverEveryDistrictOfTheFirstMap()
    {
        var areas = DistrictEnemies.Load();

        Assert.Equal(["CityCenter_GS", "HomeCity", "Slums_GS"], areas.areas.Select(a => a.district).Distinct().Order());
        Assert.Contains(areas.areas, a => a.kinds.Any(k => k.template == "BossPrisoner"));
    }

    [Fact]
    public void BrokenReferences_FailOnceNamingEveryProblem()
    {
        var data = new EnemyCatalogueData
        {
            lootTables = [new LootChanceParameters { id = "a", drops = [new Drop { dropType = Hollowtown.Game.Items.DropType.Rare }] }],
            enemies =
            [
                new EnemyKindData { id = "X", loot = "missing", stats = new ScalableZombieStats() },
                new EnemyKindData { id = "X", loot = "a", stats = new ScalableZombieStats { maxHp = 0 } },
            ],
        };

        var failure = Assert.Throws<ContentException>(() => EnemyCatalogue.Build(data, "enemies/test.json"));

        Assert.Contains("enemy id X is used more than once", failure.Message);
        Assert.Contains("no loot table missing", failure.Message);
        Assert.Contains("drop 0 must be of rarity Common", failure.Message);
        Assert.Contains("must be positive", failure.Message);
    }
}
