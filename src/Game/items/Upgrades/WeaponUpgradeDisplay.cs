/*
 * Writes one weapon state into optional widgets, skipping those the layout lacks.
 * WeaponUpgradeController fills two of these, one for the current rank and one for the next.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items.Inventory;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>One side of the rank-up comparison: stars, rank, level and DPS.</summary>
public sealed class WeaponUpgradeDisplay : Component
{
    public TextLabel? itemName;
    public Image? modelRender;
    public RankIconController? rankIconController;
    public TextLabel? rankLevel;
    public TextLabel? levelValue;
    public TextLabel? dpsValue;

    public Sprite? ModelTexture
    {
        // Without a live image this reads as null, and setting it does nothing.
        get => modelRender.Alive() ? modelRender.sprite : null;
        set
        {
            if (modelRender.Alive())
                modelRender.sprite = value;
        }
    }

    public void SetValues(int rank, int maxRank, int lvl, float dps)
    {
        if (rankIconController.Alive())
            rankIconController.SetRank(rank, maxRank);
        rankLevel.SetTextIfAlive(rank.ToString(CultureInfo.InvariantCulture));
        levelValue.SetTextIfAlive(lvl.ToString(CultureInfo.InvariantCulture));
        // Rounded to at most two decimals without padding: 12.346 becomes "12.35" and 12.5 stays
        // "12.5". The invariant culture keeps the point as separator.
        dpsValue.SetTextIfAlive(Math.Round(dps, 2).ToString(CultureInfo.InvariantCulture));
    }
}
