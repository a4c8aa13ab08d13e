/*
 * Draws what the current tutorial step needs: dimming, one or two holes, a tap hint and typed
 * text. AdjustToElement reads an element's placement values and passes them to the methods for
 * each piece, while DisplayText starts the typewriter. When typing ends, the typewriter's event
 * starts a timed routine that hides the text. The controller switches the overlay's object on and
 * off.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>The one overlay of every tutorial part: dims the screen, cuts a hole around the step's target, marks it with a tap hint and types the hint text.</summary>
public sealed class TutorialOverlay : Component
{
    public Image? dimBackground;
    public Image? hole;
    public Image? secondaryHole;
    public Image? mask;
    public Image? singleTapImage;
    public Image? raycastBlock;
    public TypewriterEffect? typewriter;
    public float descriptionDisappearTime = 4f;

    private Sprite? originalShape;
    private WaitSeconds disappear = new(4f);
    private Routine? hiding;

    public Image? DimBackground => dimBackground;

    protected override void Awake()
    {
        // The wait is built once here, so changing the field later does not alter the delay.
        disappear = new WaitSeconds(descriptionDisappearTime);
        if (typewriter is not null)
            typewriter.OnFinish += DescriptionShown;
    }

    protected override void OnDestroy()
    {
        if (typewriter is not null)
            typewriter.OnFinish -= DescriptionShown;
    }

    /// <summary>
    /// Remembers the mask's sprite as the shape for holes whose element names none.
    /// </summary>
    protected override void OnEnable() => originalShape = mask?.sprite;

    public void AdjustToElement(TutorialElement element, bool dim)
    {
        // Without a hint position the tap hint goes on the hole's target; with neither, it stays
        // where it was.
        if ((element.HintPosition ?? element.HolePosition) is { } hint)
            HighlightWithSingleTap(hint);
        AdjustMask(element.HolePosition, element.SizeMultiplier, element.SizeMultiplierY, element.HoleShape);
        if (element.UseSecondaryHole)
        {
            secondaryHole?.GameObject.SetActive(true);
            CreateSecondaryHole(element.SecondaryHolePosition, element.SizeMultiplier2, element.SizeMultiplierY2, element.SecondaryHoleShape);
        }
        else
        {
            // Switched off explicitly, since the hole may still be showing from an earlier step.
            secondaryHole?.GameObject.SetActive(false);
        }
        SetDimmed(dim);
    }

    /// <summary>The dim may be drawn by shades around the hole under the dim image's object, so both follow.</summary>
    public void SetDimmed(bool dim)
    {
        if (!dimBackground.Alive())
            return;
        dimBackground.Enabled = dim;
        dimBackground.GameObject.SetActive(dim);
    }

    public void AdjustMask(RectTransform? target, float multiplierX, float multiplierY, Sprite? shape) => Shape(hole, target, multiplierX, multiplierY, shape);

    public void CreateSecondaryHole(RectTransform? target, float multiplierX, float multiplierY, Sprite? shape) =>
        Shape(secondaryHole, target, multiplierX, multiplierY, shape);

    /// <summary>Puts the tap hint on the target and lets it follow the target.</summary>
    public void HighlightWithSingleTap(RectTransform target)
    {
        if (!singleTapImage.Alive())
            return;
        singleTapImage.Enabled = true;
        // The parent changes first and the position is set after it, because the hint does not
        // keep its world position under the new parent.
        singleTapImage.Transform.SetParent(target.Transform, worldPositionStays: false);
        var rect = RectTransform.Of(singleTapImage.GameObject);
        rect.CanvasPosition = Centre(target);
    }

    public void DisableSingleTap()
    {
        if (!singleTapImage.Alive())
            return;
        singleTapImage.Enabled = false;
        // Takes the hint back under the overlay, so it no longer depends on the old target's
        // object staying active or alive.
        singleTapImage.Transform.SetParent(Transform, worldPositionStays: false);
    }

    /// <summary>
    /// Switches off only the image components of these four; their objects stay active, and the
    /// second hole and the tap hint are left alone.
    /// </summary>
    public void DisableFinishTap()
    {
        foreach (var image in new[] { dimBackground, hole, mask, raycastBlock })
        {
            if (image.Alive())
                image.Enabled = false;
        }
    }

    public void DisplayText(string text)
    {
        if (!typewriter.Alive())
            return;
        // A hide timer left from the previous text would otherwise switch off the new one too
        // early.
        StopRoutine(hiding);
        hiding = null;
        if (text.Length == 0)
        {
            typewriter.GameObject.SetActive(false);
            return;
        }
        typewriter.GameObject.SetActive(true);
        typewriter.StartTyping(text);
    }

    public void DescriptionShown()
    {
        // Typing can end while the text or the overlay is hidden; no timer is started then.
        if (typewriter.Alive() && typewriter.GameObject.ActiveInHierarchy && IsActiveAndEnabled)
            hiding = StartRoutine(HideText());
    }

    /// <summary>The hole is centred on the target whatever its pivot; a vertical multiplier of 0 takes the horizontal one.</summary>
    private void Shape(Image? image, RectTransform? target, float multiplierX, float multiplierY, Sprite? shape)
    {
        // A missing target leaves the hole with its previous size, place and sprite.
        if (!image.Alive() || target is null)
            return;
        var size = target.CanvasRect.Size;
        var rect = RectTransform.Of(image.GameObject);
        rect.SetSize(new Vector2(size.X * multiplierX, size.Y * (multiplierY == 0f ? multiplierX : multiplierY)));
        // Shifts from the target's centre to where the hole's pivot belongs, using the size just
        // set. A 100 by 40 hole with pivot (0, 0) over centre (300, 200) is placed at (250, 180),
        // so it spans 250 to 350 and 180 to 220.
        rect.CanvasPosition = Centre(target) + (rect.Pivot - new Vector2(0.5f)) * rect.CanvasRect.Size;
        image.sprite = shape ?? originalShape;
    }

    private static Vector2 Centre(RectTransform target)
    {
        var area = target.CanvasRect;
        // Works from the rectangle's corner, not the pivot: position (10, 20) with size (40, 30)
        // gives (30, 35).
        return area.Position + area.Size * 0.5f;
    }

    private IEnumerator HideText()
    {
        yield return disappear;
        typewriter?.GameObject.SetActive(false);
    }
}
