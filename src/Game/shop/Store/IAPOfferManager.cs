/*
 * Fills a store tile's labels and images from offerData when it wakes, then handles the ways to
 * obtain its goods. Gem purchases charge the save first and then grant currency or raise the loot
 * box event; free and advert boxes skip the payment. Real-money purchases arrive through
 * ReceiveReward, which the buy button hands to the store controller. Results go out through static
 * events, so listeners hear about every tile and not just one.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.Adverts;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.Store;

/// <summary>One store tile: fills itself from its offer data and sells it for gems or, through its button, for real money.</summary>
public sealed class IAPOfferManager : Component
{
    public const string BackpackFullTitleKey = "BackpackFullTitle";
    public const string BackpackFullMessageKey = "BackpackFullMessage";

    public RichText? offerTitleText;
    public RichText? offerAmountText;
    public RichText? offerPriceInGemsText;
    public RichText? bestOfferText;
    public RichText? valuePercentMoreText;
    public Image? offerIcon;
    public Image? offerCurrencyIcon;
    public Image? mainDropIcon;
    public List<GameObject> starRating = [];
    public Color offerTextColor = Color.White;
    public GameObject? bestOfferObject;
    public GameObject? valuePercentMoreObject;
    public IAPOfferData? offerData;

    /// <summary>
    /// The second flag tells listeners whether to show a confirmation; loot box purchases pass
    /// false on success, and currency purchases pass true.
    /// </summary>
    public delegate void PurchaseCallback(bool success, bool displayConfirmation);

    public delegate void LootBoxOpening(LootBoxType lootBoxType);

    /// <summary>
    /// Static events keep their subscribers reachable, so a component that subscribes must also
    /// unsubscribe when it goes away, as IAPButtonController does in OnDisable.
    /// </summary>
    public static event PurchaseCallback? OnPurchaseCallback;
    public static event LootBoxOpening? OnLootBoxOpening;
    public static event Action? OnFreeLootBoxClaimed;
    public static event Action? OnRewardedAdLootBoxClaimed;

    /// <summary>
    /// The common grant for real-money and gem purchases. It charges nothing itself, so the payment
    /// must already be settled when it is called.
    /// </summary>
    public void ReceiveReward()
    {
        var save = PlayerSave.Instance;
        if (save is null || offerData is null)
            return;
        // Multipliers are switched off so the player receives exactly the amount on the tile.
        save.GiveCurrency(offerData.OfferAmount, offerData.OfferCurrencyType, isMultiplied: false);
        // Gems are also added to a separate running total of purchased gems; gold has no such
        // total here.
        if (offerData.OfferCurrencyType == CurrencyType.Premium)
            save.PurchasedCurrencyPremium += offerData.OfferAmount;
        // Raised after the grant, so listeners see the new balance; it also makes the buy buttons
        // drop their pending reward handlers.
        OnPurchaseCallback?.Invoke(true, true);
    }

    public void BuyCurrencyUsingGems()
    {
        var save = PlayerSave.Instance;
        if (save is null || offerData is null)
            return;
        var price = offerData.PriceInGems;
        // Nothing is granted unless the payment succeeds; listeners learn of the refusal through a
        // false result.
        if (!save.TryPayCurrencyPremium(price))
        {
            OnPurchaseCallback?.Invoke(false, true);
            return;
        }
        save.ReportSpentCurrency(PlayerSave.SpendingType.basicCurrency, price);
        // ReceiveReward raises the success callback, so it is not raised again here.
        ReceiveReward();
    }

    public void BuyLootBox()
    {
        var save = PlayerSave.Instance;
        if (save is null || offerData is null)
            return;
        var backpack = BackpackController.Instance;
        // Checked before the payment, so a full backpack costs no gems: 20 used slots of 20 stop
        // the purchase, 19 let it through. Without a live backpack the check is skipped.
        if (backpack.Alive() && backpack.CalculateSlots() >= backpack.Slots)
        {
            PopupWindowsManager.Instance?.ShowPopup(new ModalWindowData(PopupType.Modal, BackpackFullTitleKey, BackpackFullMessageKey), null);
            return;
        }
        var price = offerData.PriceInGems;
        if (!save.TryPayCurrencyPremium(price))
        {
            OnPurchaseCallback?.Invoke(false, true);
            return;
        }
        save.ReportSpentCurrency(PlayerSave.SpendingType.lootBox, price);
        // The tile only announces the box type; opening the box is left to the listeners of this
        // event.
        OnLootBoxOpening?.Invoke(offerData.LootBoxType);
        OnPurchaseCallback?.Invoke(true, false);
    }

    public void ClaimFreeLootBox()
    {
        if (offerData is null)
            return;
        OnLootBoxOpening?.Invoke(offerData.LootBoxType);
        OnFreeLootBoxClaimed?.Invoke();
    }

    /// <summary>
    /// The box is not granted here but in OnRewardedAdFinished, once the advert reports how it
    /// ended. Without an AdsController nothing happens.
    /// </summary>
    public void ClaimRewardedAdLootBox() => AdsController.Instance?.ShowAd(OnRewardedAdFinished, AdPlacement.rewardedVideo);

    public void OnRewardedAdFinished(bool finishedAd)
    {
        // Reported for finished and unfinished adverts alike, hence before the check that ends the
        // method.
        ShopServices.Analytics.WatchedAdd(finishedAd);
        if (!finishedAd || offerData is null)
            return;
        OnLootBoxOpening?.Invoke(offerData.LootBoxType);
        OnRewardedAdLootBoxClaimed?.Invoke();
    }

    /// <summary>For test fixtures: drops every listener of the shared events.</summary>
    internal static void ClearStaticEvents()
    {
        OnPurchaseCallback = null;
        OnLootBoxOpening = null;
        OnFreeLootBoxClaimed = null;
        OnRewardedAdLootBoxClaimed = null;
    }

    /// <summary>
    /// Runs once, so offerData must be set before the tile wakes; later changes to it do not reach
    /// the labels.
    /// </summary>
    protected override void Awake() => Fill();

    protected override void OnEnable()
    {
        // Fits the amount label's box to the preferred size of its current text.
        if (offerAmountText.Alive())
            RectTransform.Of(offerAmountText.GameObject).SetSize(new System.Numerics.Vector2(offerAmountText.PreferredWidth, offerAmountText.PreferredHeight));
    }

    private void Fill()
    {
        if (offerData is null)
            return;
        var localization = LocalizationController.Instance;
        var title = localization.GetStringValue(offerData.OfferNameLocalizationKey);
        // The localized title wins; the plain name from the data is used when the lookup gives
        // empty text.
        SetText(offerTitleText, title.Length > 0 ? title : offerData.OfferName);
        if (offerData.OfferAmount != 0 && offerAmountText.Alive())
        {
            offerAmountText.Text = offerData.OfferAmount.ToString(CultureInfo.InvariantCulture);
            offerAmountText.color = offerTextColor;
        }
        SetSprite(offerIcon, offerData.OfferIcon);
        SetSprite(offerCurrencyIcon, offerData.OfferCurrencyIcon);
        // A price of 0 means there is no gem price to show, as for real-money tiles, so the label
        // keeps its text.
        if (offerData.PriceInGems != 0)
            SetText(offerPriceInGemsText, offerData.PriceInGems.ToString(CultureInfo.InvariantCulture));
        // The badge is only switched on here and never off, so its object should start hidden in
        // the scene.
        if (offerData.IsBestOffer)
        {
            SetText(bestOfferText, Localized(offerData.BestOfferDescriptionLocalizationKey, offerData.BestOfferDescription));
            bestOfferObject?.SetActive(true);
        }
        if (offerData.IsBetterValueInPercents)
        {
            SetText(valuePercentMoreText, offerData.BetterValueInPercents + " "
                + Localized(offerData.BetterValueDescriptionLocalizationKey, offerData.BetterValueInPercentsDescription));
            valuePercentMoreObject?.SetActive(true);
        }
        if (offerData.DisplayLootBoxMainLoot)
        {
            if (mainDropIcon.Alive())
            {
                mainDropIcon.GameObject.SetActive(true);
                SetSprite(mainDropIcon, offerData.LootBoxMainLootIcon);
            }
            // Stars below the count are shown and the rest hidden: a count of 3 with five objects
            // lights indices 0 to 2.
            for (var i = 0; i < starRating.Count; i++)
                starRating[i].SetActive(i < offerData.LootBoxMainLootStars);
        }
    }

    private static string Localized(string key, string fallback)
    {
        var value = LocalizationController.Instance.GetStringValue(key);
        return value.Length > 0 ? value : fallback;
    }

    private static void SetText(RichText? label, string text)
    {
        if (label.Alive())
            label.Text = text;
    }

    private static void SetSprite(Image? image, string key)
    {
        // An empty key leaves the current sprite in place.
        if (image.Alive() && key.Length > 0)
            image.sprite = new Sprite(key, 0f, 0f);
    }
}
