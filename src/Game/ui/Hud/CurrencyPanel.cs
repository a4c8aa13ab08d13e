/*
 * Shows the two currency amounts of the current PlayerSave while enabled. Listen moves the
 * subscriptions to whichever record is current and draws its amounts at once; afterwards the
 * record's own change events redraw each label.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI.Hud;

/// <summary>The HUD's gold and gem counters, following the current progress record.</summary>
public sealed class CurrencyPanel : Component
{
    public TextLabel? basicText;
    public TextLabel? premiumText;
    /// <summary>
    /// The record the handlers are attached to, kept because PlayerSave.Instance may already be
    /// another one when they must be removed.
    /// </summary>
    private PlayerSave? source;

    protected override void OnEnable()
    {
        PlayerSave.OnInstanceChangedEvent += Listen;
        Listen();
    }

    protected override void OnDisable()
    {
        PlayerSave.OnInstanceChangedEvent -= Listen;
        Unlisten();
    }

    private void Listen()
    {
        // Detaching first prevents double subscriptions. If there is no new record, the labels
        // keep their last text.
        Unlisten();
        source = PlayerSave.Instance;
        if (source is null)
            return;
        source.OnCurrencyBasicChangedEvent += ShowBasic;
        source.OnCurrencyPremiumChangedEvent += ShowPremium;
        ShowBasic(source.CurrencyBasic);
        ShowPremium(source.CurrencyPremium);
    }

    private void Unlisten()
    {
        if (source is null)
            return;
        source.OnCurrencyBasicChangedEvent -= ShowBasic;
        source.OnCurrencyPremiumChangedEvent -= ShowPremium;
        source = null;
    }

    private void ShowBasic(int amount) => Show(basicText, amount);

    private void ShowPremium(int amount) => Show(premiumText, amount);

    private static void Show(TextLabel? label, int amount)
    {
        // Groups thousands the same way in every locale: 12500 is shown as "12,500".
        if (label.Alive())
            label.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
    }
}
