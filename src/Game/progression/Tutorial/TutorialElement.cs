/*
 * Base for the targets of tutorial steps: it carries the placement values the overlay reads and a
 * small started/not-started state. Starting sets the flag and raises the started event; completing
 * or cancelling works only while the flag is set, clears it and raises its own event. The tutorial
 * controller moves between steps through these events, so overrides need to reach the base
 * methods.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>What a tutorial step points at and waits for: where the overlay cuts its hole and puts its hint, and when the step is done.</summary>
public class TutorialElement : Component
{
    public readonly SceneEvent OnTutorialElementCompletedEvent = new();
    public RectTransform? holePosition;
    public Sprite? holeShape;
    public RectTransform? hintPosition;
    public float sizeMultiplier = 1f;
    /// <summary>
    /// Zero falls back to the horizontal value: 1.5 there and 0 here make the hole 1.5 times the
    /// target in both directions.
    /// </summary>
    public float sizeMultiplierY;
    public bool useSecondaryHole;
    public RectTransform? secondaryHolePosition;
    public Sprite? secondaryHoleShape;
    public float sizeMultiplier2 = 1f;
    public float sizeMultiplierY2;
    public RectTransform? shineTarget;
    public float shineSpeed = 3f;
    public bool displayShining;

    private bool started;

    public event Action? OnTutorialElementStarted;
    public event Action? OnTutorialElementCancel;
    public event Action? OnTutorialElementCompleted;

    public bool Started => started;

    public RectTransform? HolePosition => holePosition;

    public Sprite? HoleShape => holeShape;

    public RectTransform? HintPosition => hintPosition;

    public float SizeMultiplier => sizeMultiplier;

    public float SizeMultiplierY => sizeMultiplierY;

    public RectTransform? SecondaryHolePosition => secondaryHolePosition;

    public Sprite? SecondaryHoleShape => secondaryHoleShape;

    public float SizeMultiplier2 => sizeMultiplier2;

    public float SizeMultiplierY2 => sizeMultiplierY2;

    public bool UseSecondaryHole => useSecondaryHole;

    public RectTransform? ShineTarget => shineTarget;

    public float ShineSpeed => shineSpeed;

    public bool DisplayShining => displayShining;

    public virtual void StartElement()
    {
        // Set before the event, so a handler that completes the element at once gets past the
        // check in CompleteElement.
        started = true;
        OnTutorialElementStarted?.Invoke();
    }

    public virtual void StartDelayed() => StartRoutine(StartNextFrame());

    public virtual void CompleteElement()
    {
        if (!started)
            return;
        // Cleared before the events, so a handler that calls back into this method returns at the
        // check.
        started = false;
        // Code subscribers run before the scene event's listeners, so a listening controller has
        // already advanced its index when those listeners are called.
        OnTutorialElementCompleted?.Invoke();
        OnTutorialElementCompletedEvent.Invoke();
    }

    public void CancelElement()
    {
        if (!started)
            return;
        started = false;
        OnTutorialElementCancel?.Invoke();
    }

    private IEnumerator StartNextFrame()
    {
        yield return null;
        // The call is virtual, so a derived element's own start logic runs after the wait.
        StartElement();
    }
}
