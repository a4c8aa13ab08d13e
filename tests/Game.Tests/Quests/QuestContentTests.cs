/*
 * Checks the quest content in two ways. The shipped catalogue and first-map zones are loaded and
 * compared with each other and with the English texts, so a quest without a text or an objective
 * fails here. Then small hand-built data sets, each broken in a chosen way, go through the Check
 * methods, which return their problems as a list of messages. The helpers at the end fill in
 * acceptable values, so a row needs to state only what it breaks.
 */
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Content;
using Hollowtown.Game.UI;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.Quests;

public sealed class QuestContentTests
{
    [Fact]
    public void ShippedQuests_LoadWithEveryTextInTheTables()
    {
        var (story, achievements) = QuestCatalogue.Load();
        var english = LocalizationContent.Load().GetLocalizationData(GameLanguage.English)!;
        english.CacheData();
        var quests = story.SelectMany(l => l.quest).ToList();
        // Collects the text keys of story quests, achievements and locations into one sequence, so
        // a single assertion covers them and names the missing key.
        var keys = quests.SelectMany(q => new[] { q.titleLocKey, q.locationNameLocKey, q.backgroundStoryLocKey, q.textOnCompletionLocKey })
            .Concat(achievements.quests.SelectMany(a => new[] { a.titleLocKey, a.descriptionLocKey }))
            .Concat(story.Select(l => l.locationNameLocalizationKey));

        // Assert.All passes on an empty collection, so an empty catalogue has to be ruled out
        // first.
        Assert.NotEmpty(quests);
        Assert.All(quests, q => Assert.NotNull(q.rewardGiver));
        Assert.All(keys, key => Assert.True(english.data.ContainsKey(key), $"no English text for {key}"));
    }

    [Fact]
    public void FirstMapZones_ServeKillQuests()
    {
        var (story, _) = QuestCatalogue.Load();

        var zones = QuestZones.Load("GameCannion", story);

        // Both sides are sorted and keep duplicates. A kill quest without a zone, a zone for some
        // other quest and two zones for one quest therefore all fail.
        Assert.Equal(story.SelectMany(l => l.quest).Where(q => q.isKillQuest).Select(q => q.id).Order(), zones.killZones.Select(z => z.questId).Order());
    }

    [Fact]
    public void FirstMapObjectives_GiveEveryOtherQuestOneObjective_AndEveryKindAPlace()
    {
        var (story, _) = QuestCatalogue.Load();

        var zones = QuestZones.Load("GameCannion", story);

        // These four kinds count as serving a quest. Gates and completion notices are left out
        // here, because a quest that has only one of those would still lack an objective.
        var served = zones.interactions.Select(o => o.questId).Concat(zones.pickUps.Select(o => o.questId))
            .Concat(zones.triggers.Select(o => o.questId)).Concat(zones.killTargets.Select(o => o.questId));
        // Sorted lists with duplicates kept mean exactly one objective for each quest that is not
        // a kill quest; a second one fails as surely as a missing one.
        Assert.Equal(story.SelectMany(l => l.quest).Where(q => !q.isKillQuest).Select(q => q.id).Order(), served.Order());
        Assert.All(new[] { zones.interactions.Count, zones.pickUps.Count, zones.triggers.Count, zones.killTargets.Count, zones.gates.Count, zones.completionNotices.Count },
            count => Assert.True(count > 0));
    }

    /// <summary>
    /// Rows are judged against the two quests built in ObjectiveCheck: 1 is an ordinary quest and 2
    /// is a kill quest. So an object on 2 is refused for its kind, while 7 and 9 do not exist. The
    /// gate rows cover a gate that waits for its own target and one that waits for an unknown
    /// quest. A kill target may not take the name of an enemy kind, and its enemy must be a known
    /// kind.
    /// </summary>
    public static TheoryData<string, QuestZonesData> BadObjectives => new()
    {
        { "Radio: quest 2 is no quest of the quest file without a kill zone", new QuestZonesData { interactions = [Object("Radio", 2)] } },
        { "Radio: quest 9 is no quest", new QuestZonesData { triggers = [Object("Radio", 9)] } },
        { "Radio: positions have three coordinates", new QuestZonesData { interactions = [Object("Radio", 1, [1f, 2f])] } },
        { "Kits: a collecting quest needs at least one item", new QuestZonesData { pickUps = [new PickUpObjectiveData { name = "Kits", questId = 1 }] } },
        { "gate of quest 1", new QuestZonesData { gates = [new QuestGateData { targetQuestId = 1, questIds = [1] }] } },
        { "gate of quest 1", new QuestZonesData { gates = [new QuestGateData { targetQuestId = 1, questIds = [7] }] } },
        { "Beacon: needs a quest", new QuestZonesData { completionNotices = [Object("Beacon", 7)] } },
        { "ZombieWalker: needs an enemy kind, a name no kind has", new QuestZonesData { killTargets = [Target("ZombieWalker", "ZombieBrute")] } },
        { "Boss: needs an enemy kind", new QuestZonesData { killTargets = [Target("Boss", "Nobody")] } },
    };

    [Theory, MemberData(nameof(BadObjectives))]
    public void ObjectiveCheck_NamesWhatIsWrong(string fragment, QuestZonesData data)
    {
        var quests = QuestFixtures.Locations([QuestFixtures.Story(1), QuestFixtures.Story(2, kills: 3)]);

        // One matching message is enough; the check may report further problems for the same data.
        Assert.Contains(QuestZones.Check(data, "zones.json", quests, EnemyCatalogue.Shared), problem => problem.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a position the object stands at the origin, a valid three-coordinate place, so rows
    /// about quest ids do not also fail on the position.
    /// </summary>
    private static QuestObjectData Object(string name, int questId, float[]? position = null) =>
        new() { name = name, questId = questId, position = position ?? [0f, 0f, 0f] };

    /// <summary>
    /// Quest 1 exists and one spawn point is given, which leaves the name and the enemy kind as the
    /// parts a row can break.
    /// </summary>
    private static KillTargetData Target(string name, string enemy) => new() { name = name, questId = 1, enemy = enemy, spawnPoints = [[0f, 0f, 0f]] };

    /// <summary>
    /// Ids 0 and 256 lie just past either end of the allowed range; the record keeps the active id
    /// in a byte and uses 0 for no quest. Story quests and achievements share one set of ids, so 5
    /// in both lists counts as used twice. The other rows break the kill count, the reward kind and
    /// the achievement's item kind.
    /// </summary>
    public static TheoryData<string, QuestCatalogueData> BadCatalogues => new()
    {
        { "outside 1..255", Catalogue(Story(0)) },
        { "outside 1..255", Catalogue(Story(256)) },
        { "used twice", Catalogue(Story(3), Story(3)) },
        { "used twice", new QuestCatalogueData { locations = [Location(Story(5))], achievements = [Achievement(5)] } },
        { "numOfEnemiesToKill", Catalogue(Story(4, kills: 0)) },
        { "gold or gems", Catalogue(Story(4, giver: QuestRewardKind.Experience)) },
        { "an item kind", new QuestCatalogueData { achievements = [Achievement(100, UsableItemTypes.undefined)] } },
    };

    [Theory, MemberData(nameof(BadCatalogues))]
    public void Check_NamesWhatIsWrong(string fragment, QuestCatalogueData data) =>
        Assert.Contains(QuestCatalogue.Check(data, "quests.json"), problem => problem.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void ZoneCheck_RefusesQuestsThatAreNoKillQuests_AndUnknownEnemies()
    {
        var quests = QuestFixtures.Locations([QuestFixtures.Story(1), QuestFixtures.Story(2, kills: 3)]);
        // Each zone has one fault: A names a real enemy but a quest with no kills, and B names a
        // kill quest but an unknown enemy. The exact count of two shows that the valid halves
        // raise no complaint, and the indexes show that problems come in zone order.
        var data = new QuestZonesData
        {
            killZones =
            [
                new KillQuestZoneData { name = "A", questId = 1, spawnPoints = [[0f, 0f, 0f]], zombieSpawns = [new QuestZoneSpawnData { zombieToSpawn = "ZombieWalker" }] },
                new KillQuestZoneData { name = "B", questId = 2, spawnPoints = [[0f, 0f, 0f]], zombieSpawns = [new QuestZoneSpawnData { zombieToSpawn = "Nobody" }] },
            ],
        };

        var problems = QuestZones.Check(data, "zones.json", quests, EnemyCatalogue.Shared);

        Assert.Equal(2, problems.Count);
        Assert.Contains("zone A: quest 1 is no kill quest", problems[0], StringComparison.Ordinal);
        Assert.Contains("zone B: no enemy kind Nobody", problems[1], StringComparison.Ordinal);
    }

    private static QuestCatalogueData Catalogue(params StoryQuestData[] quests) => new() { locations = [Location(quests)] };

    private static QuestLocationData Location(params StoryQuestData[] quests) => new() { locationNameLocalizationKey = "L", quests = [.. quests] };

    /// <summary>
    /// The quest is a kill quest whatever the count, so passing kills: 0 gives a kill quest with
    /// nothing to kill instead of an ordinary quest.
    /// </summary>
    private static StoryQuestData Story(int id, int kills = 5, QuestRewardKind giver = QuestRewardKind.Gold) => new()
    {
        name = $"Q{id}",
        id = id,
        titleLocKey = "T",
        backgroundStoryLocKey = "S",
        textOnCompletionLocKey = "D",
        isKillQuest = true,
        numOfEnemiesToKill = kills,
        rewardGiver = giver,
    };

    private static AchievementData Achievement(int id, UsableItemTypes type = UsableItemTypes.pistol) =>
        new() { name = $"A{id}", id = id, titleLocKey = "T", descriptionLocKey = "D", type = type, amount = 10 };
}
