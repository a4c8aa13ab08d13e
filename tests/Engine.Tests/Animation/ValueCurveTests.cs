/*
 * Pins down how ValueCurve interpolates between keys, keeps them sorted and smooth while they are
 * edited, and reads and writes them as JSON. Keys given as a time and value get tangents worked
 * out from their neighbours, while keys given as a CurveKey keep the tangents they bring. The JSON
 * tests cover the converter on its own and inside a content record read through a generated
 * context.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowtown.Engine.Tests.Animation;

public sealed class ValueCurveTests
{
    // A compound growth of 10 % from 100, as the balance builder makes it (prepared keys, flat tangents).
    private static ValueCurve Compound() => new(new CurveKey(0, 100), new CurveKey(1, 110), new CurveKey(2, 121));

    /// <summary>
    /// Flat tangents make each segment an S-curve: at 0.25 the eased fraction is 3 * 0.0625 - 2 *
    /// 0.015625 = 0.15625, so 100 grows by 1.5625 of the 10. Times outside the keys take the
    /// nearest end's value.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(1f, 110f)]
    [InlineData(2f, 121f)]
    [InlineData(0.5f, 105f)]
    [InlineData(1.5f, 115.5f)]
    [InlineData(0.25f, 101.5625f)]
    [InlineData(-5f, 100f)]
    [InlineData(30f, 121f)]
    public void Evaluate_CompoundCurve(float time, float expected) =>
        Assert.Equal(expected, Compound().Evaluate(time), 4);

    [Fact]
    public void Evaluate_UsesLeftOutAndRightInTangents()
    {
        // Tangents equal to the slope between the keys turn the cubic into a straight line.
        var linear = new ValueCurve(new CurveKey(0, 0, OutTangent: 1), new CurveKey(1, 1, InTangent: 1));
        Assert.Equal(0.25f, linear.Evaluate(0.25f), 5);

        // the outer tangents (99) must not reach the segment between the keys
        var steep = new ValueCurve(new CurveKey(0, 0, InTangent: 99, OutTangent: 2), new CurveKey(2, 4, InTangent: 0, OutTangent: 99));
        // Halfway, the values give 0.5 * 4 = 2, and the left tangent adds 0.125 * 2 * 2 = 0.5, the
        // last factor being the segment's length. Leaving out that length would give 2.25.
        Assert.Equal(2.5f, steep.Evaluate(1f), 5);
    }

    [Fact]
    public void Evaluate_EmptyAndSingleKey()
    {
        Assert.Equal(0f, new ValueCurve().Evaluate(3));
        // The tangents of 5 must have no effect, since a single key has no segment to shape.
        var single = new ValueCurve(new CurveKey(4, 7, 5, 5));
        Assert.All(new[] { -10f, 4f, 100f }, t => Assert.Equal(7f, single.Evaluate(t)));
    }

    [Fact]
    public void AddKey_ByValue_IsSmoothWhateverTheOrder()
    {
        var curve = new ValueCurve();
        curve.AddKey(2, 4);
        curve.AddKey(0, 0);
        curve.AddKey(1, 2);

        Assert.Equal(new[] { 0f, 1f, 2f }, curve.Keys.Select(k => k.Time));
        // The keys lie on a line of slope 2, so the tangents come out as 2 everywhere, end keys
        // included, once the late key at 1 has resmoothed its neighbours.
        Assert.All(curve.Keys, k => Assert.Equal((2f, 2f), (k.InTangent, k.OutTangent)));
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.Equal(3f, curve.Evaluate(1.5f), 5);
    }

    [Fact]
    public void AddKey_AtTakenTime_AddsNothing()
    {
        var curve = new ValueCurve();
        // The result is the index the key landed on, or -1 when its time is taken; the key already
        // there then keeps its value.
        Assert.Equal(0, curve.AddKey(1, 5));
        Assert.Equal(-1, curve.AddKey(1, 9));
        Assert.Equal(-1, curve.AddKey(new CurveKey(1, 9, 3, 3)));
        Assert.Equal(new CurveKey(1, 5), Assert.Single(curve.Keys));
    }

    [Fact]
    public void AddKey_Prepared_KeepsItsTangentsAndSmoothNeighboursFollow()
    {
        var curve = new ValueCurve();
        curve.AddKey(0, 0);
        curve.AddKey(2, 2);
        Assert.Equal(1, curve.AddKey(new CurveKey(1, 5, -3, 7, 0.2f, 0.4f)));

        Assert.Equal(new CurveKey(1, 5, -3, 7, 0.2f, 0.4f), curve.Keys[1]);
        // The smooth neighbours take the slope to the new key: (5 - 0) / 1 = 5 on the left and (2
        // - 5) / 1 = -3 on the right.
        Assert.Equal(5f, curve.Keys[0].OutTangent);
        Assert.Equal(-3f, curve.Keys[2].InTangent);
    }

    [Fact]
    public void RemoveKey_ResmoothsNeighbours()
    {
        var curve = new ValueCurve();
        curve.AddKey(0, 0);
        curve.AddKey(1, 5);
        curve.AddKey(2, 2);
        curve.RemoveKey(1);

        Assert.Equal(2, curve.Keys.Count);
        // The remaining keys form a line of slope 1. Had they kept their tangents of 5 and -3
        // towards the removed key, the value here would be 3.
        Assert.Equal(1f, curve.Evaluate(1), 5);
        // Two keys are left, so index 2 is just past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(2));
    }

    [Fact]
    public void AddKey_RejectsNonFiniteNumbers()
    {
        var curve = new ValueCurve();
        Assert.Throws<ArgumentException>(() => curve.AddKey(float.NaN, 1));
        // The third number is the in tangent, so the check covers more than time and value.
        Assert.Throws<ArgumentException>(() => curve.AddKey(new CurveKey(0, 1, float.PositiveInfinity)));
    }

    [Fact]
    public void Json_RoundTripsKeysWithTheirTangentsAndWeights()
    {
        var curve = new ValueCurve(new CurveKey(1, 5.5f, -3, 7, 0.25f, 0.5f), new CurveKey(0, 1));
        var json = JsonSerializer.Serialize(curve);

        // Compared as exact text, so the short names, their order and the sorting by time are all
        // part of the format.
        Assert.Equal("""[{"iT":0,"oT":0,"iW":0,"oW":0,"v":1,"t":0},{"iT":-3,"oT":7,"iW":0.25,"oW":0.5,"v":5.5,"t":1}]""", json);
        Assert.Equal(curve.Keys, JsonSerializer.Deserialize<ValueCurve>(json)!.Keys);
    }

    [Fact]
    public void Json_ReadsKeysInAnyOrderAndSkipsTakenTimes()
    {
        var curve = JsonSerializer.Deserialize<ValueCurve>("""[{"t":3,"v":30},{"v":10,"t":1,"oT":2},{"t":3,"v":99}]""")!;
        // Tangents left out are read as 0 and not smoothed. Of the two keys at time 3 the first
        // wins, so 99 is dropped.
        Assert.Equal(new[] { new CurveKey(1, 10, 0, 2), new CurveKey(3, 30) }, curve.Keys);
    }

    [Fact]
    public void Json_ReadsCurvesInsideContentRecords()
    {
        // The content options are what allow the comment and trailing commas below; plain JSON
        // settings refuse both.
        var typeInfo = new CurveContentContext(ContentLoader.CreateOptions()).CurveData;
        var data = JsonSerializer.Deserialize("""
            { "curve": [ { "t": 0, "v": 1 }, /* designers' note */ { "t": 2, "v": 3, }, ] }
            """, typeInfo)!;

        // Tangents default to flat, so the middle between 1 and 3 is 2.
        Assert.Equal(2f, data.curve.Evaluate(1));
    }

    /// <summary>
    /// In order: an object in place of the array, a missing value, a number in quotes, an unknown
    /// member, a number too large for a float, and an element that is no object.
    /// </summary>
    [Theory]
    [InlineData("""{"t":1,"v":2}""")]
    [InlineData("""[{"t":1}]""")]
    [InlineData("""[{"t":1,"v":"2"}]""")]
    [InlineData("""[{"t":1,"v":2,"x":0}]""")]
    [InlineData("""[{"t":1,"v":1e39}]""")]
    [InlineData("""[3]""")]
    public void Json_RejectsMalformedCurves(string json) =>
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<ValueCurve>(json));
}

internal sealed class CurveData
{
    /// <summary>
    /// A field and not a property, which System.Text.Json leaves out by default, so the options
    /// given to the context have to admit fields.
    /// </summary>
    public ValueCurve curve = new();
}

[JsonSerializable(typeof(CurveData))]
internal sealed partial class CurveContentContext : JsonSerializerContext;
