/*
 * Builds quests, quest lists and a running quests manager in memory, so tests need no shipped
 * content. A test usually makes quests with Story, groups them with Locations and passes the
 * result to Manager when it needs live behaviour.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.Quests;

/// <summary>Small quest assets and the map objects the quest features need.</summary>
public static class QuestFixtures
{
    /// <summary>
    /// Texts carry the id, so a test can tell which quest and which text it sees. A kill count
    /// above zero is what makes a kill quest; the default gives an ordinary one.
    /// </summary>
    public static StoryQuest Story(int id, int level = 1, int reward = 10, string? name = null, int kills = 0) => new()
    {
        id = id,
        name = name ?? $"Quest{id}",
        title = $"Title{id}",
        backgroundStory = $"Story{id}",
        textOnCompletion = $"Done{id}",
        requiredLevel = level,
        rewardAmount = reward,
        rewardGiver = new CurrencyBasicGiver(),
        rewards = [new CurrencyBasicReward { amount = reward }],
        isKillQuest = kills > 0,
        numOfEnemiesToKill = kills,
    };

    public static QuestListContainer Locations(params StoryQuest[][] locations) => new()
    {
        questLocationList = locations.Select((quests, i) => new QuestLocationList { locationNameLocalizationKey = $"Location{i}", quest = [.. quests] }).ToArray(),
    };

    /// <summary>The enemy registry and a quests manager over the list, started.</summary>
    public static QuestsManager Manager(QuestListContainer list, QuestsList? achievements = null, QuestValidator? validator = null)
    {
        // An existing registry is reused, so a test that already set up enemies keeps them.
        if (ZombieManager.Instance is null)
            new GameObject("Registry").AddComponent<ZombieManager>();
        var root = new GameObject("Quests");
        // The root stays inactive while the fields are filled, so the manager's start-up code
        // finds its list, achievements and validator in place. The tick afterwards lets it finish
        // starting.
        root.SetActive(false);
        var manager = root.AddComponent<QuestsManager>();
        manager.questList = list;
        manager.achievementsList = achievements;
        manager.questValidator = validator;
        root.SetActive(true);
        EngineLoop.Tick(0.02f);
        return manager;
    }
}
