/*
 * Prepares a map for enemies in two steps: it registers the enemy, loot and explodable templates,
 * then builds one "Enemies" object holding the room pool, the zombie manager and the loot
 * controller. The pool takes its entries by template name, from the enemy catalogue, the caller
 * and the constants here. A backpack object is added if there is none.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.World.Explodables;

namespace Hollowtown.Game.World.Enemies;

/// <summary>What a map's logic scene needs for its enemies: the room pool, the enemy registry, the loot shown and the backpack.</summary>
public static class EnemyMapSetup
{
    public const string PlayerTemplate = "Player";
    public const int PooledPlayers = 4;
    public const int PooledBarrels = 12;

    public static void RegisterTemplates()
    {
        EnemyTemplates.Register(EnemyCatalogue.Shared);
        LootTemplates.Register();
        ExplodableTemplates.Register();
    }

    /// <summary>Builds them; the map's other network templates join the room pool.</summary>
    public static void Build(params TemplateAmount[] otherNetworkTemplates)
    {
        RegisterTemplates();
        var root = new GameObject("Enemies");
        // Kept inactive until the pool entries and drop names are filled in, so that activation
        // finds them complete.
        root.SetActive(false);
        var setup = root.AddComponent<MultiplayerSetup>();
        setup.templateAmounts.Add(new TemplateAmount { template = PlayerTemplate, amount = PooledPlayers });
        setup.templateAmounts.AddRange(EnemyTemplates.PoolEntries(EnemyCatalogue.Shared));
        setup.templateAmounts.AddRange(otherNetworkTemplates);
        setup.templateAmounts.Add(new TemplateAmount { template = ExplodableTemplates.Barrel, amount = PooledBarrels });
        root.AddComponent<ZombieManager>();
        var loot = root.AddComponent<LootController>();
        loot.commonDropItem = LootTemplates.Name(DropType.Common);
        loot.rareDropItem = LootTemplates.Name(DropType.Rare);
        loot.epicDropItem = LootTemplates.Name(DropType.Epic);
        loot.legendaryDropItem = LootTemplates.Name(DropType.Legendary);
        root.SetActive(true);
        // An existing backpack is kept, so building another map does not replace it.
        if (!BackpackController.HasInstance)
        {
            var backpack = new GameObject("Backpack");
            backpack.SetActive(false);
            backpack.AddComponent<BackpackController>().itemList = LootTemplates.Pieces;
            backpack.SetActive(true);
        }
    }
}
