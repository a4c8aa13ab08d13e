using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>Holds the weapon chosen in the shop and opens its rank-up panel and level-up window.</summary>
public sealed class WeaponUpgradeManager : Component
{
    public WeaponUpgradeController upgradeController = null!;
    public WeaponLevelUpWindowController levelUpController = null!;
    public WeaponList listOfWeapons = null!;
    public int currentWeaponId;

    public void SetCurrentWeaponId(int id)
    {
        currentWeaponId = id;
        levelUpController.CurrentWeaponId = id;
        // the rank-up side answers the level-up window's opening, so it must know this weapon, not the last one
        if (Core.PlayerSave.Instance?.IsWeaponUnlocked(id) == true)
            SetUpgradeInfo();
    }

    public void OpenUpgradePanel()
    {
        SetUpgradeInfo();
        upgradeController.GameObject.SetActive(true);
    }

    public void OnUpgradeButtonClick()
    {
        _ = upgradeController.UpgradeWeapon(currentWeaponId);
        SetUpgradeInfo();
        upgradeController.RefreshUpgradeButtonState();
    }

    protected override void Awake() => levelUpController.OnPanelOpen += upgradeController.SetMaxRankLevel;

    protected override void OnDestroy()
    {
        if (levelUpController != null && upgradeController != null)
            levelUpController.OnPanelOpen -= upgradeController.SetMaxRankLevel;
    }

    private void SetUpgradeInfo()
    {
        if (listOfWeapons.FindByID(currentWeaponId) is { } weapon)
            upgradeController.SetUpgradeInfo(weapon);
    }
}
