using Hollowtown.Engine;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>The HUD's quest buttons: open the quest panel, close the completion panel.</summary>
public sealed class QuestButtonManager : Component
{
    public void ShowQuestPanel() => GUIPanelsController.Instance?.ShowQuestPanel();

    public void HideCompletedQuests() => GUIPanelsController.Instance?.HideCompletedQuests();
}
