/*
 * Sells a full refill of play-time points for gems. Enabling the panel updates the points and
 * calls Refresh, which works out the price and decides whether the refill button is offered.
 * OnRefillButton charges that stored price, fills and saves the points, hides the panel and then
 * tells listeners.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.Payments;

/// <summary>Refills the play-time points for gems: the missing points times the price of one.</summary>
public sealed class RefillEnergyPanel : Component
{
    public PricesContainer priceContainer = new();
    /// <summary>
    /// The smallest shortfall for which a refill is sold: with a maximum of 10, the button appears
    /// only below 9.95 points.
    /// </summary>
    public float minUsedToBuy = 0.05f;
    public RichText? priceText;
    public RichText? titleText;
    public Button? refillPointsButton;
    public GameObject? closeButton;
    public string fullKey = "";
    public string canBuyKey = "";

    private int price;

    public event Action? OnEnergyRefilled;
    public event Action? OnGoToMenuButtonClick;

    public int Price => price;

    public void DisplayPanel(bool enableCloseButton)
    {
        GameObject.SetActive(true);
        // Set after activation because OnEnable shows the close button itself and would override
        // the caller's choice.
        closeButton?.SetActive(enableCloseButton);
    }

    public void OnRefillButton()
    {
        var save = PlayerSave.Instance;
        if (save is null)
            return;
        // Payment comes first, so a failed one leaves the points untouched and opens the shortfall
        // window instead.
        if (!save.TryPayCurrencyPremium(price))
        {
            IapLinkWindowController.Instance?.ShowNotEnoughCurrencyWithButtonToShop();
            return;
        }
        save.ReportSpentCurrency(PlayerSave.SpendingType.energy, price);
        PlayerSaveController.FulfillRespawnPoints();
        PlayerSaveController.Save();
        GameObject.SetActive(false);
        // Raised last, when the points are already filled and saved and the panel is hidden.
        OnEnergyRefilled?.Invoke();
    }

    public void OnCloseButton() => GameObject.SetActive(false);

    public void OnGoToMenuButton() => OnGoToMenuButtonClick?.Invoke();

    protected override void OnEnable()
    {
        if (PlayerSave.Instance is null)
            return;
        // The points must be brought up to date before Refresh reads them for the price.
        PlayerSaveController.UpdatePlayTimePoints();
        Refresh();
        closeButton?.SetActive(true);
    }

    private void Refresh()
    {
        var points = PlayerSaveController.PlayTimePoints;
        // The cast drops the fraction: 2.5 missing points at 5 gems each give 12.5, charged as 12.
        price = (int)((PlayerSave.MaxPlayTimePoints - points) * priceContainer.PriceForOneBar);
        if (priceText.Alive())
            priceText.Text = price.ToString(CultureInfo.InvariantCulture);
        var canBuy = points < PlayerSave.MaxPlayTimePoints - minUsedToBuy;
        if (refillPointsButton.Alive())
        {
            refillPointsButton.interactable = canBuy;
            refillPointsButton.GameObject.SetActive(canBuy);
        }
        if (titleText.Alive())
            titleText.Text = LocalizationController.Instance.GetStringValue(canBuy ? canBuyKey : fullKey);
    }
}
