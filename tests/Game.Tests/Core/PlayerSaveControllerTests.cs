/*
 * Checks the play time points, training, experience, backpack and respawn ad rules that
 * PlayerSaveController applies to the current save. Points lie between 0 and 5 and are stored with
 * the tick of their last settlement; elapsed time is turned into points only when something
 * settles it. Playing costs one point per 30 minutes, and resting returns 0.375 in the same time.
 * Tests therefore set the points, move the clock and then call the controller, which is static, so
 * handlers added to its events are removed again.
 */
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Core;

public sealed class PlayerSaveControllerTests : ProgressWorld
{
    /// <summary>
    /// 45 minutes of play cost 1.5 points, and 80 of rest give back 1. Over 240 minutes, rest would
    /// reach 7 and play -4, so both are cut to the limits. The last row shows that a settlement
    /// with no time elapsed still reports once.
    /// </summary>
    [Theory]
    [InlineData(true, 5.0f, 45, 3.5f)]
    [InlineData(false, 3.5f, 80, 4.5f)]
    [InlineData(false, 4.0f, 240, 5.0f)]
    [InlineData(true, 4.0f, 240, 0.0f)]
    [InlineData(false, 0.0f, 0, 0.0f)]
    public void UpdatePlayTimePoints_DrainsWhilePlayingAndRefillsWhileResting(bool playing, float points, int minutes, float expected)
    {
        NewSave();
        PlayerSaveController.PlayTimePointsValues = (points, Clock.Now.Ticks);
        var reported = new List<(float, long)>();
        PlayerSaveController.OnSomePlayTimePointsChange += Record;
        Clock.Now += TimeSpan.FromMinutes(minutes);

        try
        {
            PlayerSaveController.UpdatePlayTimePoints(playing);
        }
        finally
        {
            PlayerSaveController.OnSomePlayTimePointsChange -= Record;
        }

        Assert.Equal(expected, PlayerSaveController.PlayTimePoints, 5);
        Assert.Equal([(PlayerSaveController.PlayTimePoints, Clock.Now.Ticks)], reported);

        void Record(float p, long ticks) => reported.Add((p, ticks));
    }

    [Fact]
    public void IsPlaying_SettlesTheTimeThatEndedInTheStateItWasSpentIn()
    {
        NewSave();
        PlayerSaveController.PlayTimePointsValues = (2f, Clock.Now.Ticks);
        Clock.Now += TimeSpan.FromMinutes(10);

        PlayerSaveController.IsPlaying = true;
        // The ten minutes before the switch were rest, so they add 0.125; the next fifteen were
        // play and cost 0.5, leaving 1.625.
        Assert.Equal(2f + 0.375f / 3, PlayerSaveController.PlayTimePoints, 5);

        Clock.Now += TimeSpan.FromMinutes(15);
        PlayerSaveController.IsPlaying = false;
        Assert.Equal(2f + 0.375f / 3 - 0.5f, PlayerSaveController.PlayTimePoints, 5);
    }

    [Fact]
    public void IsPlaying_BeforeSignIn_OnlyRemembersTheState()
    {
        // No save exists yet, so nothing can be settled; the flag must still be kept for the save
        // that follows.
        PlayerSaveController.IsPlaying = true;
        Assert.True(PlayerSaveController.IsPlaying);

        var save = NewSave();
        Clock.Now += TimeSpan.FromMinutes(15);
        PlayerSaveController.IsPlaying = false;
        // The new save starts full at 5, and 15 minutes under the remembered playing state take
        // 0.5.
        Assert.Equal(4.5f, save.PlayTimePoints, 5);
    }

    /// <summary>
    /// A fraction below one point is refused and left untouched; exactly 1 is enough.
    /// </summary>
    [Theory]
    [InlineData(0.99f, false, 0.99f)]
    [InlineData(1.0f, true, 0.0f)]
    [InlineData(4.5f, true, 3.5f)]
    public void TryUsePlayTimePoint_SpendsOneWholePoint(float points, bool used, float left)
    {
        NewSave();
        PlayerSaveController.PlayTimePointsValues = (points, Clock.Now.Ticks);

        Assert.Equal(used, PlayerSaveController.TryUsePlayTimePoint());
        Assert.Equal(left, PlayerSaveController.PlayTimePoints, 5);
    }

    [Theory]
    [InlineData(1.5f, -2, 0f)]
    [InlineData(4f, 3, 5f)]
    [InlineData(1.5f, 2, 3.5f)]
    public void AddRespawnPoints_Clamps(float points, int added, float expected)
    {
        NewSave();
        PlayerSaveController.PlayTimePointsValues = (points, Clock.Now.Ticks);

        PlayerSaveController.AddRespawnPoints(added);

        Assert.Equal(expected, PlayerSaveController.PlayTimePoints);
    }

    [Fact]
    public void FulfillRespawnPoints_FillsToFiveAndReportsTheLevel()
    {
        NewSave();
        PlayerSaveController.PlayTimePointsValues = (0.5f, Clock.Now.Ticks);

        PlayerSaveController.FulfillRespawnPoints();

        Assert.Equal(5f, PlayerSaveController.PlayTimePoints);
        Assert.Contains("RefillPlayTimePoints 1", Analytics.Calls);
    }

    // resting gains a point in 80 minutes, not 30, so its countdowns are 1 / 0.375 times longer
    [Theory]
    [InlineData(true, 2.25f, 0, 22.5, 7.5)]
    [InlineData(false, 2.25f, 0, 60.0, 60.0)]
    [InlineData(false, 2.25f, 20, 40.0, 40.0)]
    [InlineData(true, 2.25f, 30, 0.0, -22.5)]
    public void Countdowns_UseTheRateOfTheCurrentState(bool playing, float points, int minutesSinceSettlement, double toNext, double toChange)
    {
        NewSave();
        PlayerSaveController.PlayTimePointsValues = (points, Clock.Now.Ticks);
        // The clock has not moved since the points were set, so this switch settles nothing and
        // leaves them as given.
        PlayerSaveController.IsPlaying = playing;
        Clock.Now += TimeSpan.FromMinutes(minutesSinceSettlement);

        // From 2.25, the next point needs 0.75: 22.5 minutes at the playing rate or 60 at rest.
        // Playing falls to 2 after 7.5 minutes. Thirty minutes in, the first countdown stops at 0
        // while the second runs on to -22.5.
        Assert.Equal(toNext, PlayerSaveController.GetTimeToNextPlayTimePoint().TotalMinutes, 6);
        Assert.Equal(toChange, PlayerSaveController.GetTimeToPlayTimePointChangeInCurrentState().TotalMinutes, 6);
    }

    [Fact]
    public void IncreaseTrainingLevel_RaisesReportsAndRefusesAnUnknownCategory()
    {
        var save = NewSave();
        var raised = new List<TrainingCategory>();
        PlayerSaveController.OnTrainingLevelIncrease += raised.Add;
        try
        {
            PlayerSaveController.IncreaseTrainingLevel(2);
            // Categories run from 0 to 2, so 3 and -1 lie just outside either end; both must leave
            // the levels and the event alone.
            PlayerSaveController.IncreaseTrainingLevel(3);
            PlayerSaveController.IncreaseTrainingLevel(-1);
        }
        finally
        {
            PlayerSaveController.OnTrainingLevelIncrease -= raised.Add;
        }

        Assert.Equal([0, 0, 1], save.TrainingLevels!);
        Assert.Equal([TrainingCategory.precision], raised);
        Assert.Contains("TrainingClaim 2 1", Analytics.Calls);
        ExpectError("Incorrect training access!");
    }

    [Fact]
    public void AddExperience_AppliesTheExperienceBonusTruncated()
    {
        var save = NewSave();
        Bonuses.Multipliers[BonusType.Exp] = 1.5f;

        PlayerSaveController.AddExperience(7);

        // 7 * 1.5 is 10.5, and the fraction is dropped.
        Assert.Equal(10, PlayerSaveController.ExperienceLastGainValue);
        Assert.Equal(10, save.Experience);
    }

    [Fact]
    public void SaveBackpack_RewritesTheCountsInFirstSeenOrder()
    {
        var save = NewSave();
        // Material 1 is there to be lost: saving replaces the old counts instead of adding to
        // them.
        save.InventorySave.AddMaterial(1);

        PlayerSaveController.SaveBackpack([4, 4, 9]);

        Assert.Equal([4, 9], save.InventorySave.MaterialsCountById.Keys);
        Assert.Equal([2, 1], save.InventorySave.MaterialsCountById.Values);
        Assert.Equal(3, PlayerSaveController.GetBackpackCount());
    }

    [Fact]
    public void RespawnAds_WaitFivePeriods()
    {
        NewSave();
        PlayerSaveController.SetTimeForNextRespawnAds();
        Assert.False(PlayerSaveController.CanShowRespawnAds());

        // Five periods of 30 minutes. At exactly 150 the ad is still held back, and a single tick
        // more releases it.
        Clock.Now += TimeSpan.FromMinutes(150);
        Assert.False(PlayerSaveController.CanShowRespawnAds());
        Clock.Now += TimeSpan.FromTicks(1);
        Assert.True(PlayerSaveController.CanShowRespawnAds());
    }
}
