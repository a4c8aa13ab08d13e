namespace Hollowtown.Game.Player.Combat;

/// <summary>The kind of a player effect; travels as one byte in the effect remote call.</summary>
public enum EffectTag
{
    Dunno = 0,
    LevelUp = 1,
}
