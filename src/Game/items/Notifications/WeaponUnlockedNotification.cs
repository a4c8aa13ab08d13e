/*
 * Lights a weapon tile's badge while WeaponNotificationsController lists that weapon as new. Start
 * resolves the weapon from the tile's id and subscribes to its clicks; OnEnable repeats the check
 * when the tile is shown again. A click clears both the badge and the controller's entry.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Items.Notifications;

/// <summary>The badge of one weapon tile, lit while the weapon is new; a click on the tile ends that.</summary>
public sealed class WeaponUnlockedNotification : NotificationNode
{
    public WeaponList weapons = null!;
    public IItemTile? itemPanel;
    public ShopWeapon? weapon;
    private bool started;

    protected override void Start()
    {
        started = true;
        if (itemPanel is null)
            return;
        weapon = weapons.FindByID(itemPanel.ItemId);
        ShowIfNew();
        itemPanel.OnItemPressedEvent += ClaimOnClick;
    }

    protected override void OnEnable()
    {
        // The weapon is resolved only in Start, so an enable before that has nothing to check.
        if (started)
            ShowIfNew();
    }

    /// <summary>
    /// Clears only this badge; the weapon stays in the controller's list, so the next enable lights
    /// it again.
    /// </summary>
    protected override void OnDisable() => ClaimNotification();

    protected override void OnDestroy()
    {
        if (itemPanel is not null && (itemPanel as EngineObject).Alive())
            itemPanel.OnItemPressedEvent -= ClaimOnClick;
    }

    private void ShowIfNew()
    {
        if (weapon is not null && WeaponNotificationsController.Instance is { } controller && controller.IsNew(weapon))
            SetNotification();
    }

    private void ClaimOnClick(int itemId)
    {
        ClaimNotification();
        if (weapon is not null)
            WeaponNotificationsController.Instance?.ClaimNotification(weapon);
    }
}
