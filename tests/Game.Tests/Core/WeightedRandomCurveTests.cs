/*
 * Checks random draws from a curve, where a time is picked and the curve's value there is rounded
 * to an int, so a value is drawn as often as the curve stays near it. Also covered are the lowest
 * and highest key values and LimitTime, which fits the keys to a time range. Curves without keys
 * are legal and give 0 or stay empty.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class WeightedRandomCurveTests
{
    /// <summary>
    /// Called without keys it gives an empty curve, which the edge cases use.
    /// </summary>
    private static WeightedRandomCurve With(params CurveKey[] keys) => new() { weightedRandomCurve = new ValueCurve(keys) };

    [Fact]
    public void GetRandomValue_SingleKeyAlwaysGivesItsValue()
    {
        var random = new Random(1);
        var curve = With(new CurveKey(5, 7.4f));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(7, curve.GetRandomValueRoundedToInt(random)));
        Assert.Equal(0, With().GetRandomValueRoundedToInt(random));
    }

    /// <summary>
    /// Both keys are at 2.5, so any time drawn gives 2.5, which rounds to the even 2 and not to 3.
    /// </summary>
    [Fact]
    public void GetRandomValue_RoundsHalvesToEven() =>
        Assert.Equal(2, With(new CurveKey(0, 2.5f), new CurveKey(1, 2.5f)).GetRandomValueRoundedToInt(new Random(2)));

    [Fact]
    public void GetRandomValue_FlatStretchesAreFrequent()
    {
        // value 1 over [0, 9], then a steep rise to 10 over [9, 10]
        var curve = With(new CurveKey(0, 1), new CurveKey(9, 1), new CurveKey(10, 10));
        var random = new Random(4);
        // The flat part covers nine tenths of the time range, so about 900 of 1000 draws give 1,
        // plus a few from the foot of the rise that round down to it. The fixed seed keeps the
        // count the same from run to run.
        var draws = Enumerable.Range(0, 1000).Select(_ => curve.GetRandomValueRoundedToInt(random)).ToArray();

        Assert.InRange(draws.Count(v => v == 1), 850, 950);
        Assert.All(draws, v => Assert.InRange(v, 1, 10));
    }

    [Fact]
    public void PointValues_AreTheKeyExtremes()
    {
        var curve = With(new CurveKey(0, 3), new CurveKey(1, -2), new CurveKey(2, 8));
        Assert.Equal((-2f, 8f), (curve.GetMinPointValue(), curve.GetMaxPointValue()));
        Assert.Equal((0f, 0f), (With().GetMinPointValue(), With().GetMaxPointValue()));
    }

    /// <summary>
    /// Each row holds the keys before and the expected keys after limiting to 0 to 10. The first
    /// key moves to 0 and the first key past 10, or else the last key, moves to 10, keeping their
    /// values. In the last row -5 becomes 0 and 30 becomes 10, while -3 and 40 are dropped. A
    /// single key is doubled to cover both ends.
    /// </summary>
    public static TheoryData<CurveKey[], (float Time, float Value)[]> Limits => new()
    {
        { [new(-5, 1), new(3, 2), new(20, 3)], [(0, 1), (3, 2), (10, 3)] },
        { [new(4, 6)], [(0, 6), (10, 6)] },
        { [new(2, 1), new(8, 5)], [(0, 1), (10, 5)] },
        { [new(-5, 1), new(-3, 2), new(30, 4), new(40, 5)], [(0, 1), (10, 4)] },
    };

    [Theory, MemberData(nameof(Limits))]
    public void LimitTime_StartsAtMinAndEndsAtMax(CurveKey[] keys, (float Time, float Value)[] expected)
    {
        var curve = With(keys);
        curve.LimitTime(0, 10);
        Assert.Equal(expected, curve.weightedRandomCurve.Keys.Select(k => (k.Time, k.Value)));
    }

    [Fact]
    public void LimitTime_IgnoresAnEmptyRangeOrCurve()
    {
        var curve = With(new CurveKey(-5, 1), new CurveKey(20, 2));
        // The minimum lies above the maximum, so the call leaves the keys as they were.
        curve.LimitTime(10, 0);
        Assert.Equal(2, curve.weightedRandomCurve.Keys.Count);
        Assert.Equal(-5f, curve.weightedRandomCurve.Keys[0].Time);

        var empty = With();
        empty.LimitTime(0, 10);
        Assert.Empty(empty.weightedRandomCurve.Keys);
    }
}
