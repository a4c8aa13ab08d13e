/*
 * Tests the top bar's two balance labels and its buttons against a save record and, where needed,
 * a menu navigator on a parent object. Bar assembles an inactive bar, and each test activates it,
 * which binds it to the current record and fills the labels. From then on, currency changes on
 * that record must reach the labels without a frame passing.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.UI.Menu;

public sealed class TopBarControllerTests : ProgressWorld
{
    /// <summary>
    /// The object stays inactive while its labels are attached, so they are in place when the bar
    /// is activated. Callers must activate it themselves.
    /// </summary>
    private static TopBarController Bar(Transform? parent = null)
    {
        var gameObject = new GameObject("TopBar", parent);
        gameObject.SetActive(false);
        var bar = gameObject.AddComponent<TopBarController>();
        bar.basicCurrencyBalance = new GameObject("Gold", bar.Transform).AddComponent<RichText>();
        bar.premiumCurrencyBalance = new GameObject("Gems", bar.Transform).AddComponent<RichText>();
        return bar;
    }

    private static (string Gold, string Gems) Balances(TopBarController bar) => (bar.basicCurrencyBalance!.Text, bar.premiumCurrencyBalance!.Text);

    /// <summary>
    /// The flag is static and would carry over into later tests if it were left on.
    /// </summary>
    public override void Dispose()
    {
        GlobalSettings.iapWindowEnabled = false;
        base.Dispose();
    }

    [Fact]
    public void EveryCurrencyChangeShowsAtOnceAndOpeningTheBarReReadsBoth()
    {
        var save = NewSave();
        save.CurrencyBasic = 250;
        save.CurrencyPremium = 7;
        var bar = Bar();
        bar.GameObject.SetActive(true);
        Assert.Equal(("250", "7"), Balances(bar));

        save.CurrencyBasic = 1200;
        Assert.Equal(("1200", "7"), Balances(bar));
        // Paying 3 of the 7 gems leaves 4; a payment must notify the bar just as an assignment
        // does.
        Assert.True(save.TryPayCurrencyPremium(3));
        Assert.Equal(("1200", "4"), Balances(bar));

        bar.GameObject.SetActive(false);
        // Blanking the labels while the bar is off means that the values seen afterwards can only
        // come from a fresh read, since no currency changes in between.
        bar.basicCurrencyBalance!.Text = "";
        bar.premiumCurrencyBalance!.Text = "";
        bar.GameObject.SetActive(true);
        Assert.Equal(("1200", "4"), Balances(bar));
    }

    [Fact]
    public void ADestroyedBarLeavesNoListenerOnTheRecordItWasBoundTo()
    {
        var first = NewSave();
        var bar = Bar();
        bar.GameObject.SetActive(true);
        // A second record becomes current while the bar is alive, so the bar has to let go of the
        // first one as well as of its replacement.
        NewSave("Other");
        EngineObject.Destroy(bar.GameObject);
        // The tick lets the destruction complete before the old record changes. A listener left
        // behind would then write 5 into the label, which must stay at 0.
        EngineLoop.Tick(0.02f);
        first.CurrencyBasic = 5;
        Assert.Equal("0", bar.basicCurrencyBalance!.Text);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ThePremiumButtonOpensTheStoreOnlyWhileTheStoreWindowIsSwitchedOn(bool storeEnabled, bool opened)
    {
        NewSave();
        GlobalSettings.iapWindowEnabled = storeEnabled;
        var menu = new GameObject("Menu");
        menu.SetActive(false);
        var navigator = menu.AddComponent<MainMenuManager>();
        navigator.buyCurrencyPanel = new GameObject("Store", menu.Transform);
        navigator.buyCurrencyPanel.SetActive(false);
        var bar = Bar(menu.Transform);
        menu.SetActive(true);
        bar.GameObject.SetActive(true);

        bar.ShowPremiumCurrencyPanel();
        Assert.Equal(opened, navigator.buyCurrencyPanel.ActiveSelf);
        // With the store switched off the premium button left the panel closed, so in that case it
        // is this call that opens it: the basic currency button does not depend on the flag.
        bar.ShowBasicCurrencyPanel();
        Assert.True(navigator.buyCurrencyPanel.ActiveSelf);
    }

    [Fact]
    public void ABarWithoutANavigatorAboveItIgnoresItsButtonsAndTheSettingsButtonRaisesItsEvent()
    {
        NewSave();
        // With the flag on, the premium button cannot be ignored merely because the store is off;
        // the missing navigator is what stops it.
        GlobalSettings.iapWindowEnabled = true;
        var bar = Bar();
        bar.GameObject.SetActive(true);
        var settings = 0;
        bar.showSettingsPanel.AddListener(() => settings++);
        bar.ShowPlayerProfile();
        bar.ShowBasicCurrencyPanel();
        bar.ShowPremiumCurrencyPanel();
        bar.ShowLootBoxPanel();
        bar.ShowSettingsPanel();
        Assert.Equal(1, settings);
    }
}
