/*
 * Subscribes in Awake to the balance event that matches currencyType and shows the starting
 * balance at once. Later events run through ShowBalance, which rewrites the text and passes a rise
 * to the animation. OnDestroy detaches the handler from the same save object.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.Payments;

/// <summary>One balance of the record, with the gain animation when it rises.</summary>
public sealed class CurrencyDisplayInGame : Component
{
    public CurrencyType currencyType;
    public RichText? currencyBalance;
    public NumberChangeAnimation? numberChangerAnimation;

    private PlayerSave? save;
    /// <summary>
    /// The balance shown last, against which the next one is measured; Awake seeds it so the
    /// starting balance does not count as a gain.
    /// </summary>
    private int lastCurrencyValue;

    protected override void Awake()
    {
        save = PlayerSave.Instance;
        if (save is null)
            return;
        switch (currencyType)
        {
            case CurrencyType.Basic:
                save.OnCurrencyBasicChangedEvent += ShowBalance;
                lastCurrencyValue = save.CurrencyBasic;
                break;
            case CurrencyType.Premium:
                save.OnCurrencyPremiumChangedEvent += ShowBalance;
                lastCurrencyValue = save.CurrencyPremium;
                break;
            default:
                return;
        }
        Show(lastCurrencyValue);
    }

    protected override void OnDestroy()
    {
        if (save is null)
            return;
        // Removing a handler that was not added does nothing, so both events can be cleared
        // without checking currencyType.
        save.OnCurrencyBasicChangedEvent -= ShowBalance;
        save.OnCurrencyPremiumChangedEvent -= ShowBalance;
    }

    private void ShowBalance(int balance)
    {
        Show(balance);
        // A rise from 100 to 150 animates +50; a fall or an equal balance only updates the text.
        if (balance > lastCurrencyValue && numberChangerAnimation.Alive())
            numberChangerAnimation.AddChangeToValue(balance - lastCurrencyValue);
        lastCurrencyValue = balance;
    }

    private void Show(int balance)
    {
        if (currencyBalance.Alive())
            currencyBalance.Text = balance.ToString(CultureInfo.InvariantCulture);
    }
}
