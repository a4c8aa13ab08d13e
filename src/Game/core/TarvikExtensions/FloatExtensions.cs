using Hollowtown.Engine;

namespace Hollowtown.Game.Core.TarvikExtensions;

public static class FloatExtensions
{
    /// <summary>The value moved to a multiple of the step: up when the remainder is at least half a step.</summary>
    public static float RoundToStep(this float value, float step)
    {
        var rest = value % step;
        return rest >= step * 0.5f ? value - rest + step : value - rest;
    }

    /// <summary>The angle in degrees brought into (-180, 180].</summary>
    public static float WrapAngle(this float angle)
    {
        var wrapped = Mathf.Repeat(angle, 360f);
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }
}
