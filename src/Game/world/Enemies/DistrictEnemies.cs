/*
 * Loads the spawner areas from content, checks them and turns those of one district into live
 * objects. Build picks the areas through the cached Areas property, and BuildArea makes for each a
 * holder with a spawner and two trigger volumes that point back to it. The holder is switched on
 * last, once the spawner and both volumes are filled in.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Puts a district's area spawners with their enter and exit volumes into it and rebuilds the navigation mesh.</summary>
public static class DistrictEnemies
{
    public const string SpawnersFile = "enemies/spawners.json";

    private static SpawnerAreasData? areas;

    /// <summary>
    /// Loaded on first use and kept; if Load throws, the field stays null and the next access tries
    /// again.
    /// </summary>
    public static SpawnerAreasData Areas => areas ??= Load();

    public static SpawnerAreasData Load(string file = SpawnersFile)
    {
        var data = ContentLoader.Load(file, EnemiesContentContext.Strict.SpawnerAreasData);
        var catalogue = EnemyCatalogue.Shared;
        // Problems are gathered over all areas before they are handed to ThrowIfAny, so a single
        // run can name several mistakes at once.
        var problems = new List<string>();
        foreach (var area in data.areas)
        {
            // ToVector reads indexes 0 to 2, so a shorter array here would otherwise fail later,
            // while the area is built.
            if (area.spawnPoints.Count == 0 || area.spawnPoints.Any(p => p.Length != 3) || area.center.Length != 3)
                problems.Add($"{file}: area {area.name}: needs a centre and spawn points of three coordinates");
            foreach (var kind in area.kinds.Where(k => catalogue.Find(k.template) is null))
                problems.Add($"{file}: area {area.name}: no enemy kind {kind.template}");
            if (area.kinds.Count == 0 || area.maxZombieCount < 1 || area.minPackSize < 1 || area.maxPackSize < area.minPackSize)
                problems.Add($"{file}: area {area.name}: needs kinds, a cap and pack sizes of at least 1");
        }
        ContentLoader.ThrowIfAny(problems);
        return data;
    }

    public static void Build(Transform root, string district)
    {
        foreach (var area in Areas.areas.Where(a => a.district == district))
            BuildArea(root, area);
    }

    public static RandomEnemySpawner BuildArea(Transform root, SpawnerAreaData area)
    {
        var holder = new GameObject(area.name, root);
        // Inactive while it is filled, so that components don't start work with half of their
        // fields set.
        holder.SetActive(false);
        holder.Transform.Position = ToVector(area.center);
        var spawner = holder.AddComponent<RandomEnemySpawner>();
        spawner.radius = area.radius;
        spawner.maxZombieCount = area.maxZombieCount;
        spawner.minPackSize = area.minPackSize;
        spawner.maxPackSize = area.maxPackSize;
        spawner.percentageSpawnOnEnable = area.percentageSpawnOnEnable;
        spawner.spawnInterval = area.spawnInterval;
        spawner.spawnPoints.AddRange(area.spawnPoints.Select(ToVector));
        foreach (var kind in area.kinds)
        {
            var levels = new WeightedRandomCurve();
            // The curve runs from the lowest level at 0 to the highest at 1; levels 3 and 7 give
            // the keys (0, 3) and (1, 7).
            levels.weightedRandomCurve.AddKey(0f, kind.minLevel);
            levels.weightedRandomCurve.AddKey(1f, kind.maxLevel);
            spawner.zombiesAndTheirLevels.Add(new ZombieSpawn { zombieToSpawn = kind.template, zombieLevelCurve = levels, weight = kind.weight });
        }
        Volume(holder.Transform, "EnterVolume", area.enterSize, SpawnerEnabler.EnableType.Enter, spawner);
        Volume(holder.Transform, "ExitVolume", area.exitSize, SpawnerEnabler.EnableType.Exit, spawner);
        holder.SetActive(true);
        return spawner;
    }

    private static void Volume(Transform parent, string name, float[] size, SpawnerEnabler.EnableType type, RandomEnemySpawner spawner)
    {
        var volume = new GameObject(name, parent) { Layer = (int)LayerType.Ignore_Raycast };
        volume.Transform.LocalPosition = Vector3.Zero;
        var box = volume.AddComponent<BoxCollider>();
        box.size = ToVector(size);
        // A trigger, so bodies pass through the box instead of being blocked by it.
        box.isTrigger = true;
        var enabler = volume.AddComponent<SpawnerEnabler>();
        enabler.enableType = type;
        enabler.randomEnemySpawner = spawner;
    }

    private static Vector3 ToVector(float[] v) => new(v[0], v[1], v[2]);
}
