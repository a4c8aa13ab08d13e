using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Ranking;

/// <summary>A colour that runs from one end to the other as a fraction goes from 0 to 1.</summary>
public sealed record ColorGradient(Color From, Color To)
{
    public Color Evaluate(float fraction) => Color.Lerp(From, To, Math.Clamp(fraction, 0f, 1f));
}
