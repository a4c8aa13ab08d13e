/*
 * Reads the level-up reward from its JSON file, checks it and converts it with
 * QuestCatalogue.ToReward. The Reward property keeps the first result and hands out that same
 * object, while Load reads the file at each call.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Progression.Quests.Content;

namespace Hollowtown.Game.Progression;

/// <summary>Reads the reward given for every level gained.</summary>
public static class LevelUpRewardContent
{
    public const string ContentFile = "progression/level-up-reward.json";

    private static Reward? reward;

    public static Reward Reward => reward ??= Load();

    public static Reward Load()
    {
        var loaded = ContentLoader.Load(ContentFile, QuestsContentContext.Strict.QuestRewardData);
        // ToReward turns a kind it does not know into basic currency, so an undefined number has
        // to be stopped here.
        if (!Enum.IsDefined(loaded.kind) || loaded.amount < 1)
            ContentLoader.ThrowIfAny([$"{ContentFile}: kind must be Gold, Gems or Experience and amount at least 1"]);
        return QuestCatalogue.ToReward(loaded);
    }
}
