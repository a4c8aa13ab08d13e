/*
 * Checks three ways to build a curve with one key per level from a function: compound growth from
 * a start value, plain values, and running sums. The expected keys show which index the function
 * receives and what a count of zero gives, which differs between the methods.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Tests.Core.TarvikExtensions;

public sealed class BalanceExtensionsTests
{
    [Fact]
    public void Compound_MultipliesTheGrowthPerLevelWithFlatTangents()
    {
        // Three keys with 10% growth: 100, then 100 × 1.1 = 110, then 110 × 1.1 = 121. The start
        // value is written even for a count of zero.
        var curve = new ValueCurve().CreateCurveFromFunction(3, 100.0, _ => 0.1);

        Assert.Equal(new[] { new CurveKey(0, 100), new CurveKey(1, 110), new CurveKey(2, 121) }, curve.Keys);
        Assert.Equal(new CurveKey(0, 100), Assert.Single(new ValueCurve().CreateCurveFromFunction(0, 100.0, _ => 0.1).Keys));
    }

    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(1f, 5.48148f)]
    [InlineData(10f, 48.84917f)]
    [InlineData(35f, 1496.6125f)]
    public void Compound_EnemyExperienceGrowth(float level, float expected)
    {
        // Growth is asked for the level being reached: at level 1 it is 1 / 0.027 / 100 = 0.37037,
        // and 4 × 1.37037 = 5.48148.
        var curve = new ValueCurve().CreateCurveFromFunction(100, 4.0, k => 1 / (0.002 * k + 0.025) / 100);
        Assert.Equal(expected, curve.Evaluate(level), 3);
    }

    [Fact]
    public void Compound_AccumulatesInDoublePrecision()
    {
        // a thousand tiny steps would drift in single precision
        var curve = new ValueCurve().CreateCurveFromFunction(1001, 1.0, _ => 1e-7);
        // 1001 keys mean 1000 growth steps, the last key being at 1000.
        Assert.Equal((float)Math.Pow(1 + 1e-7, 1000), curve.Evaluate(1000));
    }

    [Fact]
    public void ValueFunction_AddsSmoothKeysAndKeepsExistingOnes()
    {
        var curve = new ValueCurve(new CurveKey(1, 50));
        // The function offers 0, 2 and 4, but the key already at time 1 keeps its 50. The tangent
        // into key 2 is then the slope from there: 4 - 50 = -46.
        curve.CreateCurveFromFunction(3, k => 2f * k);

        Assert.Equal(new[] { (0f, 0f), (1f, 50f), (2f, 4f) }, curve.Keys.Select(k => (k.Time, k.Value)));
        Assert.Equal(-46f, curve.Keys[2].InTangent);
    }

    [Fact]
    public void Total_AddsRunningSums()
    {
        var curve = new ValueCurve().CreateTotalCurveFromFunction(4, k => k + 1f);
        // Key k holds the sum of the values before it: 0, 1, 1 + 2 = 3, 3 + 3 = 6.
        Assert.Equal(new[] { 0f, 1f, 3f, 6f }, curve.Keys.Select(k => k.Value));
        Assert.Empty(new ValueCurve().CreateTotalCurveFromFunction(0, k => 1f).Keys);
    }
}
