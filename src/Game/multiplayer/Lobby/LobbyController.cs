/*
 * Takes the player from the menu into a room and its map, following the realtime service's
 * callbacks. OnQuickJoin joins a listed room or falls back to CreateRoom; both only send a
 * request, and the result arrives later in OnJoinedRoom, OnJoinRoomFailed or OnCreateRoomFailed.
 * OnJoinedRoom reads the map from the room's properties and hands it to LoadRoomLevel. Progress is
 * reported through events that LobbyPanelsController turns into panels. SceneToLaunch must be set
 * before CreateRoom, because the new room's map property is taken from it.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Game.Multiplayer;

/// <summary>
/// The menu's way into a room: Play joins the listed room of the map nearest the player's level or creates one, and a
/// joined room loads its map for everyone through the service's level loading.
/// </summary>
public sealed class LobbyController : Component, IRealtimeCallbacks
{
    public static int maxRoomNumber { get; } = 1000000;
    public const float EnableJoiningDelay = 5f;

    /// <summary>
    /// Null until the first OnRoomListUpdate; each update replaces the whole list.
    /// </summary>
    private IReadOnlyList<RoomInfo>? roomList;
    /// <summary>
    /// Gate for OnJoinedRoom: a join that arrives while this is false is left again. Play, a live
    /// connection or the delay after Start opens it, and it then stays open.
    /// </summary>
    private bool wantsToJoinARoom;
    /// <summary>
    /// Set by CreateRoom and cleared by CreationFailed, which uses it to choose between giving up
    /// and trying again.
    /// </summary>
    private bool creatingRoom;
    /// <summary>
    /// Remembers whether OnEnable added the callbacks, so OnDisable removes only what was added,
    /// whatever the scene is by then.
    /// </summary>
    private bool registered;
    /// <summary>
    /// Update runs every frame, so this latch keeps the offline launch to a single request.
    /// </summary>
    private bool launchedOffline;

    public event Action? OnStartLoadingGame;
    public event Action<bool>? OnConnectedToNetworkStateChange;
    public event Action<bool>? OnConnectingToRoom;
    public event Action<bool>? OnCreatingRoom;

    public bool AutoTryCreateRoomOnStart { get; set; }

    public SceneName SceneToLaunch { get; set; } = SceneName.GameCannion;

    public IReadOnlyList<RoomInfo>? RoomList => roomList;

    public bool WantsToJoinARoom => wantsToJoinARoom;

    protected override void OnEnable()
    {
        registered = GameObject.Scene.Name == SceneNamesConverter.GetSceneName(SceneName.MainMenu);
        if (registered)
            RealtimeNetwork.AddCallbackTarget(this);
    }

    protected override void OnDisable()
    {
        if (registered)
            RealtimeNetwork.RemoveCallbackTarget(this);
        registered = false;
    }

    protected override void Start()
    {
        // Keeps a loader that is already set; LaunchOffline makes the same check because it may
        // run before Start.
        RealtimeNetwork.LevelLoader ??= new SceneLevelLoader();
        Invoke(nameof(EnableJoiningRoom), EnableJoiningDelay);
        // The connection may already be up when the menu opens, in which case the connected state
        // is reported directly instead of waiting for a callback.
        if (RealtimeNetwork.IsConnectedAndReady)
            OnConnectedToMaster();
        else
            OnConnectedToNetworkStateChange?.Invoke(false);
    }

    protected override void Update()
    {
        if (RealtimeNetwork.IsConnectedAndReady)
        {
            // Raised on every frame while connected, so handlers must be cheap and harmless to
            // repeat.
            OnConnectedToNetworkStateChange?.Invoke(true);
            wantsToJoinARoom = true;
        }
        if (!AutoTryCreateRoomOnStart)
            return;
        if (RealtimeNetwork.InLobby)
        {
            SceneToLaunch = SceneName.GameCannion;
            CreateRoom();
        }
        else if (!NetworkController.HasService && !launchedOffline)
        {
            // alone there is no lobby to wait for: the first map opens its offline room itself
            launchedOffline = true;
            LaunchOffline(SceneName.GameCannion);
        }
    }

    public void EnableJoiningRoom() => wantsToJoinARoom = true;

    public void ShowFirstLoadingScreenToGame() => OnStartLoadingGame?.Invoke();

    public void EnableLobbyController(bool enable) => GameObject.SetActive(enable);

    /// <summary>Without a realtime service a map loads through the room's level loader, so the same loading screen follows it.</summary>
    public void LaunchOffline(SceneName map)
    {
        SceneToLaunch = map;
        (RealtimeNetwork.LevelLoader ??= new SceneLevelLoader()).LoadLevel(SceneNamesConverter.GetSceneName(map));
    }

    /// <summary>The Play button's action for the selected map.</summary>
    public void OnQuickJoin(SceneName scene)
    {
        // Until the save has the skillPoints flag, the chosen scene is not stored and no listed
        // room is searched: a room is created for the current SceneToLaunch, GameCannion by
        // default.
        if (PlayerSave.Instance is { } save && save.TutorialProgress.HasFlag(TutorialProgressionState.skillPoints))
        {
            SceneToLaunch = scene;
            AnalyticsController.LaunchGame(AnalyticsController.PlayType.PlayButton);
            wantsToJoinARoom = true;
            if (RoomChoice.Nearest(roomList, scene, MultiplayerSettings.GetPlayerLevel()) is { } room)
            {
                if (RealtimeNetwork.JoinRoom(room.Name))
                    OnConnectingToRoom?.Invoke(true);
                return;
            }
        }
        OnCreateRoomFromQuickJoin();
    }

    public void OnCreateRoomFromQuickJoin()
    {
        OnCreatingRoom?.Invoke(true);
        CreateRoom();
    }

    public void CreateRoom()
    {
        creatingRoom = true;
        var settings = MultiplayerSettings.instance;
        // Without settings the options carry no map from here, and OnJoinedRoom leaves a room
        // whose map it cannot read.
        var options = settings.Alive() ? settings.GetRoomOptions(SceneToLaunch) : new RoomOptions();
        if (CreateRoomFromOptions(options, ""))
            OnCreatingRoom?.Invoke(true);
        else
            CreationFailed();
    }

    public static bool CreateRoomFromOptions(RoomOptions options, string name)
    {
        // The upper bound of Next is exclusive, so generated names run from Room1 to Room999999.
        if (name.Length == 0)
            name = "Room" + System.Random.Shared.Next(1, maxRoomNumber);
        Log.Info("Creating room: " + name);
        // Written into the caller's object; GetRoomOptions hands out one shared instance, so the
        // flag stays set on it.
        options.PublishUserId = true;
        // True means only that the request was accepted; a later refusal arrives in
        // OnCreateRoomFailed.
        if (!RealtimeNetwork.CreateRoom(name, options))
            return false;
        Log.Info("Room: " + name + " should be created");
        return true;
    }

    public void OnCancelQuickJoin()
    {
        OnConnectingToRoom?.Invoke(false);
        if (RealtimeNetwork.InRoom)
            RealtimeNetwork.LeaveRoom(becomeInactive: true);
    }

    public void OnCancelConnection() => SceneManager.LoadSceneAsync(SceneNamesConverter.GetSceneName(SceneName.MainMenu));

    /// <summary>The listed room of exactly that name, or none.</summary>
    public RoomInfo? GetRoomInfoInLobby(string name) => roomList?.FirstOrDefault(r => r.Name == name);

    public void OnConnectedToMaster() => OnConnectedToNetworkStateChange?.Invoke(true);

    public void OnJoinedLobby() => Log.Info("OnJoinedLobby: " + RealtimeNetwork.State);

    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        Log.Info("<color=fuchsia>Number of rooms in lobby: {0}</color>", rooms.Count);
        roomList = rooms;
        // Only the first ten rooms are logged, while the full list is kept for the search.
        foreach (var room in rooms.Take(10))
            Log.Info("<color=olive>Rooms: {0} LVL: [{1}]</color>", room.Name, MultiplayerSettings.GetRoomLevel(room));
    }

    public void OnCreateRoomFailed(RoomError error)
    {
        Log.Warning("LobbyController: room creation failed: {0}", error);
        CreationFailed();
    }

    public void OnJoinRoomFailed(RoomError error) => OnConnectingToRoom?.Invoke(false);

    public void OnJoinedRoom()
    {
        if (!wantsToJoinARoom)
        {
            RealtimeNetwork.LeaveRoom();
            return;
        }
        var room = RealtimeNetwork.CurrentRoom!;
        OnStartLoadingGame?.Invoke();
        Log.Info("Joined room: " + room.Name + ". Launching game");
        // A missing property or one that is not an int becomes -1, and the check below leaves the
        // room unless the number is a defined play scene.
        var map = room.CustomProperties.GetValueOrDefault(MultiplayerSettings.PropertiesMapName) as int? ?? -1;
        if (!Enum.IsDefined((SceneName)map) || !SceneNamesConverter.IsPlayScene((SceneName)map))
        {
            Log.Error("LobbyController: room {0} plays no known map ({1}), leaving it", room.Name, map);
            RealtimeNetwork.LeaveRoom();
            return;
        }
        LoadRoomLevel(SceneNamesConverter.GetSceneName((SceneName)map));
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        Log.Info("Disconected: " + cause);
        // An expired ticket sends the player back to the splash screen; other causes are only
        // logged here.
        if (cause == DisconnectCause.AuthenticationTicketExpired)
            SceneManager.LoadSceneAsync(SceneNamesConverter.GetSceneName(SceneName.SplashScreen));
    }

    /// <summary>
    /// The master loads the map for the room; a joiner gets it with the join. A client that played this map before
    /// still counts it as loaded, so it loads it itself.
    /// </summary>
    private static void LoadRoomLevel(string scene)
    {
        if (RealtimeNetwork.Instance.LoadedLevel == scene)
            RealtimeNetwork.LevelLoader?.LoadLevel(scene);
        else if (RealtimeNetwork.IsMasterClient)
            RealtimeNetwork.LoadLevel(scene);
    }

    /// <summary>
    /// Ends a failed creation or starts another. After CreateRoom the flag is true, so the failure
    /// clears it and reports false. If a failure arrives with the flag already false, CreateRoom
    /// runs again and sets it, so an immediate second failure takes the first branch and the
    /// recursion stops.
    /// </summary>
    private void CreationFailed()
    {
        Log.Info("Failed to create room");
        if (!RealtimeNetwork.IsConnected)
            OnCreatingRoom?.Invoke(false);
        if (creatingRoom)
        {
            creatingRoom = false;
            OnCreatingRoom?.Invoke(false);
        }
        else
        {
            CreateRoom();
        }
    }
}
