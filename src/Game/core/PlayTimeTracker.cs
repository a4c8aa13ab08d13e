namespace Hollowtown.Game.Core;

/// <summary>
/// The minute counting behind the play-time tracker: it adds the time since the last count to the application
/// and play-scene totals of the device preferences. Clock values are seconds of the game clock.
/// </summary>
public sealed class PlayTimeTracker
{
    private double lastAppTimeCountTime;
    private double inGameSceneLastCountTime;
    private double inGameScenelaunchTime;
    private bool isInPlayScene;

    public void Start(double clock) => lastAppTimeCountTime = clock;

    /// <summary>Adds the minutes since the last count to the totals; returns the play minutes the progress record gains.</summary>
    public float UpdateTimePreferences(double clock, bool hasRecord)
    {
        GamePrefs.TotalTimeInApp += MinutesSince(lastAppTimeCountTime, clock);
        lastAppTimeCountTime = clock;
        return TryToUpdateTimeInGame(clock, hasRecord);
    }

    /// <summary>Adds the play minutes since the last count, while a play scene is active and a record exists; returns them.</summary>
    public float TryToUpdateTimeInGame(double clock, bool hasRecord)
    {
        if (!isInPlayScene || !hasRecord)
            return 0f;
        var minutes = MinutesSince(inGameSceneLastCountTime, clock);
        GamePrefs.TotalTimeInGame += minutes;
        inGameSceneLastCountTime = clock;
        return minutes;
    }

    /// <summary>Counts up to the change, then starts a new play period when the new scene is a play scene.</summary>
    public float ChangeActiveScene(double clock, bool isPlayScene, bool hasRecord)
    {
        var minutes = UpdateTimePreferences(clock, hasRecord);
        isInPlayScene = isPlayScene;
        inGameSceneLastCountTime = isPlayScene ? clock : 0;
        inGameScenelaunchTime = isPlayScene ? clock : 0;
        return minutes;
    }

    /// <summary>After a pause, play counts from now so the paused time is not play.</summary>
    public void Resume(double clock)
    {
        if (isInPlayScene)
            inGameSceneLastCountTime = clock;
    }

    public float GetTotalInApplicationTimeMinutes(double clock) => GamePrefs.TotalTimeInApp + MinutesSince(lastAppTimeCountTime, clock);

    public float GetTotalInGameTimeMinutes(double clock) =>
        isInPlayScene ? GamePrefs.TotalTimeInGame + MinutesSince(inGameSceneLastCountTime, clock) : GamePrefs.TotalTimeInGame;

    public float GetCurrentGameTimeMinutes(double clock) => isInPlayScene ? MinutesSince(inGameScenelaunchTime, clock) : 0f;

    private static float MinutesSince(double since, double clock) => (float)((clock - since) / 60.0);
}
