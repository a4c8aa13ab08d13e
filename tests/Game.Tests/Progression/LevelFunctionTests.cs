/*
 * Covers the static level rules: levelling up, packing level and experience into one float, and
 * building the curves on first use. The curves are cached, and installing null drops them so that
 * the next read builds them from the remote configuration. Some tests read the current save and
 * install one first.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class LevelFunctionTests : ProgressWorld
{
    /// <summary>
    /// Level 3 needs 100: exactly 100 levels up and leaves 0, while 99 does not and stays
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(34, 1_000_000, true)]
    [InlineData(3, 100, true)]
    [InlineData(3, 99, false)]
    public void CheckLevelUp_BelowTheCapTakesTheNeedOffTheSurplus(int level, int exp, bool levelUp)
    {
        var need = LevelFunction.GetExpForLevel(level);
        var left = exp;

        Assert.Equal(levelUp, LevelFunction.CheckLevelUp(level, ref left));
        Assert.Equal(levelUp ? exp - need : exp, left);
    }

    [Fact]
    public void CheckLevelUp_AtTheCapCutsTheSurplus()
    {
        // At level 35 there is no next level, so experience is cut to that level's need instead of
        // being carried on.
        var exp = 1_000_000;

        Assert.False(LevelFunction.CheckLevelUp(35, ref exp));
        Assert.Equal(LevelFunction.GetExpForLevel(35), exp);
    }

    /// <summary>
    /// The whole part is the level and the fraction is the share of its need, so 7.5 is level 7
    /// half filled. Level 35 is the cap, so 36.0 means level 35 completely filled, and 36.2 is held
    /// there too.
    /// </summary>
    [Theory]
    [InlineData(36.2f, 35, 1.0f)]
    [InlineData(36.0f, 35, 1.0f)]
    [InlineData(35.0f, 35, 0.0f)]
    [InlineData(7.5f, 7, 0.5f)]
    [InlineData(1.0f, 1, 0.0f)]
    public void ConvertLevelFromOneVariable_Unpacks(float packed, int level, float share)
    {
        var (unpackedLevel, exp) = LevelFunction.ConvertLevelFromOneVariable(packed);

        Assert.Equal(level, unpackedLevel);
        Assert.Equal((int)MathF.Round(LevelFunction.GetExpForLevel(level) * share), exp);
    }

    [Fact]
    public void Packing_UsesItsArguments_AndTheFullCapPacksToThirtySix()
    {
        NewSave();

        Assert.Equal(36.0f, LevelFunction.ConvertLevelAndExpToOneVariable(35, LevelFunction.GetExpForLevel(35)));
        // Level 2 needs 80, so 40 adds 0.5.
        Assert.Equal(2.5f, LevelFunction.ConvertLevelAndExpToOneVariable(2, 40));
    }

    [Fact]
    public void LevelPercentageAndMax_ReadTheCurrentRecord()
    {
        var save = NewSave();
        save.Experience = 30;
        Assert.Equal(0.5f, LevelFunction.GetLevelPercentage());
        Assert.False(LevelFunction.IsMaxLevelAndExp());

        save.Level = 35;
        save.Experience = int.MaxValue;
        Assert.True(LevelFunction.IsMaxLevelAndExp());
    }

    [Fact]
    public void Curves_BuildFromRemoteConfiguration_AndFallBackToTheShippedCurve()
    {
        LevelFunction.Install(null);
        Assert.Equal(60, LevelFunction.GetExpForLevel(1));

        // The cached curves must be dropped again, or the unreadable text set below would not be
        // looked at.
        LevelFunction.Install(null);
        RemoteConfig.LevelFunction = """{"progressionKeys":[{"iT":"?","oT":"0","iW":"0","oW":"0","v":"1","t":"1"}]}""";
        Assert.True(PlayerProgressionCurve.TryParse(RemoteConfigDefaults.ReadDefaultLevelFunction(), out var shipped, out _));

        Assert.Equal(new LevelCurves(shipped).GetExpForLevel(7), LevelFunction.GetExpForLevel(7));
        Assert.True(Logs.Contains(LogLevel.Warning, "Can not parse string to float"));
    }
}
