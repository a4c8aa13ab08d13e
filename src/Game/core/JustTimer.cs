using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>A countdown in game time with a per-frame tick and finish notices.</summary>
public abstract class JustTimer : Component
{
    public float time = 1f;
    public bool startOnEnable;
    public readonly SceneEvent onFinishEvent = new();

    private Routine? countdown;

    /// <summary>Raised for code listeners after the scene-wired finish event.</summary>
#pragma warning disable IDE1006 // the name is shared with the designers' data
    public event Action? onFinish;
#pragma warning restore IDE1006

    public float Remaining { get; private set; }

    /// <summary>Counts down the given seconds, or <see cref="time"/> when they are not above zero; a running countdown is replaced.</summary>
    public void StartTimer(float seconds)
    {
        StopTimer();
        Remaining = seconds > 0f ? seconds : time;
        countdown = StartRoutine(Countdown());
    }

    public void StopTimer()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    public void ResetTimer() => StartTimer(time);

    public void FinishTimer()
    {
        StopTimer();
        EndTime();
    }

    public void SetRemainingTime(float seconds) => Remaining = seconds;

    protected abstract void OnTick();

    protected virtual void EndTime()
    {
        onFinishEvent.Invoke();
        onFinish?.Invoke();
    }

    protected override void OnEnable()
    {
        if (startOnEnable)
            StartTimer(time);
    }

    protected override void OnDisable() => countdown = null;

    private IEnumerator Countdown()
    {
        OnTick();
        while (true)
        {
            yield return null;
            Remaining -= Time.DeltaTime;
            OnTick();
            if (Remaining <= 0f)
                break;
        }
        countdown = null;
        EndTime();
    }
}
