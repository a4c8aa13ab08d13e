/*
 * Runs the store window: it switches between three panels, shows gold and gem balances from the
 * player's save and reacts to purchase results. While enabled it listens to two events. Purchase
 * results go to DisplayPurchaseFeedback, which refreshes the counters and saves after a success,
 * and the daily loot box's signal goes straight to a save. Disabling the window drops both
 * subscriptions, so it must be enabled for either to take effect here.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Shop.LootBoxes;

namespace Hollowtown.Game.Shop.Store;

/// <summary>The store window: gem packs, gold packs and loot boxes on three panels, purchase confirmations and balances.</summary>
public sealed class IAPWindowController : Component
{
    public bool openCurrencyPremiumOnEnable;
    public GameObject? currencyPremiumPanel;
    public GameObject? currencyBasicPanel;
    public GameObject? lootBoxPanel;
    public GameObject? currencyPremiumPanelButton;
    public GameObject? currencyBasicPanelButton;
    public GameObject? lootBoxPanelButton;
    public GameObject? purchaseSuccessfulConfirmation;
    public GameObject? purchaseFailureConfirmation;
    public RichText? goldCounterText;
    public RichText? gemsCounterText;

    public void DisplayCurrencyPremiumPanel() => Display(currencyPremiumPanel);

    public void DisplayCurrencyBasicPanel() => Display(currencyBasicPanel);

    public void DisplayLootBoxPanel() => Display(lootBoxPanel);

    public void RefreshCurrencyCountersTexts()
    {
        var save = PlayerSave.Instance;
        // Without a loaded save the counters keep whatever text they had.
        if (save is null)
            return;
        if (goldCounterText.Alive())
            goldCounterText.Text = save.CurrencyBasic.ToString(CultureInfo.InvariantCulture);
        if (gemsCounterText.Alive())
            gemsCounterText.Text = save.CurrencyPremium.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The second flag gates the failure popup as well as the success one. When it is false, a
    /// failed purchase changes nothing here, while a successful one still refreshes the counters
    /// and saves.
    /// </summary>
    public void DisplayPurchaseFeedback(bool purchaseSuccess, bool displaySuccessConfirmation)
    {
        if (purchaseSuccess)
        {
            if (displaySuccessConfirmation)
                purchaseSuccessfulConfirmation?.SetActive(true);
            RefreshCurrencyCountersTexts();
            PlayerSaveController.Save();
        }
        else if (displaySuccessConfirmation)
        {
            purchaseFailureConfirmation?.SetActive(true);
        }
    }

    public void SavePlayerData() => PlayerSaveController.Save();

    protected override void OnEnable()
    {
        IAPOfferManager.OnPurchaseCallback += DisplayPurchaseFeedback;
        DailyFreeLootboxController.OnGameReadyToSave += SavePlayerData;
        RefreshCurrencyCountersTexts();
        if (!GlobalSettings.iapWindowEnabled)
            currencyPremiumPanelButton?.SetActive(false);
        if (openCurrencyPremiumOnEnable)
            DisplayCurrencyPremiumPanel();
    }

    protected override void OnDisable()
    {
        IAPOfferManager.OnPurchaseCallback -= DisplayPurchaseFeedback;
        DailyFreeLootboxController.OnGameReadyToSave -= SavePlayerData;
    }

    private void Display(GameObject? panel)
    {
        // Hiding all three before showing one keeps at most one of them open; a null panel leaves
        // them all closed.
        currencyPremiumPanel?.SetActive(false);
        currencyBasicPanel?.SetActive(false);
        lootBoxPanel?.SetActive(false);
        panel?.SetActive(true);
    }
}
