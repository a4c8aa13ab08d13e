using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>Badges on the rows of quests whose reward waits to be claimed, kept up to date as quests complete and are claimed.</summary>
public sealed class NotificationQuestController : Component
{
    public QuestListContainer questList = new();
    public QuestPanelController? questPanelController;

    private PlayerSave? boundSave;

    public bool IsInitialized => boundSave is not null;

    /// <summary>Runs after the panel built its rows for the same record.</summary>
    public void OnPlayerSaveCreated()
    {
        if (PlayerSave.Instance is not { } save)
            return;
        foreach (var quest in questList.SelectMany(location => location.quest))
        {
            if (quest.IsCompleted && !save.ClaimedQuests.GetBoolAtId(quest.id))
                ShowNotification(quest.id);
        }
        if (boundSave == save)
            return;
        Unbind();
        boundSave = save;
        save.Quests.OnChangeBoolAtId += ShowNotification;
        save.ClaimedQuests.OnChangeBoolAtId += ClaimNotification;
    }

    public void ShowNotification(int id) => questPanelController?.GetIdQuest(id)?.DisplayNotification();

    public void ClaimNotification(int id) => questPanelController?.GetIdQuest(id)?.ClaimNotification();

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (boundSave is null)
            return;
        boundSave.Quests.OnChangeBoolAtId -= ShowNotification;
        boundSave.ClaimedQuests.OnChangeBoolAtId -= ClaimNotification;
        boundSave = null;
    }
}
