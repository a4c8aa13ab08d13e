/*
 * Drives a connection to the realtime service through its life: Open creates it, the transport
 * events sign the client in, and requests move the state on as replies arrive. Outgoing calls
 * check the state, then write through Send; incoming payloads go through OnMessage to the
 * dispatcher, which updates the room, players and state held here and raises callbacks. Service
 * must keep running, since it polls, writes streams, flushes and notices long pauses. Offline mode
 * swaps the transport for an in-process host and keeps the same path.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>
/// The game's realtime client. Nothing happens behind the game's back: <see cref="Service"/>, called once per frame on
/// the main thread, takes in what arrived, raises the callbacks and writes the streams.
/// </summary>
public sealed class RealtimeClient : IRealtimeClient, IDisposable
{
    private readonly ITransport transport;
    /// <summary>
    /// Shared by all sends: Send clears and refills it, so a write delegate must not call Send
    /// itself, or it would wipe the message being built.
    /// </summary>
    private readonly NetWriter writer = new(256);
    private readonly CallbackTargets callbacks;
    private readonly RealtimeDispatcher dispatcher;
    private readonly RegionSelector regions;
    private readonly LevelSync level;
    private readonly TimeProvider time;
    private readonly long startTimestamp;
    private IMessageClient? connection;
    private ServerEndpoint? endpoint;
    private OfflineHost? offline;
    private ClientState state;
    private string nickName = "";
    /// <summary>
    /// The name carried by the last AuthRequest. The NickName setter sends nothing until sign-in
    /// completes, so OnSignedIn compares against this to catch a rename made meanwhile.
    /// </summary>
    private string signedInAs = "";
    private long lastStreamMs;
    private long lastFlushMs;
    /// <summary>
    /// Set by Send for reliable messages and cleared by the flush in Service, so a request waits
    /// for the end of a Service call and not for a send interval.
    /// </summary>
    private bool sentReliable;
    /// <summary>
    /// Negative until the first Service call, so time spent before it does not count as idle.
    /// </summary>
    private long lastServiceMs = -1;
    /// <summary>
    /// The room ReconnectAndRejoin returns to. It is set on joining and survives a lost connection;
    /// an ordinary LeaveRoom empties it, while leaving as inactive keeps it.
    /// </summary>
    private string rejoinRoomName = "";
    private bool isRejoinPending;

    public RealtimeClient(ITransport transport, RealtimeClientSettings settings, TimeProvider? time = null)
    {
        this.transport = transport;
        this.time = time ?? TimeProvider.System;
        startTimestamp = this.time.GetTimestamp();
        Settings = settings;
        callbacks = new CallbackTargets(Statistics);
        Objects = new RoomObjects(this, callbacks, Types);
        dispatcher = new RealtimeDispatcher(this, callbacks);
        regions = new RegionSelector(transport, settings, callbacks);
        level = new LevelSync(callbacks);
    }

    public RealtimeClientSettings Settings { get; }

    public AuthenticationValues AuthValues { get; set; } = new();

    /// <summary>The name others see; a change after sign-in reaches the service, and the rooms entered from then on.</summary>
    public string NickName
    {
        get => nickName;
        set
        {
            if (nickName == value)
                return;
            nickName = value;
            if (IsConnected)
                Send(RealtimeOp.SetNickNameRequest, new TextMessage(value).Write);
        }
    }

    public TrafficStatistics Statistics { get; } = new();

    public CustomTypeRegistry Types { get; } = new();

    public ClientState State => state;

    public DisconnectCause DisconnectCause { get; private set; }

    /// <summary>
    /// True once sign-in has succeeded, also in passing states such as JoiningLobby, Joining and
    /// Leaving. IsConnectedAndReady leaves those out, which keeps a second room request from
    /// starting before the first is answered.
    /// </summary>
    public bool IsConnected => state is not (ClientState.Disconnected or ClientState.Connecting or ClientState.Authenticating);

    /// <summary>The state of the transport connection underneath.</summary>
    public ClientConnectionState PeerState => connection?.State ?? ClientConnectionState.Disconnected;

    public bool IsConnectedAndReady => state is ClientState.ConnectedToMaster or ClientState.JoinedLobby or ClientState.Joined;

    public bool InLobby => state == ClientState.JoinedLobby;

    public bool InRoom => state == ClientState.Joined;

    public bool OfflineMode
    {
        get => offline is not null;
        set => SetOfflineMode(value);
    }

    public string CurrentRegion { get; internal set; } = "";

    public IReadOnlyList<string> Regions => regions.Regions;

    public IReadOnlyList<RegionPing> RegionPings => regions.Pings;

    public int RoundTripMs => connection?.RoundTripMs ?? 0;

    public Room? CurrentRoom { get; internal set; }

    public Player? LocalPlayer { get; internal set; }

    public bool IsMasterClient => LocalPlayer?.IsMasterClient ?? false;

    public Player? MasterClient => CurrentRoom?.GetPlayer(CurrentRoom.MasterClientId);

    public IReadOnlyList<RoomInfo> RoomList { get; internal set; } = [];

    public INetworkObjectPool? Pool
    {
        get => Objects.Pool;
        set => Objects.Pool = value;
    }

    public ILevelLoader? LevelLoader
    {
        get => level.Loader;
        set => level.Loader = value;
    }

    public string LoadedLevel => level.LoadedLevel;

    public float LevelLoadingProgress => level.Progress;

    internal RoomObjects Objects { get; }

    public void AddCallbackTarget(IRealtimeCallbacks target) => callbacks.Add(target);

    public void RemoveCallbackTarget(IRealtimeCallbacks target) => callbacks.Remove(target);

    /// <summary>Connects to the server of the given region, or to the best measured one for an empty code.</summary>
    public bool ConnectUsingSettings(string fixedRegion = "")
    {
        if (offline is not null)
            return false;
        return regions.Choose(fixedRegion) is { } chosen && Open(chosen);
    }

    /// <summary>Connects again to the server used last.</summary>
    public bool ReconnectToMaster() => endpoint is not null && offline is null && Open(endpoint);

    /// <summary>Connects again and rejoins the room this client was in.</summary>
    public bool ReconnectAndRejoin()
    {
        // Rejoining takes two steps: ReconnectToMaster only starts the connection, and OnSignedIn
        // sends the rejoin once the service accepts the sign-in.
        if (rejoinRoomName.Length == 0 || !ReconnectToMaster())
            return false;
        isRejoinPending = true;
        return true;
    }

    public void Disconnect()
    {
        if (connection is null || state is ClientState.Disconnected or ClientState.Disconnecting)
            return;
        // Set before the transport is told, because OnTransportDisconnected fills in a cause only
        // when there is none yet. The state becomes Disconnected there, not here.
        DisconnectCause = DisconnectCause.DisconnectByClientLogic;
        SetState(ClientState.Disconnecting);
        connection.Disconnect();
    }

    public bool JoinLobby()
    {
        if (state != ClientState.ConnectedToMaster)
            return false;
        SetState(ClientState.JoiningLobby);
        return Send(RealtimeOp.JoinLobbyRequest, null);
    }

    public bool CreateRoom(string roomName, RoomOptions? options = null) => Enter(EnterMode.Create, roomName, options);

    public bool JoinRoom(string roomName) => Enter(EnterMode.Join, roomName, null);

    public bool JoinOrCreateRoom(string roomName, RoomOptions? options = null) => Enter(EnterMode.JoinOrCreate, roomName, options);

    public bool RejoinRoom(string roomName) => Enter(EnterMode.Rejoin, roomName, null);

    /// <summary>Leaves the room; an inactive player keeps his slot for the room's player time-to-live.</summary>
    public bool LeaveRoom(bool becomeInactive = false)
    {
        if (state != ClientState.Joined)
            return false;
        rejoinRoomName = becomeInactive ? CurrentRoom!.Name : "";
        SetState(ClientState.Leaving);
        return Send(RealtimeOp.LeaveRoomRequest, new LeaveRoomRequest(becomeInactive).Write);
    }

    /// <summary>
    /// Compares references, so a Player kept from an earlier room is refused even if his number
    /// matches one here. MasterClientId changes when a MasterNotice arrives, not on this call.
    /// </summary>
    public bool SetMasterClient(Player player) =>
        InRoom && CurrentRoom!.GetPlayer(player.ActorNumber) == player && Send(RealtimeOp.SetMasterRequest, new IdMessage(player.ActorNumber).Write);

    public NetworkView? Instantiate(string templateName, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null) =>
        InRoom ? Objects.Instantiate(templateName, position, rotation, group, data ?? [], isRoomObject: false) : null;

    /// <summary>Creates an object that belongs to the room; only the master may.</summary>
    public NetworkView? InstantiateRoomObject(string templateName, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null) =>
        InRoom ? Objects.Instantiate(templateName, position, rotation, group, data ?? [], isRoomObject: true) : null;

    public bool Destroy(NetworkView view) => InRoom && Objects.Destroy(view);

    public NetworkView? GetView(int viewId) => Objects.Find(viewId);

    /// <summary>Gives a scene's own object a fixed view id (1 to 999) so calls can reach it in every client.</summary>
    public NetworkView RegisterSceneView(int viewId, INetworkObject target) => Objects.RegisterSceneView(viewId, target);

    /// <summary>Releases a scene view registered before; false for any other view.</summary>
    public bool UnregisterSceneView(NetworkView view) => Objects.UnregisterSceneView(view);

    /// <summary>The master loads a level for the whole room; the others follow, and so do later joiners.</summary>
    public bool LoadLevel(string levelName)
    {
        // In a room only the master gets past this. Outside a room the level is loaded on this
        // client alone and the result is true.
        if (InRoom && !IsMasterClient)
            return false;
        // Loaded here before the request goes out; should a notice with the same name come back,
        // LevelSync does nothing.
        level.Load(levelName);
        return !InRoom || Send(RealtimeOp.LoadLevelRequest, new TextMessage(levelName).Write);
    }

    public bool FindFriends(IReadOnlyList<string> userIds) =>
        IsConnectedAndReady && userIds.Count <= RealtimeLimits.MaxFriends
        && Send(RealtimeOp.FindFriendsRequest, new FindFriendsRequest(userIds.ToArray()).Write);

    public bool PingAllRegions(Action<IReadOnlyList<RegionPing>> done) => regions.PingAll(done);

    /// <summary>Sends what is queued now instead of at the next send tick.</summary>
    public void SendOutgoingNow() => connection?.Flush();

    public void Service()
    {
        // The offline host runs only when polled here. Alternating host and client three times can
        // carry an exchange of several steps, such as sign-in, further within one call.
        var rounds = offline is null ? 1 : 3;
        for (var i = 0; i < rounds; i++)
        {
            offline?.Poll();
            connection?.Poll();
        }
        regions.Poll();
        Objects.CreateWaiting();
        var now = (long)time.GetElapsedTime(startTimestamp).TotalMilliseconds;
        // Runs before the streams: if it drops the connection, the state is Disconnecting and the
        // InRoom check below fails.
        DropIfLeftInBackground(now);
        // At the default rate of 10, streams are written at least 100 ms apart; a rate of 0 or
        // less counts as 1, giving 1000 ms and no division by zero. The interval restarts from
        // now, so updates missed in a long frame are not made up.
        if (InRoom && now - lastStreamMs >= 1000 / Math.Max(1, Settings.SerializationRate))
        {
            lastStreamMs = now;
            Objects.WriteStreams(connection!.Settings.MaxSequencedSize);
        }
        // calls and requests go out with this service instead of waiting for the send tick; streams keep the tick
        if (sentReliable || now - lastFlushMs >= 1000 / Math.Max(1, Settings.SendRate))
        {
            lastFlushMs = now;
            sentReliable = false;
            connection?.Flush();
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        offline?.Dispose();
    }

    /// <summary>
    /// The transport keeps a connection alive on its own threads even while the game stops servicing it (a paused
    /// app); past the keep-alive the client drops it, so the game reconnects and rejoins instead of acting on stale state.
    /// </summary>
    private void DropIfLeftInBackground(long now)
    {
        var idle = lastServiceMs < 0 ? 0 : now - lastServiceMs;
        // Stored before the check, so one long gap is counted once. With the default of 90
        // seconds, a gap of 90,000 ms is kept and one of 90,001 ms drops the connection.
        lastServiceMs = now;
        if (idle <= Settings.KeepAliveInBackgroundSeconds * 1000L || connection is null || state is ClientState.Disconnected or ClientState.Disconnecting)
            return;
        Log.Info("RealtimeClient: not serviced for {0} s, dropping the connection", idle / 1000);
        DisconnectCause = DisconnectCause.ClientTimeout;
        SetState(ClientState.Disconnecting);
        connection.Disconnect();
    }

    internal bool PublishProperties(int actor, IReadOnlyDictionary<string, object?> changes)
    {
        if (!InRoom)
            return false;
        // The wire form is both sent and applied, so local changes take the same decoding path as
        // changes that arrive. If sending fails, nothing changes here.
        var wire = changes.ToDictionary(p => p.Key, p => Types.ToWire(p.Value));
        if (!Send(RealtimeOp.SetPropertiesRequest, new PropertiesMessage(actor, wire).Write))
            return false;
        dispatcher.ApplyProperties(actor, wire);
        return true;
    }

    internal bool Send(byte op, Action<NetWriter>? write, Delivery delivery = Delivery.ReliableOrdered)
    {
        // Needs only a connected transport, not a finished sign-in, so that AuthRequest can pass.
        if (connection is not { State: ClientConnectionState.Connected } open)
            return false;
        writer.Clear();
        writer.WriteByte(op);
        write?.Invoke(writer);
        Statistics.OnSent(writer.Length);
        sentReliable |= delivery == Delivery.ReliableOrdered;
        return open.Send(ServiceChannel.Realtime, writer.Span, delivery);
    }

    /// <summary>
    /// The field changes before the callback, so a handler that reads State or starts a request
    /// works with the new value. Setting the current state again raises nothing.
    /// </summary>
    internal void SetState(ClientState next)
    {
        var previous = state;
        if (previous == next)
            return;
        state = next;
        callbacks.Raise(c => c.OnStateChanged(previous, next));
    }

    internal void OnSignedIn(AuthReply reply)
    {
        // The id in the reply replaces the one the game had set, and a later TokenSource call
        // receives it.
        AuthValues.UserId = reply.UserId;
        CurrentRegion = reply.Region;
        SetState(ClientState.ConnectedToMaster);
        // renamed while the sign-in was on its way
        if (signedInAs != nickName)
            Send(RealtimeOp.SetNickNameRequest, new TextMessage(nickName).Write);
        callbacks.Raise(c => c.OnConnectedToMaster());
        if (isRejoinPending)
        {
            isRejoinPending = false;
            RejoinRoom(rejoinRoomName);
        }
    }

    /// <summary>
    /// Called after OnJoinedRoom was raised, so handlers run before the room's level starts
    /// loading. An empty level name loads nothing.
    /// </summary>
    internal void OnJoined(Room room, string levelName)
    {
        rejoinRoomName = room.Name;
        level.Load(levelName);
    }

    internal void OnLevelNotice(string levelName) => level.Load(levelName);

    internal void FailAuthentication(bool isExpired)
    {
        DisconnectCause = isExpired ? DisconnectCause.AuthenticationTicketExpired : DisconnectCause.InvalidAuthentication;
        connection?.Disconnect();
    }

    private bool Enter(EnterMode mode, string roomName, RoomOptions? options)
    {
        if (!IsConnectedAndReady || state == ClientState.Joined || roomName.Length is 0 or > RealtimeLimits.MaxRoomNameLength)
            return false;
        // Saved before the state changes, so OnEnterFailed can go back to it: a failed join from
        // the lobby returns to JoinedLobby, one from the master to ConnectedToMaster.
        dispatcher.StateBeforeJoin = state;
        SetState(ClientState.Joining);
        return Send(RealtimeOp.EnterRoomRequest, new EnterRoomRequest(mode, roomName, options ?? new RoomOptions()).Write);
    }

    private bool Open(ServerEndpoint target)
    {
        if (state != ClientState.Disconnected)
            return false;
        connection?.Dispose();
        endpoint = target;
        var opened = (offline?.Transport ?? transport).CreateClient(target.Host, target.Port);
        connection = opened;
        DisconnectCause = DisconnectCause.None;
        // Each handler carries the connection it belongs to and does nothing once the field holds
        // another, so late events of a replaced connection cannot touch the new one's state. They
        // are attached before Connect so that no event is missed.
        opened.Connected += () => OnTransportConnected(opened);
        opened.Disconnected += reason => OnTransportDisconnected(opened, reason);
        opened.MessageReceived += (channel, payload, _) => OnMessage(opened, channel, payload);
        SetState(ClientState.Connecting);
        opened.Connect();
        return true;
    }

    private void OnTransportConnected(IMessageClient opened)
    {
        if (opened != connection)
            return;
        SetState(ClientState.Authenticating);
        callbacks.Raise(c => c.OnConnected());
        // The token comes from the offline host if there is one, with "offline" used when no user
        // id is set; else from TokenSource if the game gave no token; else from AuthValues as it
        // is.
        var token = offline?.TokenFor(AuthValues.UserId.Length > 0 ? AuthValues.UserId : "offline")
            ?? (AuthValues.Token.Length == 0 && Settings.TokenSource is { } source ? source(AuthValues.UserId) : AuthValues.Token);
        signedInAs = NickName;
        Send(RealtimeOp.AuthRequest, new AuthRequest(token, NickName).Write);
    }

    private void OnTransportDisconnected(IMessageClient opened, NetDisconnectReason reason)
    {
        if (opened != connection)
            return;
        // A cause set by Disconnect, FailAuthentication or the background check wins: an expired
        // token stays AuthenticationTicketExpired, although it was the client that closed the
        // connection.
        if (DisconnectCause == DisconnectCause.None)
        {
            DisconnectCause = reason switch
            {
                NetDisconnectReason.LocalRequest => DisconnectCause.DisconnectByClientLogic,
                NetDisconnectReason.Timeout => DisconnectCause.ClientTimeout,
                NetDisconnectReason.ConnectFailed => DisconnectCause.ExceptionOnConnect,
                NetDisconnectReason.ServerShutdown => DisconnectCause.ServerShutdown,
                _ => DisconnectCause.DisconnectByServerLogic,
            };
        }
        // Room and state are settled before the callback, so a handler may call ReconnectToMaster
        // at once.
        dispatcher.ClearRoom();
        SetState(ClientState.Disconnected);
        // Copied, because such a reconnect resets the property to None while other targets may
        // still be waiting for their callback.
        var cause = DisconnectCause;
        callbacks.Raise(c => c.OnDisconnected(cause));
    }

    private void OnMessage(IMessageClient opened, byte channel, ReadOnlyMemory<byte> payload)
    {
        if (opened != connection)
            return;
        Statistics.OnReceived(payload.Length);
        try
        {
            if (channel != ServiceChannel.Realtime || !dispatcher.Dispatch(new NetReader(payload)))
                Log.Warning("RealtimeClient: malformed message from the service dropped");
        }
        catch (Exception e)
        {
            // a message the game's handlers cannot take costs that message only, never the connection or the frame
            Log.Write(LogLevel.Error, "RealtimeClient: message from the service failed and was dropped", [], e);
        }
    }

    private void SetOfflineMode(bool enabled)
    {
        if (enabled == OfflineMode)
            return;
        if (state != ClientState.Disconnected)
            throw new InvalidOperationException("Change offline mode only while disconnected");
        // The old connection is disposed before the host it may be talking to. Turning the mode on
        // again makes a new host with its own service and connects to it straight away.
        connection?.Dispose();
        connection = null;
        offline?.Dispose();
        offline = null;
        if (!enabled)
            return;
        offline = new OfflineHost();
        Open(offline.Endpoint);
    }
}
