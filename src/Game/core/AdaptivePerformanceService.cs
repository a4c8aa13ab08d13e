/*
 * Measures the frame rate on a device not yet marked as tested and settles its quality level from
 * the result. Update fills a ring of frame times while countFps is on. Watchdog checks their
 * average at intervals and may lower the level early; FinishAfterTime makes the final decision
 * through AdaptQuality and stores it through FinishAdaptiveQuality. A new level waits in
 * pendingQuality until a routine applies it a frame later. Counting is off at first and waits for
 * RunAdaptiveQuality.
 */
using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// On a device not measured yet: lifts the frame-rate cap, averages the frame rate while the player plays, lowers
/// the quality when it falls critically low and, at the end, moves it one level down or up and marks the device.
/// </summary>
public sealed class AdaptivePerformanceService : Component
{
    public float lowFpsThreshold = 25f;
    public float highFpsThreshold = 45f;
    public float forceToLowerFpsThreshold = 15f;
    public int amountFramesToAverage = 60;
    public float delayAfterQualityChange = 1f;
    public float timeBetweenCriticalLowFPSCheck = 2f;
    public float timeToFinish = 600f;

    /// <summary>
    /// Seconds per frame, as a ring: until it is full the samples fill indexes 0 to samplesCount -
    /// 1, then the newest overwrites the oldest.
    /// </summary>
    private float[] frameTimes = [];
    private int frameTimesNextValuePointer;
    private int samplesCount;
    private bool countFps;
    private int lastChange;
    private bool checkedQuality;
    private bool started;
    /// <summary>
    /// The player's own cap, read in Start before the cap is lifted, because LimitFramerate
    /// overwrites the stored setting.
    /// </summary>
    private bool userFpsLimited;
    private int? pendingQuality;
    private WaitSeconds waitAfterChange = new(1f);
    private WaitSeconds waitCriticalCheck = new(2f);
    private WaitUntil waitForCounting = null!;

    public bool IsCounting => countFps;

    public int LastChange => lastChange;

    public bool CheckedQuality => checkedQuality;

    public void PauseAdaptiveQuality() => countFps = false;

    public void RunAdaptiveQuality() => countFps = true;

    /// <summary>Frames per second over the samples in the ring; not a number when there is none.</summary>
    public float AverageFps()
    {
        if (samplesCount == 0)
            return float.NaN;
        var sum = 0f;
        for (var i = 0; i < samplesCount; i++)
            sum += frameTimes[i];
        // Count over total time, not the mean of each frame's rate: 60 samples of 0.05 s sum to 3
        // s and give 20.
        return samplesCount / sum;
    }

    public void AdaptQuality()
    {
        var average = AverageFps();
        // With no samples the average is not a number, so both comparisons are false and the level
        // stays.
        if (average < lowFpsThreshold)
        {
            lastChange = -1;
            DelayedChangeQuality(-1);
        }
        else if (average > highFpsThreshold)
        {
            ChangeQuality(1);
        }
        ClearData();
        checkedQuality = true;
    }

    /// <summary>A raise right after a decrease is refused, so the search cannot swing between two levels.</summary>
    public void ChangeQuality(int change)
    {
        // After a decrease lastChange is -1, so a raise of 1 sums to 0 and stops here.
        if (change >= 1 && lastChange + change == 0)
            return;
        lastChange = change;
        DelayedChangeQuality(change);
    }

    public void DelayedChangeQuality(int change)
    {
        // Counting stops so that frames drawn during the change stay out of the average;
        // ChangeQualityRoutine turns it on again.
        countFps = false;
        pendingQuality = Math.Clamp(QualitySettings.Level + change, 0, QualitySettings.Count - 1);
        GameServices.QualityWarning?.ShowWarningChangQuality();
        StartRoutine(ChangeQualityRoutine());
    }

    public void FinishAdaptiveQuality()
    {
        // This also stops a ChangeQualityRoutine that is still waiting, so its pending level is
        // applied directly on the next line.
        StopAllRoutines();
        ApplyPendingQuality();
        // Must come before Save: Start put the lifted cap into the settings, and saving that would
        // lose the player's choice.
        ApplicationsSetup.LimitFramerate(userFpsLimited);
        GamePrefs.DevicePerformanceTested = true;
        // the tested mark is stored at once, so the level it was measured for must be stored with it
        UserGameSettings.Save();
        GameServices.PerformanceAnalytics.PerformanceBenchmark();
    }

    public void ClearData()
    {
        Array.Clear(frameTimes);
        frameTimesNextValuePointer = 0;
        samplesCount = 0;
    }

    protected override void Awake()
    {
        if (GamePrefs.DevicePerformanceTested)
        {
            GameObject.SetActive(false);
            Enabled = false;
            return;
        }
        waitAfterChange = new WaitSeconds(delayAfterQualityChange);
        waitCriticalCheck = new WaitSeconds(timeBetweenCriticalLowFPSCheck);
        waitForCounting = new WaitUntil(IsCountingNow);
    }

    protected override void Start()
    {
        // At least one slot, since Update takes the pointer modulo the length.
        frameTimes = new float[Math.Max(1, amountFramesToAverage)];
        userFpsLimited = UserGameSettings.Settings.fpsLimited;
        started = true;
        ApplicationsSetup.LimitFramerate(false);
        StartRoutine(Watchdog());
        StartRoutine(FinishAfterTime());
    }

    protected override void Update()
    {
        if (!countFps)
            return;
        frameTimes[frameTimesNextValuePointer] = Time.UnscaledDeltaTime;
        frameTimesNextValuePointer = (frameTimesNextValuePointer + 1) % frameTimes.Length;
        if (samplesCount < frameTimes.Length)
            samplesCount++;
    }

    protected override void OnDisable()
    {
        // Until Start has run, userFpsLimited does not hold the player's setting, and restoring it
        // would overwrite the real one.
        if (!started)
            return;
        if (checkedQuality)
            FinishAdaptiveQuality();
        else
            ApplicationsSetup.LimitFramerate(userFpsLimited);
    }

    private bool IsCountingNow() => countFps;

    private void ApplyPendingQuality()
    {
        if (pendingQuality is not { } level)
            return;
        pendingQuality = null;
        QualitySettings.Level = level;
        UserGameSettings.Settings.qualityLevel = level;
    }

    private IEnumerator ChangeQualityRoutine()
    {
        yield return null;
        ApplyPendingQuality();
        yield return waitAfterChange;
        countFps = true;
    }

    private IEnumerator Watchdog()
    {
        while (true)
        {
            yield return waitForCounting;
            yield return waitCriticalCheck;
            // Counting may have been paused during the wait, so it is checked again; level 0
            // cannot go lower.
            if (AverageFps() < forceToLowerFpsThreshold && QualitySettings.Level > 0 && countFps)
            {
                lastChange = -1;
                DelayedChangeQuality(-1);
                ClearData();
            }
        }
    }

    private IEnumerator FinishAfterTime()
    {
        yield return new WaitSeconds(timeToFinish);
        AdaptQuality();
        FinishAdaptiveQuality();
    }
}
