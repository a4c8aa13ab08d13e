/*
 * Attaches notification components to shop objects that already exist and gives each a small red
 * dot. Both public methods end in Dot, which builds the mark; the detail view goes through Node,
 * which wraps a dot in a NotificationNode.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Notifications;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>The shop's weapon badges: a dot on the tile of a weapon that just became buyable, and the detail view's level-up and rank-up dots.</summary>
internal static class WeaponBadgesBuilder
{
    /// <summary>
    /// Call once per tile, since each call adds another component and dot.
    /// </summary>
    public static void OnTile(GameObject tile, ItemDisplayPanel panel, WeaponList weapons)
    {
        var badge = tile.AddComponent<WeaponUnlockedNotification>();
        badge.weapons = weapons;
        badge.itemPanel = panel;
        badge.notificationDot = Dot(tile.Transform, new Vector2(-44f, 16f));
    }

    public static WeaponUpgradeNotification OnDetailView(Transform levelRow, Transform nameRow)
    {
        var badges = levelRow.GameObject.AddComponent<WeaponUpgradeNotification>();
        badges.levelUpNode = Node(levelRow, "LevelUpNotification", new Vector2(-74f, 20f));
        // The component sits on the level row, but this node and its dot belong to the name row.
        badges.upgradeNode = Node(nameRow, "RankUpNotification", new Vector2(-6f, 14f));
        return badges;
    }

    private static NotificationNode Node(Transform parent, string name, Vector2 offset)
    {
        var node = new GameObject(name, parent).AddComponent<NotificationNode>();
        // The dot hangs on the row, beside the node's object, so deactivating that object would
        // not hide it.
        node.notificationDot = Dot(parent, offset);
        return node;
    }

    private static NotificationViewDot Dot(Transform parent, Vector2 offset)
    {
        // The anchor is the parent's top right corner, so a negative x moves the dot inwards.
        var dot = UiBuilder.Panel("NotificationDot", parent, new Vector2(1f, 0f), new Vector2(22f, 22f), UiBuilder.Blood, offset);
        dot.type = ImageType.Filled;
        dot.fillMethod = FillMethod.Radial360;
        dot.raycastTarget = false;
        return dot.GameObject.AddComponent<NotificationViewDot>();
    }
}
