/*
 * Acts as the realtime client's object pool while a map is loaded. Awake claims the singleton
 * slot, hands the rates to the client, installs this component as its pool and builds inactive
 * copies under one holder per template. Instantiate then hands out a free copy and Destroy takes
 * it back. A player object is registered in two steps: by transform in Instantiate, then by view
 * id in OnPlayerInstantiate. RoomPlayers holds that registry statically, while the health and
 * controller lists live here. OnDestroy leaves a placeholder pool behind, so nothing is made until
 * another setup takes over.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>
/// Prepares the realtime service for a map's room: its rates, the pool of network objects made in advance from the
/// templates, and the registry of player objects by view id.
/// </summary>
public sealed class MultiplayerSetup : Component, INetworkObjectPool
{
    public const string PoolRootName = "NetworkObjectsPool";
    public const string ObjectName = "MultiplayerSetup";

    /// <summary>
    /// Decides which component is the active setup; one that fails to claim the slot skips the rest
    /// of Awake and OnDestroy.
    /// </summary>
    private static readonly SingletonSlot<MultiplayerSetup> slot = new();

    /// <summary>
    /// Both rates are copied to the client's settings in Awake; this class does not pass on a
    /// change made later.
    /// </summary>
    public int serializationRate = 10;
    public int sendRate = 20;
    /// <summary>
    /// BuildPool reads this list and expectedHierarchyCap during Awake, so both have to be filled
    /// before then.
    /// </summary>
    public readonly List<TemplateAmount> templateAmounts = [];
    public int expectedHierarchyCap;
    /// <summary>
    /// The holder object of each template, under the same key as TemplatesDictionary; Destroy uses
    /// it to put a player back under his own holder.
    /// </summary>
    private readonly Dictionary<string, GameObject> poolParentsInHierarchy = [];
    private readonly List<Health> playerHealths = [];
    private readonly List<PlayerController> playerControllers = [];
    private GameObject? poolParentObj;
    private PlayerController? localPlayerController;

    public static event Action? OnLocalPlayerInstantiatedEvent;
    public static event Action<GameObject>? OnPlayerDestroyed
    {
        add => RoomPlayers.PlayerDestroyed += value;
        remove => RoomPlayers.PlayerDestroyed -= value;
    }
    public static event Action<PlayerController>? OnLocalControllerChange;

    /// <summary>
    /// Reading this can create the setup: it takes the registered one, else one found in the scene,
    /// else adds one to a new object. Use HasInstance to ask without that side effect.
    /// </summary>
    public static MultiplayerSetup Instance =>
        slot.Current ?? slot.Register(FindFirstObjectByType<MultiplayerSetup>() ?? new GameObject(ObjectName).AddComponent<MultiplayerSetup>());

    public static bool HasInstance => slot.Current is not null;

    public static IReadOnlyList<Transform> PlayerPositions => RoomPlayers.Positions;

    public static IReadOnlyDictionary<int, Transform> PlayersByNetworkId => RoomPlayers.ByNetworkId;

    public static IReadOnlyDictionary<Transform, int> NetworkIdByPlayer => RoomPlayers.NetworkIdByPlayer;

    /// <summary>The local player's controller; none until the local player object exists.</summary>
    public PlayerController? LocalPlayerController
    {
        get => localPlayerController;
        set
        {
            // The field is set before the event is raised, so listeners that read the property see
            // the new controller. Setting null clears it without an event.
            localPlayerController = value;
            if (value is not null)
                OnLocalControllerChange?.Invoke(value);
        }
    }

    public IReadOnlyList<PlayerController> PlayerControllers => playerControllers;

    public Dictionary<string, List<GameObject>> TemplatesDictionary { get; private set; } = [];

    /// <summary>The health of every player object handed out, in order.</summary>
    public IReadOnlyList<Health> PlayerHealths => playerHealths;

    protected override void Awake()
    {
        // A second setup stops here, before it could clear the player registry or replace the pool
        // of the first.
        if (!slot.TryClaim(this))
            return;
        // The registry is static and outlives this component, so players of the former map would
        // stay listed without this.
        RoomPlayers.Clear();
        var client = RealtimeNetwork.Instance;
        client.Settings.KeepAliveInBackgroundSeconds = 90;
        client.Settings.SerializationRate = serializationRate;
        client.Settings.SendRate = sendRate;
        client.Pool = this;
        NetworkRecordTypes.RegisterOnce();
        BuildPool();
    }

    protected override void OnDestroy()
    {
        // Only the holder of the slot may go on; a duplicate being destroyed must leave the
        // client's pool alone.
        if (!slot.Release(this))
            return;
        // the next room's objects may come before its map: they wait for the map's setup, which takes the pool over
        if (RealtimeNetwork.Instance.Pool == this)
            RealtimeNetwork.Instance.Pool = new NextMapPool();
    }

    protected override void OnApplicationQuit() => slot.Clear();

    public INetworkObject Instantiate(string templateName, Vector3 position, Quaternion rotation)
    {
        var taken = TakeObject(templateName);
        taken.Transform.SetPositionAndRotation(position, rotation);
        // The object is handed out inactive, whether it came from the pool or was made just now.
        taken.SetActive(false);
        if (taken.CompareTag(TagConverter.GetTag(GameTags.Player)))
        {
            // a player stands at the root, where the local-player volumes look for him
            taken.Transform.SetParent(null);
            // No view id is at hand yet, so only the transform is entered here;
            // OnPlayerInstantiate adds the id later.
            RoomPlayers.Add(taken.Transform);
            if (taken.GetComponent<Health>() is { } health)
                playerHealths.Add(health);
            if (taken.GetComponent<PlayerController>() is { } controller)
                playerControllers.Add(controller);
        }
        return taken.GetComponent<NetworkObject>()
            ?? throw new InvalidOperationException($"Network template {templateName} carries no NetworkObject");
    }

    public void Destroy(INetworkObject networkObject)
    {
        // Null, an object of another type and one no longer alive are all ignored, so a repeated
        // call on a dead object does no harm.
        if (networkObject is not NetworkObject { IsAlive: true } target)
            return;
        // Read ahead of Release, because the registry still needs the id in the last step.
        var viewId = target.ViewId;
        target.GameObject.SetActive(false);
        target.Release();
        var player = target.Transform;
        // Objects that are not registered players are finished here: they were never moved out of
        // their holder, so there is nothing to put back.
        if (!RoomPlayers.Remove(player))
            return;
        foreach (var (key, copies) in TemplatesDictionary)
        {
            // Finds the template by looking for the object among its copies. An instance made
            // beyond the prepared stock is in no list and keeps its parent.
            if (copies.Contains(target.GameObject) && poolParentsInHierarchy.TryGetValue(key, out var holder) && holder.Alive())
                player.SetParent(holder.Transform);
        }
        if (target.GetComponent<Health>() is { } health)
            playerHealths.Remove(health);
        if (target.GetComponent<PlayerController>() is { } controller)
        {
            playerControllers.Remove(controller);
            if (controller == localPlayerController)
                localPlayerController = null;
        }
        RoomPlayers.Forget(viewId, player);
    }

    /// <summary>Registers a player object the service has just created.</summary>
    public void OnPlayerInstantiate(int viewId)
    {
        // Nothing more happens when the registry finds no player for this id; for another client's
        // player, registering is all that is done.
        if (RoomPlayers.Register(viewId) is not { } player)
            return;
        if (player.GetComponent<NetworkObject>() is not { IsMine: true })
            return;
        // Raised before LocalPlayerController is set below, so a listener that needs the new
        // controller should use OnLocalControllerChange.
        OnLocalPlayerInstantiatedEvent?.Invoke();
        if (player.GetComponent<PlayerController>() is { } local)
            LocalPlayerController = local;
        // back after a drop he did not ask for, the player stands where he stood
        if (PlayerNetwork.positionBeforeDisconnect is { } position && !InGameConnectionManager.HasLastDisconnectedClientLogic)
            player.GetComponent<PlayerMovement>()?.MoveToPosition(position);
    }

    public static Transform? GetPlayerTransformByActorNumber(int actorNumber) => RoomPlayers.TransformByActorNumber(actorNumber);

    public static Transform? GetPlayerByNetworkId(int viewId) => RoomPlayers.ByViewId(viewId);

    public static int GetIdByPlayer(Transform player) => RoomPlayers.IdOf(player);

    public static string GetActorUserName(int actorNumber) => RoomPlayers.UserName(actorNumber);

    private void BuildPool()
    {
        TemplatesDictionary = new Dictionary<string, List<GameObject>>(templateAmounts.Count);
        poolParentObj = new GameObject(PoolRootName);
        poolParentObj.Transform.EnsureChildCapacity(expectedHierarchyCap);
        foreach (var entry in templateAmounts)
        {
            var key = entry.template;
            // The first entry of a template wins; a second one is logged and skipped, and its
            // amount is not added to the first.
            if (TemplatesDictionary.ContainsKey(key))
            {
                Log.Error("MultiplayerSetup: pool object names must be unique, {0} is listed twice", key);
                continue;
            }
            // The extra fifth is list capacity only: an amount of 10 reserves 12 places but still
            // makes 10 copies.
            var copies = new List<GameObject>((int)(entry.amount * 1.2f));
            TemplatesDictionary.Add(key, copies);
            var holder = new GameObject($"Pool[{key}]", poolParentObj.Transform);
            poolParentsInHierarchy[key] = holder;
            for (var i = 0; i < entry.amount; i++)
            {
                var copy = GameObject.Instantiate(key, holder.Transform, active: false);
                // The name is the template key with a running number from 0, so three copies of
                // Crate become Crate0, Crate1 and Crate2.
                copy.Name = key + i;
                copies.Add(copy);
            }
        }
    }

    private GameObject TakeObject(string templateName)
    {
        if (!TemplatesDictionary.TryGetValue(templateName, out var copies))
        {
            // a peer may name any template: answer with an inert object rather than fail the service loop
            Log.Error("MultiplayerSetup: {0} is not a pooled network template", templateName);
            var inert = new GameObject(templateName);
            inert.SetActive(false);
            inert.AddComponent<NetworkObject>();
            return inert;
        }
        foreach (var copy in copies)
        {
            // Being inactive is not enough to be free: Instantiate hands copies out inactive, and
            // one of those may already have its view. A copy without a NetworkObject never
            // matches.
            if (copy.IsAlive && !copy.ActiveSelf && copy.GetComponent<NetworkObject>() is { View: null })
                return copy;
        }
        Log.Error("Creating additional instance of {0}", templateName);
        // Reached when no listed copy is free. The new instance is not added to the list, so the
        // prepared stock keeps its size.
        return GameObject.Instantiate(templateName, active: false);
    }

    /// <summary>Between two maps: makes nothing, so a joined room's objects wait for the map that brings their templates.</summary>
    private sealed class NextMapPool : INetworkObjectPool
    {
        public INetworkObject Instantiate(string templateName, Vector3 position, Quaternion rotation) =>
            throw new InvalidOperationException($"No map is loaded to make {templateName} in.");

        /// <summary>
        /// Lets a caller ask first instead of running into the exception above. MultiplayerSetup
        /// does not define this member and relies on the interface's default.
        /// </summary>
        public bool CanInstantiate(string templateName) => false;

        public void Destroy(INetworkObject networkObject)
        {
            // There is no holder to return to between maps, so the object is really destroyed, not
            // just switched off as in MultiplayerSetup.
            if (networkObject is NetworkObject target && target.Alive())
                EngineObject.Destroy(target.GameObject);
        }
    }
}
