using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.UI.Hud;

/// <summary>The in-game exit question: leaving hands the master role on and leaves the room, whose layer then loads the menu.</summary>
public sealed class ExitWindowController : Component
{
    public GameObject? exitWindow;

    public void ShowExitWindow() => exitWindow?.SetActive(true);

    public void OnExitButtonClick(bool answer)
    {
        if (answer)
            ExitGame();
        else
            ResumeGame();
    }

    public void ResumeGame() => exitWindow?.SetActive(false);

    public void ExitGame()
    {
        if (!RealtimeNetwork.InRoom)
            return;
        Log.Info("Player has quit the game.");
        InGameConnectionManager.ExitGameCalled = true;
        if (RealtimeNetwork.IsMasterClient)
            InGameConnectionManager.ChangeMasterToNext();
        RealtimeNetwork.LeaveRoom(becomeInactive: false);
        // the offline room's layer hears no callbacks, so the exit itself goes back to the menu
        if (RealtimeNetwork.OfflineMode)
            FindFirstObjectByType<InGameConnectionManager>()?.LoadPreviousScene(showPanel: false, becomeInactive: false);
    }

    protected override void Awake() => InGameConnectionManager.ExitGameCalled = false;
}
