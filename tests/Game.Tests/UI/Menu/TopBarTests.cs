/*
 * Covers a top bar that is activated before NewSave runs. It must pick up the record when it
 * arrives, follow its changes, and move over to a later record that replaces it.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.UI.Menu;

[Collection("World")]
public sealed class TopBarTests : ProgressWorld
{
    [Fact]
    public void ARecordArrivingAfterTheBarIsShownAndFollowed()
    {
        var root = new GameObject("TopBar");
        root.SetActive(false);
        var bar = root.AddComponent<TopBarController>();
        bar.basicCurrencyBalance = new GameObject("Gold", root.Transform).AddComponent<RichText>();
        bar.premiumCurrencyBalance = new GameObject("Gems", root.Transform).AddComponent<RichText>();
        root.SetActive(true);

        var save = NewSave();
        save.CurrencyPremium = 100;
        // Gold reads 0 and not blank although only the gems were assigned, so binding to the
        // record fills both labels.
        Assert.Equal(("0", "100"), (bar.basicCurrencyBalance.Text, bar.premiumCurrencyBalance.Text));
        save.CurrencyBasic = 250;
        Assert.Equal("250", bar.basicCurrencyBalance.Text);

        var replacement = NewSave("Runner");
        replacement.CurrencyBasic = 7;
        // The replaced record changes last. If the bar still listened to it, 999 would overwrite
        // the 7 of the current record.
        save.CurrencyBasic = 999;
        Assert.Equal("7", bar.basicCurrencyBalance.Text);
    }
}
