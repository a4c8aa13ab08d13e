using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>The stats card of the equipped weapon of one category, at the player's rank and level of it.</summary>
public sealed class WeaponStats : Component
{
    public ShopCategory category;
    public StatsView? statsView;
    public WeaponList weaponList = new("", []);

    private ShopWeapon? shopWeapon;

    public ShopWeapon? ShopWeapon => shopWeapon;

    protected override void OnEnable()
    {
        // the card shows nothing rather than a weapon that is no longer equipped
        if (statsView.Alive())
        {
            foreach (var entry in statsView.statEntries)
                entry.SetActive(false);
        }
        var save = PlayerSave.Instance;
        if (save is null)
            return;
        foreach (var id in save.GetEquippedItems())
        {
            shopWeapon = weaponList.FindByID(id);
            if (shopWeapon?.weaponData is { } weapon && shopWeapon.shopCategory == category)
                Show(weapon, save.GetCurrentRank(id), save.GetWeaponLevel(id));
        }
    }

    private void Show(Weapon weapon, int rank, int level)
    {
        if (statsView.Alive())
            statsView.DisplayStats(weapon, rank, level);
    }
}
