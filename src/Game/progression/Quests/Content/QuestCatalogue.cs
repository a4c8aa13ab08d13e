/*
 * Turns the quest file into the story quests and achievements the game shares. The first use of
 * Story or Achievements calls Load, which reads the file, runs Check over the raw data and only
 * then converts it, so the converters can rely on checked values. Both results come from one read
 * and are kept together in a static field. ToReward also serves the level-up reward.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>
/// Reads the quest file once into the shared quest objects. Ids are checked here: story quests fit the one byte the
/// active quest is stored in, and both families share the completed set, so no id may repeat.
/// </summary>
public static class QuestCatalogue
{
    public const string QuestsFile = "quests/quests.json";
    public const int MaxStoryQuestId = 255;

    /// <summary>
    /// Holds both families as one pair, so asking for either fills both. Load does not set it: a
    /// direct call builds separate objects and leaves the shared ones as they are.
    /// </summary>
    private static (QuestListContainer Story, QuestsList Achievements)? shared;

    public static QuestListContainer Story => (shared ??= Load()).Story;

    public static QuestsList Achievements => (shared ??= Load()).Achievements;

    public static (QuestListContainer Story, QuestsList Achievements) Load(string file = QuestsFile)
    {
        var data = ContentLoader.Load(file, QuestsContentContext.Strict.QuestCatalogueData);
        ContentLoader.ThrowIfAny(Check(data, file));
        var story = new QuestListContainer
        {
            questLocationList = data.locations.Select(location => new QuestLocationList
            {
                locationNameLocalizationKey = location.locationNameLocalizationKey,
                isComingSoon = location.isComingSoon,
                quest = location.quests.Select(ToQuest).ToList(),
            }).ToArray(),
        };
        var achievements = new QuestsList { quests = data.achievements.Select(ToAchievement).ToArray<GlobalQuest>() };
        return (story, achievements);
    }

    /// <summary>
    /// Collects all problems instead of stopping at the first, so one run shows a designer
    /// everything to correct; an empty list means the data passed.
    /// </summary>
    public static List<string> Check(QuestCatalogueData data, string file)
    {
        var problems = new List<string>();
        // One set serves both loops, so an achievement with id 7 collides with a story quest with
        // id 7.
        var ids = new HashSet<int>();
        foreach (var quest in data.locations.SelectMany(l => l.quests))
        {
            // Zero is refused along with negative ids, and 256 would no longer fit in a byte.
            if (quest.id is < 1 or > MaxStoryQuestId)
                problems.Add($"{file}: quest {quest.name}: id {quest.id} is outside 1..{MaxStoryQuestId}");
            // The count matters only for kill quests; other quests may leave it at 0.
            if (quest.isKillQuest && quest.numOfEnemiesToKill < 1)
                problems.Add($"{file}: quest {quest.name}: a kill quest needs numOfEnemiesToKill of at least 1");
            // ToGiver has no case for experience and would hand out basic currency instead. The
            // entries in the rewards list may still be experience.
            if (quest.rewardGiver == QuestRewardKind.Experience)
                problems.Add($"{file}: quest {quest.name}: the claimed reward is gold or gems");
            CheckCommon(problems, ids, file, quest.name, quest.id, quest.rewards);
        }
        foreach (var achievement in data.achievements)
        {
            // Achievements may use id 0 and ids above 255, because the one-byte limit concerns
            // only the active story quest.
            if (achievement.id < 0 || achievement.amount < 1 || achievement.type == UsableItemTypes.undefined)
                problems.Add($"{file}: achievement {achievement.name}: needs an id of 0 or more, an item kind and an amount of at least 1");
            CheckCommon(problems, ids, file, achievement.name, achievement.id, achievement.rewards);
        }
        return problems;
    }

    private static void CheckCommon(List<string> problems, HashSet<int> ids, string file, string name, int id, List<QuestRewardData> rewards)
    {
        // Add returns false for an id already in the set, so the later entry is the one reported.
        if (!ids.Add(id))
            problems.Add($"{file}: {name}: id {id} is used twice");
        // Zero passes here, unlike in the level-up reward, where an amount has to be at least 1.
        if (rewards.Any(r => r.amount < 0))
            problems.Add($"{file}: {name}: reward amounts are 0 or more");
    }

    private static StoryQuest ToQuest(StoryQuestData data) => new()
    {
        name = data.name,
        id = data.id,
        icon = data.icon,
        titleLocKey = data.titleLocKey,
        locationNameLocKey = data.locationNameLocKey,
        backgroundStoryLocKey = data.backgroundStoryLocKey,
        textOnCompletionLocKey = data.textOnCompletionLocKey,
        requiredLevel = data.requiredLevel,
        difficulty = data.difficulty,
        isKillQuest = data.isKillQuest,
        numOfEnemiesToKill = data.numOfEnemiesToKill,
        isComingSoon = data.isComingSoon,
        rewardAmount = data.rewardAmount,
        rewardGiver = ToGiver(data.rewardGiver),
        rewards = data.rewards.Select(ToReward).ToList(),
    };

    private static KillByWeaponTypeAchievement ToAchievement(AchievementData data) => new()
    {
        name = data.name,
        id = data.id,
        icon = data.icon,
        titleLocKey = data.titleLocKey,
        descriptionLocKey = data.descriptionLocKey,
        type = data.type,
        amount = data.amount,
        rewards = data.rewards.Select(ToReward).ToList(),
    };

    /// <summary>
    /// Everything but gems becomes the basic currency giver; Check has already refused experience
    /// for this field.
    /// </summary>
    private static RewardGiver ToGiver(QuestRewardKind kind) => kind switch
    {
        QuestRewardKind.Gems => new CurrencyPremiumGiver(),
        _ => new CurrencyBasicGiver(),
    };

    /// <summary>
    /// Gold shares the default arm with undefined kinds, so a caller that must not accept those has
    /// to test the kind first, as LevelUpRewardContent does.
    /// </summary>
    internal static Reward ToReward(QuestRewardData data) => data.kind switch
    {
        QuestRewardKind.Gems => new CurrencyPremiumReward { amount = data.amount, icon = data.icon },
        QuestRewardKind.Experience => new ExpReward { amount = data.amount, icon = data.icon },
        _ => new CurrencyBasicReward { amount = data.amount, icon = data.icon },
    };
}
