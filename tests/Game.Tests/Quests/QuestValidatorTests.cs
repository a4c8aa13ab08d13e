/*
 * Checks how tutorial progress opens and closes quests. QuestValidator sets the coming-soon state
 * of the quests in a list, and the manager uses it to say which are available. It runs again when
 * TutorialProgress changes, or directly through ValidateQuests.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Quests;

public sealed class QuestValidatorTests : ProgressWorld
{
    [Fact]
    public void BeforeTheQuestPart_OnlyTheTutorialsQuestsAreOpen_ThenAllOpenOnTheNotice()
    {
        var save = NewSave();
        var tutorialQuest = QuestFixtures.Story(1);
        var story = QuestFixtures.Story(2);
        var validator = new GameObject("Validator").AddComponent<QuestValidator>();
        // Despite its name, illegalQuests holds the quests that stay open before the quest part of
        // the tutorial; quests outside it are closed until then.
        validator.illegalQuests.Add(tutorialQuest);
        var manager = QuestFixtures.Manager(QuestFixtures.Locations([story, tutorialQuest]), validator: validator);

        Assert.False(manager.IsQuestAvailable(story));
        Assert.True(manager.IsQuestAvailable(tutorialQuest));

        save.TutorialProgress = TutorialProgressionState.movement;
        Assert.True(story.IsComingSoon);

        // The flag is added to the earlier progress, so movement stays set and the quest flag
        // alone opens the story.
        save.TutorialProgress |= TutorialProgressionState.quests;
        Assert.True(manager.IsQuestAvailable(story));
    }

    [Fact]
    public void FinishedQuestPart_OverwritesADesignersComingSoon()
    {
        var save = NewSave();
        save.TutorialProgress = TutorialProgressionState.quests;
        var story = QuestFixtures.Story(2);
        // Set by hand to show that validation clears the flag as well as setting it; no manager is
        // needed for this.
        story.isComingSoon = true;
        var validator = new GameObject("Validator").AddComponent<QuestValidator>();

        validator.ValidateQuests(QuestFixtures.Locations([story]));

        Assert.False(story.IsComingSoon);
    }
}
