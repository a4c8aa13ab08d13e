/*
 * Gives game code one static entry point to the realtime client and holds no state but the current
 * Instance. Members pass their arguments to that instance and return its answer unchanged, so
 * rules and defaults beyond the signatures live in the client. The host may replace the instance
 * through Install. Callbacks are raised while Service runs, so it has to be called for as long as
 * the game waits for any.
 */
using System.Numerics;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Services.Realtime;

/// <summary>The game's one realtime client, installed by the host; game code calls these statics.</summary>
public static class RealtimeNetwork
{
    /// <summary>
    /// Begins as a client over an in-process transport, so the statics have an instance to call
    /// before Install has run. The setter is private, which leaves Install as the one way to
    /// replace it.
    /// </summary>
    public static IRealtimeClient Instance { get; private set; } = new RealtimeClient(new InProcessTransport(), new RealtimeClientSettings());

    /// <summary>
    /// Swaps the reference and carries nothing over. Callback targets, registered types, the pool
    /// and the nickname set through these statics stay with the earlier client, so install before
    /// setting them.
    /// </summary>
    internal static void Install(IRealtimeClient client) => Instance = client;

    /// <summary>
    /// Properties ask the current instance at each access, so a value read before Install may
    /// differ from one read after it.
    /// </summary>
    public static bool OfflineMode { get => Instance.OfflineMode; set => Instance.OfflineMode = value; }
    public static string NickName { get => Instance.NickName; set => Instance.NickName = value; }
    public static AuthenticationValues AuthValues { get => Instance.AuthValues; set => Instance.AuthValues = value; }
    public static ClientState State => Instance.State;
    public static bool IsConnected => Instance.IsConnected;
    public static Hollowtown.Services.Net.ClientConnectionState PeerState => Instance.PeerState;
    public static bool IsConnectedAndReady => Instance.IsConnectedAndReady;
    public static bool InLobby => Instance.InLobby;
    public static bool InRoom => Instance.InRoom;
    public static bool IsMasterClient => Instance.IsMasterClient;
    /// <summary>
    /// The local player, the master and the room can each be null, so test them before use.
    /// </summary>
    public static Player? LocalPlayer => Instance.LocalPlayer;
    public static Player? MasterClient => Instance.MasterClient;
    public static Room? CurrentRoom => Instance.CurrentRoom;
    public static IReadOnlyList<RoomInfo> RoomList => Instance.RoomList;
    public static string CurrentRegion => Instance.CurrentRegion;
    public static DisconnectCause DisconnectCause => Instance.DisconnectCause;
    public static TrafficStatistics Statistics => Instance.Statistics;
    public static float LevelLoadingProgress => Instance.LevelLoadingProgress;
    public static int RoundTripMs => Instance.RoundTripMs;
    public static IReadOnlyList<string> Regions => Instance.Regions;
    public static RealtimeClientSettings Settings => Instance.Settings;
    public static INetworkObjectPool? Pool { get => Instance.Pool; set => Instance.Pool = value; }
    public static ILevelLoader? LevelLoader { get => Instance.LevelLoader; set => Instance.LevelLoader = value; }

    public static void AddCallbackTarget(IRealtimeCallbacks target) => Instance.AddCallbackTarget(target);
    public static void RemoveCallbackTarget(IRealtimeCallbacks target) => Instance.RemoveCallbackTarget(target);
    /// <summary>
    /// The registry belongs to the current instance. ValueCodec carries a custom value as a
    /// one-byte code and a data block, and its reader refuses blocks over 8192 bytes, so the
    /// serialized form must stay within that.
    /// </summary>
    public static bool RegisterType(Type type, byte code, Func<object, byte[]> serialize, Func<byte[], object?> deserialize) =>
        Instance.Types.RegisterType(type, code, serialize, deserialize);

    /// <summary>
    /// The bool is the client's immediate answer to the call; later news comes through callbacks,
    /// which need Service to run.
    /// </summary>
    public static bool ConnectUsingSettings(string fixedRegion = "") => Instance.ConnectUsingSettings(fixedRegion);
    public static bool ReconnectToMaster() => Instance.ReconnectToMaster();
    public static bool ReconnectAndRejoin() => Instance.ReconnectAndRejoin();
    public static void Disconnect() => Instance.Disconnect();
    public static bool PingAllRegions(Action<IReadOnlyList<RegionPing>> done) => Instance.PingAllRegions(done);
    public static bool JoinLobby() => Instance.JoinLobby();
    /// <summary>
    /// Options left out are passed on as null, and the client decides what that means.
    /// </summary>
    public static bool CreateRoom(string roomName, RoomOptions? options = null) => Instance.CreateRoom(roomName, options);
    public static bool JoinRoom(string roomName) => Instance.JoinRoom(roomName);
    public static bool JoinOrCreateRoom(string roomName, RoomOptions? options = null) => Instance.JoinOrCreateRoom(roomName, options);
    public static bool RejoinRoom(string roomName) => Instance.RejoinRoom(roomName);
    public static bool LeaveRoom(bool becomeInactive = false) => Instance.LeaveRoom(becomeInactive);
    public static bool SetMasterClient(Player player) => Instance.SetMasterClient(player);

    /// <summary>
    /// The result may be null, so check it before use. InstantiateRequest sends the data through
    /// ValueCodec, so its items must be of types that IsSupported accepts or registered ones, and
    /// its reader refuses an empty template name.
    /// </summary>
    public static NetworkView? Instantiate(string templateName, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null) =>
        Instance.Instantiate(templateName, position, rotation, group, data);
    public static NetworkView? InstantiateRoomObject(string templateName, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null) =>
        Instance.InstantiateRoomObject(templateName, position, rotation, group, data);
    public static bool Destroy(NetworkView view) => Instance.Destroy(view);
    public static NetworkView? GetView(int viewId) => Instance.GetView(viewId);
    /// <summary>
    /// The caller picks the view id. Message readers such as RpcRequest and StreamEntry refuse ids
    /// below 1, and with 1000 ids per actor the range of actor 1 starts at 1000, so 1 to 999 lie
    /// outside every player's range.
    /// </summary>
    public static NetworkView RegisterSceneView(int viewId, INetworkObject target) => Instance.RegisterSceneView(viewId, target);
    public static bool UnregisterSceneView(NetworkView view) => Instance.UnregisterSceneView(view);

    public static bool LoadLevel(string levelName) => Instance.LoadLevel(levelName);
    /// <summary>
    /// FriendsReply answers in the order asked and is read with at most 256 entries, so results can
    /// be matched to the ids by position.
    /// </summary>
    public static bool FindFriends(IReadOnlyList<string> userIds) => Instance.FindFriends(userIds);
    public static void SendOutgoingNow() => Instance.SendOutgoingNow();

    /// <summary>Call once per frame on the main thread; every callback is raised from here.</summary>
    public static void Service() => Instance.Service();
}
