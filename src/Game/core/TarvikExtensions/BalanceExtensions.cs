using Hollowtown.Engine;

namespace Hollowtown.Game.Core.TarvikExtensions;

/// <summary>Balance curves built from a function of the level, one key per level starting at 0.</summary>
public static class BalanceExtensions
{
    /// <summary>
    /// Key k holds baseValue × (1 + growth(1)) × … × (1 + growth(k)), compounded in double precision, with flat tangents.
    /// Key 0 is added even for fewer than one point.
    /// </summary>
    public static ValueCurve CreateCurveFromFunction(this ValueCurve curve, int numberOfPoints, double baseValue, Func<int, double> growth)
    {
        curve.AddKey(new CurveKey(0, (float)baseValue));
        for (var k = 1; k < numberOfPoints; k++)
        {
            baseValue *= 1 + growth(k);
            curve.AddKey(new CurveKey(k, (float)baseValue));
        }
        return curve;
    }

    /// <summary>Key k holds value(k), with smooth tangents.</summary>
    public static ValueCurve CreateCurveFromFunction(this ValueCurve curve, int numberOfPoints, Func<int, float> value)
    {
        for (var k = 0; k < numberOfPoints; k++)
            curve.AddKey(k, value(k));
        return curve;
    }

    /// <summary>Key k holds value(k) converted to single precision, with smooth tangents.</summary>
    public static ValueCurve CreateCurveFromFunction(this ValueCurve curve, int numberOfPoints, Func<int, double> value) =>
        curve.CreateCurveFromFunction(numberOfPoints, k => (float)value(k));

    /// <summary>Running totals: key 0 holds 0 and key k the curve at k - 1 plus value(k - 1), with smooth tangents.</summary>
    public static ValueCurve CreateTotalCurveFromFunction(this ValueCurve curve, int numberOfPoints, Func<int, float> value)
    {
        if (numberOfPoints > 0)
            curve.AddKey(0, 0);
        for (var k = 1; k < numberOfPoints; k++)
            curve.AddKey(k, curve.Evaluate(k - 1) + value(k - 1));
        return curve;
    }
}
