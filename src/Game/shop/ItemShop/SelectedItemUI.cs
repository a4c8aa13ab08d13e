/*
 * Shows the controls that fit the selected item's status and sends button presses to the shop.
 * DisplayItem and DisplayOutfit both end in ShowStatus, which switches the controls off and then
 * turns on those of the one status; DisplayItemLevelTooLow shows the required level instead.
 * Presses go to ShopController.OnButtonClick, which passes them to its current list. The panel
 * keeps no record of the item, so callers must display it again after its status changes.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Outfits;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>The panel of the selected shop item: its price and the buy, equip or unequip button, or the level it needs.</summary>
public sealed class SelectedItemUI : Component
{
    public const string MinLevelFormat = "min lvl {0}";

    public RichText? costText;
    public GameObject? selectedItemPanel;
    public GameObject? currencyIconBasic;
    public GameObject? currencyIconPremium;
    public GameObject? pricePanel;
    public GameObject? buttonBuy;
    public GameObject? buttonEquip;
    public GameObject? buttonUnequip;
    public GameObject? buttonLevelRequired;
    public GameObject? equippedText;
    public RichText? insufficientLevelText;
    public ShopController? shopController;

    public void DisplayItem(ItemStatus status, CurrencyType currencyType, int price, bool unequibable)
    {
        // ActivateAllButtons does not cover the level button, so it has to be hidden here.
        buttonLevelRequired?.SetActive(false);
        ShowStatus(status, currencyType, price, unequibable);
    }

    /// <summary>An outfit's status; the level button is left as it is.</summary>
    public void DisplayOutfit(Outfit outfit, ItemStatus outfitStatus) =>
        ShowStatus(outfitStatus, outfit.buyCurrencyType, outfit.price, unequibable: true);

    private void ShowStatus(ItemStatus status, CurrencyType currencyType, int price, bool unequibable)
    {
        selectedItemPanel?.SetActive(true);
        // Everything goes off first, so controls of the previously shown item cannot remain. A
        // status without a case below leaves the panel open with none of them.
        ActivateAllButtons(false);
        switch (status)
        {
            // An item that is owned but not worn offers equip. A worn one offers unequip if it may
            // be taken off, and otherwise only shows the equipped text.
            case ItemStatus.NotEquipped:
                buttonEquip?.SetActive(true);
                break;
            case ItemStatus.Equipped:
                (unequibable ? buttonUnequip : equippedText)?.SetActive(true);
                break;
            case ItemStatus.NotOwned:
                ShowPrice(currencyType, price);
                break;
        }
    }

    /// <summary>
    /// Shows the requirement in place of a price or action; level 5 reads "min lvl 5".
    /// </summary>
    public void DisplayItemLevelTooLow(int level)
    {
        selectedItemPanel?.SetActive(true);
        ActivateAllButtons(false);
        buttonLevelRequired?.SetActive(true);
        if (insufficientLevelText.Alive())
            insufficientLevelText.Text = string.Format(CultureInfo.InvariantCulture, MinLevelFormat, level);
    }

    public void HidePanel() => selectedItemPanel?.SetActive(false);

    /// <summary>
    /// Covers the price panel and the equipped text as well as the buttons, but not the level
    /// button, which callers handle themselves.
    /// </summary>
    public void ActivateAllButtons(bool active)
    {
        buttonBuy?.SetActive(active);
        buttonEquip?.SetActive(active);
        buttonUnequip?.SetActive(active);
        pricePanel?.SetActive(active);
        equippedText?.SetActive(active);
    }

    public void OnBuyButton() => shopController?.OnButtonClick(ClickedButtonType.buy);

    public void OnEquipButton() => shopController?.OnButtonClick(ClickedButtonType.equip);

    public void OnUnequipButton() => shopController?.OnButtonClick(ClickedButtonType.unequip);

    private void ShowPrice(CurrencyType currencyType, int price)
    {
        buttonBuy?.SetActive(true);
        pricePanel?.SetActive(true);
        if (costText.Alive())
            costText.Text = price.ToString(CultureInfo.InvariantCulture);
        // One currency icon is on at a time: any currency other than Premium shows the basic one.
        currencyIconBasic?.SetActive(currencyType != CurrencyType.Premium);
        currencyIconPremium?.SetActive(currencyType == CurrencyType.Premium);
    }
}
