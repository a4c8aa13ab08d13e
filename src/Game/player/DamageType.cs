namespace Hollowtown.Game.Player;

/// <summary>The kind of a hit; listeners choose sounds and effects by it. There is no value 1.</summary>
public enum DamageType
{
    Unknown = 0,
    Range = 2,
    BarrelExplosion = 3,
    Crushing = 4,
    Slashing = 5,
}
