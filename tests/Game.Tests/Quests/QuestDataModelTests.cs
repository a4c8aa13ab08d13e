/*
 * Pins down the rules of the quest data itself, without a map or screens: status, description,
 * completion, sort order, lookup by id and reward size. Quests hold their fixed data, while
 * completion, claims and the active id live in the save record. Tests that depend on progress
 * therefore call NewSave first and change the record, then read the quest again.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Screens;
using Hollowtown.Game.Tests.Fakes;
using static Hollowtown.Game.Progression.Quests.Screens.QuestDisplayController;

namespace Hollowtown.Game.Tests.Quests;

public sealed class QuestDataModelTests : ProgressWorld
{
    /// <summary>
    /// The rows fix the order of the rules. Completion beats being active, and being active beats a
    /// level that is too low (1 against 9) as well as both flags. A low level then beats forced and
    /// coming soon, and forced beats coming soon. A level equal to the required one is enough, as
    /// the 3 and 3 rows show.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 5, 1, false, false, QuestStatus.claimed)]
    [InlineData(true, false, true, 5, 1, false, false, QuestStatus.done)]
    [InlineData(false, false, true, 1, 9, true, true, QuestStatus.active)]
    [InlineData(false, false, false, 5, 3, true, true, QuestStatus.multiForced)]
    [InlineData(false, false, false, 2, 3, true, false, QuestStatus.disable)]
    [InlineData(false, false, false, 2, 3, false, true, QuestStatus.disable)]
    [InlineData(false, false, false, 3, 3, false, true, QuestStatus.comming)]
    [InlineData(false, false, false, 3, 3, false, false, QuestStatus.unactive)]
    public void Status_FirstMatchingRuleWins(bool completed, bool claimed, bool active, int level, int requiredLevel, bool forced, bool comingSoon,
        QuestStatus expected)
    {
        var save = NewSave();
        save.Level = level;
        var quest = QuestFixtures.Story(7, requiredLevel);
        quest.canBeForced = forced;
        quest.isComingSoon = comingSoon;
        if (completed)
            save.Quests.SetTrueAtId(7);
        if (claimed)
            save.ClaimedQuests.SetTrueAtId(7);
        if (active)
            save.ActiveQuestId = 7;

        Assert.Equal(expected, QuestStatusRule.Derive(quest, save));
    }

    [Fact]
    public void Description_SwitchesToTheCompletionTextOnceCompleted()
    {
        var save = NewSave();
        var quest = QuestFixtures.Story(3);
        Assert.Equal("Story3", quest.Description);

        // Only the record changes, yet the same quest object gives another text, so the
        // description must follow the record and not a value kept from the first read.
        save.Quests.SetTrueAtId(3);

        Assert.Equal("Done3", quest.Description);
    }

    [Fact]
    public void StoryQuest_CompletionRepeatsTheAddNotice_AndGivesTheRewardOnlyWhenAsked()
    {
        var save = NewSave();
        var quest = QuestFixtures.Story(4, reward: 150);
        var notices = new List<int>();
        save.Quests.OnSetTrueEvent += notices.Add;
        var gold = save.CurrencyBasic;

        quest.QuestCompleted(false);
        quest.QuestCompleted(true);

        // The notice is raised again although id 4 was already set by the first call. Gold rises
        // by 150 and not 300, because only the second call asks for the reward.
        Assert.Equal([4, 4], notices);
        Assert.Equal(gold + 150, save.CurrencyBasic);
    }

    [Fact]
    public void Sort_ByLevelThenRewardThenName()
    {
        var quests = new List<StoryQuest>
        {
            QuestFixtures.Story(1, level: 2, reward: 5, name: "a"),
            QuestFixtures.Story(2, level: 1, reward: 50, name: "z"),
            QuestFixtures.Story(3, level: 1, reward: 20, name: "m"),
            QuestFixtures.Story(4, level: 1, reward: 20, name: "b"),
        };

        quests.Sort();

        // Quests 4 and 3 tie on level 1 and reward 20, so "b" comes before "m". Quest 2 follows
        // with reward 50, and quest 1 comes last for its level 2 despite the smallest reward.
        Assert.Equal([4, 3, 2, 1], quests.Select(q => q.id));
    }

    [Fact]
    public void GetQuestById_FindsInLocationOrder_AndZeroIsNone()
    {
        var first = QuestFixtures.Story(5);
        // Two different quests share id 5, so Assert.Same can tell that the earlier one is
        // returned.
        var list = QuestFixtures.Locations([QuestFixtures.Story(1)], [first, QuestFixtures.Story(5)]);

        Assert.Same(first, list.GetQuestById(5));
        Assert.Null(list.GetQuestById(0));
    }

    [Theory]
    [InlineData(QuestDifficulty.medium, 7)]
    [InlineData(QuestDifficulty.hard, 0)]
    public void RewardInKills_TruncatesAndMissingDifficultyGivesZero(QuestDifficulty difficulty, int expected)
    {
        var configuration = new QuestRewardsConfiguration { zombiesPerQuest = 10f, levelMultiplierCurve = new ValueCurve() };
        // With a single key the curve gives 0.79 at level 3 too, so medium yields 10 * 0.79 * 1 =
        // 7.9, cut to 7 where rounding would give 8. Hard has no entry in questRewards and yields
        // 0.
        configuration.levelMultiplierCurve.AddKey(0f, 0.79f);
        configuration.questRewards.Add(new QuestRewardsConfiguration.QuestRewardMultiplier(1f, QuestDifficulty.medium));

        Assert.Equal(expected, configuration.GetQuestRewardInZombies(3, difficulty));
    }

    [Fact]
    public void CompletedAchievement_IsNotSetUpAgain()
    {
        var save = NewSave();
        var achievement = new KillByWeaponTypeAchievement { id = 100, amount = 1 };
        save.Quests.SetTrueAtId(100);

        achievement.SetupQuest(new RefusingNotifier());

        Assert.Null(achievement.handler);
    }

    /// <summary>
    /// Showing a quest or subscribing to kills throws, so any attempt to set up the finished
    /// achievement fails the test. Unsubscribing is allowed and does nothing.
    /// </summary>
    private sealed class RefusingNotifier : IQuestNotifier
    {
        public void DisplayQuest(Quest quest) => throw new InvalidOperationException("nothing is shown");

        public void SubscribeOnZombieKill(Action<Hollowtown.Game.World.Enemies.ZombieHitInfo> action) => throw new InvalidOperationException("nothing subscribes");

        public void UnSubscribeOnZombieKill(Action<Hollowtown.Game.World.Enemies.ZombieHitInfo> action)
        {
        }
    }
}
