/*
 * Keeps the balance labels in step with the player's save and passes button presses on to the
 * menu. BindRecord listens to the current PlayerSave and moves to the new one whenever the
 * instance changes. The window buttons go through the MainMenuManager found among the parents,
 * while the settings button raises showSettingsPanel for its listeners.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI.Menu;

/// <summary>The menu's top bar: the two currency balances, the profile, store and settings buttons.</summary>
public sealed class TopBarController : Component
{
    public RichText? basicCurrencyBalance;
    public RichText? premiumCurrencyBalance;
    public GameObject? centralPanelObjectsHolder;
    public readonly SceneEvent showSettingsPanel = new();

    // The record bound now; a new player's record arrives after the menu is built and replaces it.
    private PlayerSave? save;

    public void UpdateCurrencyBasicText(int value) => Show(basicCurrencyBalance, value);

    public void UpdateCurrencyPremiumText(int value) => Show(premiumCurrencyBalance, value);

    public void ShowCenterPanel(bool show) => centralPanelObjectsHolder?.SetActive(show);

    public void ShowPlayerProfile() => Navigator()?.ShowPlayerProfileWindow();

    public void ShowBasicCurrencyPanel() => Navigator()?.GoToBasicCurrencyPanel();

    public void ShowLootBoxPanel() => Navigator()?.GoToLootBoxPanel();

    public void ShowPremiumCurrencyPanel()
    {
        // With the purchase window switched off the button does nothing.
        if (GlobalSettings.iapWindowEnabled)
            Navigator()?.GoToPremiumCurrencyPanel();
    }

    public void ShowSettingsPanel() => showSettingsPanel.Invoke();

    protected override void Awake()
    {
        // Subscribed first and then called once by hand, because a save that already exists raises
        // no change event for this bar.
        PlayerSave.OnInstanceChangedEvent += BindRecord;
        BindRecord();
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= BindRecord;
        Unbind();
    }

    private void BindRecord()
    {
        // The old record is released first; otherwise its changes would still overwrite the
        // labels.
        Unbind();
        save = PlayerSave.Instance;
        if (save is null)
            return;
        save.OnCurrencyBasicChangedEvent += UpdateCurrencyBasicText;
        save.OnCurrencyPremiumChangedEvent += UpdateCurrencyPremiumText;
        // The events report only later changes, so the present balances are written here.
        UpdateCurrencyBasicText(save.CurrencyBasic);
        UpdateCurrencyPremiumText(save.CurrencyPremium);
    }

    // Taken off the record it was put on, so a replaced record keeps no listener of a dead bar.
    private void Unbind()
    {
        if (save is null)
            return;
        save.OnCurrencyBasicChangedEvent -= UpdateCurrencyBasicText;
        save.OnCurrencyPremiumChangedEvent -= UpdateCurrencyPremiumText;
        // Cleared so that a second Unbind finds nothing to remove.
        save = null;
    }

    /// <summary>
    /// Refreshes the labels from the current save at each showing, with 0 for both balances while
    /// there is none.
    /// </summary>
    protected override void OnEnable()
    {
        var current = PlayerSave.Instance;
        UpdateCurrencyBasicText(current?.CurrencyBasic ?? 0);
        UpdateCurrencyPremiumText(current?.CurrencyPremium ?? 0);
    }

    /// <summary>
    /// Looked up at each press; without such a parent the result is null and the press is ignored.
    /// </summary>
    private MainMenuManager? Navigator() => GetComponentInParent<MainMenuManager>();

    private static void Show(RichText? label, int value)
    {
        if (label.Alive())
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
