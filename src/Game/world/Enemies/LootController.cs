/*
 * Links two static events to a list of pools: a drop takes an object from the pool of its rarity
 * and places it, and a pick-up returns it to that pool. The pools are built in Awake, while the
 * subscriptions follow enable and disable.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Shows each loot drop of this client as a pooled pick-up, one pool per rarity, and takes picked-up loot back.</summary>
public sealed class LootController : Component
{
    public string commonDropItem = "";
    public string rareDropItem = "";
    public string epicDropItem = "";
    public string legendaryDropItem = "";
    public int maxElementsInPool = 10;
    public int startingElementsInPool = 5;
    private readonly List<Pooler?> dropPools = [];

    public IReadOnlyList<Pooler?> DropPools => dropPools;

    protected override void Awake()
    {
        // The order must follow the numeric values of DropType, because PoolOf uses them as
        // indexes. A zero-length template still adds a null entry; without it a missing rare
        // template would move the epic pool from index 2 to 1.
        foreach (var template in (string[])[commonDropItem, rareDropItem, epicDropItem, legendaryDropItem])
            dropPools.Add(template.Length == 0 ? null : new Pooler(template, maxElementsInPool, GameObject, startingElementsInPool));
    }

    protected override void OnEnable()
    {
        EnemyLootController.OnItemDrop += DropItemAtPosition;
        ItemPieceTrigger.OnItemPickUp += ReturnItemToPool;
    }

    protected override void OnDisable()
    {
        EnemyLootController.OnItemDrop -= DropItemAtPosition;
        ItemPieceTrigger.OnItemPickUp -= ReturnItemToPool;
    }

    /// <summary>A rarity without a pick-up template shows nothing, whatever the loot table rolled.</summary>
    public void DropItemAtPosition(DropType dropType, Vector3 positionToDropAt)
    {
        if (PoolOf(dropType) is not { } pool)
            return;
        var drop = pool.GetFromPool();
        drop.Transform.Position = positionToDropAt;
    }

    public void DropRareItem(Transform at) => DropItemAtPosition(DropType.Epic, at.Position);

    public void ReturnItemToPool(ChestController item)
    {
        if (PoolOf(item.Rarity) is { } pool)
            pool.ReturnToPool(item.GameObject);
    }

    /// <summary>
    /// A rarity past the end of the list gives null just like one without a pool, so callers need a
    /// single check.
    /// </summary>
    private Pooler? PoolOf(DropType dropType) => (int)dropType < dropPools.Count ? dropPools[(int)dropType] : null;
}
