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

    public CurveKey ConvertToKeyFrame() => new(
        Time: t.ParseToFloat(),
        Value: v.ParseToFloat(),
        InTangent: iT.ParseToFloat(),
        OutTangent: oT.ParseToFloat(),
        InWeight: iW.ParseToFloat(),
        OutWeight: oW.ParseToFloat());
}
