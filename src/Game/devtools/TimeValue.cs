namespace Hollowtown.Game.DevTools;

/// <summary>A level to read the curve at and the kills it gave there.</summary>
public sealed class TimeValue
{
    public float level;
    public float killsForLevelUp;
}
