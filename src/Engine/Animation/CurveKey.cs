namespace Hollowtown.Engine;

/// <summary>
/// One key of a <see cref="ValueCurve"/>: a value at a time, with the slopes that leave and reach it.
/// The weights travel with the key but evaluation does not use them.
/// </summary>
public readonly record struct CurveKey(
    float Time,
    float Value,
    float InTangent = 0f,
    float OutTangent = 0f,
    float InWeight = 0f,
    float OutWeight = 0f)
{
    internal bool IsFinite =>
        float.IsFinite(Time) && float.IsFinite(Value) && float.IsFinite(InTangent) &&
        float.IsFinite(OutTangent) && float.IsFinite(InWeight) && float.IsFinite(OutWeight);
}
