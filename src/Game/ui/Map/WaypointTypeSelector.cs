/*
 * Turns the index of the selected radio button into a waypoint kind, which stays readable in
 * WaypointType until another is selected.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Map;

/// <summary>The full map's choice between a shared and a local waypoint, one radio button per kind.</summary>
public sealed class WaypointTypeSelector : Component
{
    public RadioButtonsController? radioButtonsController;
    public List<MapWaypointType> waypointTypeInRadioButtons = [];

    public MapWaypointType WaypointType { get; private set; } = MapWaypointType.GlobalPointOfInterest;

    /// <summary>
    /// The list must follow the order of the buttons, since the index is looked up directly; one
    /// outside the list leaves the choice as it was.
    /// </summary>
    public void SetWaypointAtIndex(int index)
    {
        if (index >= 0 && index < waypointTypeInRadioButtons.Count)
            WaypointType = waypointTypeInRadioButtons[index];
    }

    protected override void Awake()
    {
        if (radioButtonsController is not null)
            radioButtonsController.OnRadioButtonSelected += SetWaypointAtIndex;
    }

    protected override void OnDestroy()
    {
        if (radioButtonsController is not null)
            radioButtonsController.OnRadioButtonSelected -= SetWaypointAtIndex;
    }
}
