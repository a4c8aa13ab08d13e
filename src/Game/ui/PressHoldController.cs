/*
 * Loops a hand image between two transforms with two routines. StartAnimating starts Press, which
 * waits, calls Drag to show the trail and start Move, waits out the stroke and calls EndDrag to
 * put the hand back. Move places the hand frame by frame. OnDisable forgets both routines, so the
 * next StartAnimating begins a new loop.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>The tutorial's press-and-drag hint: a hand that presses at one point, drags to another and lifts, over and over.</summary>
public sealed class PressHoldController : Component
{
    public RectTransform? startTransform;
    public RectTransform? endTransform;
    public GameObject? trail;
    public float animationTime = 1f;
    public float pressPause = 0.4f;
    public Image? image;

    private Routine? pressing;
    private Routine? moving;
    private WaitSeconds pause = new(0.4f);
    private WaitSeconds stroke = new(1f);

    public bool IsAnimating => pressing is not null && GameObject.ActiveInHierarchy;

    protected override void Awake()
    {
        pause = new WaitSeconds(pressPause);
        // Covers the drag and a rest at its end: with the defaults 1 + 0.4 = 1.4 seconds, so the
        // hand stays about 0.4 at the target. Both waits are fixed here, while Move reads
        // animationTime live.
        stroke = new WaitSeconds(animationTime + pressPause);
    }

    public void StartAnimating()
    {
        GameObject.SetActive(true);
        // asked every frame while the hint is due; a restart would never let the hand leave its start
        if (pressing is not null)
            return;
        PlaceHand(0f);
        pressing = StartRoutine(Press());
    }

    public void Drag()
    {
        trail?.SetActive(true);
        // Ends a stroke still under way, so two Move routines never place the same hand.
        StopRoutine(moving);
        moving = StartRoutine(Move());
    }

    public void EndDrag()
    {
        trail?.SetActive(false);
        PlaceHand(0f);
        StopRoutine(moving);
        moving = null;
    }

    protected override void OnDisable()
    {
        pressing = null;
        moving = null;
        trail?.SetActive(false);
    }

    private IEnumerator Press()
    {
        while (true)
        {
            yield return pause;
            Drag();
            yield return stroke;
            EndDrag();
        }
    }

    private IEnumerator Move()
    {
        var t = 0f;
        // A time of zero or less skips the loop, which avoids dividing by zero and puts the hand
        // straight at the end.
        while (t < animationTime)
        {
            PlaceHand(t / animationTime);
            yield return null;
            t += Time.DeltaTime;
        }
        // The loop stops before progress reaches 1, so the exact end point needs its own step.
        PlaceHand(1f);
    }

    private void PlaceHand(float progress)
    {
        if (!image.Alive() || startTransform is null || endTransform is null)
            return;
        // Both centres are read again on each call, so the path follows transforms that move
        // during a stroke.
        RectTransform.Of(image.GameObject).CanvasPosition = Vector2.Lerp(Centre(startTransform), Centre(endTransform), Math.Clamp(progress, 0f, 1f));
    }

    private static Vector2 Centre(RectTransform target) => target.CanvasRect.Position + target.CanvasRect.Size * 0.5f;
}
