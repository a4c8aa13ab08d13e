/*
 * Counts updates and sums their unscaled durations until the interval has passed, then raises
 * count divided by sum: 450 frames lasting 15 seconds give 30. Enabling the component starts a new
 * window.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Raises the average frame rate, from unscaled frame durations, once per interval of game time.</summary>
public sealed class PerformanceChecker : Component
{
    public string purpose = "";
    public float timeIntervalToCalculateFps = 15f;

    private double deltaTimesSum;
    private int updateCalledCounter;
    private float startCountTime;

    public event Action<float>? OnAverageFpsCalculated;

    public float TimeIntervalToCalculateFps => timeIntervalToCalculateFps;

    public void ResetCounter()
    {
        deltaTimesSum = 0d;
        updateCalledCounter = 0;
        startCountTime = Time.GameTime;
    }

    protected override void OnEnable() => ResetCounter();

    protected override void Update()
    {
        // Checked before this frame is added, so the current frame belongs to the next window.
        if (Time.GameTime - startCountTime > timeIntervalToCalculateFps)
        {
            var average = (float)(updateCalledCounter / deltaTimesSum);
            // Clears the sums before listeners run; the average is already held in a local.
            ResetCounter();
            OnAverageFpsCalculated?.Invoke(average);
        }
        deltaTimesSum += Time.UnscaledDeltaTime;
        updateCalledCounter++;
    }
}
