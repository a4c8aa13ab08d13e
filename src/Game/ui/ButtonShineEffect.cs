/*
 * Sweeps a shine image from left to right over a target, waits, then repeats.
 * SetUpEffectParameters computes the path, puts a mask on the target if it has none and moves the
 * image under it; it runs on Start and again whenever SetShineEffectTarget picks a target. Update
 * then alternates between moving and waiting, and RemoveShineEffectFromTarget takes the image back
 * and deactivates this object.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>A light that sweeps across a target every few seconds, clipped to the target by a mask.</summary>
public sealed class ButtonShineEffect : Component
{
    public const float HidingOffset = 0.75f;
    public const float DeltaTimeMultiplicator = 100f;
    public const float VerticalOffset = 20f;

    public RectTransform? shineTarget;
    public RectTransform? shineImage;
    public float timeInterval = 3f;
    public float shineSpeed = 1f;

    private Vector2 move;
    private Vector2 initialShinePosition;
    private bool isShining = true;
    private float timeCounter;
    private bool wasMaskAdded = true;

    public void SetShineEffectTarget(RectTransform target, float speed)
    {
        shineTarget = target;
        shineSpeed = speed;
        SetUpEffectParameters();
    }

    public void SetUpEffectParameters()
    {
        if (!shineTarget.Alive() || !shineImage.Alive())
            return;
        timeCounter = 0f;
        isShining = true;
        // The sweep runs from -0.75 to +0.75 of the target's width around its centre anchor. For a
        // width of 200 that is -150 to 150; at speed 1 the image moves 100 units a second, so one
        // pass takes about 3 seconds.
        initialShinePosition = new Vector2(-HidingOffset * shineTarget.Width, 0f);
        move = new Vector2(DeltaTimeMultiplicator * shineSpeed, 0f);
        wasMaskAdded = shineTarget.GetComponent<Mask>() is null;
        if (wasMaskAdded)
            shineTarget.GameObject.AddComponent<Mask>();
        shineImage.Transform.SetParent(shineTarget.Transform, false);
        shineImage.AnchorMin = new Vector2(0.5f, 0f);
        shineImage.AnchorMax = new Vector2(0.5f, 1f);
        // The anchors stretch over the target's full height, so this Y value is extra height on
        // top of it: 40 units in all.
        shineImage.SizeDelta = new Vector2(shineImage.SizeDelta.X, 2f * VerticalOffset);
        shineImage.AnchoredPosition = initialShinePosition;
    }

    public void RemoveShineEffectFromTarget()
    {
        if (shineImage.Alive())
        {
            // The mask is looked up through the image's parents, so this must happen before the
            // image is moved back under this object.
            if (wasMaskAdded)
                Destroy(shineImage.GetComponentInParent<Mask>(includeInactive: true));
            shineImage.Transform.SetParent(Transform, false);
        }
        GameObject.SetActive(false);
    }

    protected override void Start() => SetUpEffectParameters();

    protected override void OnEnable()
    {
        if (shineImage.Alive())
            shineImage.AnchoredPosition = initialShinePosition;
    }

    protected override void Update()
    {
        if (!shineTarget.Alive() || !shineImage.Alive())
            return;
        // Moving and waiting exclude each other: the counter only advances once a pass has ended,
        // so timeInterval is the pause between passes, not the time from start to start.
        if (isShining)
        {
            if (shineImage.AnchoredPosition.X < HidingOffset * shineTarget.Width)
                shineImage.AnchoredPosition += move * Time.DeltaTime;
            else
                isShining = false;
            return;
        }
        timeCounter += Time.DeltaTime;
        if (timeCounter > timeInterval)
        {
            timeCounter = 0f;
            shineImage.AnchoredPosition = initialShinePosition;
            isShining = true;
        }
    }
}
