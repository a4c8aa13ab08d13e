/*
 * Drives a ProgressTestManager from the developer scene and shows how its run goes. The first
 * StartTest creates the manager and starts it; later calls resume it after a pause unless EndTest
 * was called. Update feeds frame time to the manager and refreshes the labels, while a routine
 * turns the manager's simulated seconds into minutes after each wait. The two meet in
 * simulatedTime, which the routine refreshes and Update passes to the daily reward check. Ending
 * the run concludes the manager, shows its report and writes it to a file.
 */
using System.Collections;
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// The simulator's window in the developer scene: starts, pauses and ends a run, shows the real and simulated time,
/// hands out a daily reward per 20 simulated minutes and writes the report to "newProgressReport.csv".
/// </summary>
public sealed class InGameProgressTest : Component
{
    public const float MinutesPerDay = 20f;
    public const string ReportFileName = "newProgressReport.csv";

    public WeaponList? weaponList;
    public ScalableZombieStats zombieStats = new();
    public float testDuration;
    public float zombiesPerLevel = 20f;
    public Slider? zombiesPerLevelSlider;
    public TextLabel? timeCounterText;
    public TextLabel? timeCouunterSimulatedText;
    public TextLabel? testConclusionText;
    public TextLabel? progressMultiplier;
    /// <summary>The daily reward row the run hands out, from its first day.</summary>
    public List<RewardGiver> dailyRewards = [];
    public ProgressTestManager? testManager;

    private readonly WaitSeconds wait = new(1f);
    /// <summary>
    /// Day index of the last reward check that moved forward; 0 until 20 simulated minutes have
    /// passed.
    /// </summary>
    private int dailyRewardCounter;
    private float timeCounter;
    private double simulatedTime;
    private bool ended;

    public double SimulatedMinutes => simulatedTime;

    protected override void Start()
    {
        if (zombiesPerLevelSlider.Alive())
            zombiesPerLevelSlider.OnValueChanged += AdjustZombiesPerLevel;
        // Without a manager there is nothing to update, so the component stays disabled until
        // StartTest enables it.
        if (testManager is null)
            Enabled = false;
    }

    public void AdjustZombiesPerLevel(float kills)
    {
        // Kept for a later start without a slider, and passed at once to a manager that already
        // exists.
        zombiesPerLevel = kills;
        if (testManager is not null)
            testManager.ZombiesPerLevel = kills;
    }

    public void StartTest()
    {
        if (testManager is null)
        {
            Enabled = true;
            var kills = zombiesPerLevelSlider.Alive() ? zombiesPerLevelSlider.Value : zombiesPerLevel;
            testManager = new ProgressTestManager(weaponList, zombieStats.KillRewards, kills) { Duration = testDuration };
            testManager.StartTest();
            foreach (var label in new[] { timeCounterText, progressMultiplier, timeCouunterSimulatedText })
                label?.GameObject.SetActive(true);
            StartRoutine(SimulatedTimeRoutine());
        }
        else if (testManager.IsPaused && !ended)
        {
            // The same manager carries on, so the simulated time and the days already counted are
            // kept.
            Enabled = true;
            testManager.ResumeTest();
            StartRoutine(SimulatedTimeRoutine());
        }
    }

    public void PauseTest()
    {
        Enabled = false;
        testManager?.PauseTest();
    }

    public void EndTest()
    {
        Enabled = false;
        // Nothing here clears this flag, so StartTest no longer resumes the run.
        ended = true;
        DisplayReport();
    }

    /// <summary>Shows the report, then writes it; a failed write reaches the caller with the report already shown.</summary>
    public void DisplayReport()
    {
        if (testManager is null)
            return;
        var report = testManager.ConcludeTest();
        if (testConclusionText.Alive())
            testConclusionText.Text = report;
        ExportToCsv(report);
    }

    public static void ExportToCsv(string report)
    {
        // Overwrites the report of an earlier run; the using declaration flushes and closes the
        // file on return.
        using var writer = new StreamWriter(Path.Combine(Application.PersistentDataPath, ReportFileName), append: false);
        writer.Write(report);
    }

    /// <summary>One daily reward per 20 simulated minutes, taken round the row.</summary>
    public void CheckDailyReward(double simulatedMinutes)
    {
        simulatedTime = simulatedMinutes;
        // The cast drops the fraction: 19.99 minutes give day 0, 20 give day 1 and 45 give day 2.
        var index = (int)(simulatedMinutes / MinutesPerDay);
        if (dailyRewardCounter >= index)
            return;
        Log.Error("Daily reward added");
        // Moved before the reward is looked up, so a day with an empty row or a null entry still
        // counts as done.
        dailyRewardCounter = index;
        // The remainder wraps round the row: with 7 entries, day 9 takes index 2.
        if (dailyRewards.Count > 0 && dailyRewards[index % dailyRewards.Count] is { } reward)
            reward.AddReward(reward.Amount);
    }

    protected override void Update()
    {
        if (testManager is null)
            return;
        // An open menu holds the simulation still, while the real-time counter below keeps
        // running.
        if (!PlayerCustomPropertiesController.GetPlayerOpenedMenu(RealtimeNetwork.LocalPlayer))
            testManager.UpdateTest(Time.DeltaTime);
        timeCounter += Time.DeltaTime;
        if (progressMultiplier.Alive())
            progressMultiplier.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", Math.Round(testManager.CurrentMultiplier, 2));
        if (timeCounterText.Alive())
            timeCounterText.Text = TimeConverter.SecondsToDateString(timeCounter);
        // Between two passes of the routine the minutes are unchanged, so this finds the same day
        // and gives nothing.
        CheckDailyReward(simulatedTime);
    }

    private IEnumerator SimulatedTimeRoutine()
    {
        while (testManager is not null)
        {
            yield return wait;
            simulatedTime = Math.Round(testManager.GetSimulatedSeconds() / 60.0, 2);
            if (timeCouunterSimulatedText.Alive())
                timeCouunterSimulatedText.Text = string.Format(CultureInfo.InvariantCulture, "{0}m", simulatedTime);
        }
    }
}
