using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.UI.Map;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Player;

/// <summary>
/// The network half of a player character: decides when the copy becomes local, carries the character's remote calls
/// (each accepted only from the client that controls the player), and streams the animation record.
/// </summary>
public sealed class PlayerNetwork : Component, INetworkBehaviour, IStreamObserver, ILocalPlayer
{
    private static GameObject? localPlayerInstance;
    private PlayerController? controller;
    private PlayerAnimatorController? animatorController;
    private NetworkView? view;
    private InventoryController? inventory;
    private PlayerSave? levelSource;
    private bool prevIsActive;

    public static event Action? onLocalPlayerInstanceChange;

    /// <summary>Where the local player stood when his object was last disabled (a lost connection); kept for the rejoin.</summary>
    public static Vector3? positionBeforeDisconnect { get; internal set; }

    /// <summary>This client's own player object, or none.</summary>
    public static GameObject? LocalPlayerInstance
    {
        get => localPlayerInstance.Alive() ? localPlayerInstance : null;
        set
        {
            if (localPlayerInstance == value)
                return;
            localPlayerInstance = value;
            onLocalPlayerInstanceChange?.Invoke();
        }
    }

    public NetworkView? View => view;

    public bool IsMine => view?.IsMine ?? false;

    public bool IslocalPlayer => LocalPlayerInstance is { } local && local == GameObject;

    public int OwnerActorNumber => view?.OwnerActorNumber ?? 0;

    /// <summary>Whether the owner was present when the object was set up.</summary>
    public bool PrevIsActive => prevIsActive;

    public void OnNetworkInstantiate(NetworkView attached)
    {
        view = attached;
        // players are made in whichever district is active; they must outlive its unloading
        if (GameSceneManager.HasInstance)
            GameSceneManager.Instance.MoveObjectToLogicScene(GameObject);
        if (MultiplayerSetup.HasInstance)
            MultiplayerSetup.Instance.OnPlayerInstantiate(attached.ViewId);
        prevIsActive = IsOwnerActive;
        SetControl();
        if (attached.IsMine)
        {
            SyncWeapons();
            BindLevelUps(PlayerSave.Instance);
        }
        if (attached.Owner is { } owner && controller is not null)
            controller.PlayerName = owner.NickName;
        // registered on the maps only now, so the local player is known as such and becomes the minimap's centre
        if (GetComponent<MapAgent>() is { } mapAgent)
            mapAgent.Enabled = true;
    }

    /// <summary>The local player exactly when this client owns the object and its owner is present.</summary>
    public void SetControl() => controller?.SetControl(IsOwnerActive && IsMine);

    /// <summary>The ids of the items the player carries, in inventory order.</summary>
    public int[] GetItemListInIntegers() => inventory?.Items.Select(i => i.ItemId).ToArray() ?? [];

    public void ResetRPCCall() => view?.Rpc("ResetRPC", RpcTarget.All);

    public void DiedRPCCall() => view?.Rpc("DiedRPC", RpcTarget.Others);

    public void RespawnRPCCall() => view?.Rpc("RespawnRPC", RpcTarget.Others);

    public void RunEffectRPCCall(EffectTag tag)
    {
        if (IsMine)
            view?.Rpc("RunEffectRPC", RpcTarget.All, (byte)tag);
    }

    public void WeaponChangeRPCCall(ItemBehavior item) => view?.Rpc("WeaponChangeRPC", RpcTarget.Others, item.ItemId);

    /// <summary>Replays a use of the owner's selected item on the other clients; the item itself is not sent.</summary>
    public void OnUseRPCCall(ItemBehavior item)
    {
        if (IsMine && controller is not null)
            view?.Rpc("OnUseRPC", RpcTarget.Others, controller.LookAtPoint);
    }

    public void OnItemSpecialEventRPCCall()
    {
        if (IsMine)
            view?.Rpc("OnItemSpecialEventRPC", RpcTarget.Others);
    }

    /// <summary>The player's stream is his animation record; where he stands travels in his transform's stream.</summary>
    public void WriteStream(ObjectStreamWriter writer) => writer.Write(animatorController?.AnimatorParamsData ?? default);

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        if (IsFromController(info) && reader.TryRead(out PlayerAnimationsData record))
            animatorController?.SetAnimatorParameters(record);
    }

    protected override void Awake()
    {
        controller = GetComponent<PlayerController>();
        animatorController = GetComponent<PlayerAnimatorController>();
    }

    protected override void Start()
    {
        prevIsActive = IsOwnerActive;
        inventory = controller?.Inventory ?? GetComponentInChildren<InventoryController>(includeInactive: true);
        if (inventory is null)
            return;
        inventory.OnUseItem += OnUseRPCCall;
        inventory.onItemSecialEvent += OnItemSpecialEventRPCCall;
        if (controller is not null)
            controller.OnLocalPlayerLoaded += SyncWeapons;
    }

    protected override void OnDisable()
    {
        if (IsMine && IslocalPlayer)
            positionBeforeDisconnect = Transform.Position;
        BindLevelUps(null);
        // a pooled copy waits for its next network creation before it shows on the maps again
        if (GetComponent<MapAgent>() is { } mapAgent)
            mapAgent.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (localPlayerInstance == GameObject)
            LocalPlayerInstance = null;
        if (controller is not null)
            controller.OnLocalPlayerLoaded -= SyncWeapons;
        if (inventory is null)
            return;
        inventory.OnUseItem -= OnUseRPCCall;
        inventory.onItemSecialEvent -= OnItemSpecialEventRPCCall;
    }

    [RemoteCall]
    private void ResetRPC(RpcInfo info)
    {
        if (IsFromController(info))
            controller?.ResetObj();
    }

    [RemoteCall]
    private void DiedRPC(RpcInfo info)
    {
        if (IsFromController(info))
            animatorController?.Died();
    }

    [RemoteCall]
    private void RespawnRPC(RpcInfo info)
    {
        if (IsFromController(info))
            animatorController?.SetRespawn();
    }

    [RemoteCall]
    private void OnUseRPC(Vector3 point, RpcInfo info)
    {
        if (IsFromController(info) && float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z))
            inventory?.StartOnUseEvents(point);
    }

    [RemoteCall]
    private void OnItemSpecialEventRPC(RpcInfo info)
    {
        if (IsFromController(info))
            inventory?.StartOnItemSpecialEvent();
    }

    [RemoteCall]
    private void RunEffectRPC(byte tag, RpcInfo info)
    {
        if (IsFromController(info))
            GetComponentInChildren<EffectsCollector>(includeInactive: true)?.RunEffect((EffectTag)tag, Transform);
    }

    /// <summary>
    /// Buffered, so players who join later still learn what this player carries; sent again once the saved weapons
    /// are in his hands, which happens a moment after the object is set up.
    /// </summary>
    private void SyncWeapons()
    {
        if (IsMine)
            view?.Rpc("SyncWeaponRPC", RpcTarget.OthersBuffered, GetItemListInIntegers());
    }

    private bool IsOwnerActive => view is null || view.Owner is { IsInactive: false };

    private void BindLevelUps(PlayerSave? save)
    {
        if (levelSource is not null)
            levelSource.OnLevelUpEvent -= RunLevelUpEffect;
        levelSource = save;
        if (save is not null)
            save.OnLevelUpEvent += RunLevelUpEffect;
    }

    private void RunLevelUpEffect() => RunEffectRPCCall(EffectTag.LevelUp);

    /// <summary>Whether the call came from the client that controls this player; a call from anyone else is logged and dropped.</summary>
    public bool IsFromController(RpcInfo info)
    {
        if (info.Sender.ActorNumber == info.View.ControllerActorNumber)
            return true;
        Log.Warning("PlayerNetwork: a call for {0} from {1} dropped, only its own client may send it", Name, info.Sender.ActorNumber);
        return false;
    }
}
