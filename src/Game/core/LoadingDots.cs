/*
 * Adds up frame time and, once it exceeds oneDotTime, rewrites the label as its Awake text plus
 * the next run of dots. Subclasses supply Label, which has to be set before the base Awake reads
 * it.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Core;

/// <summary>Animates "connecting" dots after a label's text: one, two, three, then one again.</summary>
public abstract class LoadingDots : Component
{
    public float oneDotTime = 0.5f;
    public int dotsNumber = 1;

    private string baseText = "";
    private float timeLastDotChange;

    protected abstract TextLabel? Label { get; }

    protected override void Awake() => baseText = Label.Alive() ? Label.Text : "";

    protected override void OnEnable()
    {
        dotsNumber = 0;
        timeLastDotChange = 0f;
    }

    protected override void Update()
    {
        timeLastDotChange += Time.DeltaTime;
        if (timeLastDotChange <= oneDotTime || oneDotTime <= 0f)
            return;
        // Carries the overshoot over: at 0.6 with a step of 0.5, 0.1 counts toward the next dot.
        timeLastDotChange -= oneDotTime;
        // 0 gives 1, 1 gives 2, 2 gives 3, and 3 gives 1 again.
        dotsNumber = dotsNumber % 3 + 1;
        if (Label.Alive())
            Label.Text = baseText + " " + new string('.', dotsNumber);
    }
}
