using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Runs a scene-wired event a delay after it starts, or after each call of <see cref="RunActivity"/>.</summary>
public sealed class DelayEvent : Component, IActivity
{
    public float delayTime;
    public readonly SceneEvent toRun = new();
    public bool startOnStart;

    /// <summary>Starts a wait of its own; earlier waits keep running.</summary>
    public void RunActivity() => StartRoutine(RunAfterDelay());

    protected override void Start()
    {
        if (startOnStart)
            RunActivity();
    }

    private IEnumerator RunAfterDelay()
    {
        yield return new WaitSeconds(delayTime);
        toRun.Invoke();
    }
}
