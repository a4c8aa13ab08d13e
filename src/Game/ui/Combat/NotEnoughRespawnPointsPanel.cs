/*
 * Offers the player a paid refill of respawn points, or a wait for the next one. Enabling the
 * panel resets it to the waiting state, restarts the timer and then applies the current point
 * count; while it stays enabled, point changes reach ShowPoints through a static event. ShowPoints
 * only ever moves the panel from waiting to having a point, so the way back is the reset in
 * OnEnable.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.UI.Combat;

/// <summary>Shown when no respawn point is left: a full refill for gems, the wait for the next point, the way to the menu.</summary>
public sealed class NotEnoughRespawnPointsPanel : Component
{
    public int priceToRefillWholeBar = 25;
    public List<GameObject> HasEnergyButtons = [];
    public RespawnPointTimer? timer;
    public TextLabel? priceText;
    public TextLabel? prefixTimeText;
    public string waitForPointText = "";
    public string hasPoinText = "";
    /// <summary>When set, the two texts are taken from these localisation keys as the panel wakes.</summary>
    public string waitForPointKey = "";
    public string hasPointKey = "";
    public readonly SceneEvent onNotEnoughCurrency = new();

    /// <summary>
    /// Static, so a subscriber stays referenced until it removes itself.
    /// </summary>
    public static event Action? OnGoToMenuButtonClick;

    public void OnRefillButton()
    {
        var save = PlayerSave.Instance;
        // Payment comes first: a missing save or a refused charge opens the not-enough-currency
        // path and leaves both the points and the panel as they were.
        if (save is null || !save.TryPayCurrencyPremium(priceToRefillWholeBar))
        {
            onNotEnoughCurrency.Invoke();
            return;
        }
        save.ReportSpentCurrency(PlayerSave.SpendingType.energy, priceToRefillWholeBar);
        PlayerSaveController.FulfillRespawnPoints();
        GameObject.SetActive(false);
    }

    public void OnCloseButton() => GameObject.SetActive(false);

    public void OnGoToMenuButton() => OnGoToMenuButtonClick?.Invoke();

    protected override void Awake()
    {
        if (waitForPointKey.Length > 0)
            waitForPointText = LocalizationController.Instance.GetStringValue(waitForPointKey);
        if (hasPointKey.Length > 0)
            hasPoinText = LocalizationController.Instance.GetStringValue(hasPointKey);
        if (priceText.Alive())
            priceText.Text = priceToRefillWholeBar.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        AnalyticsController.AllRespawnPointsUsedAndDied(PlayerSave.Instance?.Level ?? 1);
        // Buttons start hidden and the waiting text is set before ShowPoints runs, because
        // ShowPoints does nothing below one point and would leave the state of an earlier opening.
        foreach (var button in HasEnergyButtons)
            button.SetActive(false);
        if (prefixTimeText.Alive())
            prefixTimeText.Text = waitForPointText;
        timer?.RestartTimer();
        // The event speaks only on a change, so the present count is passed in by hand.
        if (PlayerSave.HasInstance)
            ShowPoints(PlayerSaveController.PlayTimePoints, 0L);
        PlayerSaveController.OnSomePlayTimePointsChange += ShowPoints;
    }

    /// <summary>
    /// Pairs with the subscription in OnEnable; without it each reopening would add another handler
    /// to the static event.
    /// </summary>
    protected override void OnDisable() => PlayerSaveController.OnSomePlayTimePointsChange -= ShowPoints;

    private void ShowPoints(float points, long ticks)
    {
        // Points are fractional while refilling: 0.95 is not yet usable, 1.0 is.
        if (points < 1f)
            return;
        foreach (var button in HasEnergyButtons)
            button.SetActive(true);
        if (prefixTimeText.Alive())
            prefixTimeText.Text = hasPoinText;
    }
}
