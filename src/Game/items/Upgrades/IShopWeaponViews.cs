namespace Hollowtown.Game.Items.Upgrades;

/// <summary>The shop's weapon views, shown again after a weapon grew.</summary>
public interface IShopWeaponViews
{
    /// <summary>The weapon detail view with its status and tiles.</summary>
    void UpdateWeaponDisplay();

    /// <summary>The level and rank stars on the weapon's tile.</summary>
    void DisplayRankAndLevel(int weaponId);
}
