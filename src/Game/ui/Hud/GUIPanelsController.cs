using Hollowtown.Engine;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Screens;

namespace Hollowtown.Game.UI.Hud;

/// <summary>The in-game panels: the quest panel and the quest completion panel.</summary>
public sealed class GUIPanelsController : Component
{
    private static GUIPanelsController? instance;

    public QuestCompletionPanelController? questCompletionPanel;
    public GameObject? questPanel;

    public static GUIPanelsController? Instance => instance.Alive() ? instance : null;

    public void ShowQuestInfo(Quest quest) => questCompletionPanel?.DisplayQuestInfo(quest);

    public void HideCompletedQuests() => questCompletionPanel?.CloseWindow();

    public void ShowQuestPanel() => questPanel?.SetActive(true);

    protected override void Awake()
    {
        if (instance.Alive() && instance != this)
        {
            EngineObject.Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
