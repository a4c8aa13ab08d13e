/*
 * Listens to two frame-rate checkers from Awake until OnDestroy and forwards their averages to
 * analytics. One checker's averages all go out, while the other's pass a threshold and a minimum
 * gap between reports.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Core;

/// <summary>Sends the average frame rate, and moments of low frame rate at most once per period, to analytics.</summary>
public sealed class PerformanceCheckersController : Component
{
    public PerformanceChecker? performanceCheckerAverage;
    public PerformanceChecker? performanceCheckerLowFps;
    public float minFpsToSendLowFpsAnalytics = 15f;
    public float timeToSendLowFpsAnalyticsFull = 15f;

    private float lowFpsSendTime;

    protected override void Awake()
    {
        // With the default period of 15, the first low report can go out once game time is above
        // 14.
        lowFpsSendTime = -1f;
        if (performanceCheckerAverage.Alive())
            performanceCheckerAverage.OnAverageFpsCalculated += SendAverageFps;
        if (performanceCheckerLowFps.Alive())
            performanceCheckerLowFps.OnAverageFpsCalculated += SendLowFps;
    }

    protected override void OnDestroy()
    {
        // A plain null test, unlike Awake's Alive, so the handler is also removed from a checker
        // that is already destroyed.
        if (performanceCheckerAverage is not null)
            performanceCheckerAverage.OnAverageFpsCalculated -= SendAverageFps;
        if (performanceCheckerLowFps is not null)
            performanceCheckerLowFps.OnAverageFpsCalculated -= SendLowFps;
    }

    private void SendAverageFps(float average) => GameServices.PerformanceAnalytics.PerformanceAvarageFps(average);

    private void SendLowFps(float average)
    {
        // An average equal to the threshold still counts as low. After a report at 100 with a
        // period of 15, one at 115 is dropped and one at 116 is sent.
        if (average > minFpsToSendLowFpsAnalytics || Time.GameTime - lowFpsSendTime <= timeToSendLowFpsAnalyticsFull)
            return;
        lowFpsSendTime = Time.GameTime;
        // The position is null while there is no local player.
        GameServices.PerformanceAnalytics.PerformanceLowFps(average, PlayerNetwork.LocalPlayerInstance?.Transform.Position);
    }
}
