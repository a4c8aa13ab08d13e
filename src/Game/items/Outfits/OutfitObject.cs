using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Outfits;

/// <summary>The object of one catalogue outfit under a character model.</summary>
public sealed class OutfitObject : Component
{
    public int Id { get; set; } = -1;

    public void EquipOutfit(bool equip) => GameObject.SetActive(equip);
}
