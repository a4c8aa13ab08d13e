using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>
/// Keeps the tutorial's hint at its resting place along the bottom edge, unless the hole reaches into it there: then the
/// hint stands just above the hole, so it never covers the element the step asks for.
/// </summary>
public sealed class TutorialHintPlacement : Component
{
    public RectTransform? hint;
    public RectTransform? hole;
    public Vector2 restingPosition;
    public float gap = 12f;

    protected override void LateUpdate()
    {
        if (hint is null)
            return;
        hint.AnchoredPosition = restingPosition;
        if (hole is null || !hole.GameObject.ActiveInHierarchy)
            return;
        var target = hole.CanvasRect;
        var resting = hint.CanvasRect;
        var covers = target.Width > 0f && target.Height > 0f && target.YMax > resting.YMin && target.YMin < resting.YMax
            && target.XMax > resting.XMin && target.XMin < resting.XMax;
        var rise = target.YMin - gap - resting.YMax;
        // a hole too tall to stand above leaves the hint where it was
        if (covers && resting.YMin + rise >= 0f)
            hint.AnchoredPosition = restingPosition + new Vector2(0f, rise);
    }
}
