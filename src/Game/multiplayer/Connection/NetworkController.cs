using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>
/// Keeps the realtime client connected outside the maps: connects, reconnects at most once a second, remembers the
/// region of the first connection and joins the default lobby so the room list arrives. In a play scene it switches off.
/// </summary>
public sealed class NetworkController : Component, IRealtimeCallbacks
{
    public float reconnectTimeInterval = 1f;
    private float lastTryToConnectTime;
    private string lastRegionCode = "";
    private PlayerSave? boundSave;

    /// <summary>The next attempt must be a fresh connection (the user id changed).</summary>
    public static bool ConnectUsingSettings { get; private set; }

    public string LastRegionCode => lastRegionCode;

    /// <summary>Whether a controller started outside the maps, from when on the record's names go to the realtime client.</summary>
    public static bool HasStartedOutsideMaps { get; private set; }

    /// <summary>Whether the host gave the client any realtime servers; without them play stays in the offline room.</summary>
    public static bool HasService => RealtimeNetwork.Settings.Servers.Count > 0;

    /// <summary>After a nickname change: the client reconnects afresh under the new user id.</summary>
    public static void OnUsernameChanged()
    {
        var userId = UserIdController.GetLocalUserId();
        RealtimeNetwork.AuthValues.UserId = userId;
        // the others in the room see the new name at once, before the fresh connection
        RealtimeNetwork.NickName = userId;
        if (RealtimeNetwork.State is ClientState.Disconnected or ClientState.Disconnecting)
            return;
        ConnectUsingSettings = true;
        RealtimeNetwork.Disconnect();
    }

    protected override void Awake()
    {
        RealtimeServicePump.Ensure();
        RealtimeNetwork.AddCallbackTarget(this);
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        RebindToSave();
    }

    protected override void Start()
    {
        NetworkRecordTypes.RegisterOnce();
        if (SceneNamesConverter.IsPlayScene(GameObject.Scene.Name))
        {
            Enabled = false;
            return;
        }
        HasStartedOutsideMaps = true;
        var userId = UserIdController.GetLocalUserId();
        RealtimeNetwork.AuthValues = new AuthenticationValues { UserId = userId };
        if (userId.Length > 0)
            RealtimeNetwork.NickName = userId;
    }

    protected override void OnDestroy()
    {
        RealtimeNetwork.RemoveCallbackTarget(this);
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        if (boundSave is not null)
            boundSave.OnNicknameChangedEvent -= FollowRename;
    }

    private void RebindToSave()
    {
        if (boundSave is not null)
            boundSave.OnNicknameChangedEvent -= FollowRename;
        boundSave = PlayerSave.Instance;
        if (boundSave is not null)
            boundSave.OnNicknameChangedEvent += FollowRename;
    }

    // a rename of a named account moves the player to his new id; a first name or the same name again needs no reconnect
    private void FollowRename()
    {
        var userId = UserIdController.GetLocalUserId();
        if (userId.Length > 0 && RealtimeNetwork.AuthValues is { UserId.Length: > 0 } auth && auth.UserId != userId)
            OnUsernameChanged();
    }

    protected override void Update()
    {
        if (!HasService)
            return;
        LeaveOfflineMode();
        TryToConnect();
        if (RealtimeNetwork.IsConnectedAndReady && RealtimeNetwork.State is not (ClientState.JoiningLobby or ClientState.JoinedLobby))
            RealtimeNetwork.JoinLobby();
    }

    public void OnConnectedToMaster()
    {
        var region = RealtimeNetwork.CurrentRegion;
        if (GamePrefs.NetworkRegion.Length == 0)
            GamePrefs.NetworkRegion = region;
        lastRegionCode = region;
        RealtimeNetwork.PingAllRegions(pings => Log.Info("Pinged regions: {0}", string.Join(", ", pings.Select(p => $"{p.Region} {p.RoundTripMs} ms"))));
        Log.Info("Connected to: " + region + " ping: " + RealtimeNetwork.RoundTripMs);
        RealtimeNetwork.JoinLobby();
    }

    /// <summary>Back from a map played offline: the offline room closes so the client can go online again.</summary>
    private static void LeaveOfflineMode()
    {
        if (!RealtimeNetwork.OfflineMode)
            return;
        if (RealtimeNetwork.State == ClientState.Disconnected)
            RealtimeNetwork.OfflineMode = false;
        else
            RealtimeNetwork.Disconnect();
    }

    private void TryToConnect()
    {
        if (RealtimeNetwork.State != ClientState.Disconnected || RealtimeNetwork.IsConnected || RealtimeNetwork.OfflineMode)
            return;
        var now = Time.RealtimeSinceStartup;
        if (now - lastTryToConnectTime <= reconnectTimeInterval)
            return;
        lastTryToConnectTime = now;
        Log.Info("NetworkController: not connected, trying to connect");
        if (ConnectUsingSettings)
        {
            ConnectUsingSettings = false;
            RealtimeNetwork.ConnectUsingSettings();
            return;
        }
        var remembered = GamePrefs.NetworkRegion;
        if (lastRegionCode.Length > 0 && lastRegionCode == remembered && RealtimeNetwork.ReconnectToMaster())
            return;
        if (RealtimeNetwork.DisconnectCause != DisconnectCause.None && RealtimeNetwork.ReconnectToMaster())
            return;
        if (remembered.Length > 0)
        {
            Log.Info("ConnectToRegion: '" + remembered + "'");
            // a region no longer among the client's servers falls back to the best one
            if (RealtimeNetwork.ConnectUsingSettings(remembered))
                return;
        }
        Log.Info("NetworkController: connecting to the best region");
        RealtimeNetwork.ConnectUsingSettings();
    }
}
