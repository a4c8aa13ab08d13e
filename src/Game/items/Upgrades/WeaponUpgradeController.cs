/*
 * Compares a weapon before and after a rank-up and carries the rank-up out against the current
 * save. SetUpgradeInfo must run first: it stores the weapon and caches rank, level, price and
 * schematic id, which the requirement check and the purchase then read. CheckIfRequirementsMet
 * decides whether the button is blocked and writes the reason through upgradeInfo. UpgradeWeapon
 * pays, updates the save and calls SetUpgradeInfo again, so the panel shows the new rank.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>
/// The rank-up panel: the weapon now and after the rank-up side by side, what is missing, and the rank-up itself,
/// which consumes one schematic and the gold price (gems may cover a shortfall).
/// </summary>
public sealed class WeaponUpgradeController : Component
{
    public const string NeedRequiredLevelKey = "WeaponUpgrade_RequiredLevel";
    public const string NeedSchemesKey = "WeaponUpgrade_NeedSchemes";
    public const string MaxRankReachedKey = "WeaponUpgrade_MaxRankReached";
    public const string NotEnoughGoldKey = "WeaponUpgrade_NotEnoughGold";
    /// <summary>
    /// Level a weapon falls back to on a rank-up; the preview's next side uses it too, so both
    /// agree.
    /// </summary>
    public const int WeaponStartingLevel = 1;

    public WeaponUpgradeDisplay currentUpgrade = null!;
    public WeaponUpgradeDisplay nextUpgrade = null!;
    public WeaponUpgradeInfo upgradeInfo = null!;
    public ICostDisplay? buttonWithCost;
    public IShopWeaponViews? itemsPanelController;
    private ShopWeapon? weapon;
    private int currentRank;
    private int currentLevel;
    private int schematID;
    private int maxRank;
    private int upgradeCost;

    /// <summary>Raised with the level a weapon needs before it can rank up.</summary>
    public event Action<int>? OnRankUp;

    public int UpgradeCost => upgradeCost;

    public int SchematID => schematID;

    public void SetUpgradeInfo(ShopWeapon shopWeapon)
    {
        // Assigned before Pattern is read, because that property looks the pattern up through this
        // field.
        weapon = shopWeapon;
        var data = shopWeapon.weaponData ?? throw new InvalidOperationException("WeaponUpgradeController: the shop record has no weapon.");
        var pattern = Pattern;
        // Only an owned weapon has a rank and level to show;
        // WeaponUpgradeManager.SetCurrentWeaponId checks ownership before it gets here.
        var record = CurrentSave.Get().GetWeaponUnlockedById(data.ItemId)
            ?? throw new InvalidOperationException($"WeaponUpgradeController: weapon {data.ItemId} is not owned.");
        currentLevel = record.Lvl;
        currentRank = record.Rank;
        var dps = data.CalculateDPS(currentRank, currentLevel);
        // At the top rank this value is computed but not shown; WeaponRankUpgradePattern answers a
        // rank past its damage table with the last entry.
        var dpsNext = data.CalculateDPS(currentRank + 1, WeaponStartingLevel);
        schematID = pattern.UpgradeRequirement(currentRank);
        maxRank = pattern.MaxRank;
        upgradeCost = pattern.UpgradeCost(currentRank);
        // The price display is known only by its interface, so it is hidden at the top rank only
        // if it is also a live component.
        if (buttonWithCost is Component costButton && costButton.Alive())
            costButton.GameObject.SetActive(currentRank < maxRank);
        buttonWithCost?.SetCost(upgradeCost, CurrencyType.Basic);
        currentUpgrade.SetValues(currentRank, maxRank, currentLevel, dps);
        // Rank 3 of 5 at level 10 is compared with rank 4 at level 1; rank 5 of 5 shows the same
        // values on both sides.
        if (currentRank < maxRank)
            nextUpgrade.SetValues(currentRank + 1, maxRank, WeaponStartingLevel, dpsNext);
        else
            nextUpgrade.SetValues(currentRank, maxRank, currentLevel, dps);
        upgradeInfo.DisplaySchematicPreview(schematID, GetAmountOfRequiredSchemats(currentRank));
    }

    /// <summary>Writes what is missing on the message line; a gold shortfall is told but never blocks.</summary>
    public bool CheckIfRequirementsMet()
    {
        var texts = LocalizationController.Instance;
        // Written first, so a blocking reason found below replaces it on the shared message line.
        if (CurrentSave.Get().CurrencyBasic < upgradeCost)
            DisplayErrorMessage(texts.GetStringValue(NotEnoughGoldKey), false);
        if (currentRank >= maxRank)
        {
            DisplayErrorMessage(texts.GetStringValue(MaxRankReachedKey), true);
            return false;
        }
        var requiredLevel = GetRequiredLevelToRankUp(currentRank);
        if (currentLevel < requiredLevel)
        {
            DisplayErrorMessage(string.Format(CultureInfo.InvariantCulture, "{0} {1}.", texts.GetStringValue(NeedRequiredLevelKey), requiredLevel), true);
            return false;
        }
        // A missing backpack counts as holding none, which blocks the rank-up.
        if ((BackpackController.Instance?.GetAmountOfItem(schematID) ?? 0) >= GetAmountOfRequiredSchemats(currentRank))
            return true;
        DisplayErrorMessage(texts.GetStringValue(NeedSchemesKey), true);
        return false;
    }

    /// <summary>
    /// Without a weapon the check is skipped: the untouched fields would compare rank 0 with
    /// maximum 0 and announce the top rank.
    /// </summary>
    public void RefreshUpgradeButtonState() => upgradeInfo.SetUpgradeButtonBlocked(weapon is null || !CheckIfRequirementsMet());

    /// <summary>Pays and raises the rank; the new rank starts at level 1 without experience.</summary>
    public async Task UpgradeWeapon(int weaponId)
    {
        var save = CurrentSave.Get();
        // Price and schematic id are copied before the await, since SetUpgradeInfo can overwrite
        // the fields while the payment is pending.
        var price = upgradeCost;
        var schematic = schematID;
        // A refused payment leaves rank, level and schematics as they were.
        if (!await GameServices.PayGoldAsync(save, price))
            return;
        currentRank += 1;
        currentLevel = WeaponStartingLevel;
        save.ReportSpentCurrency(PlayerSave.SpendingType.upgrade, price);
        save.SetWeaponRank(weaponId, currentRank, true);
        save.RaiseWeaponRankUp(weaponId);
        // The rank has already gone up, so the amount is looked up for the rank just left.
        BackpackController.Instance?.RemoveItems(schematic, GetAmountOfRequiredSchemats(currentRank - 1));
        // Saved after the rank and the schematic have both changed, so the two are stored
        // together.
        PlayerSaveController.Save();
        itemsPanelController?.DisplayRankAndLevel(weaponId);
        if (weapon is not null)
            SetUpgradeInfo(weapon);
        RefreshUpgradeButtonState();
    }

    /// <summary>
    /// A weapon must reach its rank's level cap before it can rank up.
    /// </summary>
    public int GetRequiredLevelToRankUp(int rank) => Pattern.MaxLevelByRank(rank);

    public static int GetAmountOfRequiredSchemats(int rank) => 1;

    public void SetTexture(Sprite? texture)
    {
        currentUpgrade.ModelTexture = texture;
        nextUpgrade.ModelTexture = texture;
    }

    public void DisplayErrorMessage(string text, bool block) => upgradeInfo.DisplayMessageText(text);

    /// <summary>Tells the listeners the level the rank-up needs at that rank.</summary>
    public void SetMaxRankLevel(int rank)
    {
        // The pattern is tested first because GetRequiredLevelToRankUp throws without one.
        if (OnRankUp is not null && weapon?.weaponData?.upgradePattern is not null)
            OnRankUp.Invoke(GetRequiredLevelToRankUp(rank));
    }

    /// <summary>
    /// Requirements may have changed while the panel was closed, and closing hid the message line,
    /// so both are worked out again.
    /// </summary>
    protected override void OnEnable() => RefreshUpgradeButtonState();

    private UpgradePattern Pattern =>
        weapon?.weaponData?.upgradePattern ?? throw new InvalidOperationException("WeaponUpgradeController: the weapon has no upgrade pattern.");
}
