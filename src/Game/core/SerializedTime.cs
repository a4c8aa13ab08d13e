namespace Hollowtown.Game.Core;

/// <summary>A duration set by the designers in hours, minutes and seconds.</summary>
public sealed class SerializedTime
{
    public int hours;
    public int minutes;
    public int seconds;

    public float GetTotalTimeInSeconds() => hours * 3600f + minutes * 60f + seconds;

    public TimeSpan GetTimeSpan() => new(hours, minutes, seconds);
}
