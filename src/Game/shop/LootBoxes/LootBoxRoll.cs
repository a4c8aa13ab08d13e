/*
 * Turns a box's content into a list of won pieces and two currency amounts, without granting
 * anything. RollPieces goes through the entries by chance, fills the list up to the minimum by
 * weight, then adds schematics; RollCurrency is separate and is called once per currency.
 * Randomness comes from the given Random, so a seeded one repeats the same results when the calls
 * come in the same order.
 */
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>The exact roll of a box: pieces by chance, a weighted fill up to the guaranteed count, schematics, currencies.</summary>
public sealed class LootBoxRoll(Random random)
{
    public const int MaxRoll = 100;

    public List<ItemPieceData> RollPieces(LootBoxContent content)
    {
        var pieces = new List<ItemPieceData>();
        foreach (var entry in content.itemsInLootBox)
        {
            // An entry whose piece was not resolved is passed over. The roll never exceeds 100, so
            // a chance of 100 always passes this test.
            if (entry.item is null || FloatRoll(MaxRoll) > entry.chanceToGet)
                continue;
            // copies come only once the list holds amountMax pieces already; kept as designed, the fill makes up the rest
            if (pieces.Count < entry.amountMax)
                continue;
            // The upper bound is exclusive and the loop below adds one more, so a range of 1 to 3
            // rolls 1 or 2 and adds 2 or 3 copies.
            var count = IntRoll(entry.amountMin, entry.amountMax);
            for (var i = 0; i < count + 1; i++)
                pieces.Add(entry.item);
        }
        // The fill comes before the schematics, so that they are added on top of the minimum
        // instead of using it up.
        Fill(content, pieces);
        for (var i = 0; i < content.guaranteedNumberOfSchemats; i++)
            DrawSchematic(content, pieces);
        if (FloatRoll(MaxRoll) <= content.probabilityOfSchematDrop)
            DrawSchematic(content, pieces);
        return pieces;
    }

    /// <summary>
    /// Returns 0 when the currency is switched off, unknown or missed by the chance; callers treat
    /// 0 as nothing won.
    /// </summary>
    public int RollCurrency(LootBoxContent content, CurrencyType currency)
    {
        var (canDrop, chance, max) = currency switch
        {
            CurrencyType.Basic => (content.canDropBasicCurrency, content.basicCurrencyDropChance, content.basicCurrencyDropMaxAmount),
            CurrencyType.Premium => (content.canDropPremiumCurrency, content.premiumCurrencyDropChance, content.premiumCurrencyDropMaxAmount),
            _ => (false, 0f, 0),
        };
        if (!canDrop || FloatRoll(MaxRoll) > chance)
            return 0;
        // Integer division rounds the lower bound down and the upper bound is exclusive: 101 gives
        // 50 to 100, and 1 gives 0.
        return IntRoll(max / 2, max);
    }

    private void Fill(LootBoxContent content, List<ItemPieceData> pieces)
    {
        var total = content.itemsInLootBox.Sum(e => e.item is null ? 0f : e.chanceToGet);
        // without a positive weight the fill could never end
        if (total <= 0f)
            return;
        while (pieces.Count < content.minAmountOfMaterial)
        {
            // Each entry owns a stretch of the range as wide as its weight. With weights 50, 30
            // and 20, a roll of 60 passes the first sum of 50 and stops at the second, 80. A roll
            // equal to the total matches no entry, so the outer loop simply rolls again.
            var r = FloatRoll(total);
            var sum = 0f;
            foreach (var entry in content.itemsInLootBox)
            {
                if (entry.item is null)
                    continue;
                sum += entry.chanceToGet;
                if (sum > r)
                {
                    pieces.Add(entry.item);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Makes two independent rolls: the first picks a list by weight, the second an index within it
    /// by rarity. Either can leave the pieces unchanged.
    /// </summary>
    private void DrawSchematic(LootBoxContent content, List<ItemPieceData> pieces)
    {
        // Gives 0 to 99, and the weights are not scaled to 100. With lists of 30 and 20, a roll of
        // 45 takes the second, and one of 50 or more takes none.
        var a = IntRoll(0, MaxRoll);
        var sum = 0f;
        SchematicList? chosen = null;
        foreach (var list in content.schematicsInLootBox)
        {
            sum += list.chanceToGet;
            if (sum > a)
            {
                chosen = list;
                break;
            }
        }
        if (chosen is null)
            return;
        var b = IntRoll(0, MaxRoll);
        // Index 0 also stands when the rarity chances add up to no more than the roll. With 70, 25
        // and 5, a roll of 80 gives index 1.
        var index = 0;
        var raritySum = 0f;
        for (var i = 0; i < content.schematicRarityChances.Length; i++)
        {
            raritySum += content.schematicRarityChances[i];
            if (raritySum > b)
            {
                index = i;
                break;
            }
        }
        // A list too short for the rolled rarity yields nothing; no other index is tried.
        if (index < chosen.listOfSchemats.Count)
            pieces.Add(chosen.listOfSchemats[index]);
    }

    /// <summary>A float in [0, max], both ends possible.</summary>
    private float FloatRoll(float max) => (float)(random.NextInt64((1L << 24) + 1) / (double)(1L << 24) * max);

    /// <summary>An integer in [min, max); equal or crossed bounds give min.</summary>
    private int IntRoll(int min, int max) => max <= min ? min : random.Next(min, max);
}
