/*
 * Checks how recorded spending becomes graph bars: which records a graph shows, how high the bars
 * are and what share their labels give. Most tests call Bars directly with a fixed list; it also
 * stores the largest amount in maxValue, which ValueAt needs later to turn a touch position into
 * an amount. The last test goes through a save, a registered bar template and a laid-out canvas to
 * check the finished objects.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Tests.Fakes;
using static Hollowtown.Game.DevTools.DevGraphDisplay;

namespace Hollowtown.Game.Tests.DevTools;

public sealed class DevGraphDisplayTests : ProgressWorld
{
    private static readonly PlayerSave.SpendingSave[] spending =
    [
        new(PlayerSave.SpendingType.ammo, 100),
        new(PlayerSave.SpendingType.weapon, 300),
        new(PlayerSave.SpendingType.lootBox, 50),
    ];

    /// <summary>
    /// Heights are relative to the largest amount shown, shares to the sum. In the Basic graph 100
    /// and 300 give heights of 1/3 and 1 and shares of 25 and 75 percent. With both currencies the
    /// sum is 450, and the cast cuts 22.2, 66.7 and 11.1 down to 22, 66 and 11. An undefined graph
    /// type gives no bars and a maximum of 0.
    /// </summary>
    [Theory]
    [InlineData(CurrencyGraphType.Basic, new[] { 1f / 3f, 1f }, new[] { 25, 75 }, 300f)]
    [InlineData(CurrencyGraphType.Premium, new[] { 1f }, new[] { 100 }, 50f)]
    [InlineData(CurrencyGraphType.PremiumAndBasic, new[] { 1f / 3f, 1f, 1f / 6f }, new[] { 22, 66, 11 }, 300f)]
    [InlineData((CurrencyGraphType)7, new float[0], new int[0], 0f)]
    public void BarsAreRelativeToTheLargestAndLabelledWithTheirShare(CurrencyGraphType graph, float[] heights, int[] percents, float max)
    {
        var display = new GameObject("Graph").AddComponent<DevGraphDisplay>();
        var bars = display.Bars(spending, graph);
        Assert.Equal(heights, bars.Select(b => b.Height), (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(percents, bars.Select(b => (int)(b.Share * 100f)));
        Assert.Equal(max, display.maxValue);
    }

    [Fact]
    public void ATouchHalfWayUpTheBasicGraphReadsHalfTheLargestAmount()
    {
        var display = new GameObject("Graph").AddComponent<DevGraphDisplay>();
        display.Bars(spending, CurrencyGraphType.Basic);
        // Position 100 of a height of 200 is half, and half of the largest amount, 300, is 150.
        // Bars has to run first to set that maximum.
        Assert.Equal(150, display.ValueAt(100f, 200f));
    }

    [Fact]
    public void NothingSpentGivesFlatBarsInsteadOfNumbersThatAreNone()
    {
        var display = new GameObject("Graph").AddComponent<DevGraphDisplay>();
        var bars = display.Bars([new(PlayerSave.SpendingType.ammo, 0)], CurrencyGraphType.Basic);
        // With a maximum and a sum of 0, plain division would give NaN for height and share.
        Assert.Equal((0f, 0f), (bars[0].Height, bars[0].Share));
        Assert.Equal(0, display.ValueAt(50f, 100f));
    }

    [Fact]
    public void TheGraphMakesOneLabelledBarPerShownRecord()
    {
        var save = NewSave();
        save.ReportSpentCurrency(PlayerSave.SpendingType.ammo, 100);
        save.ReportSpentCurrency(PlayerSave.SpendingType.lootBox, 50);
        Templates.Register("TestBar", root =>
        {
            var bar = root.AddComponent<DevGraphBar>();
            bar.barRectTransform = RectTransform.Of(root);
            bar.percentageText = new GameObject("Share", root.Transform).AddComponent<RichText>();
        });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var area = new GameObject("Bars", canvas.Transform);
        RectTransform.Of(area).SizeDelta = new(400f, 200f);
        var display = area.AddComponent<DevGraphDisplay>();
        (display.barsHolder, display.singleBarTemplate) = (RectTransform.Of(area), "TestBar");
        display.header = new GameObject("Header", canvas.Transform).AddComponent<RichText>();

        // The first graph shows both records and the second only the ammo record, so a single
        // remaining bar proves that the old bars are cleared before new ones are made.
        display.DisplayCurrencyPremiumAndBasicSpendingGraph();
        display.DisplayCurrencyBasicSpendingGraph();
        EngineLoop.Tick(0.02f);

        var bar = Assert.Single(display.graphBars);
        // The only bar is also the largest, so it fills the 200 units of the area's height and
        // carries 100%.
        Assert.Equal((200f, "100%"), (bar.barRectTransform!.Height, bar.percentageText!.Text));
        Assert.Equal("Spending currency [Basic]", display.header.Text);
    }
}
