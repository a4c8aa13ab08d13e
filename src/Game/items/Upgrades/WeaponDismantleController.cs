using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Progression;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>
/// Gives back part of what a weapon's growth cost: a grown weapon is dismantled to rank 1 for materials, its schematics
/// and gold; a weapon that never grew can only be sold for part of its price.
/// </summary>
public sealed class WeaponDismantleController : Component
{
    public const float MaterialRefundFactor = 0.61f;
    public const float GoldRefundFactor = 0.6f;
    public const float SchematicRefundFactor = 1.0f;

    public MaterialsPanelController materialsPanel = null!;
    public ItemPieceList itemsList = new();
    public CurrencyBasicGiver currencyGiver = new();
    public WeaponList listOfWeapons = null!;
    public List<ItemPieceData> items = [];
    private ShopWeapon? weapon;

    public static bool IsWeaponRefundable(ShopWeapon shopWeapon) =>
        CurrentSave.Get().GetWeaponUnlockedById(shopWeapon.GetId()) is { } record && (record.Lvl > 1 || record.Rank > 1);

    /// <summary>Works out the dismantle offer for the weapon and shows it as tiles, the gold last.</summary>
    public void CreateMaterials(ShopWeapon shopWeapon)
    {
        weapon = shopWeapon;
        items = CalculateRefundedMaterials(GetTotalXPToRefund(shopWeapon));
        items.AddRange(CalculateRefundedSchematics());
        currencyGiver.Amount = CalculateRefundedGold();
        materialsPanel.ShowItemIcons(items);
        materialsPanel.ShowItem(currencyGiver, currencyGiver.Amount);
        materialsPanel.SetInteractionOnAllButtons(false);
    }

    /// <summary>Carries out the offer last shown; the offer is spent, so a second press gives nothing.</summary>
    public void Dismantle()
    {
        if (weapon is null)
            return;
        var backpack = BackpackController.Instance;
        foreach (var piece in items)
            backpack?.AddItemIgnoringCapacity(piece);
        ResetWeapon();
        currencyGiver.AddReward();
        materialsPanel.ClearCurrentlyLoadedItems();
        weapon = null;
        items = [];
        currencyGiver.Amount = 0;
    }

    public void ShowSellWeapon()
    {
        if (weapon is null)
            return;
        var name = LocalizationController.Instance.GetStringValue(weapon.GetName());
        PopupWindowsManager.Instance?.ShowPopup(new SellWindowData(name, CalculateRefundedGold(), null), CallBackSellWeapon);
    }

    public void CallBackSellWeapon(PopupResult result)
    {
        if (result == PopupResult.Accept)
            SellWeapon();
    }

    /// <summary>The weapon leaves the player's weapons for part of its price; a weapon already gone is not paid twice.</summary>
    public void SellWeapon()
    {
        var save = CurrentSave.Get();
        if (weapon is null || !save.IsWeaponUnlocked(weapon.GetId()))
            return;
        ResetWeapon();
        if (save.IsWeaponEquiped(weapon.GetId()))
            UnequipWeapon();
        save.RemoveWeapon(weapon.GetId());
        currencyGiver.AddReward(SellPrice(weapon));
    }

    public void UnequipWeapon()
    {
        if (weapon?.weaponData is not { } data)
            return;
        var save = CurrentSave.Get();
        if (data.itemType == listOfWeapons.GetBaseWeaponType())
            save.WeaponSwapEquippedItems(data.ItemId, listOfWeapons.GetBaseWeaponId());
        else
            save.WeaponEquip(data.ItemId, false);
    }

    public void ResetWeapon()
    {
        if (weapon is null)
            return;
        var record = CurrentSave.Get().GetWeaponUnlockedById(weapon.GetId())
            ?? throw new InvalidOperationException($"WeaponDismantleController: weapon {weapon.GetId()} is not owned.");
        record.Lvl = 1;
        record.Exp = 0;
        record.Rank = 1;
    }

    /// <summary>Every level the weapon went through at its base experience, finished ranks counted in full.</summary>
    public static int GetTotalXPToRefund(ShopWeapon shopWeapon)
    {
        var (rank, level, exp) = Growth(shopWeapon);
        var pattern = PatternOf(shopWeapon);
        var total = exp + pattern.ExpForLevelByRank(rank) * (level - 1);
        for (var r = 1; r < rank; r++)
            total += pattern.ExpForLevelByRank(r) * pattern.MaxLevelByRank(r);
        return total;
    }

    /// <summary>The most valuable pieces that fit in 61 % of the experience, each strictly below what is left.</summary>
    public List<ItemPieceData> CalculateRefundedMaterials(int xp)
    {
        var budget = (int)(xp * MaterialRefundFactor);
        var candidates = itemsList.items.Where(p => p.Value > 0).OrderByDescending(p => p.Value).ToList();
        var refund = new List<ItemPieceData>();
        while (budget >= 1)
        {
            var piece = candidates.Find(p => p.Value < budget);
            if (piece is null)
                break;
            refund.Add(piece);
            budget -= piece.Value;
        }
        return refund;
    }

    /// <summary>The schematic of every rank-up the weapon went through.</summary>
    public List<ItemPieceData> CalculateRefundedSchematics()
    {
        var refund = new List<ItemPieceData>();
        if (weapon is null)
            return refund;
        var pattern = PatternOf(weapon);
        var rank = Growth(weapon).Rank;
        for (var i = 2; i <= rank; i++)
        {
            if (itemsList.GetItemById(pattern.UpgradeRequirement(i - 1)) is { } schematic)
                refund.Add(schematic);
        }
        return refund;
    }

    /// <summary>60 % of the level-ups' gold for a grown weapon (rank-ups are not refunded), else 60 % of its price.</summary>
    public int CalculateRefundedGold()
    {
        if (weapon is null)
            return 0;
        if (!IsWeaponRefundable(weapon))
            return SellPrice(weapon);
        var (rank, level, _) = Growth(weapon);
        var pattern = PatternOf(weapon);
        var gold = pattern.LevelUpCost(rank) * (level - 1);
        for (var r = 1; r < rank; r++)
            gold += pattern.LevelUpCost(r) * pattern.MaxLevelByRank(r);
        return (int)MathF.Round(gold * GoldRefundFactor);
    }

    public int GetMaxRank() => weapon is null ? 0 : PatternOf(weapon).MaxRank;

    private static int SellPrice(ShopWeapon shopWeapon) => (int)(shopWeapon.unlockCost * GoldRefundFactor);

    private static (int Rank, int Level, int Exp) Growth(ShopWeapon shopWeapon)
    {
        var save = CurrentSave.Get();
        var id = shopWeapon.GetId();
        return (save.GetCurrentRank(id), save.GetWeaponLevel(id), save.GetWeaponExp(id));
    }

    private static UpgradePattern PatternOf(ShopWeapon shopWeapon) =>
        shopWeapon.weaponData?.upgradePattern ?? throw new InvalidOperationException("WeaponDismantleController: the weapon has no upgrade pattern.");
}
