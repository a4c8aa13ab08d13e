using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Progression;

/// <summary>One key of the level curve as the remote configuration carries it: every number as text.</summary>
public sealed class ProgressionKey
{
    public string iT = "";
    public string oT = "";
    public string iW = "";
    public string oW = "";
    public string v = "";
    public string t = "";

    public ProgressionKey()
    {
    }

    /// <summary>A curve key with every number rounded to the precision (halves to even) in its shortest invariant text.</summary>
    public ProgressionKey(CurveKey key, int floatPrecision)
    {
        iT = Text(key.InTangent, floatPrecision);
        oT = Text(key.OutTangent, floatPrecision);
        iW = Text(key.InWeight, floatPrecision);
        oW = Text(key.OutWeight, floatPrecision);
        v = Text(key.Value, floatPrecision);
        t = Text(key.Time, floatPrecision);
    }

    public CurveKey ConvertToKeyFrame() => new(
        Time: t.ParseToFloat(),
        Value: v.ParseToFloat(),
        InTangent: iT.ParseToFloat(),
        OutTangent: oT.ParseToFloat(),
        InWeight: iW.ParseToFloat(),
        OutWeight: oW.ParseToFloat());

    private static string Text(float number, int precision) =>
        ((float)Math.Round(number, precision, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}
