/*
 * Fills a fixed set of rows with the title and value pairs a weapon reports for a rank and level.
 * DisplayStats writes the rows in the order the weapon gives them, and StatEntry turns each title
 * key into localised text.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>The labelled statistics of a weapon at a rank and level, one row each; unused rows are hidden.</summary>
public sealed class StatsView : Component
{
    public StatEntry[] statEntries = [];

    public void DisplayStats(IInWeaponShopDisplayable weapon, int rank, int level)
    {
        var shown = 0;
        foreach (var (titleKey, value) in weapon.GetStatTitlesAndValues(rank, level))
        {
            // Statistics beyond the last row are dropped without a message.
            if (shown >= statEntries.Length)
                break;
            statEntries[shown].SetActive(true);
            statEntries[shown].SetStat(titleKey, CreateStringToDisplayFromFloat(value));
            shown++;
        }
        for (var i = shown; i < statEntries.Length; i++)
            statEntries[i].SetActive(false);
    }

    /// <summary>
    /// Keeps at most one decimal and a point in every locale: 12.34 gives "12.3" and 3 gives "3".
    /// </summary>
    public static string CreateStringToDisplayFromFloat(float value) => string.Format(CultureInfo.InvariantCulture, "{0:0.#}", value);

    /// <summary>One row: a localised title and a value written as given.</summary>
    public sealed class StatEntry
    {
        public TextLabel statTitle = null!;
        public TextLabel statValue = null!;

        /// <summary>
        /// Switches the title label's parent, so that parent has to hold the value label too; a
        /// title without a parent is left alone.
        /// </summary>
        public void SetActive(bool on) => statTitle.Transform.Parent?.GameObject.SetActive(on);

        public void SetStat(string titleKey, string value)
        {
            statTitle.Text = LocalizationController.Instance.GetStringValue(titleKey);
            statValue.Text = value;
        }

        public void SetStat((string titleKey, string value) stat) => SetStat(stat.titleKey, stat.value);
    }
}
