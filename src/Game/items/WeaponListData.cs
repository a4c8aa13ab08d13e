namespace Hollowtown.Game.Items;

/// <summary>The weapon catalogue as the designers write it: the growth rules, then one shop record per weapon.</summary>
public sealed record WeaponListData
{
    /// <summary>The template of the base weapon; empty for none.</summary>
    public string defaultWeapon = "";
    public List<WeaponRankUpgradePattern> upgradePatterns = [];
    public List<ShopWeapon> shopWeapons = [];
}
