/*
 * Tests how a progression curve is read from JSON and turned into the experience needed per level.
 * Most cases use a flat curve whose numbers can be checked by hand; one reads the shipped default.
 * Nothing here touches the current save or the installed curves.
 */
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class LevelCurvesTests
{
    /// <summary>
    /// Ten reference kills at level 1 give about 54.8, which becomes 60. Totals are not sums of the
    /// rounded needs: 60 + 80 is 140, but the total for level 2 is 130.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 60)]
    [InlineData(2, 80, 130)]
    [InlineData(3, 100, 230)]
    public void TenKillsPerLevel_GiveTheRoundedNeedsAndTotals(int level, int need, int total)
    {
        var curves = Flat();

        Assert.Equal(need, curves.GetExpForLevel(level));
        Assert.Equal(total, curves.GetTotalExpForLevel(level));
    }

    /// <summary>
    /// Growth slows with level: about 27.5 percent a level from 1 to 10, then about 14.7 percent
    /// from 10 to 35.
    /// </summary>
    [Theory]
    [InlineData(1, 5.4815f)]
    [InlineData(10, 48.849f)]
    [InlineData(35, 1496.6f)]
    public void ReferenceKill_CompoundsFromFour(int level, float exp) => Assert.Equal(exp, Flat().EnemyExp(level), 0.05f);

    [Fact]
    public void LevelsOutsideTheCachedRange_TakeTheNearestEnd()
    {
        var curves = Flat();

        Assert.Equal(curves.GetExpForLevel(1), curves.GetExpForLevel(0));
        Assert.Equal(curves.GetExpForLevel(99), curves.GetExpForLevel(150));
    }

    [Fact]
    public void DecimalCommas_ReadLikeDecimalPoints()
    {
        Assert.True(PlayerProgressionCurve.TryParse(Key("0,5", "12,25"), out var comma, out _));
        Assert.True(PlayerProgressionCurve.TryParse(Key("0.5", "12.25"), out var point, out _));

        // Time 1 falls on the first key, so the curve returns that key's value, 12.25.
        Assert.Equal(point.Evaluate(1), comma.Evaluate(1));
        Assert.Equal(12.25f, comma.Evaluate(1));
    }

    /// <summary>
    /// In order: empty text, no key list, an empty list, a tangent that is no number, and a key
    /// without its iT field.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"progressionKeys":[]}""")]
    [InlineData("""{"progressionKeys":[{"iT":"x","oT":"0","iW":"0","oW":"0","v":"1","t":"1"}]}""")]
    [InlineData("""{"progressionKeys":[{"oT":"0","iW":"0","oW":"0","v":"1","t":"1"}]}""")]
    public void TryParse_RefusesTextThatIsNoCurve(string json) =>
        Assert.False(PlayerProgressionCurve.TryParse(json, out _, out _));

    [Fact]
    public void ShippedCurve_Reads_AndEveryLevelNeedsSomeExperience()
    {
        Assert.True(PlayerProgressionCurve.TryParse(RemoteConfigDefaults.ReadDefaultLevelFunction(), out var curve, out var error), error);
        var curves = new LevelCurves(curve);

        // The last step compares the cap with the level after it. Needs that never fall, with a
        // first one above 0, mean that every level up to the cap costs something.
        for (var level = 1; level <= LevelFunction.MaxLevel; level++)
            Assert.True(curves.GetExpForLevel(level + 1) >= curves.GetExpForLevel(level), $"level {level}");
        Assert.True(curves.GetExpForLevel(1) > 0);
    }

    private static LevelCurves Flat()
    {
        Assert.True(PlayerProgressionCurve.TryParse(ProgressWorld.FlatLevelCurve, out var curve, out _));
        return new LevelCurves(curve);
    }

    /// <summary>
    /// With two dollar signs, double braces insert a value and single braces stay literal JSON.
    /// </summary>
    private static string Key(string tangent, string value) =>
        $$"""{"progressionKeys":[{"iT":"{{tangent}}","oT":"{{tangent}}","iW":"0","oW":"0","v":"{{value}}","t":"1"},{"iT":"0","oT":"0","iW":"0","oW":"0","v":"1","t":"5"}]}""";
}
