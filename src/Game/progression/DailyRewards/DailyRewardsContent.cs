/*
 * Turns the daily reward JSON into a ready configuration, cached on first use of Configuration.
 * Load deserialises it, has BuildGiver make a giver for each day, then attaches the enemy stats
 * that supply the gold curve. Problems are gathered in one list and raised together, so a
 * configuration is returned only when that list is empty.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Progression;

/// <summary>Reads the daily reward track and builds each day's giver, resolving piece ids in the pieces catalogue.</summary>
public static class DailyRewardsContent
{
    /// <summary>The enemy kind whose gold per kill prices the level-scaled daily rewards.</summary>
    public const string GoldCurveEnemy = "ZombieWalker";

    private static DailyRewardConfiguration? configuration;

    /// <summary>
    /// A failed Load stores nothing, so the next read tries again; a direct call to Load leaves
    /// this cache untouched.
    /// </summary>
    public static DailyRewardConfiguration Configuration => configuration ??= Load(LootTemplates.Pieces);

    public static DailyRewardConfiguration Load(ItemPieceList pieces)
    {
        var loaded = ContentLoader.Load(DailyRewardConfiguration.ContentFile,
            new ProgressionContentContext(ContentLoader.CreateOptions()).DailyRewardConfiguration);
        var errors = new List<string>();
        for (var i = 0; i < loaded.dailyRewardInfos.Count; i++)
            loaded.dailyRewardInfos[i].rewardGiver = BuildGiver(loaded.dailyRewardInfos[i].reward, pieces, $"{DailyRewardConfiguration.ContentFile}: dailyRewardInfos[{i}]", errors);
        if (loaded.cycleLength < 0)
            errors.Add($"{DailyRewardConfiguration.ContentFile}: cycleLength: must be 0 or more");
        ContentLoader.ThrowIfAny(errors);
        // An enemy missing from the catalogue leaves this null, and the level-scaled build then
        // counts a kill as 0 gold.
        loaded.zombieStats = EnemyCatalogue.Shared.Find(GoldCurveEnemy)?.stats;
        return loaded;
    }

    private static RewardGiver? BuildGiver(DailyRewardGiverData data, ItemPieceList pieces, string where, List<string> errors)
    {
        // Only recorded, so a wrong amount and wrong piece ids of one day are reported together.
        if (data.amount < 1)
            errors.Add($"{where}: reward.amount: must be at least 1");
        RewardGiver giver;
        switch (data.kind)
        {
            case DailyRewardGiverKind.gold:
                giver = new CurrencyBasicGiver();
                break;
            case DailyRewardGiverKind.gems:
                giver = new CurrencyPremiumGiver();
                break;
            case DailyRewardGiverKind.pieces:
                var found = data.pieceIds.Select(pieces.GetItemById).ToArray();
                // One unknown id rejects the whole day: two ids with only one found still give an
                // error and null.
                if (found.Length == 0 || found.Any(piece => piece is null))
                {
                    errors.Add($"{where}: reward.pieceIds: needs one or more ids of the pieces catalogue");
                    return null;
                }
                giver = new ItemPieceGiver { items = found! };
                break;
            default:
                errors.Add($"{where}: reward.kind: unknown");
                return null;
        }
        giver.amount = data.amount;
        giver.icon = data.icon;
        giver.starsNum = data.starsNum;
        return giver;
    }
}
