/*
 * Tests two waypoint components on objects built by hand: the circle animation, which reveals its
 * circles over time, and the selector that turns a radio button choice into a waypoint kind. Both
 * tests build the hierarchy inactive, fill in the component fields and only then activate it, so
 * the components start with complete data.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.Tests.UI.Map;

[Collection("World")]
public sealed class WaypointTests : WorldTest
{
    [Fact]
    public void CirclesAppearOneAfterAnotherAndRestartOnEveryEnable()
    {
        var visual = new GameObject("Waypoint");
        visual.SetActive(false);
        var circles = visual.AddComponent<WaypointCircleAnimationController>();
        for (var i = 0; i < 5; i++)
            circles.waypointCircles.Add(new GameObject("Circle" + i, visual.Transform));
        visual.SetActive(true);
        // The counts are taken 0.05, 0.25 and 0.5 seconds after activation, when one, three and
        // all five circles are due.
        Tick(1, 0.05f);
        Assert.Equal(1, circles.waypointCircles.Count(c => c.ActiveSelf));
        Tick(4, 0.05f);
        Assert.Equal(3, circles.waypointCircles.Count(c => c.ActiveSelf));
        Tick(5, 0.05f);
        Assert.All(circles.waypointCircles, c => Assert.True(c.ActiveSelf));
        visual.SetActive(false);
        visual.SetActive(true);
        // No tick runs after the second activation, so enabling must itself hide the later circles
        // and show the first.
        Assert.Equal(1, circles.waypointCircles.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void TheChosenRadioButtonSetsTheWaypointKind()
    {
        var root = new GameObject("Kinds");
        root.SetActive(false);
        var radios = root.AddComponent<RadioButtonsController>();
        foreach (var name in new[] { "LocalButton", "SharedButton" })
        {
            var button = new GameObject(name, root.Transform).AddComponent<Button>();
            var radio = button.GameObject.AddComponent<RadioButton>();
            radio.button = button;
            radios.radioButtons.Add(radio);
        }
        var selector = root.AddComponent<WaypointTypeSelector>();
        selector.radioButtonsController = radios;
        // Kinds pair with the radio buttons by index: 0 is Local, 1 is GlobalPointOfInterest.
        selector.waypointTypeInRadioButtons = [MapWaypointType.Local, MapWaypointType.GlobalPointOfInterest];
        root.SetActive(true);
        Tick();
        Assert.Equal(MapWaypointType.Local, selector.WaypointType);
        radios.SelectButtonAtIndex(1);
        Assert.Equal(MapWaypointType.GlobalPointOfInterest, selector.WaypointType);
        // Index 7 is beyond the two kinds and must leave the choice unchanged.
        selector.SetWaypointAtIndex(7);
        Assert.Equal(MapWaypointType.GlobalPointOfInterest, selector.WaypointType);
    }
}
