using System.Globalization;
using System.Text;
using Hollowtown.Game.Items;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>A weapon's stats at a rank and level as lines of a localised title and a value.</summary>
public static class WeaponStatsText
{
    public static string Format(IInWeaponShopDisplayable weapon, int rank, int level)
    {
        var lines = new StringBuilder();
        foreach (var (titleKey, value) in weapon.GetStatTitlesAndValues(rank, level))
        {
            if (lines.Length > 0)
                lines.Append('\n');
            var title = LocalizationController.Instance.GetStringValue(titleKey);
            lines.Append(title.Length > 0 ? title : titleKey).Append(": ").Append(value.ToString("0.#", CultureInfo.InvariantCulture));
        }
        return lines.ToString();
    }
}
