using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Counts frames only while the in-game main view is hidden, and ends the search when the player picks a quality.</summary>
public sealed class AdaptivePerformanceHandler : Component
{
    public AdaptivePerformanceService? adaptivePerformanceService;
    public IVisibilityNotice? mainMenu;

    private GameManager? gameRoot;

    public void OnMainViewChange(bool visible)
    {
        if (adaptivePerformanceService.Alive())
        {
            if (visible)
                adaptivePerformanceService.PauseAdaptiveQuality();
            else
                adaptivePerformanceService.RunAdaptiveQuality();
        }
    }

    public void OnManualQualityChange(int level)
    {
        if (adaptivePerformanceService.Alive())
            adaptivePerformanceService.Enabled = false;
        Unsubscribe();
    }

    protected override void Start()
    {
        if (mainMenu is not null)
            mainMenu.OnVisibilityChange += OnMainViewChange;
        else
            OnMainViewChange(false); // a map without a main view over it is in play from the start
        gameRoot = GameManager.Instance;
        if (gameRoot is not null)
            gameRoot.OnQualityChanged += OnManualQualityChange;
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (mainMenu is not null)
            mainMenu.OnVisibilityChange -= OnMainViewChange;
        if (gameRoot.Alive())
            gameRoot.OnQualityChanged -= OnManualQualityChange;
        gameRoot = null;
    }
}
