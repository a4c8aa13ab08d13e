/*
 * Feeds the engine's clock to one shared PlayTimeTracker and adds the play minutes it returns to
 * the current PlayerSave. Counting is triggered by a repeating routine, scene changes, pausing and
 * quitting, and each path ends in AddToRecord, which also flushes the preferences. Awake must win
 * the singleton slot before anything is subscribed, so a duplicate does not drive the tracker
 * through these events.
 */
using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// Measures the minutes spent in the application and in play scenes, kept in the device preferences, and adds
/// the play minutes to the progress record. One instance, kept across scene loads.
/// </summary>
public sealed class GameTimeController : Component
{
    /// <summary>
    /// In seconds, unlike the totals, which are in minutes.
    /// </summary>
    public const float UpdateTimeInterval = 60f;

    /// <summary>
    /// Static, so the time getters also answer before an instance exists; the instance that claims
    /// the slot replaces it.
    /// </summary>
    private static PlayTimeTracker tracker = new();
    private static readonly SingletonSlot<GameTimeController> slot = new();

    public static float GetTotalInApplicationTimeMinutes() => tracker.GetTotalInApplicationTimeMinutes(Time.GameTime);

    public static float GetTotalInGameTimeMinutes() => tracker.GetTotalInGameTimeMinutes(Time.GameTime);

    public static float GetCurrentGameTimeMinutes() => tracker.GetCurrentGameTimeMinutes(Time.GameTime);

    /// <summary>Adds the time since the last count to the totals, and the play minutes to the current record.</summary>
    public static void UpdateTimePreferences() => AddToRecord(tracker.UpdateTimePreferences(Time.GameTime, PlayerSave.Instance is not null));

    public static void TryToUpdateTimeInGame() => AddToRecord(tracker.TryToUpdateTimeInGame(Time.GameTime, PlayerSave.Instance is not null));

    protected override void Awake()
    {
        if (!slot.TryClaim(this))
            return;
        tracker = new PlayTimeTracker();
        SceneManager.ActiveSceneChanged += ChangeActiveScene;
        StartRoutine(UpdateEveryInterval());
    }

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        tracker.Start(Time.GameTime);
    }

    protected override void OnDestroy()
    {
        if (!slot.Release(this))
            return;
        SceneManager.ActiveSceneChanged -= ChangeActiveScene;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The tracker is shared, so a duplicate's pause must not reach it as well.
        if (slot.Holder != this)
            return;
        if (paused)
            UpdateTimePreferences();
        else
            tracker.Resume(Time.GameTime);
    }

    protected override void OnApplicationQuit()
    {
        if (slot.Holder == this)
            UpdateTimePreferences();
    }

    private static void AddToRecord(float minutes)
    {
        var save = PlayerSave.Instance;
        // Without a save, or with 0 minutes, the record stays as it is.
        if (minutes > 0f && save is not null)
            save.GameTime += minutes;
        // Runs even when no minutes were added, so preference values set earlier are still written
        // out.
        Preferences.Save();
    }

    private void ChangeActiveScene(Scene? previous, Scene next) =>
        AddToRecord(tracker.ChangeActiveScene(Time.GameTime, SceneNamesConverter.IsPlayScene(next.Name), PlayerSave.Instance is not null));

    private IEnumerator UpdateEveryInterval()
    {
        var wait = new WaitSeconds(UpdateTimeInterval);
        while (true)
        {
            // The wait comes first, so the first periodic count happens one full interval after
            // Awake.
            yield return wait;
            UpdateTimePreferences();
        }
    }
}
