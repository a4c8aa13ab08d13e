/*
 * Checks that a turned rectangle reports its angle, carries its children round its pivot and still
 * receives clicks where it is drawn. Angles are in degrees, counter-clockwise on a screen whose y
 * runs downwards. Clicks go through UiTest's scripted pointer, so hit testing is covered as well
 * as the geometry.
 */
using System.Numerics;
using Hollowtown.Engine.UI;

namespace Hollowtown.Engine.Tests.UI;

public sealed class TurnTests : UiTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    [InlineData(170f)]
    public void TheScreenAngleReadsBackAsSet(float angle)
    {
        var rect = RectTransform.Of(Element("Turned", Canvas.Transform, 0, 0, 10, 10));
        rect.LocalAngle = angle;
        Assert.Equal(angle, rect.LocalAngle, 3);
    }

    [Fact]
    public void ChildrenTurnWithTheirParentAboutItsPivotCounterClockwise()
    {
        // A 200 x 200 frame centred at (300, 300) with a button in its upper-right quarter.
        var frame = RectTransform.Of(Element("Frame", Canvas.Transform, 200, 200, 200, 200));
        frame.Pivot = new Vector2(0.5f, 0.5f);
        frame.AnchoredPosition = new Vector2(300, 300);
        var clicks = 0;
        var button = WithImage<Button>(Element("Button", frame.Transform, 150, 0, 50, 50));
        button.OnClick += () => clicks++;
        // The button's middle starts at (375, 225), 75 right of the pivot and 75 above it; the
        // quarter turn takes it to 75 left and 75 above, (225, 225).
        frame.LocalAngle = 90f;
        Tick();

        // Turned a quarter counter-clockwise, the upper-right corner moves to the upper-left.
        Click(375, 225);
        Assert.Equal(0, clicks);
        Click(225, 225);
        Assert.Equal(1, clicks);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform.Of(button.GameObject), new Vector2(225, 225), out var local));
        // The middle of the 50 x 50 button in its own unturned axes, measured from its top-left
        // corner.
        Assert.Equal(25f, local.X, 2);
        Assert.Equal(25f, local.Y, 2);
    }
}
