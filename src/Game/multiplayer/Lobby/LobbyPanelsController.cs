/*
 * Turns the lobby's events into visible panels. Awake subscribes to the LobbyController, so that
 * field must be set before this component wakes, and OnDestroy removes the same four handlers.
 * Joining and creating both pass through ShowProgress, while the connection state drives its own
 * panel. Panel fields may be null, as they are when the menu is built without a realtime service.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Switches the lobby's panels on the lobby's events: connecting, joining a room, creating one, back to the start.</summary>
public sealed class LobbyPanelsController : Component
{
    public LobbyController? lobbyController;
    public LoadingScreenController? loadingScreenController;
    public GameObject? connectingPanel;
    public GameObject? startPanel;
    public GameObject? quickJoinPanel;
    public GameObject? creatingRoomProcessingPanel;

    protected override void Awake()
    {
        // Without a living lobby nothing is subscribed and the panels no longer follow any event.
        if (!lobbyController.Alive())
            return;
        lobbyController.OnStartLoadingGame += ShowLoadingScreen;
        lobbyController.OnConnectedToNetworkStateChange += ShowConnecting;
        lobbyController.OnConnectingToRoom += ShowQuickJoin;
        lobbyController.OnCreatingRoom += ShowCreatingRoom;
    }

    protected override void Start()
    {
        quickJoinPanel?.SetActive(false);
        creatingRoomProcessingPanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (!lobbyController.Alive())
            return;
        lobbyController.OnStartLoadingGame -= ShowLoadingScreen;
        lobbyController.OnConnectedToNetworkStateChange -= ShowConnecting;
        lobbyController.OnConnectingToRoom -= ShowQuickJoin;
        lobbyController.OnCreatingRoom -= ShowCreatingRoom;
    }

    public void EnableStartPanel(bool enable) => startPanel?.SetActive(enable);

    private void ShowLoadingScreen()
    {
        if (loadingScreenController.Alive())
            loadingScreenController.ShowLoadingScreenNetworkLevel();
    }

    /// <summary>
    /// The flag is inverted: the panel shows while the lobby reports false. The lobby repeats true
    /// every frame while connected, so this must stay harmless to repeat.
    /// </summary>
    private void ShowConnecting(bool connected) => connectingPanel?.SetActive(!connected);

    private void ShowQuickJoin(bool on) => ShowProgress(quickJoinPanel, on);

    private void ShowCreatingRoom(bool on) => ShowProgress(creatingRoomProcessingPanel, on);

    /// <summary>
    /// True shows the given progress panel; false, sent after a failed or cancelled attempt, brings
    /// back the start panel so the player can choose again.
    /// </summary>
    private void ShowProgress(GameObject? panel, bool on)
    {
        if (on)
            panel?.SetActive(true);
        else
            EnableStartPanel(true);
    }
}
