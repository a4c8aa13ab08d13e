namespace Hollowtown.Game.Core.TarvikExtensions;

/// <summary>Rounding of rewards and thresholds to round-looking numbers.</summary>
public static class IntExtensions
{
    public static readonly int minValueOfAccuracy10 = 50;
    public static readonly int minValueOfAccuracy100 = 1000;
    public static readonly int minValueOfAccuracy1000 = 10000;

    /// <summary>The value cut to its step (toward zero); one step more when rounding up, even on an exact multiple.</summary>
    public static int RoundToLogicalInt(this int value, bool roundUp)
    {
        var step = GetRounder(value);
        return step * (value / step) + (roundUp ? step : 0);
    }

    /// <summary>The value rounded to the nearest integer (halves to even), then to its logical step.</summary>
    public static int RoundToLogicalInt(this float value, bool roundUp) => RoundToLogicalInt((int)MathF.Round(value), roundUp);

    /// <summary>1 below 50 (negative values included), 10 below 1000, 100 below 10000, else 1000.</summary>
    public static int GetRounder(this int value)
    {
        if (value < minValueOfAccuracy10)
            return 1;
        if (value < minValueOfAccuracy100)
            return 10;
        if (value < minValueOfAccuracy1000)
            return 100;
        return 1000;
    }

    /// <summary>The nearer multiple of the step, halves away from the truncated multiple; a step of 0 divides by zero.</summary>
    public static int RoundToStep(this int value, int step)
    {
        var multiple = value / step * step;
        return value - multiple < step / 2 ? multiple : multiple + step;
    }
}
