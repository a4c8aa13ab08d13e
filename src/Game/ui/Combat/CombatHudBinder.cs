using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.UI.Combat;

/// <summary>
/// Binds the combat HUD to whichever character is the local player: crosshair and ammunition follow the held item,
/// the number keys and the mouse wheel switch weapons by kind and mark it on the weapon bar, Q opens and closes the weapon
/// wheel, death opens the death panel and its choice respawns the player.
/// </summary>
public sealed class CombatHudBinder : Component
{
    private static readonly (Key Key, UsableItemTypes Kind)[] kindKeys =
    [
        (Key.Digit1, UsableItemTypes.melee2Hand),
        (Key.Digit2, UsableItemTypes.melee1Hand),
        (Key.Digit3, UsableItemTypes.pistol),
        (Key.Digit4, UsableItemTypes.rifle),
        (Key.Digit5, UsableItemTypes.shotgun),
    ];

    public CrosshairController? crosshair;
    public AmmoCounter? ammo;
    public DeathPanelController? deathPanel;
    public WeaponCircleInput? wheel;
    public WeaponBarController? weaponBar;
    private readonly List<RaycastResult> uiHits = [];
    private PlayerController? bound;

    protected override void Awake() => deathPanel?.onRespawn.AddListener(Respawn);

    protected override void OnDestroy()
    {
        deathPanel?.onRespawn.RemoveListener(Respawn);
        Bind(null);
    }

    protected override void Update()
    {
        var player = PlayerNetwork.LocalPlayerInstance?.GetComponent<PlayerController>();
        if (player != bound && player?.Inventory is not null)
            Bind(player);
        if (!bound.Alive() || bound!.Inventory is not { } inventory)
            return;
        if (inventory.SelectedItem is { } held && held.Alive())
            ammo?.AmmoChange(held);
        if (!bound.IsAlive || TextInputFocus.IsTyping())
            return;
        foreach (var (key, kind) in kindKeys)
        {
            if (KeyboardInput.GetKeyDown(key) && inventory.GetItemOfType(kind) is not null && inventory.GetItemType() != kind)
                Switch(inventory, kind);
        }
        if (PointerInput.WheelDelta != 0f && IsOverWorld())
            SwitchByWheel(inventory, PointerInput.WheelDelta < 0f ? 1 : -1);
        if (KeyboardInput.GetKeyDown(Key.Q) && wheel.Alive() && !bound.IsInVehicle)
            wheel.ToggleByKey();
    }

    private void Switch(InventoryController inventory, UsableItemTypes kind)
    {
        inventory.ItemSwap(kind);
        if (weaponBar?.weaponButtons.FirstOrDefault(b => b.Shows(kind)) is { } button)
            weaponBar.SetBarsColors(button);
    }

    /// <summary>The wheel steps through the kinds in the number keys' order, skipping those the player does not carry.</summary>
    private void SwitchByWheel(InventoryController inventory, int step)
    {
        var held = Array.FindIndex(kindKeys, entry => entry.Kind == inventory.GetItemType());
        for (var i = 1; i < kindKeys.Length; i++)
        {
            var kind = kindKeys[(held + step * i + 2 * kindKeys.Length) % kindKeys.Length].Kind;
            if (inventory.GetItemOfType(kind) is null)
                continue;
            Switch(inventory, kind);
            return;
        }
    }

    // the full map and other panels take the wheel for themselves
    private bool IsOverWorld()
    {
        uiHits.Clear();
        EventSystem.RaycastAll(PointerInput.MousePosition, uiHits);
        return uiHits.TrueForAll(static hit => hit.GameObject.GetComponent<TouchField>() is not null);
    }

    private void Bind(PlayerController? player)
    {
        if (bound.Alive() && bound!.Health is { } oldHealth)
            oldHealth.OnDeath -= ShowDeathPanel;
        bound = player;
        if (player?.Inventory is not { } inventory)
            return;
        WeaponHudNotices.PlayersInventory = inventory;
        crosshair?.SetToPlayer(inventory);
        if (player.Health is { } health)
            health.OnDeath += ShowDeathPanel;
    }

    private void ShowDeathPanel(DamageInfo hit)
    {
        crosshair?.GameObject.SetActive(false);
        deathPanel?.GameObject.SetActive(true);
    }

    private void Respawn(bool here)
    {
        crosshair?.GameObject.SetActive(true);
        GameManager.Instance?.LocalPlayerRespawn(here);
    }
}
