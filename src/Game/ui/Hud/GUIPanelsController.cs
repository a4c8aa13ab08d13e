using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Screens;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.UI.Hud;

/// <summary>
/// Owns the game scene's full-screen panels (the quest panels and the full map): each is only shown or hidden, and
/// the map and minimap never show together.
/// </summary>
public sealed class GUIPanelsController : Component
{
    private static readonly SingletonSlot<GUIPanelsController> slot = new();

    public GameObject? mapPanel;
    public GameObject? questPanel;
    public ExitWindowController? exitPanel;
    public QuestCompletionPanelController? questCompletionPanel;
    public event Action? onMapClose;

    public static GUIPanelsController? Instance => slot.Current;

    public void ShowMap() => mapPanel?.SetActive(true);

    public void ShowQuestInfo(Quest quest) => questCompletionPanel?.DisplayQuestInfo(quest);

    public void HideCompletedQuests() => questCompletionPanel?.CloseWindow();

    public void ShowQuestPanel() => questPanel?.SetActive(true);

    /// <summary>Shows the exit panel with its question; the panel itself is hidden with the others, so it is shown first.</summary>
    public void GoToExitPanel()
    {
        if (!exitPanel.Alive())
            return;
        exitPanel.GameObject.SetActive(true);
        exitPanel.ShowExitWindow();
    }

    public void SetVisibilityToAllPanels(bool isVisible)
    {
        exitPanel?.GameObject.SetActive(isVisible);
        questPanel?.SetActive(isVisible);
        if (mapPanel is null)
            return;
        if (mapPanel.ActiveSelf && !isVisible)
            onMapClose?.Invoke();
        mapPanel.SetActive(isVisible);
    }

    protected override void Awake() => slot.TryClaim(this);

    protected override void OnEnable()
    {
        if (InputController.Instance is { } input)
            input.OnEscButton += GoToExitPanel;
        NotEnoughRespawnPointsPanel.OnGoToMenuButtonClick += GoToExitPanel;
    }

    protected override void OnDisable()
    {
        if (InputController.Instance is { } input)
            input.OnEscButton -= GoToExitPanel;
        NotEnoughRespawnPointsPanel.OnGoToMenuButtonClick -= GoToExitPanel;
    }

    protected override void Start()
    {
        // Every panel runs its own start-up once before it is hidden.
        SetVisibilityToAllPanels(true);
        SetVisibilityToAllPanels(false);
        if (mapPanel?.GetComponent<MapController>() is { } map)
            map.onClose += () => onMapClose?.Invoke();
    }

    protected override void OnDestroy() => slot.Release(this);
}
