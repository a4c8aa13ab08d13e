/*
 * Drives simulated pointers over a small canvas and checks which element receives the press,
 * release or click, then checks the conversions between screen, canvas and world coordinates. Most
 * pointer tests start from OverlappingButtons, whose shared counters show both that the right
 * button was clicked and that the other was not. Pointer changes go through Click or Frame, so the
 * event system handles them as part of a frame. Coordinates run from the top left with y growing
 * downwards.
 */
using System.Numerics;
using Hollowtown.Engine.UI;

namespace Hollowtown.Engine.Tests.UI;

public sealed class EventSystemTests : UiTest
{
    private int lowerClicks;
    private int upperClicks;

    private (Button Lower, Button Upper) OverlappingButtons()
    {
        // Lower covers x 100 to 300 and y 100 to 200, Upper x 150 to 350 and y 120 to 220. So
        // (200, 150) lies in both and (120, 110) in Lower alone. Upper is added later and
        // therefore lies on top.
        var lower = WithImage<Button>(Element("Lower", Canvas.Transform, 100, 100, 200, 100));
        var upper = WithImage<Button>(Element("Upper", Canvas.Transform, 150, 120, 200, 100));
        lower.OnClick += () => lowerClicks++;
        upper.OnClick += () => upperClicks++;
        Tick();
        return (lower, upper);
    }

    [Fact]
    public void ClickReachesOnlyTheTopElement()
    {
        OverlappingButtons();
        Click(200, 150);
        Click(120, 110);
        Assert.Equal((1, 1), (lowerClicks, upperClicks));
    }

    [Fact]
    public void RaycastAllListsEveryElementUnderThePointNearestFirst()
    {
        OverlappingButtons();
        // The label is a child of Upper and stretched over it, so it comes before its parent in
        // the hits, just as the later sibling comes before the earlier one.
        var label = new GameObject("Label", Canvas.Transform.Find("Upper")).AddComponent<PlainText>();
        label.raycastTarget = true;
        RectTransform.Of(label.GameObject).Stretch();
        Tick();
        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(new Vector2(200, 150), hits);
        Assert.Equal(["Label", "Upper", "Lower"], hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void AnOverlayImageBlocksTheButtonBelowUnlessItsGroupLetsThePointerThrough()
    {
        var (_, _) = OverlappingButtons();
        var overlay = Element("Overlay", Canvas.Transform, 0, 0, 1280, 720);
        // A fully transparent colour still catches the pointer; only the group setting below lets
        // it through.
        overlay.AddComponent<Image>().color = Color.Clear;
        Tick();
        Click(200, 150);
        Assert.Equal(0, upperClicks);

        overlay.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Click(200, 150);
        Assert.Equal(1, upperClicks);
    }

    [Fact]
    public void AGroupThatIsNotInteractableStopsItsWidgetsButStillCatchesThePointer()
    {
        var (_, upper) = OverlappingButtons();
        var group = upper.GameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Click(200, 150);
        // Lower stays at 0 too: the disabled button takes the hit and does not pass it on to what
        // lies beneath.
        Assert.Equal((0, 0), (lowerClicks, upperClicks));
        Assert.False(upper.IsInteractable());
    }

    [Fact]
    public void ReleasingOutsideThePressedButtonDoesNotClick()
    {
        OverlappingButtons();
        // Press and release go in separate frames, so the press is registered on the button before
        // the pointer leaves it.
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, new Vector2(200, 150), true));
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, new Vector2(900, 600), false));
        Assert.Equal(0, upperClicks);
    }

    [Fact]
    public void MaskedChildrenAreNotHitOutsideTheMask()
    {
        var frame = Element("Frame", Canvas.Transform, 0, 0, 100, 100);
        frame.AddComponent<Image>();
        frame.AddComponent<Mask>().showMaskGraphic = false;
        // The child covers 50 to 250 both ways, but the mask ends at 100. So (150, 150) is inside
        // the child yet clipped, and only (75, 75) counts, although the mask's own graphic is not
        // shown.
        var child = WithImage<Button>(Element("Child", frame.Transform, 50, 50, 200, 200));
        var clicks = 0;
        child.OnClick += () => clicks++;
        Tick();
        Click(150, 150);
        Click(75, 75);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void EachPointerIdKeepsItsOwnPress()
    {
        var (_, _) = OverlappingButtons();
        Frame(() =>
        {
            PointerInput.SetPointer(1, new Vector2(200, 150), true);
            PointerInput.SetPointer(2, new Vector2(120, 110), true);
        });
        Frame(() =>
        {
            // Only pointer 1 is released, over Upper. Pointer 2 is still held on Lower, whose
            // click must wait for its own release.
            PointerInput.SetPointer(1, new Vector2(200, 150), false);
            PointerInput.SetPointer(2, new Vector2(120, 110), true);
        });
        Assert.Equal((0, 1), (lowerClicks, upperClicks));
        Frame(() => PointerInput.SetPointer(2, new Vector2(120, 110), false));
        Assert.Equal((1, 1), (lowerClicks, upperClicks));
    }

    [Fact]
    public void ScreenPointsConvertToLocalPointsFromThePivot()
    {
        // Half the 1280 by 720 screen, so one canvas unit is two pixels.
        Canvas.referenceResolution = new Vector2(640f, 360f);
        var box = Element("Box", Canvas.Transform, 100, 50, 100, 100);
        RectTransform.Of(box).Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot now in the middle, (150, 100) keeps the box at its old place. The pivot
        // is at pixel (300, 200), so the screen point is 20 pixels away each way, or 10 units.
        RectTransform.Of(box).AnchoredPosition = new Vector2(150, 100);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform.Of(box), new Vector2(320, 220), out var local));
        Assert.Equal(new Vector2(10, 10), local);
        Assert.Equal(new Rect(200, 100, 200, 200), RectTransform.Of(box).PixelRect);
    }

    [Fact]
    public void WorldPointAheadOfTheCameraProjectsToTheScreenCentre()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, -10);
        var centre = ScreenProjection.WorldToScreenPoint(camera, new Vector3(0, 2, 0));
        var above = ScreenProjection.WorldToScreenPoint(camera, new Vector3(0, 4, 0));
        // The third component is the depth: the point lies 10 units ahead of the camera. A higher
        // world point gets a smaller screen y.
        Assert.Equal(new Vector3(640, 360, 10), centre);
        Assert.True(above.Y < 360f);
    }
}
