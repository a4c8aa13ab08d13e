/*
 * Covers the objects that hold back or complete a quest: the gate over several quests, the boss
 * kill and the item counter. They act on the quests assigned to them, and the boss and counter
 * tests need a running manager, since a quest counts only once it has been activated there.
 * Results are read back from the quest and the save record.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Objectives;
using Hollowtown.Game.Progression.Quests.Screens;
using Hollowtown.Game.Tests.World.Enemies;

namespace Hollowtown.Game.Tests.Quests;

public sealed class QuestObjectivesTests : EnemyWorld
{
    [Fact]
    public void Gate_HoldsItsTargetUntilEveryQuestIsDone_ThenOpensOnTheNextActiveChange()
    {
        var save = NewSave();
        var gate = new[] { QuestFixtures.Story(1), QuestFixtures.Story(2), QuestFixtures.Story(3) };
        var target = QuestFixtures.Story(4);
        save.Quests.SetTrueAtId(1);
        save.Quests.SetTrueAtId(2);
        var holder = new GameObject("Gate");
        // The holder is inactive until the gate's quests and target are assigned, because the
        // controller marks its target when it is switched on.
        holder.SetActive(false);
        var controller = holder.AddComponent<MultiQuestController>();
        controller.questArray = gate;
        controller.targetQuest = target;
        holder.SetActive(true);
        // Two of the three quests are done, so the gate still holds and the target shows as forced
        // by several quests.
        Assert.Equal(QuestDisplayController.QuestStatus.multiForced, QuestStatusRule.Derive(target, save));

        save.Quests.SetTrueAtId(3);
        Assert.True(target.canBeForced);
        // Completing the last quest does not open the gate by itself; the controller looks again
        // when the active id changes. No quest here has id 9, as only the change matters.
        save.ActiveQuestId = 9;

        Assert.False(target.canBeForced);
    }

    /// <summary>
    /// Each row deals the same killing hit, so the result depends only on whether the quest is
    /// active and on the threshold: 0 lets the kill count, 50 does not.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 50f, false)]
    public void Boss_CompletesAndGivesTheFirstKillReward_OnlyForAnActiveQuestAndEnoughDamage(bool active, float threshold, bool expected)
    {
        var save = NewSave();
        Setup();
        var quest = QuestFixtures.Story(6);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([quest]));
        if (active)
            manager.TryToActivateQuest(quest);
        var boss = SpawnEnemy();
        var target = boss.GameObject.AddComponent<QuestKillTarget>();
        target.quest = quest;
        target.participationThreshold = threshold;
        target.firstKillReward = new CurrencyPremiumReward { amount = 25 };
        // The quest's own reward is paid in the basic currency, so a rise of 25 here can come only
        // from the first-kill reward.
        var gems = save.CurrencyPremium;

        Hit(boss, 100_000, null);

        Assert.Equal(expected, quest.IsCompleted);
        Assert.Equal(expected ? gems + 25 : gems, save.CurrencyPremium);
    }

    [Fact]
    public void PickUps_CompleteOnlyOnTheExactCount()
    {
        NewSave();
        var quest = QuestFixtures.Story(7);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([quest]));
        manager.TryToActivateQuest(quest);
        var counter = new GameObject("Items").AddComponent<PickUpQuestController>();
        counter.quest = quest;
        var shown = new List<(int, int)>();
        manager.OnPickUpObject += (taken, total) => shown.Add((taken, total));

        // The total is 4, as the reported pairs show. The counts run 3, 5, 4 on purpose: one short
        // and one over must both leave the quest open, while each check still reports its numbers.
        counter.ObjectToPickUp = 3;
        counter.CheckCompleteQuest();
        Assert.False(quest.IsCompleted);
        counter.ObjectToPickUp = 5;
        counter.CheckCompleteQuest();
        Assert.False(quest.IsCompleted);
        counter.ObjectToPickUp = 4;
        counter.CheckCompleteQuest();

        Assert.True(quest.IsCompleted);
        Assert.Equal([(3, 4), (5, 4), (4, 4)], shown);
    }
}
