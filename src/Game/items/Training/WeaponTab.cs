/*
 * Shows one training category and turns its button clicks into payments and events. Buying and
 * skipping take the price from the table row of the saved level, charge the player and raise an
 * event with the category number; claiming only raises its event. WeaponTrainingController listens
 * to these events, changes the training state in the save and calls back into the setters here to
 * switch buttons, slider and texts. Labels and buttons are optional, and the setters skip those
 * that are missing.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Items.Training;

/// <summary>One category's tab of the training screen: its level, bonus, prices, countdown and buy, skip and claim buttons.</summary>
public sealed class WeaponTab : Component
{
    public const string BuySkipTrainingTimerAnalyticsKey = "BuySkipTrainingTimer";

    public TrainingCategory category;
    public WeaponTabData weaponTabData = null!;
    public Slider? timeLeftSlider;
    public GameObject? skipWithGemsButton;
    public GameObject? buyWithGoldButton;
    public GameObject? claimButton;
    public TextLabel? levelText;
    public TextLabel? dpsIncreaseText;
    public TextLabel? costGoldText;
    public TextLabel? costSkipGemsText;
    public TextLabel? timeLeftText;
    public TrainingNotificationsManager? notificationManager;

    public event Action<int>? OnTrainingBought;
    public event Action<int>? OnTrainingSkipped;
    public event Action<int>? OnTrainingClaimed;

    public TrainingCategory Category => category;

    public WeaponTabData WeaponTabData => weaponTabData;

    public Slider? TimeLeftSlider { get => timeLeftSlider; set => timeLeftSlider = value; }

    public TextLabel? LevelText => levelText;

    public TextLabel? TimeLeftText => timeLeftText;

    public int SavedLevel => SavedLevelOf(category);

    /// <summary>
    /// A save without training levels counts as level 0; otherwise the category's number is the
    /// index.
    /// </summary>
    public static int SavedLevelOf(TrainingCategory category) => CurrentSave.Get().TrainingLevels?[(int)category] ?? 0;

    /// <summary>The gold button: pays (gems may cover a shortfall) and starts the training.</summary>
    public async Task BuyTraining()
    {
        if (IsMaxLevel())
            return;
        var save = CurrentSave.Get();
        // Past the IsMaxLevel check the saved level has a row in the table, so the lookup is not
        // null.
        var price = weaponTabData[SavedLevel]!.CostGold;
        if (!await GameServices.PayGoldAsync(save, price))
        {
            GameServices.Payment.ShowNotEnoughCurrencyWithButtonToShop();
            return;
        }
        save.ReportSpentCurrency(PlayerSave.SpendingType.training, price);
        // Raised before saving because the controller's handler writes the start time and category
        // into the save; the other order would store a paid training without its start.
        OnTrainingBought?.Invoke((int)category);
        PlayerSaveController.Save();
    }

    /// <summary>
    /// The click handler does not wait for the payment; the task is discarded.
    /// </summary>
    public void OnBuyButtonClick() => _ = BuyTraining();

    /// <summary>The gem button: the wait ends at once, whatever time is left.</summary>
    public void SkipTraining()
    {
        if (IsMaxLevel())
            return;
        var save = CurrentSave.Get();
        var price = weaponTabData[SavedLevel]!.CostSkipGems;
        // On a failed payment the method leaves before the badge, the event or the save is
        // touched.
        if (!save.TryPayCurrencyPremium(price))
        {
            GameServices.Payment.ShowNotEnoughCurrencyWithButtonToShop();
            return;
        }
        if (notificationManager.Alive())
        {
            // Stops the routine that polls for the end of the training; the badge is lit right
            // away instead.
            notificationManager.StopAllRoutines();
            notificationManager.Notify(category);
        }
        // As with buying, the event comes before the save, so the claim mark set by the controller
        // is stored with the payment.
        OnTrainingSkipped?.Invoke((int)category);
        save.ReportSpentCurrency(PlayerSave.SpendingType.skipTraining, price);
        PlayerSaveController.Save();
        GameServices.Training.OnCurrencyPremiumBuy(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", BuySkipTrainingTimerAnalyticsKey, category));
    }

    /// <summary>The claim button.</summary>
    public void FinishTraining()
    {
        if (!IsMaxLevel())
            OnTrainingClaimed?.Invoke((int)category);
    }

    public bool IsMaxLevel() => IsMaxLevel(SavedLevel);

    /// <summary>
    /// The last row only holds a bonus, as no training leads on from it: with 11 rows, level 9 can
    /// still be trained (10 &lt; 11) and level 10 is the maximum.
    /// </summary>
    public bool IsMaxLevel(int level) => level + 1 >= weaponTabData.Length;

    /// <summary>
    /// Used by Start for the first display of the saved level, while SetTexts serves the controller
    /// after a claim.
    /// </summary>
    public void SetTextsFromSave(int level)
    {
        SetDpsIncreaseText(level);
        SetCostSkipGemsText(level);
        SetWeaponLevelText(level);
        costGoldText.SetTextIfAlive(Format(weaponTabData[level]?.CostGold ?? 0));
    }

    public void SetTexts(int level)
    {
        SetWeaponLevelText(level);
        SetCostGoldText(level);
        SetDpsIncreaseText(level);
        SetCostSkipGemsText(level);
    }

    public void SetWeaponLevelText(int level) => levelText.SetTextIfAlive(Format(level));

    /// <summary>
    /// At the last level there is no training left to buy, so a dash replaces the price.
    /// </summary>
    public void SetCostGoldText(int level) => costGoldText.SetTextIfAlive(IsMaxLevel(level) ? "-" : Format(weaponTabData[level]?.CostGold ?? 0));

    public void SetDpsIncreaseText(int level)
    {
        // The stored bonus is a fraction: 0.125 becomes 12.5 and shows as +12.5%. Rounding to one
        // decimal also hides float noise, so 0.05 shows as +5%.
        var percent = Math.Round((weaponTabData[level]?.WeaponDpsIncrease ?? 0f) * 100d, 1);
        dpsIncreaseText.SetTextIfAlive(string.Format(CultureInfo.InvariantCulture, "+{0}%", percent));
        // The width is adjusted after the text is set, since it depends on the new text.
        if (dpsIncreaseText.Alive())
            dpsIncreaseText.AdjustWidth();
    }

    public void SetCostSkipGemsText(int level) => costSkipGemsText.SetTextIfAlive(Format(weaponTabData[level]?.CostSkipGems ?? 0));

    public void SetTimeLeftText(string text) => timeLeftText.SetTextIfAlive(text);

    public void SetTimeLeftSliderVal(float value)
    {
        if (timeLeftSlider.Alive())
            timeLeftSlider.Value = value;
    }

    public void EnableBuyButton(bool on) => SetBuyWithGoldButtonActive(on);

    public void SetClaimButtonActive(bool on) => claimButton.SetActiveIfAlive(on);

    public void SetBuyWithGoldButtonActive(bool on) => buyWithGoldButton.SetActiveIfAlive(on);

    public void SetSkipWithGemsButtonActive(bool on) => skipWithGemsButton.SetActiveIfAlive(on);

    public void SetTimeLeftSliderActive(bool on)
    {
        // Switches the slider's parent object, so whatever else sits under that parent appears and
        // disappears with it.
        if (timeLeftSlider.Alive() && timeLeftSlider.Transform.Parent is { } parent)
            parent.GameObject.SetActive(on);
    }

    protected override void Start()
    {
        // Without a save there is no level to read, so the texts stay as they were built.
        if (PlayerSave.HasInstance)
            SetTextsFromSave(SavedLevel);
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

}
