/*
 * Colours a row of star images by rank and, when the weapon's own highest rank is given, also
 * hides the surplus stars and centres the rest. The one-argument overload only recolours, so
 * visibility and positions stay as the last two-argument call left them.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>A weapon's rank as a row of stars: lit up to the rank, grey up to the weapon's highest rank, hidden beyond.</summary>
public sealed class RankIconController : Component
{
    public static readonly int maxRank = 4;

    public List<Image> rank = [];
    public Color rankColor = new(0.98f, 0.8f, 0.2f);
    public Color emptyColor = new(0.55f, 0.56f, 0.6f);

    public void SetRank(int currentRank, int weaponMaxRank)
    {
        for (var i = 0; i < rank.Count; i++)
        {
            var shown = i < weaponMaxRank;
            rank[i].Enabled = shown;
            if (shown)
                rank[i].color = i < Math.Min(currentRank, weaponMaxRank) ? rankColor : emptyColor;
        }
        // The smaller number keeps CenterStars within the list when the weapon has more ranks than
        // there are images.
        CenterStars(Math.Min(weaponMaxRank, rank.Count));
    }

    public void SetRank(int currentRank)
    {
        for (var i = 0; i < rank.Count; i++)
            rank[i].color = i < Math.Min(currentRank, maxRank) ? rankColor : emptyColor;
    }

    private void CenterStars(int shown)
    {
        if (shown <= 0)
            return;
        var width = RectTransform.Of(rank[0].GameObject).Width;
        for (var i = 0; i < shown; i++)
        {
            var star = RectTransform.Of(rank[i].GameObject);
            // Positions are symmetric around zero: three stars 20 wide get X = -20, 0 and 20.
            star.AnchoredPosition = star.AnchoredPosition with { X = (i - (shown - 1) / 2f) * width };
        }
    }
}
