/*
 * Draws fractional respawn points across a row of sliders and keeps them moving between reports.
 * Animate steps a simulated value at the configured pace, down while playing and up otherwise,
 * while OnPointsChange compares each report with the last one and restarts the animation from the
 * real number when they differ enough. Bar colours and the glow are set only from reports, never
 * by the animation.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI.Combat;

/// <summary>One bar per respawn point, animated between the saved settlements: draining while playing, refilling while resting.</summary>
public sealed class RespawnPointsCounter : Component
{
    public Color activePoint = new(0.35f, 0.8f, 0.35f);
    public Color lowPoint = new(0.85f, 0.25f, 0.2f);
    public int lowBarValue = 2;
    public float percentageBarChangeUpdate = 0.05f;
    public float minUsedToGlow = 0.05f;
    public List<Slider> barSliders = [];
    public List<ImageColorChanger> barFills = [];
    public GameObject? glowing;
    private float timeToRefresh;
    /// <summary>
    /// Starts at -1 so that a first report of zero or more differs enough to pass both comparisons
    /// in OnPointsChange.
    /// </summary>
    private float lastcheckedValue = -1f;
    private float simulatedValue;
    private Routine? refresh;

    /// <summary>What bar i shows for a number of points.</summary>
    public static float BarValue(float points, int bar) => Math.Clamp(points - bar, 0f, 1f);

    protected override void Awake()
    {
        PlayerSaveController.OnSomePlayTimePointsChange += OnPointsChange;
        // Seconds per step, so that the steps add up to one point in the configured time: at 600
        // seconds a point, 0.05 gives a step every 30 seconds.
        timeToRefresh = percentageBarChangeUpdate * (float)GameServices.RemoteConfig.GetTimeOfPlayTimePoint().TotalSeconds;
    }

    protected override void OnDestroy() => PlayerSaveController.OnSomePlayTimePointsChange -= OnPointsChange;

    protected override void OnEnable()
    {
        if (PlayerSave.HasInstance)
            Restart(PlayerSaveController.PlayTimePoints);
    }

    private void OnPointsChange(float points, long ticks)
    {
        // Small changes leave the running animation alone; a disabled counter skips the restart
        // and catches up in OnEnable.
        if (MathF.Abs(points - lastcheckedValue) > percentageBarChangeUpdate && IsActiveAndEnabled)
            Restart(points);
        if ((int)points != (int)lastcheckedValue)
        {
            var colour = points > lowBarValue ? activePoint : lowPoint;
            foreach (var fill in barFills)
                fill.SetColor(colour);
        }
        glowing?.SetActive(!PlayerSaveController.IsPlaying && points < 5f - minUsedToGlow);
        lastcheckedValue = points;
    }

    private void Restart(float points)
    {
        // Two routines at once would both step simulatedValue and double the pace.
        StopRoutine(refresh);
        simulatedValue = points;
        refresh = StartRoutine(Animate());
    }

    private IEnumerator<object?> Animate()
    {
        var wait = new WaitSeconds(timeToRefresh);
        while (true)
        {
            // With 2.3 points, bars 0 and 1 are full, bar 2 shows 0.3 and the rest are empty.
            for (var i = 0; i < barSliders.Count; i++)
                barSliders[i].Value = BarValue(simulatedValue, i);
            yield return wait;
            simulatedValue += PlayerSaveController.IsPlaying ? -percentageBarChangeUpdate : percentageBarChangeUpdate;
        }
    }
}
