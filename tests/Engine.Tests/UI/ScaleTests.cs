/*
 * Checks that scaling and turning a parent affect both where its elements are drawn and where they
 * can be clicked. The tests change the frame from CentredFrame, then either read the collected
 * canvas items through Drawn or run a frame and click.
 */
using System.Numerics;
using Hollowtown.Engine.UI;

namespace Hollowtown.Engine.Tests.UI;

public sealed class ScaleTests : UiTest
{
    private RectTransform CentredFrame()
    {
        // A 200 x 200 frame centred at (300, 300) with a 50 x 50 child in its top-right corner.
        var frame = RectTransform.Of(Element("Frame", Canvas.Transform, 200, 200, 200, 200));
        // Moving the pivot to the middle changes what the anchored position refers to, so the two
        // are set together to keep the frame at 200 to 400.
        frame.Pivot = new Vector2(0.5f, 0.5f);
        frame.AnchoredPosition = new Vector2(300, 300);
        Element("Corner", frame.Transform, 150, 0, 50, 50).AddComponent<Image>();
        frame.GameObject.AddComponent<Image>();
        return frame;
    }

    private static CanvasItem Drawn(string name)
    {
        var items = new List<CanvasItem>();
        CanvasTraversal.CollectAll(items);
        // Throws unless exactly one drawn item has the name, so names must be unique within a
        // test.
        return items.Single(i => i.Graphic.GameObject.Name == name);
    }

    [Fact]
    public void AScaleGrowsTheRectangleAboutItsPivotAndCarriesTheChildren()
    {
        var frame = CentredFrame();
        frame.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);

        var own = Drawn("Frame");
        Assert.Equal(new Vector2(2f, 0.5f), own.Magnify);
        // The pivot stays put; the corners move away from it by the scale.
        Assert.Equal(new Vector2(300f, 300f), own.ToScreen(new Vector2(300f, 300f)));
        // The corner is 100 left of and above the pivot: 300 - 100 * 2 = 100 and 300 - 100 * 0.5 =
        // 250.
        Assert.Equal(new Vector2(100f, 250f), own.ToScreen(new Vector2(200f, 200f)));

        var child = Drawn("Corner");
        Assert.Equal(new Vector2(2f, 0.5f), child.Magnify);
        Assert.Equal(new Vector2(400f, 250f), child.ToScreen(new Vector2(350f, 200f)));
        // On screen the child now covers x 400 to 500 and y 250 to 275. The second point lies only
        // in its unscaled area, so hits must use the scaled one.
        Assert.True(child.Contains(new Vector2(450f, 255f)));
        Assert.False(child.Contains(new Vector2(360f, 210f)));
    }

    [Fact]
    public void ScaleAndTurnCombineAndHitTestsFollowThem()
    {
        var frame = CentredFrame();
        var clicks = 0;
        var button = RectTransform.Of(Drawn("Corner").Graphic.GameObject).GameObject.AddComponent<Button>();
        button.OnClick += () => clicks++;
        frame.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        frame.LocalAngle = 90f;
        Tick();

        // Doubled and turned a quarter counter-clockwise, the corner's centre (375, 225) lands at (150, 150).
        Click(375, 225);
        Assert.Equal(0, clicks);
        Click(150, 150);
        Assert.Equal(1, clicks);
        Assert.Equal(new Vector2(2f, 2f), Drawn("Corner").Magnify);
    }

    [Fact]
    public void AScaleOfZeroHidesTheElementFromThePointer()
    {
        var frame = CentredFrame();
        var clicks = 0;
        frame.GameObject.AddComponent<Button>().OnClick += () => clicks++;
        frame.Transform.LocalScale = Vector3.Zero;
        Tick();

        // The pivot, where a scale of zero gathers the whole frame, is the likeliest point to be
        // hit by mistake.
        Click(300, 300);
        Assert.Equal(0, clicks);
    }
}
