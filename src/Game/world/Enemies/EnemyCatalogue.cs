/*
 * Loads the enemies file, checks it as a whole and serves kinds and loot tables by id. Load reads
 * the data and passes it to Build, which gathers every problem into one list, throws if there are
 * any, and only then calls the private constructor. Lookups can therefore rely on unique ids and
 * on loot references that resolve. Shared keeps one loaded instance for the whole game, while Load
 * and Build make a separate one on each call.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The enemy kinds and loot tables, checked and with their level curves cached; shared and never changed.</summary>
public sealed class EnemyCatalogue
{
    public const string EnemiesFile = "enemies/enemies.json";

    private static EnemyCatalogue? shared;
    private readonly Dictionary<string, EnemyKindData> kinds;
    private readonly Dictionary<string, LootChanceParameters> lootTables;

    private EnemyCatalogue(EnemyCatalogueData data)
    {
        // ToDictionary throws on a repeated key, so Build must have reported duplicates by then.
        // Ids are compared ordinally, so case matters.
        kinds = data.enemies.ToDictionary(k => k.id, StringComparer.Ordinal);
        lootTables = data.lootTables.ToDictionary(l => l.id, StringComparer.Ordinal);
    }

    /// <summary>The shipped catalogue, loaded on first use.</summary>
    public static EnemyCatalogue Shared => shared ??= Load();

    public IEnumerable<EnemyKindData> Kinds => kinds.Values;

    public EnemyKindData? Find(string id) => kinds.GetValueOrDefault(id);

    /// <summary>
    /// The indexer throws for an unknown table; Build has already matched the loot of each kind in
    /// this catalogue.
    /// </summary>
    public LootChanceParameters LootOf(EnemyKindData kind) => lootTables[kind.loot];

    public static EnemyCatalogue Load(string file = EnemiesFile) => Build(ContentLoader.Load(file, EnemiesContentContext.Strict.EnemyCatalogueData), file);

    /// <summary>Checks ids, references and ranges, failing once with every problem found.</summary>
    public static EnemyCatalogue Build(EnemyCatalogueData data, string file)
    {
        var problems = new List<string>();
        Unique(data.lootTables.Select(l => l.id), file, "loot table", problems);
        Unique(data.enemies.Select(e => e.id), file, "enemy", problems);
        var tables = data.lootTables.Select(l => l.id).ToHashSet(StringComparer.Ordinal);
        foreach (var table in data.lootTables)
        {
            for (var i = 0; i < table.drops.Count; i++)
            {
                // EnemyLootController turns a drop's position straight into a DropType, so the
                // entry at index 2 must carry the rarity whose value is 2.
                if ((int)table.drops[i].dropType != i)
                    problems.Add($"{file}: loot table {table.id}: drop {i} must be of rarity {(Items.DropType)i}");
                // NaN is not below zero, hence the separate finite test; a weight of zero passes.
                if (table.drops[i].dropChances.Any(c => c < 0f || !float.IsFinite(c)))
                    problems.Add($"{file}: loot table {table.id}: drop {i} has a negative weight");
            }
        }
        foreach (var kind in data.enemies)
        {
            if (!tables.Contains(kind.loot))
                problems.Add($"{file}: enemy {kind.id}: loot: no loot table {kind.loot}");
            if (kind.stats.maxHp < 1 || kind.stats.attackSpeed <= 0f || kind.attackRange <= 0f || kind.poolAmount < 0)
                problems.Add($"{file}: enemy {kind.id}: maxHp, attackSpeed, attackRange and poolAmount must be positive");
            if (kind.skin.Length != 3 || kind.clothes.Length != 3 || kind.trousers.Length != 3)
                problems.Add($"{file}: enemy {kind.id}: colours have three components");
            kind.stats.OnValidate();
        }
        ContentLoader.ThrowIfAny(problems);
        return new EnemyCatalogue(data);
    }

    private static void Unique(IEnumerable<string> ids, string file, string what, List<string> problems)
    {
        // Grouping gives one problem per repeated id, even when it occurs three times.
        foreach (var duplicate in ids.GroupBy(i => i, StringComparer.Ordinal).Where(g => g.Count() > 1))
            problems.Add($"{file}: {what} id {duplicate.Key} is used more than once");
    }
}
