/*
 * Checks how the quest manager activates, completes and chains story quests, and how counted kills
 * finish an achievement. A test first makes a save with NewSave, sets any level or stored id it
 * needs, and only then builds the manager over fixture locations. Tests that look at what the
 * player sees also call Panels, which builds a completion panel and keeps its title in shownTitle.
 * Results are read back from the save, from the manager and from lists filled by event handlers,
 * so both the outcome and the order of events can be compared.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Screens;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.Quests;

public sealed class QuestsManagerTests : ProgressWorld
{
    /// <summary>
    /// Filled by Panels, so it is null in tests that do not call it.
    /// </summary>
    private RichText shownTitle = null!;

    /// <summary>The in-game panels with a completion panel whose title tells which quest was shown last.</summary>
    private void Panels()
    {
        var root = new GameObject("Panels");
        var panels = root.AddComponent<GUIPanelsController>();
        var panel = new GameObject("Completion", root.Transform);
        var completion = panel.AddComponent<QuestCompletionPanelController>();
        shownTitle = new GameObject("Title", panel.Transform).AddComponent<RichText>();
        completion.title = shownTitle;
        panels.questCompletionPanel = completion;
        panel.SetActive(false);
    }

    [Fact]
    public void Activation_StoresTheIdAndTheManagerFollows_ShowingTheQuest()
    {
        var save = NewSave();
        Panels();
        var quest = QuestFixtures.Story(3);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([quest]));
        // The handler is added before activation, so the list holds each state change that
        // activation raises; exactly one true is expected.
        var states = new List<bool>();
        quest.OnStateChange += states.Add;

        Assert.True(manager.TryToActivateQuest(quest));

        Assert.Equal((byte)3, save.ActiveQuestId);
        Assert.Same(quest, manager.ActiveQuest);
        Assert.Equal([true], states);
        Assert.Equal("Title3", shownTitle.Text);
    }

    [Fact]
    public void Completion_ShowsTheQuestThenClearsTheActiveId_InOrder()
    {
        var save = NewSave();
        Panels();
        var quest = QuestFixtures.Story(3);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([quest]));
        manager.TryToActivateQuest(quest);
        // Activation has already written "Title3" here. Emptying the text means that a later
        // "Title3" can only come from the completion.
        shownTitle.Text = "";
        var events = new List<string>();
        quest.OnStateChange += active => events.Add($"state {active} shown={shownTitle.Text}");
        manager.OnNewStoryQuestActivate += q => events.Add($"active {q?.id.ToString() ?? "none"}");

        manager.CompleteQuest(quest);

        // The title is in place by the first state event. The quest reports False twice, once
        // before and once after the manager announces that no quest is active, so listeners must
        // cope with the repeat.
        Assert.Equal(["state False shown=Title3", "active none", "state False shown=Title3"], events);
        Assert.True(quest.IsCompleted);
        Assert.Equal((byte)0, save.ActiveQuestId);
        Assert.Equal(3, manager.LastQuestId);
    }

    [Fact]
    public void Completion_OfAQuestThatIsNotActive_OrAlreadyDone_DoesNothing()
    {
        var save = NewSave();
        var active = QuestFixtures.Story(1);
        var other = QuestFixtures.Story(2);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([active, other]));
        manager.TryToActivateQuest(active);

        manager.CompleteQuest(other);
        // Sets the completed flag directly, behind the manager's back. Quest 1 is still the active
        // one, yet completing it is now refused, and the active id stays 1 instead of being
        // cleared.
        save.Quests.SetTrueAtId(1);
        manager.CompleteQuest(active);

        Assert.False(other.IsCompleted);
        Assert.Equal((byte)1, save.ActiveQuestId);
    }

    [Fact]
    public void NextQuest_ContinuesAfterTheLastQuest_NotWithEarlierLocations()
    {
        var save = NewSave();
        save.Level = 2;
        var earlier = QuestFixtures.Story(1);
        var last = QuestFixtures.Story(2);
        var tooHigh = QuestFixtures.Story(3, level: 9);
        var next = QuestFixtures.Story(4);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([earlier], [last, tooHigh], [next]));
        manager.TryToActivateQuest(last);
        manager.CompleteQuest(last);

        Assert.True(manager.ActivateNextAvailableStoryQuest());

        // Quest 1 is open but lies in a location before the last quest, and quest 3 needs level 9
        // while the save is at level 2, so the search goes on to quest 4 in the next location.
        Assert.Equal((byte)4, save.ActiveQuestId);
    }

    [Fact]
    public void NextQuest_WithoutALastQuest_IsTheFirstAvailable_AndFalseWhenNoneIs()
    {
        var save = NewSave();
        var locked = QuestFixtures.Story(1);
        locked.isComingSoon = true;
        var first = QuestFixtures.Story(2);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([locked], [first]));

        Assert.True(manager.ActivateNextAvailableStoryQuest());
        Assert.Equal((byte)2, save.ActiveQuestId);

        // With quest 2 done and quest 1 still marked as coming soon, nothing is left to activate.
        manager.CompleteQuest(first);
        Assert.False(manager.ActivateNextAvailableStoryQuest());
    }

    [Fact]
    public void LevelUp_PromptsOnlyWithoutAnActiveQuestAndWithOneAvailable()
    {
        var save = NewSave();
        var later = QuestFixtures.Story(1, level: 2);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([later]));
        var raised = new List<StoryQuest?>();
        manager.OnNewStoryQuestActivate += raised.Add;

        save.Experience += 60;
        Assert.Equal(2, save.Level);
        // The prompt is the activation event raised with null: no quest became active, but one can
        // be chosen now that level 2 is reached.
        Assert.Equal([null], raised);

        manager.TryToActivateQuest(later);
        // Drops the event raised by the activation itself, so the list shows only what the next
        // experience gain raises.
        raised.Clear();
        save.Experience += 80;
        Assert.Empty(raised);
    }

    [Fact]
    public void StoredActiveIdWithoutAQuest_LeavesNoActiveQuest()
    {
        var save = NewSave();
        // The stored id is set before the manager is built and matches no quest in its locations,
        // which hold only quest 1.
        save.ActiveQuestId = 77;

        var manager = QuestFixtures.Manager(QuestFixtures.Locations([QuestFixtures.Story(1)]));

        Assert.Null(manager.ActiveQuest);
    }

    [Fact]
    public void Achievement_CompletesOnTheKillThatReachesTheCount_AndShowsOnce()
    {
        var save = NewSave();
        Panels();
        var achievement = new KillByWeaponTypeAchievement { id = 100, title = "Boomstick", type = UsableItemTypes.shotgun, amount = 50 };
        QuestFixtures.Manager(QuestFixtures.Locations(), new QuestsList { quests = [achievement] });
        var shown = 0;
        // Counts flags being set in the completed quests, so a second completion of the
        // achievement would make this 2.
        save.Quests.OnSetTrueEvent += _ => shown++;
        for (var i = 0; i < 49; i++)
            save.Stats.OnKilledEnemy(1, 0, 0, (int)UsableItemTypes.shotgun);
        // Makes 50 kills in all but only 49 with the shotgun, so a count that ignored the weapon
        // type would finish the achievement too early.
        save.Stats.OnKilledEnemy(1, 0, 0, (int)UsableItemTypes.pistol);

        Kill();
        Assert.False(achievement.IsCompleted);

        save.Stats.OnKilledEnemy(1, 0, 0, (int)UsableItemTypes.shotgun);
        // The first death after the fiftieth shotgun kill finishes the achievement; the second
        // must not finish it again.
        Kill();
        Kill();

        Assert.True(achievement.IsCompleted);
        Assert.Equal(1, shown);
        Assert.Equal("Boomstick", shownTitle.Text);
    }

    /// <summary>
    /// Raises only the death event; the weapon counts are fed to the stats separately by the test.
    /// </summary>
    private static void Kill() => ZombieManager.Instance!.OnZombieDeath(new ZombieHitInfo { killingBlow = true });
}
