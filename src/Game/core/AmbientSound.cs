/*
 * Plays a clip and reports through two events when it may repeat and when another clip may follow.
 * PlayClip starts both timers together, so both times count from the start of the clip, not from
 * its end.
 */
using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>One ambient clip with a minimum time before it repeats and a minimum break before the next clip.</summary>
public sealed class AmbientSound : Component
{
    public AudioSource? audio;
    public float minimumTimeBetweenRepeats = 5f;
    public float minimumBreakAfterThisClip = 5f;

    private WaitSeconds waitForRepeat = new(5f);
    private WaitSeconds waitForBreak = new(5f);

    public bool IsReadyToPlay { get; set; } = true;

    public event Action<AmbientSound>? MinimumRepeatTimeHavePassed;

    public event Action? MinimumBreakHavePassed;

    public void PlayClip()
    {
        if (!IsReadyToPlay)
            return;
        audio?.Play();
        IsReadyToPlay = false;
        StartRoutine(RepeatTime());
        StartRoutine(BreakTime());
    }

    protected override void Awake()
    {
        // The configured times replace the 5 seconds the field initialisers used.
        waitForRepeat = new WaitSeconds(minimumTimeBetweenRepeats);
        waitForBreak = new WaitSeconds(minimumBreakAfterThisClip);
    }

    private IEnumerator RepeatTime()
    {
        yield return waitForRepeat;
        // Set before the event, so a listener may call PlayClip at once.
        IsReadyToPlay = true;
        MinimumRepeatTimeHavePassed?.Invoke(this);
    }

    private IEnumerator BreakTime()
    {
        yield return waitForBreak;
        MinimumBreakHavePassed?.Invoke();
    }
}
