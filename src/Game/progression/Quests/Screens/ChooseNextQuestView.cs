/*
 * Follows the active quest reported by QuestsManager: ShowView hides the prompt when there is one,
 * and otherwise picks the texts and asks the manager whether a quest is available. Start both
 * subscribes ShowView and calls it once, because the event tells only of later changes. The two
 * flags, isFirstQuest and wasNewQuestAvailable, carry the state from ShowView to SetTexts, which a
 * change of language also runs.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>The HUD prompt shown while no quest is active and one is available; a tap takes the next quest.</summary>
public sealed class ChooseNextQuestView : Component
{
    public string questCompletedHeader = "Quest completed!";
    public string questCompletedLocKey = "Quests_QuestCompleted";
    public string newQuestAvailableHeader = "New quest available!";
    public string newQuestAvailableLocKey = "Quests_QuestAvailable";
    public string firstQuestDescription = "Tap to accept first Quest";
    public string firstQuestDescriptionLocKey = "Quests_AcceptFirstQuest";
    public string nextQuestDescription = "Tap to accept the next Quest";
    public string nextQuestDescriptionLocKey = "Quests_AcceptNExtQuest";
    public RichText? questDescription;
    public RichText? questHeader;
    public GameObject? infoQuestWindow;

    /// <summary>
    /// The result of the last availability check. ShowView reads it through SetTexts before
    /// replacing it, so a call that finds false writes the "New quest available!" header, and one
    /// that finds true writes "Quest completed!".
    /// </summary>
    private bool wasNewQuestAvailable;
    private bool isFirstQuest;
    private QuestsManager? manager;

    public bool WasNewQuestAvailable => wasNewQuestAvailable;

    public bool IsFirstQuest => isFirstQuest;

    protected override void Awake() => LocalizationController.Instance.onLanguageChange += SetLocalizedQuestMessages;

    protected override void Start()
    {
        manager = QuestsManager.Instance;
        if (manager is not null)
        {
            manager.OnNewStoryQuestActivate += ShowView;
            ShowView(manager.ActiveQuest);
        }
        // Comes after ShowView, so the localized strings are written with the flags that call has
        // just set.
        SetLocalizedQuestMessages();
    }

    protected override void OnDestroy()
    {
        LocalizationController.Instance.onLanguageChange -= SetLocalizedQuestMessages;
        if (manager.Alive())
            manager.OnNewStoryQuestActivate -= ShowView;
    }

    public void SetLocalizedQuestMessages()
    {
        // Each field is both the fallback and the target: a key that yields an empty text leaves
        // the string already there, which after an earlier change of language is that language's
        // text.
        questCompletedHeader = Localized(questCompletedLocKey, questCompletedHeader);
        newQuestAvailableHeader = Localized(newQuestAvailableLocKey, newQuestAvailableHeader);
        firstQuestDescription = Localized(firstQuestDescriptionLocKey, firstQuestDescription);
        nextQuestDescription = Localized(nextQuestDescriptionLocKey, nextQuestDescription);
        SetTexts();
    }

    public void SetTexts()
    {
        if (questDescription.Alive())
            questDescription.Text = isFirstQuest ? firstQuestDescription : nextQuestDescription;
        if (questHeader.Alive())
            questHeader.Text = wasNewQuestAvailable ? questCompletedHeader : newQuestAvailableHeader;
    }

    public void ShowView(StoryQuest? quest)
    {
        if (quest is not null)
        {
            GameObject.SetActive(false);
            return;
        }
        // A missing save counts as the first quest, just like a save with an empty quest list.
        isFirstQuest = PlayerSave.Instance is not { } save || save.Quests.ListCount == 0;
        // the header still follows the previous prompt's finding, so it is set before the new test
        SetTexts();
        questHeader?.GameObject.SetActive(!isFirstQuest);
        wasNewQuestAvailable = manager is not null && manager.CheckForAvailableQuests();
        GameObject.SetActive(wasNewQuestAvailable);
        infoQuestWindow?.SetActive(false);
    }

    public void ActivateNextQuest()
    {
        manager?.ActivateNextAvailableStoryQuest();
        GameObject.SetActive(false);
    }

    private static string Localized(string key, string fallback)
    {
        var text = LocalizationController.Instance.GetStringValue(key);
        return text.Length > 0 ? text : fallback;
    }
}
