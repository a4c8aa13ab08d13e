/*
 * Builds the rows and headers from questListContainer in OnPlayerSaveCreated and keeps them in two
 * lists, which the lookup, reset and language methods walk. Accepting a quest takes two steps: a
 * row calls RemoveActiveQuests and then UpdateQuestToActivate, and OnDisable later writes the
 * remembered choice to the save. Until then another row can still replace the choice.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>
/// The quest panel: a header per location and a row per quest, sorted by level and reward. A quest accepted while it
/// is open becomes the active quest when the panel closes.
/// </summary>
public sealed class QuestPanelController : Component
{
    public QuestListContainer questListContainer = new();
    public Transform? content;
    public GameObject? questInfo;
    /// <summary>The template of a row; its root carries a <see cref="QuestDisplayController"/>.</summary>
    public string templateQuest = "";
    /// <summary>The template of a location header; its root carries a label.</summary>
    public string locationContainer = "";
    public NotificationNode? notificationNode;
    public QuestValidator? questValidator;

    private readonly List<QuestDisplayController> questDisplay = [];
    private readonly List<LocationInfo> locationList = [];
    /// <summary>
    /// The choice made since the panel was opened, or null. OnEnable clears it, so a choice left
    /// over from an earlier opening is not applied.
    /// </summary>
    private StoryQuest? questToActivate;
    private bool wasAwakeCalled;

    public IReadOnlyList<QuestDisplayController> QuestDisplays => questDisplay;

    public StoryQuest? QuestToActivate => questToActivate;

    public bool WasAwakeCalled => wasAwakeCalled;

    protected override void Awake()
    {
        LocalizationController.Instance.onLanguageChange += SetLocalizedLocationNames;
        questValidator?.ValidateQuests(questListContainer);
    }

    protected override void OnDestroy() => LocalizationController.Instance.onLanguageChange -= SetLocalizedLocationNames;

    protected override void OnEnable() => questToActivate = null;

    protected override void OnDisable()
    {
        // Closing without a choice leaves the saved active quest as it is.
        if (questToActivate is null || PlayerSave.Instance is not { } save)
            return;
        var chosen = questToActivate;
        // Cleared before the event is sent, so the same choice cannot be applied twice.
        questToActivate = null;
        // Stored as a byte, so ids must fit in that range, and zero stands for no active quest.
        save.ActiveQuestId = (byte)chosen.id;
        chosen.SendStateChangeEvent(true);
    }

    /// <summary>Builds the rows for the current record; a replaced record gets fresh rows.</summary>
    public void OnPlayerSaveCreated()
    {
        // Removes the old rows first; otherwise a second call would show each quest twice, and
        // GetIdQuest would return the outdated row.
        Clear();
        foreach (var location in questListContainer)
        {
            var header = GameObject.Instantiate(locationContainer, content).GetComponent<LocationInfo>()
                ?? throw new InvalidOperationException("QuestPanelController: the location header template has no LocationInfo");
            header.SetLocationName(location.locationNameLocalizationKey);
            locationList.Add(header);
            // Sorts the container's own list in place, and the rows are then created in that
            // order.
            location.quest.Sort();
            foreach (var quest in location.quest)
            {
                var row = GameObject.Instantiate(templateQuest, content).GetComponent<QuestDisplayController>()
                    ?? throw new InvalidOperationException("QuestPanelController: the row template has no QuestDisplayController");
                row.GameObject.Name = quest.name;
                row.quest = quest;
                row.questInfoObject = questInfo;
                row.questPanel = this;
                // Links the row's badge to the panel's, which is why Clear claims it before
                // destroying the row.
                row.notificationNode?.SetParentNode(notificationNode);
                questDisplay.Add(row);
            }
        }
        wasAwakeCalled = true;
    }

    /// <summary>
    /// Gives null for an id without a row, as before the rows are built;
    /// NotificationQuestController relies on this and skips such ids.
    /// </summary>
    public QuestDisplayController? GetIdQuest(int questId) => questDisplay.FirstOrDefault(row => row.quest?.id == questId);

    public void RemoveActiveQuests()
    {
        foreach (var row in questDisplay)
        {
            // Only the look and status of the rows change here, so the save still names the former
            // active quest.
            if (row.status is QuestDisplayController.QuestStatus.forced or QuestDisplayController.QuestStatus.active)
                row.ChangeQuestBehavior(QuestDisplayController.QuestStatus.unactive);
        }
    }

    public void UpdateQuestToActivate(StoryQuest quest) => questToActivate = quest;

    public void SetLocalizedLocationNames()
    {
        foreach (var header in locationList)
        {
            // Each header remembers its key, so setting it again fetches the text in the new
            // language.
            if (header.Alive())
                header.SetLocationName(header.LocationKey);
        }
    }

    private void Clear()
    {
        foreach (var row in questDisplay)
        {
            row.notificationNode?.ClaimAll();
            EngineObject.Destroy(row.GameObject);
        }
        foreach (var header in locationList)
            EngineObject.Destroy(header.GameObject);
        questDisplay.Clear();
        locationList.Clear();
    }
}
