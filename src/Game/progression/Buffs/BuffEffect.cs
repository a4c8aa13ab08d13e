namespace Hollowtown.Game.Progression;

/// <summary>A designer's effect on the character; effects are told apart by identity, not by value.</summary>
public sealed class BuffEffect
{
    public BuffType type;
    /// <summary>Seconds the effect lasts; negative lasts until it is removed.</summary>
    public float affectTime = -1f;
    public float affectValue;
    public bool isCumulative = true;

    public BuffType Type => type;
    public float AffectTime => affectTime;
    public float AffectValue => affectValue;
    public bool IsCumulative => isCumulative;
}
