/*
 * Drives the quest screens against fixture quests: the list panel with its badge, the completion
 * text, the heads-up line and the next-quest prompt. Screens are built in code, given a tick to
 * start and then checked through their rows, texts and active flags. The panel keeps choices to
 * itself while open and hands the accepted quest to the save record when it closes, so several
 * tests depend on the order of opening, accepting and closing.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Screens;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;
using static Hollowtown.Game.Progression.Quests.Screens.QuestDisplayController;

namespace Hollowtown.Game.Tests.Quests;

public sealed class QuestScreensTests : ProgressWorld
{
    /// <summary>
    /// Set by Panel, so it may be read only after that call. It counts the completed quests whose
    /// reward has not been claimed.
    /// </summary>
    private NotificationNode badge = null!;

    /// <summary>The shipped quest panel over the list, built for the current record and still closed.</summary>
    private (GameObject Window, QuestPanelController Panel) Panel(QuestListContainer list)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        badge = new GameObject("Badge").AddComponent<NotificationNode>();
        var window = QuestScreensBuilder.Panel(canvas.Transform, list, badge);
        Tick(1, 0.02f);
        return (window, window.GetComponent<QuestPanelController>()!);
    }

    private static QuestStatus StatusOf(QuestPanelController panel, int id) => panel.GetIdQuest(id)!.status;

    [Fact]
    public void Opening_WithNoActiveQuest_ForcesTheFirstAvailableRow_AndClosingTakesNothingElse()
    {
        var save = NewSave();
        save.TutorialProgress = TutorialProgressionState.quests;
        // Quest 1 needs level 4 and is disabled for the new record, which makes quest 2 the first
        // available row.
        var (window, panel) = Panel(QuestFixtures.Locations([QuestFixtures.Story(1, level: 4), QuestFixtures.Story(2), QuestFixtures.Story(3)]));

        window.SetActive(true);
        Tick(1, 0.02f);
        Assert.Equal((byte)2, save.ActiveQuestId);
        // The row chosen by the panel itself reads forced and not active, which sets it apart from
        // a row the player accepted.
        Assert.Equal([QuestStatus.forced, QuestStatus.unactive], new[] { StatusOf(panel, 2), StatusOf(panel, 3) });
        Assert.Equal(QuestStatus.disable, StatusOf(panel, 1));

        // Closing and opening again must keep quest 2, since an active quest now exists and
        // nothing needs to be forced.
        window.SetActive(false);
        window.SetActive(true);
        Tick(1, 0.02f);
        Assert.Equal((byte)2, save.ActiveQuestId);
    }

    [Fact]
    public void EachLocationHeadsItsRowsByItsName_InTheCurrentLanguage()
    {
        var texts = new LocalizationController();
        texts.SetLocalizationSettings(new LocalizationSettings
        {
            data =
            [
                Tests.UI.LocalizedTest.Table(GameLanguage.English, ("Location0", "Home City"), ("Location1", "The Slums")),
                Tests.UI.LocalizedTest.Table(GameLanguage.German, ("Location0", "Heimatstadt"), ("Location1", "Die Elendsviertel")),
            ],
        });
        // The language is chosen before the panel is built, so the first headers are already in
        // English.
        texts.ChangeLanguage(GameLanguage.English);
        NewSave();
        var (window, _) = Panel(QuestFixtures.Locations([QuestFixtures.Story(1)], [QuestFixtures.Story(2)]));
        // Inactive objects are included because the panel is still closed at the first reading.
        string[] Headers() => [.. window.GetComponentsInChildren<LocationInfo>(includeInactive: true).Select(h => h.location!.Text)];
        Assert.Equal(["Home City", "The Slums"], Headers());

        window.SetActive(true);
        Tick(1, 0.02f);
        // The open panel is not rebuilt or ticked after this, so its headers must follow the
        // language change by themselves.
        texts.ChangeLanguage(GameLanguage.German);
        Assert.Equal(["Heimatstadt", "Die Elendsviertel"], Headers());
    }

    [Fact]
    public void AcceptingTwoRows_LeavesTheSecond_WhichBecomesActiveWhenThePanelCloses()
    {
        var save = NewSave();
        var list = QuestFixtures.Locations([QuestFixtures.Story(1), QuestFixtures.Story(2), QuestFixtures.Story(3)]);
        var manager = QuestFixtures.Manager(list);
        var (window, panel) = Panel(list);
        window.SetActive(true);
        Tick(1, 0.02f);
        var first = new List<bool>();
        var third = new List<bool>();
        // Subscribing after the panel has opened leaves out the activation of quest 1 on opening.
        // The lists then hold only what accepting and closing cause.
        list.GetQuestById(1)!.OnStateChange += first.Add;
        list.GetQuestById(3)!.OnStateChange += third.Add;

        panel.GetIdQuest(2)!.ActivateQuest();
        panel.GetIdQuest(3)!.ActivateQuest();
        // Opening made quest 1 active, and accepting other rows changes only how the rows look.
        // Row 3 replaces row 2 as the accepted one, while the record keeps 1 until the panel
        // closes.
        Assert.Equal((byte)1, save.ActiveQuestId);
        Assert.Equal([QuestStatus.unactive, QuestStatus.unactive, QuestStatus.active], new[] { StatusOf(panel, 1), StatusOf(panel, 2), StatusOf(panel, 3) });

        window.SetActive(false);

        Assert.Equal((byte)3, save.ActiveQuestId);
        Assert.Equal(3, manager.ActiveQuest?.id);
        // Each quest gets a single notice at the handover: quest 1 is switched off once and quest
        // 3 is switched on once.
        Assert.Equal([false], first);
        Assert.Equal([true], third);
    }

    [Fact]
    public void Badges_FollowCompletionAndClaim_AndTheRewardIsGivenOnce()
    {
        var save = NewSave();
        save.Quests.SetTrueAtId(1);
        var (window, panel) = Panel(QuestFixtures.Locations([QuestFixtures.Story(1, reward: 150), QuestFixtures.Story(2)]));
        // Quest 1 was done before the panel existed, so the badge must start from the record.
        // Completing quest 2 then raises it while the panel is still closed.
        Assert.Equal(1, badge.leafNotificationsCount);
        save.Quests.SetTrueAtId(2);
        Assert.Equal(2, badge.leafNotificationsCount);
        window.SetActive(true);
        Tick(1, 0.02f);
        var row = panel.GetIdQuest(1)!;
        Assert.Equal(QuestStatus.done, row.status);
        var gold = save.CurrencyBasic;

        row.ClaimReward();
        // The second claim must change nothing: gold rises by 150 and not 300, and the badge drops
        // from 2 to 1, with quest 2 still unclaimed.
        row.ClaimReward();

        Assert.Equal(gold + 150, save.CurrencyBasic);
        Assert.Equal(QuestStatus.claimed, row.status);
        Assert.True(row.claimedText!.ActiveSelf);
        Assert.False(row.claim!.GameObject.ActiveSelf);
        Assert.Equal(1, badge.leafNotificationsCount);
    }

    [Fact]
    public void CompletionPanel_TypesTheStoryForANewQuest_AndTheCompletionTextOnceDone()
    {
        var save = NewSave();
        var quest = QuestFixtures.Story(1);
        var root = new GameObject("Completion");
        var panel = root.AddComponent<QuestCompletionPanelController>();
        var text = new GameObject("Text", root.Transform).AddComponent<RichText>();
        var typewriter = text.GameObject.AddComponent<TypewriterEffect>();
        typewriter.description = text;
        panel.questTypewriter = typewriter;

        panel.DisplayQuestInfo(quest);
        // Text appears over time, so the check waits 20 ticks of 0.1 s, two seconds in all, for
        // the six characters of "Story1".
        Tick(20, 0.1f);
        Assert.Equal("Story1", text.Text);

        save.Quests.SetTrueAtId(1);
        // The same quest is shown again; the panel picks the other text because the record now has
        // it as completed.
        panel.DisplayQuestInfo(quest);
        Tick(20, 0.1f);
        Assert.Equal("Done1", text.Text);
    }

    [Fact]
    public void HeadsUpLine_ShowsTheActiveKillQuestsCounter()
    {
        NewSave();
        var quest = QuestFixtures.Story(1, kills: 10);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([quest]));
        var view = new GameObject("CurrentQuest").AddComponent<CurrentQuestView>();
        view.descriptionText = new GameObject("Title", view.Transform).AddComponent<RichText>();
        var count = new GameObject("Count", view.Transform);
        view.questCount = count;
        view.questCountText = count.AddComponent<RichText>();
        Tick(1, 0.02f);
        // The view was created active, so it has hidden itself for want of an active quest. It
        // must still hear the manager while hidden, as activating the quest brings it back.
        Assert.False(view.GameObject.ActiveSelf);

        manager.TryToActivateQuest(quest);
        manager.UpdateKilledEnemies(3, 10);

        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal(("Title1", "3 / 10"), (view.descriptionText.Text, view.questCountText.Text));
    }

    [Fact]
    public void NextQuestPrompt_OffersTheFirstQuestOnce_ThenHeadsTheNextByThePreviousFinding()
    {
        NewSave();
        var first = QuestFixtures.Story(1);
        var second = QuestFixtures.Story(2);
        // The manager is started before the prompt, so the prompt finds a quest to offer on its
        // first tick.
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([first, second]));
        var prompt = new GameObject("Prompt").AddComponent<ChooseNextQuestView>();
        prompt.questHeader = new GameObject("Header", prompt.Transform).AddComponent<RichText>();
        prompt.questDescription = new GameObject("Description", prompt.Transform).AddComponent<RichText>();
        Tick(1, 0.02f);
        Assert.True(prompt.GameObject.ActiveSelf);
        Assert.Equal("Tap to accept first Quest", prompt.questDescription.Text);
        // No quest has been finished yet, so there is nothing to announce and the header stays
        // hidden.
        Assert.False(prompt.questHeader.GameObject.ActiveSelf);

        prompt.ActivateNextQuest();
        Assert.False(prompt.GameObject.ActiveSelf);
        // Accepting hid the prompt, and completing the quest brings it back without a tick, now
        // with a header for the finished quest.
        manager.CompleteQuest(first);

        Assert.True(prompt.GameObject.ActiveSelf);
        Assert.Equal(("Quest completed!", "Tap to accept the next Quest"), (prompt.questHeader.Text, prompt.questDescription.Text));
        Assert.True(prompt.questHeader.GameObject.ActiveSelf);
    }
}
