namespace Hollowtown.Game.Core;

/// <summary>Linear fog distances for one quality level.</summary>
public sealed class FogDistance
{
    public int quality;
    public float min;
    public float max;
}
