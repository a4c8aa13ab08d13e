/*
 * Checks how a spawner fills its area when a player enters, empties it when the last one leaves,
 * and copies its state to another spawner through a stream. The Spawner helper builds one with a
 * fixed seed and a single enemy kind; tests then call PlayedEnterSpawner or PlayedExitSpawner and
 * tick. SetupDistrict has to come first, as it provides the floor, the navigation mesh, the pool
 * and the ZombieManager.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class RandomEnemySpawnerTests : EnemyWorld
{
    private static RandomEnemySpawner Spawner(int cap, params Vector3[] points)
    {
        var root = new GameObject("Spawner");
        // Kept inactive until all fields are set, so the spawner is not enabled with an empty
        // setup.
        root.SetActive(false);
        var spawner = root.AddComponent<RandomEnemySpawner>();
        spawner.maxZombieCount = cap;
        spawner.radius = 10f;
        spawner.spawnPoints.AddRange(points);
        var levels = new WeightedRandomCurve();
        // Both keys hold 2, so whatever the roll the level is 2, which the level assert relies on.
        levels.weightedRandomCurve.AddKey(0f, 2f);
        levels.weightedRandomCurve.AddKey(1f, 2f);
        spawner.zombiesAndTheirLevels.Add(new ZombieSpawn { zombieToSpawn = "ZombieWalker", zombieLevelCurve = levels });
        spawner.Random = new Random(5);
        root.SetActive(true);
        return spawner;
    }

    [Fact]
    public void FirstPlayerIn_FillsHalfTheCapInPacks_ThenPacksStayBelowTheCap()
    {
        SetupDistrict(("ZombieWalker", 45));
        var player = SpawnLocalPlayer(new Vector3(-40f, 0f, 0f));
        var spawner = Spawner(40, new Vector3(10f, 0f, 10f));

        spawner.PlayedEnterSpawner(player.GameObject);
        // Half of the cap of 40 is owed on entry; the first tick then delivers just one pack of
        // it.
        Assert.Equal(20, spawner.ZombiesLeftToSpawnAfterEnable);
        Tick(1, 0.05f);
        Assert.InRange(spawner.SpawnedZombieCount, 7, 12);
        Tick(50, 0.05f);
        Assert.Equal(20, spawner.SpawnedZombieCount);
        Assert.Equal(0, spawner.ZombiesLeftToSpawnAfterEnable);

        // Another 10 s lets further packs come, but the count has to stay under the cap, hence 39
        // as the upper bound.
        Tick(100, 0.1f);
        Assert.InRange(spawner.SpawnedZombieCount, 28, 39);
        Assert.All(ZombieManager.Instance!.Zombies, z => Assert.Equal(2, z.EnemyStats.DifficultyLevel));
        Assert.Equal(spawner.SpawnedZombieCount, spawner.SpawnedZombiesNetworkIds.Count(id => id > 0));
    }

    [Fact]
    public void PointNearAPlayer_SkipsThePack()
    {
        SetupDistrict(("ZombieWalker", 15));
        // The player stands 2 m from the only spawn point, so no pack may appear; the other tests
        // keep him 50 m away.
        var player = SpawnLocalPlayer(new Vector3(12f, 0f, 10f));
        var spawner = Spawner(40, new Vector3(10f, 0f, 10f));

        spawner.PlayedEnterSpawner(player.GameObject);
        Tick(20, 0.1f);

        Assert.Equal(0, spawner.SpawnedZombieCount);
    }

    [Fact]
    public void LastPlayerOut_DespawnsIdleEnemies_AndKillsStillFreeSlots()
    {
        SetupDistrict(("ZombieWalker", 15));
        var player = SpawnLocalPlayer(new Vector3(-40f, 0f, 0f));
        var spawner = Spawner(20, new Vector3(10f, 0f, 10f));
        spawner.PlayedEnterSpawner(player.GameObject);
        Tick(1, 0.05f);
        var fighting = ZombieManager.Instance!.Zombies[0];
        // An enemy with a target is not idle, so this one must outlive the despawn when the player
        // leaves.
        fighting.AggroEnemy(player);

        spawner.PlayedExitSpawner(player.GameObject);
        Tick(2, 0.05f);
        Assert.Equal((false, 1), (spawner.IsActivated, spawner.SpawnedZombieCount));

        // The spawner is already inactive here, yet the kill still has to take the enemy off its
        // count.
        Hit(fighting.EnemyStats, 100_000, player);
        Assert.Equal(0, spawner.SpawnedZombieCount);
    }

    [Fact]
    public void Stream_CarriesCountsAboveAByte()
    {
        SetupDistrict();
        var source = Spawner(500);
        var copy = Spawner(500);
        // 300 does not fit in a byte: a count cut to one would come back as 44.
        for (var i = 1; i <= 300; i++)
            source.AddSpawnedEnemyToSpawner(i);
        // These spawners have no spawn points, so the error they log about it is expected.
        ExpectError("does not have spawn points");

        var writer = new Hollowtown.Services.Realtime.Client.ObjectStreamWriter(Client.Types);
        source.WriteStream(writer);
        copy.ReadStream(new Hollowtown.Services.Realtime.Client.ObjectStreamReader(writer.Take()), default);

        Assert.Equal(300, copy.SpawnedZombieCount);
        Assert.Equal(source.SpawnedZombiesNetworkIds, copy.SpawnedZombiesNetworkIds);
    }
}
