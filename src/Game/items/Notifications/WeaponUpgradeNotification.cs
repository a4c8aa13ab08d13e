using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Items.Notifications;

/// <summary>The weapon detail view's badges: the backpack's materials can level the weapon up, or its schematic can rank it up.</summary>
public sealed class WeaponUpgradeNotification : Component
{
    public NotificationNode? levelUpNode;
    public NotificationNode? upgradeNode;

    public void CheckForNotification(ShopWeapon weapon, PlayerSave.UnlockedWeaponSave? record)
    {
        if (record is null || weapon.weaponData?.upgradePattern is not { } pattern)
        {
            SetNode(false, levelUpNode);
            SetNode(false, upgradeNode);
            return;
        }
        var backpack = BackpackController.Instance;
        var materials = backpack?.GetMaterialsToDisplay().Sum(m => m.Value) ?? 0;
        var topLevel = pattern.MaxLevelByRank(record.Rank);
        SetNode(record.Lvl < topLevel && pattern.ExpForLevelByRank(record.Rank) < materials, levelUpNode);
        // at the highest rank there is no rank-up to point at, whatever schematic the pattern names
        SetNode(record.Lvl >= topLevel && record.Rank < pattern.MaxRank
            && (backpack?.GetAmountOfItem(pattern.UpgradeRequirement(record.Rank)) ?? 0) > 0, upgradeNode);
    }

    public static void SetNode(bool on, NotificationNode? node)
    {
        if (!node.Alive())
            return;
        if (!on)
            node.ClaimNotification();
        else if (!node.IsLeafNotification)
            node.SetNotification();
    }
}
