/*
 * Runs an effect by activating its object and invoking scene events, then optionally deactivates
 * it after a delay. RunEffect always shows something, choosing between the full and the cheaper
 * event by quality level, while Effect does nothing at all below the required level.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Player.Combat;

/// <summary>A player effect with a cheaper variant below a quality level, switching itself off after a set time.</summary>
public class EffectBase : Component, IEffect
{
    public readonly SceneEvent ToRun = new();
    public readonly SceneEvent OnLowerQuality = new();
    public EffectTag type = EffectTag.Dunno;
    public int minQualityLvl;
    /// <summary>Seconds until the effect switches itself off; -1 never.</summary>
    public float timeToDisable = -1f;
    private Routine? disabling;

    public virtual EffectTag Type => type;

    /// <summary>
    /// The comparison is strict: with a minimum of 2, level 1 is below and level 2 runs in full.
    /// </summary>
    private static bool IsBelowQuality(int level) => UserGameSettings.Settings.qualityLevel < level;

    public virtual void RunEffect(Transform? target)
    {
        GameObject.SetActive(true);
        if (IsBelowQuality(minQualityLvl))
            OnLowerQuality.Invoke();
        else
            ToRun.Invoke();
        StartDisableTimer();
    }

    public virtual void Effect(Transform? target)
    {
        if (IsBelowQuality(minQualityLvl))
            return;
        GameObject.SetActive(true);
        ToRun.Invoke();
        StartDisableTimer();
    }

    private void StartDisableTimer()
    {
        if (timeToDisable < 0f)
            return;
        // Running again restarts the countdown: with 3 seconds, a second run at 2 switches off at
        // 5.
        StopRoutine(disabling);
        disabling = StartRoutine(DisableLater());
    }

    private IEnumerator<object?> DisableLater()
    {
        // Zero waits for a single yield instead of a timed delay.
        if (timeToDisable > 0f)
            yield return new WaitSeconds(timeToDisable);
        else
            yield return null;
        GameObject.SetActive(false);
    }
}
