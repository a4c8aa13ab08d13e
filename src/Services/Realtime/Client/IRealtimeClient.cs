/*
 * Separates game code from the connection, messages and room bookkeeping of realtime multiplayer.
 * Calls such as ConnectUsingSettings, JoinLobby and JoinRoom only start an operation: true means
 * it was started, and the outcome shows later in State and in the callbacks. Those outcomes are
 * taken in by Service, so a game that stops calling it sees no progress. Callback targets should
 * be added before connecting, or early events pass them by.
 */
using System.Numerics;
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>What the game can ask of the realtime multiplayer service.</summary>
public interface IRealtimeClient
{
    RealtimeClientSettings Settings { get; }
    AuthenticationValues AuthValues { get; set; }
    string NickName { get; set; }
    TrafficStatistics Statistics { get; }
    CustomTypeRegistry Types { get; }

    ClientState State { get; }
    DisconnectCause DisconnectCause { get; }
    bool IsConnected { get; }
    ClientConnectionState PeerState { get; }
    bool IsConnectedAndReady { get; }
    bool InLobby { get; }
    bool InRoom { get; }
    /// <summary>
    /// Setting a new value throws unless State is Disconnected. Turning it on also opens the
    /// offline connection, so no ConnectUsingSettings call follows; that call returns false while
    /// offline.
    /// </summary>
    bool OfflineMode { get; set; }

    string CurrentRegion { get; }
    IReadOnlyList<string> Regions { get; }
    IReadOnlyList<RegionPing> RegionPings { get; }
    int RoundTripMs { get; }

    Room? CurrentRoom { get; }
    Player? LocalPlayer { get; }
    bool IsMasterClient { get; }
    Player? MasterClient { get; }
    IReadOnlyList<RoomInfo> RoomList { get; }

    INetworkObjectPool? Pool { get; set; }
    ILevelLoader? LevelLoader { get; set; }
    string LoadedLevel { get; }
    float LevelLoadingProgress { get; }

    void AddCallbackTarget(IRealtimeCallbacks target);
    void RemoveCallbackTarget(IRealtimeCallbacks target);

    bool ConnectUsingSettings(string fixedRegion = "");
    bool ReconnectToMaster();
    bool ReconnectAndRejoin();
    void Disconnect();
    bool PingAllRegions(Action<IReadOnlyList<RegionPing>> done);

    bool JoinLobby();
    bool CreateRoom(string roomName, RoomOptions? options = null);
    bool JoinRoom(string roomName);
    bool JoinOrCreateRoom(string roomName, RoomOptions? options = null);
    bool RejoinRoom(string roomName);
    bool LeaveRoom(bool becomeInactive = false);
    bool SetMasterClient(Player player);

    /// <summary>
    /// Null outside a room, so callers must check the result before using the view.
    /// </summary>
    NetworkView? Instantiate(string templateName, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null);
    NetworkView? InstantiateRoomObject(string templateName, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null);
    bool Destroy(NetworkView view);
    NetworkView? GetView(int viewId);
    NetworkView RegisterSceneView(int viewId, INetworkObject target);
    bool UnregisterSceneView(NetworkView view);

    bool LoadLevel(string levelName);
    bool FindFriends(IReadOnlyList<string> userIds);
    void SendOutgoingNow();

    /// <summary>Takes in what arrived, raises callbacks and writes streams; call once per frame on the main thread.</summary>
    void Service();
}
