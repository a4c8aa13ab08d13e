using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Fades a music source out to silence (it keeps playing) or in from silence to its volume.</summary>
public sealed class MusicFader : Component
{
    public AudioSource? musicToFade;
    public float musicFadingTime = 1.25f;

    // a fade-in cut short leaves the source part-way; the next one must still rise to the full level
    private float? unfinishedFadeInTarget;

    public void StartFadeOut() => StartRoutine(FadeOut());

    public IEnumerator FadeOut()
    {
        if (musicToFade is null)
            yield break;
        var start = musicToFade.volume;
        var elapsed = 0f;
        while (elapsed < musicFadingTime)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            musicToFade.volume = Mathf.Lerp(start, 0f, elapsed / musicFadingTime);
        }
    }

    public IEnumerator FadeIn()
    {
        if (musicToFade is null)
            yield break;
        var target = unfinishedFadeInTarget ?? musicToFade.volume;
        unfinishedFadeInTarget = target;
        musicToFade.volume = 0f;
        var elapsed = 0f;
        while (elapsed < musicFadingTime)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            musicToFade.volume = Mathf.Lerp(0f, target, elapsed / musicFadingTime);
        }
        unfinishedFadeInTarget = null;
    }
}
