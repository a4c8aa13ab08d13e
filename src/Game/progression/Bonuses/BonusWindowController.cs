/*
 * Shows a bonus offer and passes the player's answer on as events. OnBonusIsReady fills the window
 * and shows the icon; from there the buy button raises a request, the advert button leads through
 * OnRunAdsButton to OnAdFinished, and skipping takes the offer away. Advert and purchase both end
 * in OnBoostActivatedEvent, which also closes the window through the handler added in Awake.
 * Nothing here charges the player or applies the bonus; that is left to the callers and
 * subscribers.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Progression;

/// <summary>
/// The bonus offer window of the HUD: the icon that announces an offer, the window with the bonus's text, price and
/// advert button, the messages after taking it, and the countdown of the bonus last taken.
/// </summary>
public sealed class BonusWindowController : Component
{
    public const string AdPlacement = "rewardedVideo";

    public string adDescription = "";
    public GameObject? openedBonusWindow;
    public GameObject? openBonusWindowIcon;
    public Image? bonusIcon;
    public GameObject? lastBonusDurationPanel;
    public GameObject? watchAdButtonObject;
    public TextLabel? lastBonusDurationLeftTxt;
    public Image? bonusIconInPanel;
    public TextLabel? bonusDesctiptionTxt;
    public TextLabel? bonusIncreaseAndDurationTxt;
    public TextLabel? bonusBuyPrice;
    public MessageBoxPanel? messageBoxPanel;
    public string notEnoughGemsMessage = "You don't have enough gems!";
    public string bonusActivatedMessage = "Bonus activated!";
    public string notEnoughGemsMessageLocKey = "Bonus_NotEnoughGems";
    public string bonusActivatedMessageLocKey = "Bonus_BonusActivated";

    /// <summary>
    /// True from the start of an advert until its finish callback, so that a callback without a
    /// started advert earns nothing.
    /// </summary>
    private bool isAdPending;

    public event Action? OnBoostActivatedEvent;
    public event Action? OnBoostSkippedEvent;
    public event Action? OnBoostBuyButtonPressedEvent;

    /// <summary>The rewarded-advert relay; without one no advert is offered.</summary>
    public IGuiPanelAdInvoke? AdsInvoke { get; set; }

    /// <summary>The colour that stands for a kind of bonus, on the icons and in the window.</summary>
    public static Color IconColor(BonusType type) => type switch
    {
        BonusType.Exp => new Color(0.4f, 0.75f, 0.95f),
        BonusType.Coins => new Color(0.96f, 0.76f, 0.2f),
        BonusType.Damage => new Color(0.85f, 0.25f, 0.2f),
        _ => new Color(0.6f, 0.45f, 0.9f),
    };

    public void OpenBonusWindow(bool open) => openedBonusWindow?.SetActive(open);

    public void OnBonusIsReady(PlayerBonus bonus, string? description)
    {
        // A null description clears the label, so the text of an earlier offer does not stay.
        SetText(bonusDesctiptionTxt, description ?? "");
        if (bonusIconInPanel.Alive())
            bonusIconInPanel.color = IconColor(bonus.Type);
        SetText(bonusIncreaseAndDurationTxt, bonus.GetBonusIncreaseAndDurationTxt());
        SetText(bonusBuyPrice, bonus.PremiumCurrencyPrice.ToString(CultureInfo.InvariantCulture));
        // The button needs both the bonus's permission and a relay. Whether an advert is ready is
        // asked only when the button is pressed.
        watchAdButtonObject?.SetActive(bonus.EnableWatchAdToActivate && AdsInvoke is not null);
        openBonusWindowIcon?.SetActive(true);
    }

    /// <summary>
    /// Only announces the wish to buy; OnBonusActivatedByPurchase carries out the steps of a
    /// purchase that went through.
    /// </summary>
    public void OnBuyBonusButton() => OnBoostBuyButtonPressedEvent?.Invoke();

    public void OnRunAdsButton()
    {
        if (AdsInvoke is null || !AdsInvoke.IsAdReady(AdPlacement))
            return;
        // Set before ShowAds, so a callback that arrives during that call still counts.
        isAdPending = true;
        AdsInvoke.SetOnFinishedAd(OnAdFinished);
        AdsInvoke.ShowAds(AdPlacement, adDescription);
    }

    public void OnAdFinished(bool watched)
    {
        // The flag is read and cleared before anything else, so a second callback for the same
        // advert gives no second bonus, and an advert left early uses up its claim.
        var wasPending = isAdPending;
        isAdPending = false;
        if (!watched || !wasPending)
            return;
        GameServices.ProgressAnalytics.BonusUsage(BonusPaymentMethod.Ad);
        ShowMessageBonusActivated();
        openBonusWindowIcon?.SetActive(false);
        OnBoostActivatedEvent?.Invoke();
    }

    public void OnBonusActivatedByPurchase()
    {
        GameServices.ProgressAnalytics.BonusUsage(BonusPaymentMethod.Pay);
        ShowMessageBonusActivated();
        openBonusWindowIcon?.SetActive(false);
        OnBoostActivatedEvent?.Invoke();
    }

    public void OnSkipBonusButton()
    {
        openBonusWindowIcon?.SetActive(false);
        OpenBonusWindow(false);
        OnBoostSkippedEvent?.Invoke();
        GameServices.ProgressAnalytics.BonusUsage(BonusPaymentMethod.None);
        // Hidden after the event, so the countdown ends up hidden even if a subscriber has just
        // shown it.
        lastBonusDurationPanel?.SetActive(false);
    }

    public void DisplayLastBonusDurationText(float seconds)
    {
        if (seconds > 0f)
        {
            // Rounds up, so 4.2 shows as 5s and the last 0.3 still as 1s; the panel goes away only
            // at 0 or below.
            SetText(lastBonusDurationLeftTxt, string.Format(CultureInfo.InvariantCulture, "{0}s", (int)MathF.Ceiling(seconds)));
            lastBonusDurationPanel?.SetActive(true);
        }
        else
        {
            lastBonusDurationPanel?.SetActive(false);
        }
    }

    public void CloseWindowAfterSuccessfulPurchase()
    {
        ShowMessageBonusActivated();
        OpenBonusWindow(false);
    }

    /// <summary>
    /// Paints the HUD icon and the one in the window alike, whereas OnBonusIsReady colours only the
    /// latter.
    /// </summary>
    public void ChangeBonusIcon(Color color)
    {
        if (bonusIcon.Alive())
            bonusIcon.color = color;
        if (bonusIconInPanel.Alive())
            bonusIconInPanel.color = color;
    }

    public void ShowMessageBonusActivated() => ShowLocalizedMessage(bonusActivatedMessageLocKey, bonusActivatedMessage);

    public void ShowMessageBoxNotEnoughMoney() => ShowLocalizedMessage(notEnoughGemsMessageLocKey, notEnoughGemsMessage);

    /// <summary>
    /// Has no fallback text, so a key without a translation shows an empty message.
    /// </summary>
    public void ShowLocalizedMessage(string key) => ShowLocalizedMessage(key, "");

    protected override void Awake()
    {
        OnBoostActivatedEvent += CloseWindowAfterSuccessfulPurchase;
        // Countdown and icon start hidden and wait for DisplayLastBonusDurationText and
        // OnBonusIsReady to show them.
        lastBonusDurationPanel?.SetActive(false);
        openBonusWindowIcon?.SetActive(false);
    }

    protected override void OnDestroy() => OnBoostActivatedEvent -= CloseWindowAfterSuccessfulPurchase;

    private void ShowLocalizedMessage(string key, string fallback)
    {
        var text = LocalizationController.Instance.GetStringValue(key);
        // A missing or empty translation gives way to the fallback text.
        messageBoxPanel?.ShowErrorMessage(string.IsNullOrEmpty(text) ? fallback : text);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label.Alive())
            label.Text = text;
    }
}
