/*
 * Watches the connection while a map is played and brings the client back to its room or to the
 * menu scene. OnDisconnected starts the clock and shows the panel, Update retries and checks the
 * timeout, and the room callbacks end the attempt either way. Every way of giving up meets in
 * LoadPreviousScene, which disables the component and so unregisters its callbacks. Separately,
 * pausing the application passes the master role on, and clients that find the master inactive or
 * paused take it over.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using RoomPlayer = Hollowtown.Services.Realtime.Client.Player;

namespace Hollowtown.Game.Multiplayer;

/// <summary>
/// Keeps the client in its room while on a map: reconnects and rejoins after a lost connection, gives the map up
/// after a minute without a room, marks the player paused in the background and keeps a present master in the room.
/// </summary>
public sealed class InGameConnectionManager : Component, IRealtimeCallbacks
{
    public const float ReconnectTimeInterval = 1f;
    public const string OfflineRoomName = "OffLine";

    public SceneName sceneToLoadOnDisconnect = SceneName.MainMenu;
    public GameObject? reconnectingPanel;
    public float reconnectTimeout = 60f;
    private float disconnectTime;
    /// <summary>
    /// Game time of the last attempt made by Update; attempts from Resume do not move it.
    /// </summary>
    private float lastTryToConnectTime;
    private bool disconnected;
    private string roomName = "";
    /// <summary>
    /// True from a started reconnect-and-rejoin until the room is joined or refused;
    /// OnConnectedToMaster reads it to avoid asking twice.
    /// </summary>
    private bool rejoinRequested;

    public static DisconnectCause LastDisconnectCause { get; private set; }

    /// <summary>The player chose to leave the map; set by the exit window.</summary>
    public static bool ExitGameCalled { get; set; }

    /// <summary>The last disconnect was none or asked for by this client, so a rejoined player is not moved back.</summary>
    public static bool HasLastDisconnectedClientLogic => LastDisconnectCause is DisconnectCause.None or DisconnectCause.DisconnectByClientLogic;

    public bool IsDisconnected => disconnected;

    /// <summary>The offline room needs no keeping: the manager stays off and hears none of the client's callbacks.</summary>
    protected override void Awake()
    {
        RealtimeNetwork.Statistics.Reset();
        RealtimeNetwork.Statistics.Enabled = true;
        ShowPanel(false);
        if (RealtimeNetwork.OfflineMode)
            Enabled = false;
    }

    protected override void OnEnable() => RealtimeNetwork.AddCallbackTarget(this);

    protected override void OnDisable()
    {
        RealtimeNetwork.RemoveCallbackTarget(this);
        // Switching off while connected forgets an earlier drop, so HasLastDisconnectedClientLogic
        // is true again; while disconnected the cause is kept for later readers.
        if (!disconnected)
            LastDisconnectCause = DisconnectCause.None;
    }

    protected override void Update()
    {
        var now = Time.GameTime;
        // With the default 60, a drop at 100 s gives the map up on the first frame past 160 s,
        // unless the client is in a room or OnConnected has cleared the flag by then.
        if (disconnected && !RealtimeNetwork.InRoom && now - disconnectTime > reconnectTimeout)
        {
            LoadPreviousScene(showPanel: true, becomeInactive: true);
            return;
        }
        // Both tests must show a dead connection, so an attempt still under way is not started
        // over.
        if (RealtimeNetwork.PeerState != Services.Net.ClientConnectionState.Disconnected || RealtimeNetwork.IsConnected)
            return;
        if (now - lastTryToConnectTime <= ReconnectTimeInterval)
            return;
        lastTryToConnectTime = now;
        Log.Info("InGameConnectionManager: not connected, reconnecting");
        ReconnectAndRejoin();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The flag is set before Pause so that it can go out with the flush at the end of that
        // method.
        PlayerCustomPropertiesController.SetPlayerPaused(paused);
        if (RealtimeNetwork.OfflineMode)
        {
            RealtimeNetwork.CreateRoom(OfflineRoomName);
            return;
        }
        if (paused)
            Pause();
        else
            Resume();
    }

    /// <summary>Hands the master role to the first other player who is present and not paused.</summary>
    public static void ChangeMasterToNext()
    {
        if (RealtimeNetwork.CurrentRoom is { PlayerCount: > 1 } room)
        {
            // Inactive and paused players are passed over because SwitchToNewMasterIfCurrentIsAfk
            // would take the role from them again.
            var next = room.Players.Values.FirstOrDefault(p => !p.IsLocal && !p.IsInactive && !PlayerCustomPropertiesController.GetPlayerPaused(p));
            if (next is not null)
            {
                RealtimeNetwork.SetMasterClient(next);
                Log.Info("ChangeMasterToNext: next master player: {0}", next);
            }
            else
            {
                Log.Info("Can not change the master!");
            }
        }
        // Sent now rather than on the next frame, since an application going to the background may
        // not get one.
        if (RealtimeNetwork.InRoom)
            RealtimeNetwork.SendOutgoingNow();
    }

    public void SwitchToNewMasterIfCurrentIsAfk()
    {
        // Without a known master or local player there is nothing to compare, and a client that is
        // already master has nothing to take.
        if (RealtimeNetwork.MasterClient is not { } master || RealtimeNetwork.LocalPlayer is not { } local || master == local)
            return;
        if (!master.IsInactive && !PlayerCustomPropertiesController.GetPlayerPaused(master))
            return;
        Log.Info("Master is inactive. Set master to this client");
        RealtimeNetwork.SetMasterClient(local);
    }

    public void RejoinRoom()
    {
        // A request that cannot even be started gives the map up at once, without waiting for the
        // timeout.
        if (!RealtimeNetwork.RejoinRoom(roomName))
            OnCancelReconnect();
    }

    public void ReconnectAndRejoin()
    {
        rejoinRequested = RealtimeNetwork.ReconnectAndRejoin();
        if (!rejoinRequested)
            OnCancelReconnect();
    }

    public void OnCancelReconnect()
    {
        // The cause is cleared before the scene goes, so giving up reads as no disconnect;
        // OnDisable would keep the old cause while disconnected.
        LastDisconnectCause = DisconnectCause.None;
        LoadPreviousScene(showPanel: true, becomeInactive: true);
    }

    /// <summary>
    /// Common exit to the scene in sceneToLoadOnDisconnect. becomeInactive is handed to LeaveRoom:
    /// true when the connection is given up, false when the player chose to go.
    /// </summary>
    public void LoadPreviousScene(bool showPanel, bool becomeInactive)
    {
        if (RealtimeNetwork.InRoom)
        {
            RealtimeNetwork.LeaveRoom(becomeInactive);
            if (PlayerNetwork.LocalPlayerInstance?.GetComponent<NetworkObject>() is { } local)
                local.DestroyForEveryone();
            Log.Error("Got disconnected, loading previous scene");
        }
        ShowPanel(showPanel);
        // Disabling stops Update and, through OnDisable, the callbacks, so later room events
        // cannot start a second load.
        Enabled = false;
        var operation = SceneManager.LoadSceneAsync(SceneNamesConverter.GetSceneName(sceneToLoadOnDisconnect));
        GUIManager.Instance?.LoadingScreenController?.ShowLoadingScreen(operation);
    }

    /// <summary>A test control of the scene: drops the connection.</summary>
    public void OnTestButton() => RealtimeNetwork.Disconnect();

    public void OnDisconnected(DisconnectCause cause)
    {
        // every failed attempt reports a disconnect too; the minute counts from the first one
        if (!disconnected)
            disconnectTime = Time.GameTime;
        ShowPanel(true);
        disconnected = true;
        Log.Info("Disconnect cause: {0}", cause);
        Log.Info("OnDisconnected. Reconnecting...");
        // A disconnect this client asked for is not reported to analytics.
        if (cause != DisconnectCause.DisconnectByClientLogic)
            AnalyticsController.OnDisconnected((int)cause, RealtimeNetwork.RoundTripMs, (int)RealtimeNetwork.Statistics.LongestEventCallbackMs, GamePrefs.NetworkRegion);
        LastDisconnectCause = cause;
    }

    public void OnConnected()
    {
        // Clearing the flag stops the timeout, and the next drop starts it afresh.
        disconnected = false;
        ShowPanel(false);
    }

    public void OnConnectedToMaster()
    {
        Log.Info("Application unpause. OnConnectedToMaster.");
        // the client rejoins by itself after its own reconnect-and-rejoin; a second request would be refused
        if (!rejoinRequested)
            RejoinRoom();
    }

    public void OnJoinedRoom()
    {
        rejoinRequested = false;
        ShowPanel(false);
        Log.Info("In game. OnJoinedRoom: " + RealtimeNetwork.CurrentRoom?.Name);
    }

    public void OnJoinRoomFailed(Services.Realtime.Protocol.RoomError error)
    {
        // A refused rejoin is final: the map is left without another try.
        rejoinRequested = false;
        Log.Info("Failed to rejoin to room");
        LoadPreviousScene(showPanel: true, becomeInactive: true);
    }

    public void OnLeftRoom()
    {
        Log.Info("OnLeftRoom");
        // Only a leave the player chose loads the scene here; when LoadPreviousScene leaves the
        // room itself, it goes on to load the scene on its own.
        if (ExitGameCalled)
            LoadPreviousScene(showPanel: false, becomeInactive: false);
    }

    public void OnPlayerLeftRoom(RoomPlayer player) => Log.Info("Player {0} left the room", player);

    public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object?> changes)
    {
        // Only the master's own properties can show that he has paused, so changes of other
        // players are passed over.
        if (player.IsMasterClient)
            SwitchToNewMasterIfCurrentIsAfk();
    }

    public void OnMasterClientSwitched(RoomPlayer newMaster) => SwitchToNewMasterIfCurrentIsAfk();

    /// <summary>
    /// Remembers the room for RejoinRoom and hands the master role on while messages can still be
    /// sent. It does not leave the room itself, whatever the log line says.
    /// </summary>
    private void Pause()
    {
        if (RealtimeNetwork.IsConnected && RealtimeNetwork.InRoom && RealtimeNetwork.IsMasterClient)
        {
            roomName = RealtimeNetwork.CurrentRoom!.Name;
            if (RealtimeNetwork.CurrentRoom.PlayerCount > 1)
            {
                Log.Info("Master changed");
                ChangeMasterToNext();
            }
        }
        if (RealtimeNetwork.IsConnected)
            Log.Info("AFK. Leave room");
        RealtimeNetwork.SendOutgoingNow();
    }

    /// <summary>
    /// Three cases: in the room, only the panel and the master are checked; ready but outside, the
    /// room is rejoined; not ready, the whole connection is made again. While the client is still
    /// disconnecting nothing is started, and Update retries once the peer is down.
    /// </summary>
    private void Resume()
    {
        Log.Info("Application unpause");
        if (RealtimeNetwork.IsConnectedAndReady)
        {
            if (RealtimeNetwork.InRoom)
            {
                Log.Info("Application unpause. Player is in the room.");
                ShowPanel(false);
                SwitchToNewMasterIfCurrentIsAfk();
            }
            else
            {
                Log.Info("Application unpause. Player is not in the room.");
                RejoinRoom();
            }
            return;
        }
        Log.Info("Application unpause. IsConnectedAndReady == false");
        if (RealtimeNetwork.State != ClientState.Disconnecting)
            ReconnectAndRejoin();
    }

    private void ShowPanel(bool show)
    {
        // RoomMapBuilder adds this component without a panel, so a missing one must be allowed.
        if (reconnectingPanel.Alive())
            reconnectingPanel.SetActive(show);
    }
}
