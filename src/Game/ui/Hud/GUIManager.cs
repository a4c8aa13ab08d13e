/*
 * Keeps the HUD tied to one local player at a time. Start and each change of the local player
 * instance lead to BindLocalPlayer, which calls SetToPlayer when the player differs from
 * BoundPlayer. SetToPlayer subscribes SetWeaponToGUI to the inventory, so later item changes
 * refresh the ammo text, the touch buttons and the item slot without passing through here again.
 * The bound inventory is kept in the static WeaponHudNotices, while the item whose events feed the
 * ammo text is kept in shownItem. Other calls pass straight on to an optional widget and do
 * nothing when it is not assigned.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Progression.Quests.Markers;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.UI.Hud;

/// <summary>
/// The in-game HUD's root: binds the player bars, the crosshair, the screen effects and the held item's slot to the
/// local player whenever that player changes, shows or hides the whole HUD, and relays the HUD-wide notices.
/// </summary>
public sealed class GUIManager : Component
{
    private static readonly SingletonSlot<GUIManager> slot = new();

    public CanvasGroup? GameHudCanvas;
    public ItemInfoUI? itemInfo;
    public GameObject? minimap;
    public InGamePlayerStatsUI? statsDisplay;
    public CrosshairController? crosshair;
    public MobileControlsController? mobileControlsController;
    public RichText? lootDescription;
    /// <summary>The slot of the quest direction label, hidden until an objective sets a target.</summary>
    public GameObject? questIndicator;
    public readonly SceneEvent OnShowMainMenuInGame = new();
    public LoadingScreenController? loadingScreenController;
    /// <summary>
    /// When false, Start leaves the loading bar alone, and the bar finishes only if something calls
    /// the finishing method itself.
    /// </summary>
    public bool finishLoadingBar = true;

    /// <summary>
    /// The item whose use and reload events currently drive the ammo text. It must be remembered,
    /// because the inventory's notice brings only the new item and the old one has to be
    /// unsubscribed.
    /// </summary>
    private ItemBehavior? shownItem;

    public static GUIManager? Instance => slot.Current;

    public static event Action<bool>? OnSetHudActive;

    public static event Action<bool>? OnAmmoStateChanged
    {
        // Handlers are stored in the static WeaponHudNotices, so they do not belong to one
        // GUIManager instance.
        add => WeaponHudNotices.OnAmmoStateChanged += value;
        remove => WeaponHudNotices.OnAmmoStateChanged -= value;
    }

    public static event Action<WeaponButton>? OnWeaponSelect
    {
        add => WeaponHudNotices.OnWeaponSelect += value;
        remove => WeaponHudNotices.OnWeaponSelect -= value;
    }

    public InventoryController? PlayersInventory => WeaponHudNotices.PlayersInventory;

    public LoadingScreenController? LoadingScreenController => loadingScreenController;

    public PlayerController? BoundPlayer { get; private set; }

    public void SetToPlayer(PlayerController player)
    {
        var inventory = player.GetComponentInChildren<InventoryController>();
        if (inventory is not null)
        {
            // The old inventory is released before its reference is overwritten below. Binding the
            // same inventory twice removes and then adds the handler, so it still runs once per
            // change.
            if (PlayersInventory is not null)
                PlayersInventory.OnItemChange -= SetWeaponToGUI;
            inventory.OnItemChange += SetWeaponToGUI;
            WeaponHudNotices.PlayersInventory = inventory;
        }
        BoundPlayer = player;
        statsDisplay?.SetUp(player);
        if (inventory is not null)
            crosshair?.SetToPlayer(inventory);
        if (player.Health is not null)
            UIEffectsController.Instance?.SetPlayerReference(player.Health);
        // Comes after the subscription above, so an item change raised by this refresh would
        // already reach SetWeaponToGUI.
        PlayerSave.Instance?.EquippedWeaponRefresh();
    }

    public void SetWeaponToGUI(ItemBehavior? weapon)
    {
        // A null item changes nothing: the slot keeps showing the last item, and that item stays
        // subscribed.
        if (weapon is null)
            return;
        var ammo = itemInfo?.ammo;
        // the refresh follows only the held item, so swapping back and forth never stacks refreshes
        if (shownItem is not null && ammo is not null)
        {
            shownItem.OnUseEvent -= ammo.AmmoChange;
            if (shownItem is FirearmBehavior previous)
                previous.onRelaodFinishEvent -= ammo.AmmoChange;
        }
        shownItem = weapon;
        if (ammo is not null)
        {
            weapon.OnUseEvent += ammo.AmmoChange;
            if (weapon is FirearmBehavior firearm)
                firearm.onRelaodFinishEvent += ammo.AmmoChange;
        }
        // Both calls follow the same test: a firearm passes false here and true to EnableReload,
        // and any other item the reverse.
        mobileControlsController?.ChangeButtonIcon(weapon is not FirearmBehavior);
        mobileControlsController?.EnableReload(weapon is FirearmBehavior);
        // The subscriptions above cover only later uses and reloads, so the text is filled once by
        // hand for the new item.
        ammo?.AmmoChange(weapon);
        itemInfo?.SetItem(weapon);
    }

    public void SetTargetToIndicator(Vector3 position) => questIndicator?.GetComponent<QuestIndicator>()?.SetNewTarget(position);

    public void ClearIndicatorTarget() => questIndicator?.GetComponent<QuestIndicator>()?.ClearTarget();

    public void RefreshLootPreviewText(string previewText)
    {
        if (lootDescription.Alive())
            lootDescription.Text = previewText;
    }

    public void EnableAttackButtons(bool toEnable) => mobileControlsController?.ShowAttackButtons(toEnable);

    /// <summary>
    /// Hides the HUD through its canvas group instead of deactivating it, so its objects stay
    /// active. The menu flag is the inverse of the argument: SetHUDActive(false) reports an opened
    /// menu. The flag and the event go out even when there is no canvas.
    /// </summary>
    public void SetHUDActive(bool enable)
    {
        if (GameHudCanvas.Alive())
        {
            GameHudCanvas.alpha = enable ? 1f : 0f;
            GameHudCanvas.interactable = enable;
            GameHudCanvas.blocksRaycasts = enable;
        }
        PlayerCustomPropertiesController.SetPlayerOpenedMenu(!enable);
        OnSetHudActive?.Invoke(enable);
    }

    public void ShowMainMenuInGame()
    {
        OnShowMainMenuInGame.Invoke();
        mobileControlsController?.ResetInputValues();
    }

    public void ShowInputType(InputType type) => mobileControlsController?.SetInputType(type);

    public void ShowMiniMap() => minimap?.SetActive(true);

    public void ShowMap()
    {
        GUIPanelsController.Instance?.ShowMap();
        minimap?.SetActive(false);
    }

    public void ShowDebuffEffect() => statsDisplay?.ShowDebuffEffect();

    public void HideDebuffEffect() => statsDisplay?.ResetHpBarColor();

    public void BlockZoomAndShoot(bool enable) => mobileControlsController?.EnableZoomAndShoot(enable);

    protected override void Awake() => slot.TryClaim(this);

    protected override void OnEnable() => PlayerNetwork.onLocalPlayerInstanceChange += BindLocalPlayer;

    protected override void Start()
    {
        // ShowMap hides the minimap, and this subscription brings it back when the map closes.
        if (GUIPanelsController.Instance is { } panels)
            panels.onMapClose += ShowMiniMap;
        if (!LoadingScreenController.HasLastLoadingBarFinished() && finishLoadingBar)
            FinishLoadingScreenAfterGameSceneLaunched();
        // Covers a local player that was set before OnEnable subscribed. If that player is already
        // bound, the call does nothing.
        BindLocalPlayer();
    }

    /// <summary>Takes the bar over where the menu's loading screen stopped, fills it and hides it.</summary>
    public void FinishLoadingScreenAfterGameSceneLaunched()
    {
        if (loadingScreenController.Alive())
            loadingScreenController.FinishLoadingScreenAfterGameSceneLaunched();
    }

    protected override void OnDisable()
    {
        PlayerNetwork.onLocalPlayerInstanceChange -= BindLocalPlayer;
        if (PlayersInventory is not null)
            PlayersInventory.OnItemChange -= SetWeaponToGUI;
    }

    // the local player takes control as a network object; the HUD follows whichever copy is this client's
    private void BindLocalPlayer()
    {
        // With no local player the last binding stays; the check against BoundPlayer keeps a
        // repeated notice from running the whole setup again.
        var player = PlayerNetwork.LocalPlayerInstance?.GetComponent<PlayerController>();
        if (player is not null && player != BoundPlayer)
            SetToPlayer(player);
    }
}
