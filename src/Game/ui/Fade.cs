using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Fades an opacity group in to cover the screen or out to transparent (then hides it), on game time.</summary>
public sealed class Fade : Component
{
    public float effectTime = 1f;
    public CanvasGroup? canvasGroup;

    public bool FadeOnStart { get; set; } = true;

    /// <summary>Fades to opaque over the given time; 0 or less takes the scene's time.</summary>
    public void FadeOut(float newTime) => FadeScreen(true, newTime);

    /// <summary>Fades to transparent over the given time (0 or less: the scene's time) and hides the group.</summary>
    public void FadeIn(float newTime) => FadeScreen(false, newTime);

    public void FadeScreen(bool modeOut, float newTime) => StartFade(modeOut, newTime > 0f ? newTime : effectTime, 0f);

    public void CancelFade()
    {
        if (canvasGroup.Alive())
            canvasGroup.alpha = 0f;
        StopAllRoutines();
    }

    protected override void Start()
    {
        if (!FadeOnStart || !canvasGroup.Alive())
            return;
        canvasGroup.alpha = 1f;
        StartFade(false, effectTime, 1f);
    }

    private void StartFade(bool modeOut, float duration, float delay)
    {
        if (canvasGroup.Alive() && IsActiveAndEnabled)
            StartRoutine(Fading(canvasGroup, modeOut, duration, delay));
    }

    private static IEnumerator Fading(CanvasGroup group, bool modeOut, float duration, float delay)
    {
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        group.GameObject.SetActive(true);
        // A duration of zero or less jumps to the end rather than dividing by it.
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            group.alpha = modeOut ? t / duration : 1f - t / duration;
            yield return null;
        }
        group.alpha = modeOut ? 1f : 0f;
        if (!modeOut)
            group.GameObject.SetActive(false);
    }
}
