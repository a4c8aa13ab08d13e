/*
 * Covers how an enemy's loot is rolled: whether something drops, how often, and of which rarity.
 * FakeRandom supplies chosen rolls where a single outcome matters, and a seeded Random serves
 * where a rate is measured. Drops are observed through the static OnItemDrop event, which Record
 * writes into the drops list. The last test adds a LootController to see what a rarity without a
 * template does.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class EnemyLootControllerTests : ProgressWorld
{
    private readonly List<DropType> drops = [];

    /// <summary>
    /// Each weight's position becomes its DropType, so 6, 3, 1 means Common, Rare, Epic. Each drop
    /// has a single chance, for level 0, and the drop chance keeps its default unless the test
    /// changes it.
    /// </summary>
    private static EnemyLootController Loot(Random random, params float[] weights)
    {
        var loot = new GameObject("Enemy").AddComponent<EnemyLootController>();
        loot.Random = random;
        loot.lootChanceParameters = new LootChanceParameters
        {
            id = "t",
            drops = [.. weights.Select((w, i) => new Drop { dropType = (DropType)i, dropChances = [w] })],
        };
        return loot;
    }

    private void Record(DropType type, Vector3 position) => drops.Add(type);

    /// <summary>
    /// The weights 6, 3, 1 scale to 60, 30 and 10 percent. A roll of 0.65 passes the first 60 and
    /// stays below 90, so it is Rare, and 0.95 is Epic. The very top roll, 1.00, must fall back to
    /// Common.
    /// </summary>
    [Theory]
    [InlineData(0.10, DropType.Common)]
    [InlineData(0.65, DropType.Rare)]
    [InlineData(0.95, DropType.Epic)]
    [InlineData(1.00, DropType.Common)]
    public void DropType_FollowsTheScaledLevelWeights(double roll, DropType expected)
    {
        var loot = Loot(new FakeRandom(roll), 6f, 3f, 1f);

        Assert.Equal(expected, loot.RollForDropType(0));
        Assert.Equal([60f, 30f, 10f], loot.DropChances.Select(c => MathF.Round(c, 3)));
    }

    [Fact]
    public void EstimateLoot_GivesAWholeDropPerHundredOfChance()
    {
        // The event is static, so the handler is removed in the finally block. Left in place, it
        // would go on recording drops raised by other tests.
        EnemyLootController.OnItemDrop += Record;
        try
        {
            // rolls alternate between the drop test and the rarity; 60 misses the 50 of chance left
            var loot = Loot(new FakeRandom(0.99, 0.0, 0.99, 0.0, 0.6), 1f);
            // Each drop uses up 100 of the chance, leaving 250, then 150, then 50. Rolls of 99
            // therefore pass twice before the 60 fails.
            loot.lootChanceParameters.dropChance = 250f;
            loot.EstimateLoot(0, 1f);
            Assert.Equal(2, drops.Count);

            drops.Clear();
            // The third test roll is 0.4 here: 40 is within the 50 left, so a third item drops.
            var lucky = Loot(new FakeRandom(0.99, 0.0, 0.99, 0.0, 0.4, 0.0, 1.0), 1f);
            lucky.lootChanceParameters.dropChance = 250f;
            lucky.EstimateLoot(0, 1f);
            Assert.Equal(3, drops.Count);
        }
        finally
        {
            EnemyLootController.OnItemDrop -= Record;
        }
    }

    [Fact]
    public void LootBonus_DoublesTheDropRate_AndNoShareDropsNothing()
    {
        EnemyLootController.OnItemDrop += Record;
        try
        {
            Bonuses.Multipliers[BonusType.Loot] = 2f;
            var loot = Loot(new Random(11), 1f);
            for (var i = 0; i < 5000; i++)
                loot.EstimateLoot(0, 1f);
            // About 1000 drops in 5000 calls is a rate of 20 percent, or 10 percent doubled by the
            // bonus. The range leaves room for chance, and the seed keeps the count the same in
            // each run.
            Assert.InRange(drops.Count, 900, 1100);

            drops.Clear();
            Bonuses.Multipliers[BonusType.Loot] = 1f;
            // A loot share of 0 must rule out drops altogether, so 1000 tries have to give none.
            for (var i = 0; i < 1000; i++)
                loot.EstimateLoot(0, 0f);
            Assert.Empty(drops);
        }
        finally
        {
            EnemyLootController.OnItemDrop -= Record;
        }
    }

    [Fact]
    public void LegendaryDrop_WithoutAPickUpTemplate_ShowsNothing()
    {
        Templates.Register("TestLoot", root => root.AddComponent<ChestController>());
        var scene = new GameObject("Loot");
        // The object stays inactive until its fields are set, so the controller starts up with its
        // template and pool size in place.
        scene.SetActive(false);
        var controller = scene.AddComponent<LootController>();
        controller.commonDropItem = "TestLoot";
        controller.startingElementsInPool = 1;
        scene.SetActive(true);
        // Only the fourth weight is above zero, so every rarity roll gives Legendary. The 0.0
        // passes the drop test.
        var loot = Loot(new FakeRandom(0.0, 0.99), 0f, 0f, 0f, 1f);

        loot.EstimateLoot(0, 1f);
        Assert.Equal(DropType.Legendary, loot.RollForDropType(0));

        var pools = scene.GetComponent<LootController>()!.DropPools;
        // The list is indexed by DropType and keeps a null entry for a rarity with no template.
        // The estimate above must get past that entry without throwing.
        Assert.Equal(4, pools.Count);
        Assert.Null(pools[(int)DropType.Legendary]);
    }
}
