/*
 * Checks the shipped enemy and spawner content without starting a game world. The first three
 * tests load the real data and hold it to facts the first map depends on, such as its kinds, its
 * districts and the place of the first pack. The last builds a catalogue from faulty data made by
 * hand. Editing the content can therefore fail these tests with no change in code.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class EnemyContentTests
{
    [Fact]
    public void ShippedEnemies_LoadWithThreeCommonKindsAndTwoBosses()
    {
        var catalogue = EnemyCatalogue.Load();

        // The sequences are compared in order, so moving a kind within the content fails this as
        // surely as removing one.
        Assert.Equal(["ZombieWalker", "ZombieRunner", "ZombieBrute"], catalogue.Kinds.Where(k => !k.isBoss).Select(k => k.id));
        Assert.Equal(["BossPrisoner", "BossRat"], catalogue.Kinds.Where(k => k.isBoss).Select(k => k.id));
        Assert.All(catalogue.Kinds, k => Assert.True(k.stats.cachedHealthCurve.Keys.Count == 100));
    }

    [Fact]
    public void ShippedSpawners_CoverEveryDistrictOfTheFirstMap()
    {
        var areas = DistrictEnemies.Load();

        // The district names are sorted first, so the order of the areas in the content doesn't
        // matter.
        Assert.Equal(["CityCenter_GS", "HomeCity", "Slums_GS"], areas.areas.Select(a => a.district).Distinct().Order());
        Assert.Contains(areas.areas, a => a.kinds.Any(k => k.template == "BossPrisoner"));
        Assert.Contains(areas.areas, a => a.kinds.Any(k => k.template == "BossRat"));
    }

    [Fact]
    public void TheFirstPackWaitsAFewStepsAheadOfTheSpawnAndWakesWithThePlayer()
    {
        var home = MapLayouts.District(SceneName.HomeCity);
        var spawn = MapLayouts.ToVector(home.spawn);
        var facing = Rotations.Euler(0f, home.spawnYaw, 0f).Rotate(Vectors.Forward);
        float Distance(float[] p) => Vector3.Distance(MapLayouts.ToVector(p), spawn);
        // Takes the HomeCity area whose closest spawn point is nearest to the player's spawn. An
        // area with no spawn points would make Min throw.
        var first = DistrictEnemies.Load().areas.Where(a => a.district == "HomeCity").MinBy(a => a.spawnPoints.Min(Distance))!;
        var nearest = MapLayouts.ToVector(first.spawnPoints.MinBy(Distance)!);

        // beyond the zombies' sight on arrival, within a few seconds' walk, ahead
        Assert.InRange(Vector3.Distance(nearest, spawn), 15f, 25f);
        // Both vectors have length 1, so a dot product above 0.5 means the pack is within 60
        // degrees of where the player looks.
        Assert.True(Vector3.Dot(Vector3.Normalize(nearest - spawn), facing) > 0.5f);
        var centre = MapLayouts.ToVector(first.center);
        // The enter size is a full width, so half of it reaches each way from the centre. The test
        // below uses X and Z and ignores height.
        var half = MapLayouts.ToVector(first.enterSize) / 2f;
        Assert.True(MathF.Abs(spawn.X - centre.X) <= half.X && MathF.Abs(spawn.Z - centre.Z) <= half.Z, "the pack wakes when the player arrives");
    }

    [Fact]
    public void BrokenReferences_FailOnceNamingEveryProblem()
    {
        // Holds four separate faults: the id X used twice, a loot table that doesn't exist, a
        // first drop that isn't Common, and a maximum health of 0.
        var data = new EnemyCatalogueData
        {
            lootTables = [new LootChanceParameters { id = "a", drops = [new Drop { dropType = Hollowtown.Game.Items.DropType.Rare }] }],
            enemies =
            [
                new EnemyKindData { id = "X", loot = "missing", stats = new ScalableZombieStats() },
                new EnemyKindData { id = "X", loot = "a", stats = new ScalableZombieStats { maxHp = 0 } },
            ],
        };

        // One exception must carry all four messages, so Build has to collect the problems and
        // can't stop at the first.
        var failure = Assert.Throws<ContentException>(() => EnemyCatalogue.Build(data, "enemies/test.json"));

        Assert.Contains("enemy id X is used more than once", failure.Message);
        Assert.Contains("no loot table missing", failure.Message);
        Assert.Contains("drop 0 must be of rarity Common", failure.Message);
        Assert.Contains("must be positive", failure.Message);
    }
}
