/*
 * Sells one timed real-money offer at a time. The offer and its seconds left are static, so all
 * windows share them, and CanPlayerSeeSpecialOffer has to accept an offer before a window can show
 * it. OnEnable fills the labels, starts the count-down and registers the products; the prices
 * follow once the store raises OnInitializedShop. A successful purchase runs ReceiveReward, which
 * credits the save and raises OnPurchaseCallback, and PurchaseCompleted then records the
 * acceptance and saves. Closing the window hands the remaining time to the indicator.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.Offers;

/// <summary>The window of a timed offer: a discounted real-money pack with its old and new price and a count-down.</summary>
public sealed class SpecialOfferWindowController : Component
{
    /// <summary>
    /// Seconds that must pass after the last accepted showing before CanPlayerSeeSpecialOffer lets
    /// an offer through again.
    /// </summary>
    public const int ShowOfferIfActiveEvery = 15;
    public const string PurchasedText = "Purchased succesfully";
    public const string PurchaseFailureText = "Purchase failure: ";
    public const string AppearedText = "Special Offer Appeard";

    public RichText? title;
    public RichText? description;
    public RichText? goldReward;
    public RichText? gemReward;
    public RichText? percent;
    public RichText? oldPrice;
    public RichText? newPrice;
    public Button? exitButton;
    public GameObject? goldTemplate;
    public GameObject? gemsTemplate;
    public GameObject? specialOfferIndicator;
    public GameObject? purchaseSuccesfull;
    public GameObject? timeExpired;
    public SpecialOfferWindowTimer? timerText;
    public IAPController? IAP;
    public bool showOnlyIndicator;
    public int discountPrecision = 5;
    public string descriptionValueLocalized = "Special_Offer_Description";
    public string percentValueLocalized = "Special_Offer_Discount";
    public string specialOfferLocalized = "SpecialOffer";
    public string welcomingOfferLocalized = "WelcomingOffer";

    /// <summary>
    /// Set only after every check in CanPlayerSeeSpecialOffer has passed; it outlives the window
    /// being disabled, so a reopened window shows the same offer.
    /// </summary>
    private static SpecialOfferSingle? specialOffer;
    /// <summary>
    /// Whole seconds left when SetTimeDifference last ran, not a live count; it goes negative once
    /// the offer is past its end.
    /// </summary>
    private static int specialOfferTime;

    private string titleValue = "";
    private string rewardAmount = "";
    private string textPercent = "";
    /// <summary>
    /// LoadOffer copies the amount and currency here, and ReceiveReward pays out from these copies,
    /// so LoadOffer has to run before a purchase can finish.
    /// </summary>
    private int currentAward;
    private CurrencyType currencyType;
    private SpecialOfferIndicatorTimer? indicatorTimer;

    public delegate void PurchaseCallback(bool isSuccesfull, bool showMessage);

    public event PurchaseCallback? OnPurchaseCallback;

    public static SpecialOfferSingle? CurrentOffer => specialOffer;
    public static int SpecialOfferTime => specialOfferTime;

    /// <summary>Whether the offer may be made current now; passing makes it current and records the time.</summary>
    public static bool CanPlayerSeeSpecialOffer(SpecialOfferSingle currentOffer)
    {
        var save = PlayerSave.Instance;
        // A player without a nickname is shown no offers.
        if (save is null || string.IsNullOrEmpty(save.Nickname))
            return false;
        if (save.LastOfferAccept.Contains(currentOffer.ID) || !currentOffer.IsOfferActive)
            return false;
        var now = ShopServices.LocalNow();
        var start = currentOffer.GetDateTime;
        // Both ends are exclusive: an offer starting at 12:00:00 for 3600 seconds passes after
        // 12:00:00 and before 13:00:00.
        if (!(now > start && now < start.AddSeconds(currentOffer.DurationOfTheOfferInSeconds)))
            return false;
        if (!(LastOfferTime(save).AddSeconds(ShowOfferIfActiveEvery) < now))
            return false;
        // State changes only from here on, so a refused offer leaves the earlier current offer and
        // the recorded time as they were.
        specialOffer = currentOffer;
        SetTimeDifference();
        // Written in the current culture because LastOfferTime parses it with the same one. The
        // default format drops fractions of a second, so the waiting interval counts from the
        // whole second.
        save.LastOfferDateTime = now.ToString(CultureInfo.CurrentCulture);
        return true;
    }

    public static void SetTimeDifference()
    {
        if (specialOffer is null)
            return;
        var elapsed = (ShopServices.LocalNow() - specialOffer.GetDateTime).TotalSeconds;
        // The cast cuts off the fraction: 3600 seconds of duration with 600.5 elapsed leaves 2999.
        specialOfferTime = (int)(specialOffer.DurationOfTheOfferInSeconds - elapsed);
    }

    /// <summary>
    /// More than a query: when neither window nor indicator is visible and showOnlyIndicator is
    /// set, it loads the offer, turns the indicator on and answers true.
    /// </summary>
    public bool IsSpecialOfferActive()
    {
        if (GameObject.ActiveSelf || (specialOfferIndicator?.ActiveSelf ?? false))
            return true;
        if (!showOnlyIndicator)
            return false;
        LoadOffer();
        ShowIndicator();
        return true;
    }

    public void TryToBuy()
    {
        if (!IAP.Alive() || specialOffer is null)
            return;
        // Attached before the purchase starts so that its success is heard; ClearReward takes it
        // off again after success or failure.
        IAP.OnPurchaseSuccesfullEvent += ReceiveReward;
        IAP.PurchaseCurrency(specialOffer.GooglePlayTemplateID);
    }

    public void CloseWindow()
    {
        // Recomputes the seconds left first, so the indicator goes on from the present moment and
        // not from when the window opened.
        ShowIndicator();
        GameObject.SetActive(false);
    }

    /// <summary>For test fixtures: no offer is current.</summary>
    internal static void Reset()
    {
        specialOffer = null;
        specialOfferTime = 0;
    }

    protected override void OnEnable()
    {
        // Has to come first: it fills the title and reward texts used below and refreshes
        // specialOfferTime for the timer.
        LoadOffer();
        SetText(title, titleValue);
        SetText(description, LocalizationController.Instance.GetStringValue(descriptionValueLocalized));
        // Both labels get the same amount, as LoadOffer activates only the template of the offer's
        // currency.
        SetText(goldReward, rewardAmount);
        SetText(gemReward, rewardAmount);
        OnPurchaseCallback += PurchaseCompleted;
        indicatorTimer = specialOfferIndicator?.GetComponent<SpecialOfferIndicatorTimer>();
        if (timerText.Alive() && specialOffer is not null)
        {
            timerText.onFinish += TimeExpired;
            // The full duration gives the bar its scale: 900 seconds left of 3600 fill a quarter
            // of it.
            timerText.StartTimer(specialOfferTime, specialOffer.DurationOfTheOfferInSeconds);
        }
        if (!IAP.Alive() || specialOffer is null)
            return;
        // The old product is registered only for its price, which ShowPrices reads as the full
        // price; no reward is attached to it.
        if (specialOffer.GooglePlayOldTemplateID.Length > 0)
            IAP.SetID(specialOffer.GooglePlayOldTemplateID);
        IAP.SetID(specialOffer.GooglePlayTemplateID);
        IAP.RegisterReward(specialOffer.GooglePlayTemplateID, ReceiveReward);
        IAP.OnInitializedShop += ShowPrices;
        IAP.OnPurchaseFailedEvent += ClearReward;
        // Called after the handlers are attached, because ShowPrices runs only through
        // OnInitializedShop and would miss an event raised during Init.
        IAP.Init();
    }

    protected override void OnDisable()
    {
        OnPurchaseCallback -= PurchaseCompleted;
        if (timerText is not null)
        {
            timerText.onFinish -= TimeExpired;
            timerText.StopTimer();
        }
        if (IAP is null)
            return;
        IAP.OnInitializedShop -= ShowPrices;
        IAP.OnPurchaseFailedEvent -= ClearReward;
        if (specialOffer is not null)
            IAP.UnregisterReward(specialOffer.GooglePlayTemplateID, ReceiveReward);
    }

    private void LoadOffer()
    {
        if (specialOffer is null)
            return;
        var localization = LocalizationController.Instance;
        currencyType = specialOffer.CurrencyTypeOffer;
        currentAward = specialOffer.CurrencyAmount;
        rewardAmount = currentAward.ToString(CultureInfo.InvariantCulture);
        textPercent = specialOffer.PercentDiscount.ToString(CultureInfo.InvariantCulture) + localization.GetStringValue(percentValueLocalized);
        // The welcoming offer is told apart by its id alone; every other id gets the general
        // title.
        titleValue = localization.GetStringValue(specialOffer.ID == SpecialOfferSingle.WelcomingOfferId ? welcomingOfferLocalized : specialOfferLocalized);
        SetTimeDifference();
        gemsTemplate?.SetActive(currencyType != CurrencyType.Basic);
        goldTemplate?.SetActive(currencyType == CurrencyType.Basic);
    }

    private void ShowPrices()
    {
        // Until the store knows the discounted product, the price labels stay untouched.
        if (!IAP.Alive() || specialOffer is null || IAP.GetProductData(specialOffer.GooglePlayTemplateID) is not { } product)
            return;
        var discounted = product.metadata;
        var culture = CultureInfo.CurrentCulture;
        // With an old product id, the old price comes from the store and the discount is worked
        // out from the two prices. Without one, the old price is derived from the configured
        // percentage.
        if (specialOffer.GooglePlayOldTemplateID.Length > 0)
        {
            var full = IAP.GetProductData(specialOffer.GooglePlayOldTemplateID)?.metadata;
            SetText(oldPrice, full?.localizedPriceString ?? "");
            // If the store has no data for the old product, its label is emptied and a full price
            // of 0 goes into the calculation.
            var discount = OfferPrices.Discount(discounted.localizedPrice, full?.localizedPrice ?? 0m, discountPrecision);
            SetText(percent, discount.ToString(CultureInfo.InvariantCulture) + LocalizationController.Instance.GetStringValue(percentValueLocalized));
        }
        else if (specialOffer.PercentDiscount is > 0 and < 100)
        {
            // The bounds exclude 0, which is no discount, and 100, from which no old price could
            // be derived.
            SetText(oldPrice, OfferPrices.OldPriceText(discounted.localizedPrice, specialOffer.PercentDiscount, discounted.isoCurrencyCode, culture));
            SetText(percent, textPercent);
        }
        SetText(newPrice, discounted.localizedPriceString);
        newPrice?.AdjustWidth();
    }

    private void ReceiveReward()
    {
        var save = PlayerSave.Instance;
        if (save is not null)
        {
            if (currencyType == CurrencyType.Premium)
                save.PurchasedCurrencyPremium += currentAward;
            save.GiveCurrency(currentAward, currencyType, isMultiplied: false);
        }
        // Raised after the credit so that the save made in PurchaseCompleted already contains the
        // reward.
        OnPurchaseCallback?.Invoke(true, true);
        ClearReward();
    }

    private void ClearReward()
    {
        // Removing a handler that is not attached has no effect, so this may run without a
        // preceding TryToBuy.
        if (IAP is not null)
            IAP.OnPurchaseSuccesfullEvent -= ReceiveReward;
    }

    private void PurchaseCompleted(bool isSuccesfull, bool showMessage)
    {
        if (!isSuccesfull || !showMessage)
            return;
        var save = PlayerSave.Instance;
        if (save is not null)
        {
            // Set for whichever offer was bought; WelcomingOfferController sets the same flag when
            // its own offer runs out.
            save.WelcomingOfferStatus = true;
            save.IsAlreadyAccepted = true;
            // CanPlayerSeeSpecialOffer refuses ids in this list, so a bought offer is not made
            // current again.
            if (specialOffer is not null)
                save.LastOfferAccept.Add(specialOffer.ID);
        }
        PlayerSaveController.Save();
        ShopServices.Analytics.SpecialOfferPurchase(PurchasedText);
        purchaseSuccesfull?.SetActive(true);
        specialOfferIndicator?.SetActive(false);
    }

    private void TimeExpired()
    {
        timeExpired?.SetActive(true);
        specialOfferIndicator?.SetActive(false);
    }

    private void ShowIndicator()
    {
        SetTimeDifference();
        if (specialOfferIndicator is null)
            return;
        specialOfferIndicator.SetActive(true);
        specialOfferIndicator.GetComponent<SpecialOfferIndicatorTimer>()?.StartIndicator(specialOfferTime);
    }

    /// <summary>
    /// Missing or unreadable text counts as DateTime.MinValue, so a player with no recorded showing
    /// passes the interval check at once.
    /// </summary>
    private static DateTime LastOfferTime(PlayerSave save) =>
        DateTime.TryParse(save.LastOfferDateTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out var time) ? time : DateTime.MinValue;

    private static void SetText(RichText? label, string text)
    {
        if (label.Alive())
            label.Text = text;
    }
}
