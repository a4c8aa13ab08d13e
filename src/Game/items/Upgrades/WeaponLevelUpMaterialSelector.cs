using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>Picks the backpack's materials that come closest to an amount of experience without wasting a big piece.</summary>
public sealed class WeaponLevelUpMaterialSelector : Component
{
    /// <summary>Small pieces in list order while short of the amount; a single piece from the end when they fall short.</summary>
    public static List<ItemPieceData> ChooseMaterialsForLevelUp(IReadOnlyList<ItemPieceData> materials, int exp)
    {
        var first = 0;
        while (first < materials.Count && materials[first].Value > exp)
            first++;
        var chosen = new List<ItemPieceData>();
        var sum = 0;
        for (var i = first; i < materials.Count && sum < exp; i++)
        {
            chosen.Add(materials[i]);
            sum += materials[i].Value;
        }
        if (sum >= exp || chosen.Count >= materials.Count)
            return chosen;
        for (var i = materials.Count - 1; i >= 0; i--)
        {
            if (materials[i].Value >= exp)
                return [materials[i]];
        }
        return chosen;
    }
}
