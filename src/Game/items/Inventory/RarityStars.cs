using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>Star i (from 0) shows when the rarity is at least i, so a common piece has one star and a legendary four.</summary>
public static class RarityStars
{
    public static void Show(IReadOnlyList<GameObject> stars, int rarity)
    {
        for (var i = 0; i < stars.Count; i++)
            stars[i].SetActive(rarity >= i);
    }
}
