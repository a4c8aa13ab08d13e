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
        var index = NewWeapons.FindIndex(w => w.GetId() == weapon.GetId());
        if (index < 0)
            return;
        NewWeapons.RemoveAt(index);
        GetNotificationNode(weapon)?.ClaimNotification();
    }

    /// <summary>By id, since every menu reads its own copy of the catalogue.</summary>
    public bool IsNew(ShopWeapon weapon) => NewWeapons.Exists(w => w.GetId() == weapon.GetId());

    public NotificationNode? GetNotificationNode(ShopWeapon weapon) =>
        notificationsByCategory.FirstOrDefault(c => c.category == weapon.shopCategory).notificationNode;

    /// <summary>Level-ups happen on the maps, so the list and its category nodes outlive the menu that shows them.</summary>
    protected override bool DontDestroySingletonOnLoad => true;

    protected override void Start()
    {
        PlayerSave.OnInstanceChangedEvent += WatchCurrentRecord;
        WatchCurrentRecord();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlayerSave.OnInstanceChangedEvent -= WatchCurrentRecord;
        if (watchedRecord is not null)
            watchedRecord.OnLevelUpEvent -= AddWeaponsOfNewLevel;
    }

    /// <summary>Hangs the category nodes under a new menu's badge; the weapons still new keep counting there.</summary>
    public void SetParentNode(NotificationNode parent)
    {
        foreach (var category in notificationsByCategory)
            category.notificationNode.SetParentNode(parent);
    }

    // a record loaded or created later (sign-in, a new account) is the one whose level-ups count
    private void WatchCurrentRecord()
    {
        if (watchedRecord is not null)
            watchedRecord.OnLevelUpEvent -= AddWeaponsOfNewLevel;
        watchedRecord = PlayerSave.Instance;
        if (watchedRecord is not null)
            watchedRecord.OnLevelUpEvent += AddWeaponsOfNewLevel;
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
