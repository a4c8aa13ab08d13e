/*
 * Counts kills, headshots and deaths, and sorts kills into four tables by weapon, item type,
 * damage type and enemy type. During play the dictionaries hold the counts; the lists are their
 * stored form. OnAfterDeserialize has to run after a load to move the lists into the dictionaries,
 * and OnBeforeSerialize before a save to write them back. OnKilledEnemy feeds the tables only, so
 * ZombieKilled and Headshots are set separately through their properties.
 */
using System.Text.Json.Serialization;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>Kills, headshots and deaths, with kill counters by weapon, item type, damage type and enemy type.</summary>
public sealed class PlayerStats
{
    private int zombieKilled;
    private int headshots;
    private int deaths;
    private List<KillCountByType>? killCountByWeapon;
    private List<KillCountByType>? killCountByItemType;
    private List<KillCountByType>? killCountByDamageType;
    private List<KillCountByType>? killCountByEnemyType;

    /// <summary>
    /// The working tables give a count by key without searching a list; they are left out of the
    /// stored record and rebuilt from the lists.
    /// </summary>
    [NotStored] private Dictionary<int, int>? killCountByWeaponDictionary;
    [NotStored] private Dictionary<int, int>? killCountByItemTypeDictionary;
    [NotStored] private Dictionary<int, int>? killCountByDamageTypeDictionary;
    [NotStored] private Dictionary<int, int>? killCountByEnemyTypeDictionary;

    [JsonConstructor]
    public PlayerStats()
    {
    }

    public int ZombieKilled { get => zombieKilled; set => zombieKilled = value; }
    public int Headshots { get => headshots; set => headshots = value; }

    public int Deaths
    {
        get => deaths;
        set
        {
            deaths = value;
            // Reacts to the assigned value and does not compare it with the previous one; without
            // a PlayerSave instance the level reported is 1.
            if (value == 1)
                GameServices.ProgressAnalytics.FirstDeath(PlayerSave.HasInstance ? PlayerSave.Instance!.Level : 1);
        }
    }

    /// <summary>
    /// One kill adds one to each of the four tables, so each table's counts grow by the same total.
    /// </summary>
    public void OnKilledEnemy(int weaponId, int damageType, int enemyType, int itemType)
    {
        InitializeFieldsIfNeeded();
        Count(killCountByWeaponDictionary!, weaponId);
        Count(killCountByDamageTypeDictionary!, damageType);
        Count(killCountByEnemyTypeDictionary!, enemyType);
        Count(killCountByItemTypeDictionary!, itemType);
    }

    /// <summary>
    /// Gives 0 both for a weapon without kills and while the table has not been created yet, so it
    /// can be asked before InitializeFieldsIfNeeded has run.
    /// </summary>
    public int KillCountByWeapon(int weaponId) => killCountByWeaponDictionary?.GetValueOrDefault(weaponId) ?? 0;

    public int KillCountByItemType(int itemType) => killCountByItemTypeDictionary?.GetValueOrDefault(itemType) ?? 0;

    /// <summary>
    /// Creates only what is still null, so repeated calls keep existing counts, and a record that
    /// lacks one of the lists still loads.
    /// </summary>
    public void InitializeFieldsIfNeeded()
    {
        killCountByWeapon ??= [];
        killCountByItemType ??= [];
        killCountByDamageType ??= [];
        killCountByEnemyType ??= [];
        killCountByWeaponDictionary ??= [];
        killCountByItemTypeDictionary ??= [];
        killCountByDamageTypeDictionary ??= [];
        killCountByEnemyTypeDictionary ??= [];
    }

    /// <summary>
    /// Replaces the lists with fresh ones made from the dictionaries. Whatever a loaded list still
    /// holds is lost unless OnAfterDeserialize has moved it over first.
    /// </summary>
    public void OnBeforeSerialize()
    {
        InitializeFieldsIfNeeded();
        killCountByWeapon = ToList(killCountByWeaponDictionary!);
        killCountByItemType = ToList(killCountByItemTypeDictionary!);
        killCountByDamageType = ToList(killCountByDamageTypeDictionary!);
        killCountByEnemyType = ToList(killCountByEnemyTypeDictionary!);
    }

    public void OnAfterDeserialize()
    {
        InitializeFieldsIfNeeded();
        killCountByWeaponDictionary = ToTable(killCountByWeapon!);
        killCountByItemTypeDictionary = ToTable(killCountByItemType!);
        killCountByDamageTypeDictionary = ToTable(killCountByDamageType!);
        killCountByEnemyTypeDictionary = ToTable(killCountByEnemyType!);
        // The dictionaries own the counts from here on, so the lists are emptied until the next
        // save fills them.
        killCountByWeapon!.Clear();
        killCountByItemType!.Clear();
        killCountByDamageType!.Clear();
        killCountByEnemyType!.Clear();
    }

    /// <summary>
    /// A missing key reads as 0, so the first kill stores 1.
    /// </summary>
    private static void Count(Dictionary<int, int> table, int key) => table[key] = table.GetValueOrDefault(key) + 1;

    private static List<KillCountByType> ToList(Dictionary<int, int> table) =>
        [.. table.Select(pair => new KillCountByType(pair.Key, pair.Value))];

    // a repeated key in an edited record adds up rather than failing the load
    private static Dictionary<int, int> ToTable(List<KillCountByType> list)
    {
        var table = new Dictionary<int, int>();
        foreach (var entry in list)
            table[entry.type] = table.GetValueOrDefault(entry.type) + entry.kills;
        return table;
    }
}
