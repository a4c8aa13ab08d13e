using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.Payments;

/// <summary>
/// The shared not-enough-currency window, which can also offer the gold a payment lacks for gems. Only one offer is
/// pending at a time; a second request overwrites it and every waiting caller receives the next answer.
/// </summary>
public sealed class IapLinkWindowController : Component, ICurrencyShortfallPayment
{
    public const int TaskWaitTime = 50;

    public PredefinedGameValues predefinedGameValues = new();
    /// <summary>The store window.</summary>
    public GameObject? IAPWindow;
    public GameObject? openStoreButton;
    public GameObject? buyCurrencyBasicWindow;
    public RichText? currencyBasicToBuyAmount;
    public RichText? currencyPremiumPrice;
    public HorizontalLayoutGroup? textLayoutGroup;

    private static IapLinkWindowController? instance;

    private int currencyBasicToGet;
    private int currencyPremiumToPay;
    private int currencyBasicToPay;
    private bool? currencyBasicPurchased;

    public static IapLinkWindowController? Instance => instance.Alive() ? instance : null;

    public int CurrencyBasicToGet => currencyBasicToGet;
    public int CurrencyPremiumToPay => currencyPremiumToPay;
    public bool IsOfferPending => buyCurrencyBasicWindow.Alive() && buyCurrencyBasicWindow.ActiveSelf && currencyBasicPurchased is null;

    /// <summary>The gems that cover a gold shortfall: at least one, cut to a whole number.</summary>
    public static int GemsForMissingGold(int missingGold, float premiumCurrencyPerBasic) =>
        (int)MathF.Max(1f, premiumCurrencyPerBasic * missingGold);

    /// <summary>Offers the gold the price lacks for gems; true when the player took it, so the full price counts as paid.</summary>
    public async Task<bool> PayWithCurrencyBasicAndPremium(int currencyToPay)
    {
        var save = PlayerSave.Instance;
        if (save is null)
            return false;
        var missing = currencyToPay - save.CurrencyBasic;
        currencyBasicToGet = missing;
        currencyBasicToPay = currencyToPay - missing;
        currencyPremiumToPay = GemsForMissingGold(missing, predefinedGameValues.PremiumCurrencyPerBasic);
        buyCurrencyBasicWindow?.SetActive(false);
        if (save.CurrencyPremium < currencyPremiumToPay || currencyToPay > PlayerSave.GoldCap)
        {
            ShowNotEnoughCurrencyWithButtonToShop();
            return false;
        }
        ShowOffer(missing, currencyPremiumToPay);
        while (currencyBasicPurchased is null)
            await Task.Delay(TimeSpan.FromMilliseconds(TaskWaitTime), Time.Clock);
        var answer = currencyBasicPurchased.Value;
        GameObject.SetActive(false);
        currencyBasicPurchased = null;
        return answer;
    }

    public void ShowNotEnoughCurrencyWithButtonToShop()
    {
        GameObject.SetActive(true);
        openStoreButton?.SetActive(GlobalSettings.iapWindowEnabled);
        buyCurrencyBasicWindow?.SetActive(false);
    }

    public void OnBuyCurrencyBasicButton()
    {
        var save = PlayerSave.Instance;
        if (save is null || !IsOfferPending || !save.TryPayCurrencyPremium(currencyPremiumToPay))
            return;
        save.ReportSpentCurrency(PlayerSave.SpendingType.basicCurrency, currencyPremiumToPay);
        save.DeductCurrency(currencyBasicToPay, CurrencyType.Basic);
        currencyBasicPurchased = true;
    }

    public void OnCloseWindowButton()
    {
        currencyBasicPurchased = false;
        GameObject.SetActive(false);
    }

    public void OpenCurrencyPremiumStore() => IAPWindow?.SetActive(true);

    // the window stands open in its scene so that it wakes and is found; it hides until a payment needs it
    protected override void Awake()
    {
        instance = this;
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => openStoreButton?.SetActive(GlobalSettings.iapWindowEnabled);

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
    }

    private void ShowOffer(int missing, int gems)
    {
        Show(currencyBasicToBuyAmount, missing);
        Show(currencyPremiumPrice, gems);
        currencyBasicPurchased = null;
        buyCurrencyBasicWindow?.SetActive(true);
        if (textLayoutGroup.Alive())
            LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform.Of(textLayoutGroup.GameObject));
        GameObject.SetActive(true);
        openStoreButton?.SetActive(false);
    }

    private static void Show(RichText? label, int value)
    {
        if (!label.Alive())
            return;
        label.Text = " " + value.ToString(CultureInfo.InvariantCulture);
        label.AdjustWidth();
    }
}
