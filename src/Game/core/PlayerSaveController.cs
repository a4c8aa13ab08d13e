using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Core;

/// <summary>
/// Rules that act on the current progress record: play-time points on the simulated server clock,
/// training levels, experience with its bonus, crafting materials and the respawn-advert time.
/// </summary>
public static partial class PlayerSaveController
{
    public const float StaminaRegenPerSecond = 0.375f;
    public const int TrainingRequiredMinLvl = 7;
    public const int RespawnAdsPeriods = 5;

    private static bool isPlaying;

    public static event Action<float, long>? OnSomePlayTimePointsChange;
    public static event Action<TrainingCategory>? OnTrainingLevelIncrease;

    public static int ExperienceLastGainValue { get; set; }

    public static bool IsPlaying
    {
        get => isPlaying;
        set
        {
            var previous = isPlaying;
            isPlaying = value;
            // the time that just ended counts in the state it was spent in; before sign-in there is nothing to settle
            if (PlayerSave.HasInstance)
                UpdatePlayTimePoints(previous);
        }
    }

    public static float PlayTimePoints => Current.PlayTimePoints;

    public static long TimeOfLastCheckPlayTimePoint => Current.TimeOfLastCheckPlayTimePoint;

    public static (float Points, long Ticks) PlayTimePointsValues
    {
        get => (Current.PlayTimePoints, Current.TimeOfLastCheckPlayTimePoint);
        set
        {
            Current.PlayTimePoints = value.Points;
            Current.TimeOfLastCheckPlayTimePoint = value.Ticks;
            OnSomePlayTimePointsChange?.Invoke(value.Points, value.Ticks);
        }
    }

    private static PlayerSave Current => CurrentSave.Get();

    private static long NowTicks => GameServices.ServerClock.GetSimulatedServerDateTime().Ticks;

    private static TimeSpan PointPeriod => GameServices.RemoteConfig.GetTimeOfPlayTimePoint();

    public static DateTime GetTimeOfLastCheckPlayTimePoint() => new(TimeOfLastCheckPlayTimePoint);

    public static TimeSpan GetTimeSinceLastCheckPlayTimePoint() => new(NowTicks - TimeOfLastCheckPlayTimePoint);

    public static void UpdatePlayTimePoints() => UpdatePlayTimePoints(isPlaying);

    public static void UpdatePlayTimePoints(bool state)
    {
        var now = NowTicks;
        var periods = (float)((double)(now - Current.TimeOfLastCheckPlayTimePoint) / PointPeriod.Ticks);
        var points = state ? Current.PlayTimePoints - periods : Current.PlayTimePoints + StaminaRegenPerSecond * periods;
        PlayTimePointsValues = (Math.Clamp(points, 0f, PlayerSave.MaxPlayTimePoints), now);
    }

    public static bool TryUsePlayTimePoint()
    {
        UpdatePlayTimePoints();
        var (points, ticks) = PlayTimePointsValues;
        if (points < 1f)
            return false;
        PlayTimePointsValues = (points - 1f, ticks);
        return true;
    }

    public static void AddRespawnPoints(int points)
    {
        var (current, ticks) = PlayTimePointsValues;
        PlayTimePointsValues = (Math.Clamp(current + points, 0f, PlayerSave.MaxPlayTimePoints), ticks);
    }

    public static void FulfillRespawnPoints()
    {
        UpdatePlayTimePoints();
        AddRespawnPoints(PlayerSave.MaxPlayTimePoints);
        GameServices.ProgressAnalytics.RefillPlayTimePoints(Current.Level);
    }

    /// <summary>Time until the points reach the next whole point; zero when that moment has passed.</summary>
    public static TimeSpan GetTimeToNextPlayTimePoint()
    {
        var fraction = PlayTimePoints % 1f;
        var remaining = TimeToFill(1 - fraction, isPlaying);
        var left = TimeOfLastCheckPlayTimePoint + remaining - NowTicks;
        return left > 0 ? new TimeSpan(left) : TimeSpan.Zero;
    }

    /// <summary>Time until the whole number of points changes in the current state; negative once passed.</summary>
    public static TimeSpan GetTimeToPlayTimePointChangeInCurrentState()
    {
        var fraction = PlayTimePoints % 1f;
        var remaining = isPlaying ? TimeToFill(fraction, true) : TimeToFill(1 - fraction, false);
        return new TimeSpan(TimeOfLastCheckPlayTimePoint + remaining - NowTicks);
    }

    public static void IncreaseTrainingLevel(int category)
    {
        var levels = Current.TrainingLevels ??= [0, 0, 0];
        if (category < 0 || category >= levels.Length)
        {
            Log.Error("Incorrect training access!");
            return;
        }
        levels[category]++;
        OnTrainingLevelIncrease?.Invoke((TrainingCategory)category);
        GameServices.ProgressAnalytics.TrainingClaim(category.ToString(CultureInfo.InvariantCulture), levels[category]);
    }

    public static void AddExperience(int amount) =>
        AddFlatExperience((int)(GameServices.Bonuses.BonusMultiplier(BonusType.Exp) * amount));

    public static void AddFlatExperience(int amount)
    {
        ExperienceLastGainValue = amount;
        Current.Experience += amount;
    }

    public static int GetBackpackCount() => Current.InventorySave.MaterialsCount();

    /// <summary>Rewrites the material counts from the backpack's pieces, given by their ids in backpack order.</summary>
    public static void SaveBackpack(IEnumerable<int> pieceIds)
    {
        ClearBackpack();
        foreach (var id in pieceIds)
            Current.InventorySave.AddMaterial(id);
    }

    public static void ClearBackpack() => Current.InventorySave.MaterialsCountById.Clear();

    public static void SetTimeForNextRespawnAds() => Current.TimeForNextRespawnAds = NowTicks + RespawnAdsPeriods * PointPeriod.Ticks;

    public static bool CanShowRespawnAds() => Current.TimeForNextRespawnAds < NowTicks;

    // resting refills at a fraction of the draining speed, so it takes longer to gain a point than to lose one
    private static long TimeToFill(float share, bool playing) =>
        (long)(share * (double)PointPeriod.Ticks / (playing ? 1 : StaminaRegenPerSecond));
}
