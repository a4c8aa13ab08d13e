using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Shop.ItemShop;

namespace Hollowtown.Game.Shop.Outfits;

/// <summary>What the outfit shop and the customisation panel share: an outfit's status and the steps after its price was paid.</summary>
public static class OutfitPurchase
{
    public static ItemStatus StatusOf(int id)
    {
        var save = CurrentSave.Get();
        if (!save.PurchasedOutfits.GetBoolAtId(id))
            return ItemStatus.NotOwned;
        return save.EquippedOutfits.GetBoolAtId(id) ? ItemStatus.Equipped : ItemStatus.NotEquipped;
    }

    /// <summary>Takes the price at once when the balance covers it; refuses without change otherwise.</summary>
    public static bool TryPay(Outfit outfit)
    {
        var save = CurrentSave.Get();
        return outfit.buyCurrencyType == CurrencyType.Premium ? save.TryPayCurrencyPremium(outfit.price) : save.TryPayCurrencyBasic(outfit.price);
    }

    /// <summary>After the payment: the spending is reported, the outfit is owned and worn, and the panel shows it equipped.</summary>
    public static void Complete(Outfit outfit, OutfitEquipper? equipper, SelectedItemUI? panel)
    {
        var save = CurrentSave.Get();
        var premium = outfit.buyCurrencyType == CurrencyType.Premium;
        save.ReportSpentCurrency(premium ? PlayerSave.SpendingType.clothesPremium : PlayerSave.SpendingType.clothesBasic, outfit.price);
        ShopServices.Analytics.CurrencyUsedOnOutfits(outfit.buyCurrencyType, (int)outfit.type, outfit.price);
        save.PurchasedOutfits.SetBoolAtId(outfit.id, true);
        equipper?.EquipOutfitAndSave(outfit.id, true);
        PlayerSaveController.Save();
        panel?.DisplayOutfit(outfit, ItemStatus.Equipped);
    }

    /// <summary>Equips or unequips with saving and shows the new status.</summary>
    public static void SetWorn(Outfit? outfit, bool equip, OutfitEquipper? equipper, SelectedItemUI? panel)
    {
        if (outfit is null)
            return;
        equipper?.EquipOutfitAndSave(outfit.id, equip);
        panel?.DisplayOutfit(outfit, equip ? ItemStatus.Equipped : ItemStatus.NotEquipped);
    }
}
