using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Items.Notifications;

/// <summary>
/// Badges for the weapons that a level-up made buyable, per category and per weapon, until the player looks at them.
/// The list lives in memory only: a weapon is new only at the level-up that reaches its requirement.
/// </summary>
public sealed class WeaponNotificationsController : SceneSingleton<WeaponNotificationsController>
{
    public WeaponList listOfWeapons = null!;
    public List<CategoryNotification> notificationsByCategory = [];
    private PlayerSave? watchedRecord;

    public List<ShopWeapon> NewWeapons { get; set; } = [];

    public void AddWeaponNotification(ShopWeapon weapon)
    {
        if (CurrentSave.Get().IsWeaponUnlocked(weapon.GetId()))
            return;
        NewWeapons.Add(weapon);
        GetNotificationNode(weapon)?.SetNotification();
    }

    public void ClaimNotification(ShopWeapon weapon)
    {
        if (NewWeapons.Remove(weapon))
            GetNotificationNode(weapon)?.ClaimNotification();
    }

    public NotificationNode? GetNotificationNode(ShopWeapon weapon) =>
        notificationsByCategory.FirstOrDefault(c => c.category == weapon.shopCategory).notificationNode;

    protected override void Start()
    {
        watchedRecord = PlayerSave.Instance;
        if (watchedRecord is not null)
            watchedRecord.OnLevelUpEvent += AddWeaponsOfNewLevel;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (watchedRecord is not null)
            watchedRecord.OnLevelUpEvent -= AddWeaponsOfNewLevel;
    }

    private void AddWeaponsOfNewLevel()
    {
        var level = CurrentSave.Get().Level;
        foreach (var weapon in listOfWeapons.shopWeapons)
        {
            if (weapon.LevelRequirement == level)
                AddWeaponNotification(weapon);
        }
    }

    /// <summary>The badge node of one shop category.</summary>
    public struct CategoryNotification
    {
        public NotificationNode notificationNode;
        public ShopCategory category;
    }
}
