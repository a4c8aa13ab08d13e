/*
 * Switches all circles off when enabled, shows the first at once, then lets Update derive from the
 * elapsed time which circle is due. Showing the last one sets allCirclesEnabled, which ends the
 * work until the next enabling.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Map;

/// <summary>Shows a waypoint's circles one after another each time its visual is enabled.</summary>
public sealed class WaypointCircleAnimationController : Component
{
    public float intervalBetweenWaypointCircles = 0.1f;
    public List<GameObject> waypointCircles = [];

    private float enableTime;
    private bool allCirclesEnabled;

    /// <summary>
    /// The index must lie within the list. With a single circle, index 0 is also the last and
    /// finishes the run.
    /// </summary>
    public void ActivateCircleAtIndex(int index)
    {
        waypointCircles[index].SetActive(true);
        if (index == waypointCircles.Count - 1)
            allCirclesEnabled = true;
    }

    protected override void OnEnable()
    {
        allCirclesEnabled = false;
        foreach (var circle in waypointCircles)
            circle.SetActive(false);
        enableTime = Time.GameTime;
        if (waypointCircles.Count > 0)
            ActivateCircleAtIndex(0);
    }

    protected override void Update()
    {
        if (allCirclesEnabled || waypointCircles.Count == 0)
            return;
        // At an interval of 0.1, 0.35 seconds after enabling gives index 3, the fourth circle.
        var index = (int)MathF.Floor((Time.GameTime - enableTime) / intervalBetweenWaypointCircles);
        if (index < waypointCircles.Count && !waypointCircles[index].ActiveSelf)
            ActivateCircleAtIndex(index);
    }
}
