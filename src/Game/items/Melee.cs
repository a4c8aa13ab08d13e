namespace Hollowtown.Game.Items;

/// <summary>A weapon that hits what its blade or head touches.</summary>
public sealed class Melee : Weapon;
