/*
 * Checks the statistics panel, which writes one title and value per row and hides the rows it does
 * not need. View builds a panel with a chosen number of rows, and Stats feeds it a fixed list
 * where no real weapon is wanted.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Tests.Items.Support;

namespace Hollowtown.Game.Tests.Items;

public sealed class StatsViewTests : ItemScreensWorld
{
    private sealed class Stats(params (string, float)[] stats) : IInWeaponShopDisplayable
    {
        /// <summary>
        /// Rank and level are ignored, so the panel's handling of the list is tested apart from any
        /// formula.
        /// </summary>
        public List<(string titleKey, float value)> GetStatTitlesAndValues(int rank, int level) => [.. stats];
    }

    private static StatsView View(int rows)
    {
        var view = new GameObject("Stats").AddComponent<StatsView>();
        view.statEntries = [.. Enumerable.Range(0, rows).Select(i =>
        {
            // Title and value share this parent, which is what the panel switches on and off.
            var row = new GameObject("Row" + i, view.Transform);
            return new StatsView.StatEntry
            {
                statTitle = new GameObject("Title", row.Transform).AddComponent<PlainText>(),
                statValue = new GameObject("Value", row.Transform).AddComponent<PlainText>(),
            };
        })];
        return view;
    }

    [Theory]
    [InlineData(16f, "16")]
    [InlineData(16.24f, "16.2")]
    [InlineData(16.27f, "16.3")]
    public void Values_ShowAtMostOneDecimal(float value, string text) => Assert.Equal(text, StatsView.CreateStringToDisplayFromFloat(value));

    [Fact]
    public void AWeapon_FillsOneRowWithItsLocalisedDps_AndHidesTheRest()
    {
        var view = View(3);
        var weapon = Weapon(Pattern());

        view.DisplayStats(weapon.weaponData!, 2, 3);

        var first = view.statEntries[0];
        Assert.Equal(Texts.GetStringValue(Hollowtown.Game.Items.Weapon.DpsTitleKey), first.statTitle.Text);
        // The expected text uses the same formatter and formula, so this checks that rank 2 and
        // level 3 reach the weapon, not the number itself.
        Assert.Equal(StatsView.CreateStringToDisplayFromFloat(weapon.weaponData!.CalculateDPS(2, 3)), first.statValue.Text);
        Assert.Equal([true, false, false], view.statEntries.Select(e => e.statTitle.Transform.Parent!.GameObject.ActiveSelf));
    }

    [Fact]
    public void StatisticsBeyondTheRows_AreLeftOut()
    {
        var view = View(1);

        view.DisplayStats(new Stats(("DPS", 1f), ("DPS", 2f)), 1, 1);

        Assert.Equal("1", view.statEntries[0].statValue.Text);
        // A panel without rows must take statistics without throwing.
        View(0).DisplayStats(new Stats(("DPS", 1f)), 1, 1);
    }
}
