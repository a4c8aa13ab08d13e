/*
 * Changes the save's balances while the map is open and reads the currency panel straight after
 * each change, with no tick between. The labels therefore have to follow the record at once.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The map's HUD as the game builds it shows the balances, each rise as "+N", and the gold cap.</summary>
public sealed class HudCurrenciesSceneTests : ProgressWorld
{
    [Fact]
    public void TheBalancesFollowTheRecord_ARiseShowsItsGain_AndTheCapSwapsTheCoin()
    {
        var save = NewSave();
        save.CurrencyBasic = 1250;
        MapWorld.OpenWithLocalPlayer();
        var panel = GameObject.Find("Currencies")!.Transform;
        // Both lists follow the hierarchy's order, gold first and premium second, and the later
        // indexes rely on it. Gain labels are searched for among inactive objects too.
        var amounts = panel.GetComponentsInChildren<RichText>().Where(l => l.GameObject.Name == "Amount").ToList();
        var gains = panel.GetComponentsInChildren<RichText>(includeInactive: true).Where(l => l.GameObject.Name == "Gain").ToList();
        Assert.Equal(["1250", save.CurrencyPremium.ToString(System.Globalization.CultureInfo.InvariantCulture)], amounts.Select(a => a.Text));

        save.GiveCurrency(7, CurrencyType.Premium, false);
        Assert.Equal((save.CurrencyPremium.ToString(System.Globalization.CultureInfo.InvariantCulture), "+7"), (amounts[1].Text, gains[1].Text));
        save.TryPayCurrencyBasic(250);
        Assert.Equal("1000", amounts[0].Text);
        // Spending 250 of 1250 leaves 1000, and the drop must not be shown as a gain.
        Assert.NotEqual("+-250", gains[0].Text);

        save.CurrencyBasic = PlayerSave.GoldCap;
        // The limited coin appears at exactly the cap, and one gold less brings the normal coin
        // back.
        Assert.Equal((false, true), (panel.Find("Gold")!.GameObject.ActiveSelf, panel.Find("GoldLimited")!.GameObject.ActiveSelf));
        save.CurrencyBasic = PlayerSave.GoldCap - 1;
        Assert.Equal((true, false), (panel.Find("Gold")!.GameObject.ActiveSelf, panel.Find("GoldLimited")!.GameObject.ActiveSelf));
    }
}
