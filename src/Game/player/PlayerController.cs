/*
 * Joins one character's components and routes events between them. SetControl decides whether a
 * copy is local, and calls TakeControl or ReleaseControl, whose subscriptions must mirror each
 * other. On the local copy, input events lead to movement, item use, reload, zoom and interaction,
 * while clip events finish swaps, reloads and respawns. Awake wires the inventory to the animator
 * on every copy, and OnDestroy undoes that. Entering a vehicle, death and pass-out are sent to the
 * other clients through the network component.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Player;

/// <summary>
/// The hub of one player character. Every client has a copy of every player; on the local one this binds the character
/// to the input hub, the camera, the health and the held items, and handles use, zoom, interaction offers, death, pass-out, the reset
/// and sitting in a vehicle.
/// </summary>
public sealed class PlayerController : Component, IResettable, IInteracter
{
    /// <summary>
    /// Seconds between taking control and LoadLocalPlayer, which TakeControl schedules by method
    /// name.
    /// </summary>
    public const float LoadLocalPlayerDelay = 0.3f;

    public event Action? OnLocalPlayerLoaded;
    public event Action? onReSeted;
    public readonly SceneEvent OnMine = new();
    public readonly SceneEvent OnPlayerSetup = new();
    public PlayerAnimatorController? animatorControllerComponent;
    public PlayerAnimatorEvents? animEvents;
    public GameObject? playerModel;
    public PlayerHealth? playerHealth;
    public CharacterController? characterController;
    public PlayerMovement? movementComponent;
    public InventoryController? inventory;
    public CameraController? camComponent;
    private PlayerNetwork? network;
    /// <summary>
    /// The hub that currently holds this player's handlers, kept so that they are removed from that
    /// same hub even if InputController.Instance has changed since.
    /// </summary>
    private InputController? boundInput;
    private PlayerSave? boundSave;
    private string playerName = "";
    private Action? interactCallback;
    /// <summary>
    /// Number of offers still open; the callback and the prompt are cleared only when it falls to
    /// zero.
    /// </summary>
    private int possibleInteractionCount;

    /// <summary>
    /// Null until SetControl has run and again after OnDisable, so it equals neither true nor false
    /// and the next SetControl does its full work.
    /// </summary>
    public bool? IsMine { get; private set; }

    public Vector3 LookAtPoint { get; private set; }

    public PlayerHealth? Health => playerHealth;

    public PlayerMovement? MovementComponent => movementComponent;

    public InventoryController? Inventory => inventory;

    /// <summary>
    /// Also false when no health component is assigned, in which case Use and ZoomCamera do
    /// nothing.
    /// </summary>
    public new bool IsAlive => playerHealth is { IsAlive: true };

    /// <summary>The body of the vehicle this player sits in, or none while on foot.</summary>
    public Collider? Vehicle { get; private set; }

    public bool IsInVehicle => Vehicle.Alive();

    /// <summary>
    /// Every assignment raises onReSeted, even when the name stays the same.
    /// </summary>
    public string PlayerName
    {
        get => playerName;
        set
        {
            playerName = value;
            onReSeted?.Invoke();
        }
    }

    /// <summary>Makes this copy the local player or a remote one.</summary>
    public void SetControl(bool isMine)
    {
        // Runs before the early return, so a repeated call with the same value still sets root
        // motion again.
        animatorControllerComponent?.ChangeApplyRootMotion(isMine);
        if (IsMine == isMine)
            return;
        // A first call with false comes here with IsMine null and runs ReleaseControl, which is
        // harmless because removing a handler that was never attached does nothing.
        if (isMine)
            TakeControl();
        else
            ReleaseControl();
        // Set after TakeControl, so OnMine listeners still see the old value, while OnPlayerSetup
        // listeners see the new one.
        IsMine = isMine;
        if (animatorControllerComponent is not null)
            animatorControllerComponent.Enabled = isMine;
        if (movementComponent is not null)
            movementComponent.Enabled = isMine;
        OnPlayerSetup.Invoke();
    }

    /// <summary>Adds the equipped weapons of the progress record; the base weapon is always carried, so an empty record still has one.</summary>
    public void LoadLocalPlayer()
    {
        if (inventory is not null)
        {
            // With no progress record the list is empty and only the base weapon can be added.
            foreach (var id in PlayerSave.Instance?.GetEquippedItems() ?? [])
                AddSavedWeapon(id);
            // AddSavedWeapon skips an id already in the inventory, so a base weapon that is also
            // equipped is not added twice.
            if (ItemTemplatesCollection.HasInstance)
                AddSavedWeapon(ItemTemplatesCollection.Instance!.BaseWeaponId);
            if (inventory.GetItemOfType(UsableItemTypes.melee2Hand) is not null)
                inventory.ItemSwapToDefaultType();
        }
        OnLocalPlayerLoaded?.Invoke();
    }

    public void Use(bool held)
    {
        if (!IsAlive || movementComponent is null || IsInVehicle)
            return;
        // Read before UseSelected, so the speed limit and body rotation follow the state the item
        // was in when the call began; the animator gets a fresh reading at the end.
        var action = inventory?.GetItemAction() ?? ItemAction.Idle;
        if (action == ItemAction.Idle)
            movementComponent.LimitMovementSpeedCancel();
        else if (inventory!.IsSelectedWeaponFirearm)
            movementComponent.LimitMovementSpeedToShooting();
        else
            movementComponent.LimitMovementSpeedToMelee();
        // The body turns with the camera while the item is in use or the player aims, and
        // otherwise is left free of it.
        movementComponent.UpdateRotationToCamera = action == ItemAction.Use || IsZooming;
        if (inventory is null)
            return;
        inventory.UseSelected(LookAtPoint, held);
        animatorControllerComponent?.Using((int)inventory.GetItemAction());
    }

    public void ReloadSelected()
    {
        if (!IsInVehicle)
            inventory?.ReloadSelected();
    }

    /// <summary>
    /// Bound to the end of a reload and also to the end of a melee attack.
    /// </summary>
    public void FinishReloading() => inventory?.ShowFinishReloading();

    public void EquipSelectedItem() => inventory?.EquipSelectedItem();

    public void WeaponSwapFinished() => inventory?.WeaponSwapFinished();

    public void ZoomCamera()
    {
        if (!IsAlive || IsInVehicle || camComponent?.PlayerCameraAnimationController is not { } zoom)
            return;
        // Toggles first and then copies the resulting state to AimState and the animator, so that
        // all three agree. CancelZoom keeps the same three in step.
        zoom.ChangeZoomState();
        AimState.IsZoomed = zoom.IsZooming;
        animatorControllerComponent?.SetZoom(zoom.IsZooming);
    }

    public void MovePlayer(Vector2 input) => movementComponent?.Move(input);

    /// <summary>
    /// The camera's LookingAt event feeds this on the local copy; Use passes the latest point on as
    /// the target.
    /// </summary>
    public void LookTowardsPoint(Vector3 point) => LookAtPoint = point;

    public void Interact() => interactCallback?.Invoke();

    /// <summary>An interaction zone or pick-up offers itself; the newest offer is the one the control runs.</summary>
    public void SetInteraction(Action callback, InteractionType type)
    {
        if (IsMine != true)
            return;
        interactCallback = callback;
        InputController.Instance?.EnableInteraction(true, type);
        // Each offer needs exactly one RemoveInteraction. With two open the count is 2; the first
        // removal leaves 1 and keeps the prompt, the second reaches 0 and hides it.
        possibleInteractionCount++;
    }

    public void RemoveInteraction()
    {
        if (IsMine != true)
            return;
        possibleInteractionCount--;
        if (possibleInteractionCount > 0)
            return;
        interactCallback = null;
        InputController.Instance?.EnableInteraction(false, InteractionType.None);
    }

    /// <summary>
    /// Handles the health component's OnDeath, which is subscribed only while this copy is local.
    /// </summary>
    public void Died(DamageInfo hit)
    {
        LeaveVehicle();
        CancelZoom();
        animatorControllerComponent?.Died();
        GameManager.Instance?.LocalPlayerDie();
        if (movementComponent is not null)
            movementComponent.Enabled = false;
        network?.DiedRPCCall();
        // Deaths are counted in the progress record here, whereas PassOut leaves the count alone.
        if (PlayerSave.Instance is { } save)
            save.Stats.Deaths++;
    }

    public void PassOut()
    {
        // The vehicle goes first because SetPlayerToVehicle switches movement on for a living
        // player put back on foot; switching it off further down must have the last word.
        LeaveVehicle();
        CancelZoom();
        animatorControllerComponent?.Died();
        GameManager.Instance?.LocalPlayerPassOut();
        // A passed-out player has not died, so health is protected from further damage while the
        // death pose plays.
        playerHealth?.GiveImmortalityUnlimitedTime();
        if (movementComponent is not null)
            movementComponent.Enabled = false;
        network?.DiedRPCCall();
    }

    /// <summary>
    /// Restores health and animation on this copy alone; ResetPlayer is the entry that goes through
    /// the network component.
    /// </summary>
    public void ResetObj()
    {
        playerHealth?.ResetObj();
        animatorControllerComponent?.Respawn();
    }

    public void ResetPlayer() => network?.ResetRPCCall();

    public void ChangePlayerPosition(Vector3 point) => movementComponent?.MoveToPosition(point);

    /// <summary>
    /// Runs when the respawn clip raises onRespawned, and gives back the movement that Died or
    /// PassOut switched off.
    /// </summary>
    public void AfterRespawn()
    {
        if (IsMine == true && movementComponent is not null)
            movementComponent.Enabled = true;
        if (IsMine == true)
            network?.RespawnRPCCall();
    }

    /// <summary>
    /// A left step stores 1 and a right step -1 in the movement's StopDirection, so it tells which
    /// foot came down last.
    /// </summary>
    public void StepLeft() => SetStopDirection(1f);

    public void StepRight() => SetStopDirection(-1f);

    protected override void Awake()
    {
        network = GetComponent<PlayerNetwork>();
        camComponent = CameraController.Instance;
        if (camComponent is null)
            Log.Error("Something wrong with camera (did you add it to scene?)");
        // References already assigned are kept; the search fills only those still null.
        movementComponent ??= GetComponent<PlayerMovement>();
        animatorControllerComponent ??= GetComponentInChildren<PlayerAnimatorController>();
        animEvents ??= GetComponentInChildren<PlayerAnimatorEvents>();
        if (animEvents is null)
            Log.Error("animations event is not set");
        if (playerHealth is null)
            Log.Error("PlayerHealth component is not assign in PlayerController script!");
        // Inactive children are searched too, so an inventory on a switched-off object is still
        // found.
        inventory ??= GetComponentInChildren<InventoryController>(includeInactive: true);
        if (inventory is not null)
        {
            inventory.ThisPlayer = Transform;
            // These subscriptions are made on every copy, local or not, and last until OnDestroy
            // rather than until control is released.
            inventory.OnItemChange += ItemChange;
            if (animatorControllerComponent is not null)
            {
                inventory.OnWeaponUseTrigger += animatorControllerComponent.SetItemUseTrigger;
                inventory.OnItemTypeChange += ChangeWeaponType;
                // A new model brings another hand joint, so the inventory has to be given it
                // again.
                animatorControllerComponent.onModelChange += HandToInventory;
            }
        }
        HandToInventory();
    }

    /// <summary>
    /// Tried again here because the animator may not have had its hand joint yet during Awake.
    /// </summary>
    protected override void Start() => HandToInventory();

    protected override void OnDestroy()
    {
        if (inventory is null)
            return;
        inventory.OnItemChange -= ItemChange;
        // Mirrors the nesting in Awake: the animator's handlers were attached only if both
        // components were present.
        if (animatorControllerComponent is not null)
        {
            inventory.OnWeaponUseTrigger -= animatorControllerComponent.SetItemUseTrigger;
            inventory.OnItemTypeChange -= ChangeWeaponType;
            animatorControllerComponent.onModelChange -= HandToInventory;
        }
    }

    protected override void OnDisable()
    {
        LeaveVehicle();
        if (IsMine == true)
            ReleaseControl();
        // Forgetting the role lets a later SetControl bind everything again, even with the same
        // value as before.
        IsMine = null;
    }

    /// <summary>
    /// Seats the local player in a vehicle, or puts him back on foot: no weapon, no walking and no capsule while inside,
    /// and every copy hides or shows his body. Where he sits and what the camera follows are the vehicle's business.
    /// </summary>
    public void SetPlayerToVehicle(Collider vehicleBody, bool inside)
    {
        if (inside)
        {
            CancelZoom();
            StopWeaponUsage();
            // Clears the last movement input, so that it doesn't carry over into or out of the
            // seat.
            movementComponent?.Move(Vector2.Zero);
        }
        Vehicle = inside ? vehicleBody : null;
        SetPlayerCollisionWith(vehicleBody, inside);
        if (characterController is not null)
            characterController.Enabled = !inside;
        // The check on IsAlive keeps a dead player who is put out of the vehicle from walking
        // again.
        if (movementComponent is not null)
            movementComponent.Enabled = !inside && IsAlive;
        animatorControllerComponent?.ChangeApplyRootMotion(!inside);
        // Hiding the body goes to all clients, this one included. The collision message goes only
        // to the others, since here the whole character controller is already switched off.
        network?.View?.Rpc("SetPlayerModelActiveRPC", RpcTarget.All, !inside);
        network?.View?.Rpc("SetPlayerCollisionDetectionRPC", RpcTarget.Others, inside);
    }

    /// <summary>How another client shows this player sitting in a vehicle, or back on foot: body hidden, capsule passed through.</summary>
    public void ShowInVehicle(bool inside)
    {
        // Has the same effect as the two remote calls below, but applied directly on this client.
        playerModel?.SetActive(!inside);
        if (characterController is not null)
            characterController.detectCollisions = !inside;
    }

    public void SetPlayerCollisionWith(Collider other, bool ignore)
    {
        // Affects just this pair of colliders; passing false makes them collide again.
        if (characterController is not null)
            Physics.IgnoreCollision(characterController, other, ignore);
    }

    /// <summary>Ends the held item's running effects, as when the player sits down to rest.</summary>
    public void StopWeaponUsage() => inventory?.SelectedItem?.StopUsageEffects();

    /// <summary>A level gained heals the player fully; the level-up effect itself goes out through the network component.</summary>
    public void OnLevelUp() => playerHealth?.Heal();

    /// <summary>A weapon equipped or swapped in the progress record joins the hands at its saved level and ammunition.</summary>
    public void WeaponEquipToLocalPlayer(int itemId)
    {
        if (inventory is not null)
            AddSavedWeapon(itemId);
    }

    public void WeaponUnequipToLocalPlayer(int itemId)
    {
        if (inventory is null)
            return;
        inventory.RemoveItem(itemId);
        // The removed item may have been the one in hand, so the inventory goes back to its
        // default type.
        inventory.ItemSwapToDefaultType();
    }

    private void BindSave(PlayerSave? save)
    {
        // The old record is detached before the new one is attached, so handlers never pile up;
        // passing null only detaches.
        if (boundSave is not null)
        {
            boundSave.OnLevelUpEvent -= OnLevelUp;
            boundSave.OnWeaponEquipEvent -= WeaponEquipToLocalPlayer;
            boundSave.OnWeaponSwappedEvent -= WeaponEquipToLocalPlayer;
            boundSave.OnWeaponUnequipEvent -= WeaponUnequipToLocalPlayer;
        }
        boundSave = save;
        if (save is null)
            return;
        save.OnLevelUpEvent += OnLevelUp;
        save.OnWeaponEquipEvent += WeaponEquipToLocalPlayer;
        // A swap is handled like an equip: the weapon is added if it is not yet carried.
        save.OnWeaponSwappedEvent += WeaponEquipToLocalPlayer;
        save.OnWeaponUnequipEvent += WeaponUnequipToLocalPlayer;
    }

    private void AddSavedWeapon(int id)
    {
        // Callers must have checked the inventory for null. The tests run in order: a carried id
        // stops before anything is added, and with no progress record the item is added but keeps
        // the level and ammunition it was created with.
        if (inventory!.HasItem(id) || inventory.AddNewItemFromTemplate(id, forceSwap: false) is not { } item || PlayerSave.Instance is not { } save)
            return;
        item.Lvl = save.GetWeaponLevel(id);
        if (item is FirearmBehavior firearm)
            firearm.Ammo = save.GetWeaponUnlockedTupleById(id).Ammo;
    }

    private void ChangeWeaponType(UsableItemTypes type) => animatorControllerComponent?.ChangeWeaponType((int)type);

    private void HandToInventory()
    {
        // Does nothing until both the inventory and the hand joint exist, so it can be called at
        // any stage of setup.
        if (inventory is not null && animatorControllerComponent?.HandRightJoint is { } hand)
            inventory.HandRight = hand;
    }

    /// <summary>A new item in the hand: aiming stops and the animator takes the item's kind and reload speed.</summary>
    private void ItemChange(ItemBehavior item)
    {
        CancelZoom();
        if (IsMine != true || animatorControllerComponent is null || inventory is null)
            return;
        // Only firearms carry a reload time; for other items the animator keeps the speed it had.
        if (item.Stats is Firearm firearm)
            animatorControllerComponent.ReloadSpeedChange(firearm.reloadTime);
        animatorControllerComponent.ItemStateChange((int)inventory.GetItemType(), (int)inventory.GetItemAction());
    }

    private bool IsZooming => camComponent?.PlayerCameraAnimationController?.IsZooming == true;

    private void TakeControl()
    {
        PlayerNetwork.LocalPlayerInstance = GameObject;
        // The delay leaves time for the rest of the setup; the saved weapons are not yet loaded
        // when OnMine is raised below.
        Invoke(nameof(LoadLocalPlayer), LoadLocalPlayerDelay);
        animatorControllerComponent?.EnableModel(0);
        camComponent?.SetCamToTarget(Transform);
        BindInput(InputController.Instance);
        if (camComponent is not null)
            camComponent.LookingAt += LookTowardsPoint;
        if (inventory is not null && animatorControllerComponent is not null)
            inventory.itemStateUpdate += AnimatorItemState;
        if (playerHealth is not null)
        {
            playerHealth.OnDeath += Died;
            playerHealth.RpcSyncMaxHealth(playerHealth.maxHp, playerHealth.maxHp);
        }
        if (animEvents is not null)
        {
            // Each handler added here needs its matching removal in ReleaseControl; otherwise it
            // would run twice after control is lost and taken again.
            animEvents.onWeaponSwap += EquipSelectedItem;
            animEvents.onWeaponSwapEnd += WeaponSwapFinished;
            animEvents.onFinishReload += FinishReloading;
            animEvents.OnMeleeAttackEnd += FinishReloading;
            animEvents.onRespawned += AfterRespawn;
            animEvents.onStepLeftFoot += StepLeft;
            animEvents.onStepRightFoot += StepRight;
        }
        else
        {
            Log.Warning("can not set animEvents because it does not contain PlayerAnimetorEvents");
        }
        BindSave(PlayerSave.Instance);
        OnMine.Invoke();
    }

    private void ReleaseControl()
    {
        BindSave(null);
        // Cleared only if it still points to this character, so that a newer local player is not
        // wiped out.
        if (PlayerNetwork.LocalPlayerInstance == GameObject)
            PlayerNetwork.LocalPlayerInstance = null;
        // The camera is let go only while it exists and still follows this character; it may have
        // been given another target.
        if (camComponent.Alive() && camComponent.Target == Transform)
            camComponent.SetCamToTarget(null);
        BindInput(null);
        if (camComponent is not null)
            camComponent.LookingAt -= LookTowardsPoint;
        if (inventory is not null)
            inventory.itemStateUpdate -= AnimatorItemState;
        if (playerHealth is not null)
            playerHealth.OnDeath -= Died;
        if (animEvents is not null)
        {
            animEvents.onWeaponSwap -= EquipSelectedItem;
            animEvents.onWeaponSwapEnd -= WeaponSwapFinished;
            animEvents.onFinishReload -= FinishReloading;
            animEvents.OnMeleeAttackEnd -= FinishReloading;
            animEvents.onRespawned -= AfterRespawn;
            animEvents.onStepLeftFoot -= StepLeft;
            animEvents.onStepRightFoot -= StepRight;
        }
    }

    /// <summary>Moves the input bindings to another hub, or removes them.</summary>
    private void BindInput(InputController? input)
    {
        if (boundInput is not null)
        {
            boundInput.onMoveInput -= MovePlayer;
            boundInput.onShootInput -= Use;
            boundInput.onInteractInput -= Interact;
            boundInput.onReloadInput -= ReloadSelected;
            boundInput.OnZoomButtonPress -= ZoomCamera;
            // RotatePlayer belongs to the movement component, so it is attached and removed only
            // when there is one.
            if (movementComponent is not null)
                boundInput.onCamInput -= movementComponent.RotatePlayer;
        }
        boundInput = input;
        if (input is null)
            return;
        input.onMoveInput += MovePlayer;
        input.onShootInput += Use;
        input.onInteractInput += Interact;
        input.onReloadInput += ReloadSelected;
        input.OnZoomButtonPress += ZoomCamera;
        if (movementComponent is not null)
            input.onCamInput += movementComponent.RotatePlayer;
    }

    /// <summary>Death, pass-out and the end of the character put a seated player out of his vehicle first.</summary>
    private void LeaveVehicle()
    {
        if (Vehicle.Alive() && Vehicle.GetComponentInParent<IVehicleSeat>() is { } seat)
            seat.ForceOut();
        // Cleared after ForceOut, and also when the vehicle is already destroyed or has no seat,
        // so IsInVehicle is false from here on.
        Vehicle = null;
    }

    [RemoteCall]
    private void SetPlayerModelActiveRPC(bool active, RpcInfo info)
    {
        // Obeyed only when the network component accepts the sender as this player's controller;
        // other calls are ignored.
        if (network is not null && network.IsFromController(info))
            playerModel?.SetActive(active);
    }

    [RemoteCall]
    private void SetPlayerCollisionDetectionRPC(bool state, RpcInfo info)
    {
        // The flag means "inside", the reverse of the active flag above: true switches collision
        // detection off.
        if (network is not null && network.IsFromController(info) && characterController is not null)
            characterController.detectCollisions = !state;
    }

    private void AnimatorItemState(UsableItemTypes type, ItemAction action) => animatorControllerComponent?.ItemStateChange((int)type, (int)action);

    private void CancelZoom()
    {
        // Works when no zoom is active too, so callers need not check first.
        camComponent?.PlayerCameraAnimationController?.ForceCancelZoom();
        AimState.IsZoomed = false;
        animatorControllerComponent?.SetZoom(false);
    }

    private void SetStopDirection(float direction)
    {
        if (movementComponent is not null)
            movementComponent.StopDirection = direction;
    }
}
