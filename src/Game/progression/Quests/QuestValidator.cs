/*
 * Locks story quests through their IsComingSoon flag, which it sets from the tutorial progress in
 * the save. ValidateQuests either unlocks them at once or locks them and listens;
 * UpdateQuestsAvailability unlocks them and stops listening once the quests flag arrives.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Quests;

/// <summary>Keeps the story quests locked until the tutorial's quest part is finished, except the ones the tutorial uses.</summary>
public sealed class QuestValidator : Component
{
    public List<StoryQuest> illegalQuests = [];

    private QuestListContainer? quests;
    private PlayerSave? listenedSave;

    public void ValidateQuests(QuestListContainer questList)
    {
        // Stored first because SetQuestsUnavailable walks this list and would skip it while null.
        quests = questList;
        var save = PlayerSave.Instance;
        if (save is not null && save.TutorialProgress.HasFlag(TutorialProgressionState.quests))
        {
            SetQuestsUnavailable(false);
            return;
        }
        SetQuestsUnavailable(true);
        // A repeated call with the same save must not subscribe twice; with a different save the
        // old subscription is dropped first.
        if (save is null || listenedSave == save)
            return;
        StopListening();
        listenedSave = save;
        save.OnTutorialProgressed += UpdateQuestsAvailability;
    }

    /// <summary>Writes the value into every story quest's coming-soon flag, then opens the tutorial's own quests again.</summary>
    public void SetQuestsUnavailable(bool available)
    {
        foreach (var quest in quests?.SelectMany(location => location.quest) ?? [])
            quest.IsComingSoon = available;
        // Has to follow the loop above, which may just have locked these same quests.
        foreach (var quest in illegalQuests)
            quest.IsComingSoon = false;
    }

    public void UpdateQuestsAvailability(TutorialProgressionState tutorialProgress)
    {
        if (!tutorialProgress.HasFlag(TutorialProgressionState.quests))
            return;
        SetQuestsUnavailable(false);
        StopListening();
    }

    public void RemoveTutorialQuests(QuestListContainer questList)
    {
        // Removes from the location's own list, so everyone sharing that list sees the change.
        foreach (var location in questList)
            location.quest.RemoveAll(illegalQuests.Contains);
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (listenedSave is not null)
            listenedSave.OnTutorialProgressed -= UpdateQuestsAvailability;
        listenedSave = null;
    }
}
