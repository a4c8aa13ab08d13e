/*
 * Runs one tutorial part as a list of steps driven by element events. StartTutorial leads to
 * SetupNextStep, which either starts the step or waits for its element to start by itself;
 * StartElement then shows the overlay and listens for completion. Completion calls
 * ProgressTutorial, which moves the index and sets up the next step or finishes the part. The
 * index and the pending routine are shared by these methods, and handlers are removed before being
 * added so that a repeated setup leaves one subscription.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>
/// One tutorial part as ordered steps, each waiting for its element, shown through the shared overlay. The last step
/// stores the part's bit in the progress record; the step index itself is never stored.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>One step: its target, its hint text's key and how it begins.</summary>
    public sealed class TutorialState
    {
        public readonly SceneEvent OnTutorialElementCompleted = new();
        public TutorialElement? tutorialElement;
        public string description = "";
        public bool autoStart = true;
        public bool displayDimming = true;
        public string analyticsDescription = "";
    }

    public readonly SceneEvent OnTutorialInit = new();
    public readonly SceneEvent OnTutorialStarted = new();
    public readonly SceneEvent OnTutorialCompleted = new();
    public bool delayedStart;
    public string description = "";
    public TutorialProgressionState tutorialState;
    public TutorialOverlay? tutorialOverlay;
    public ButtonShineEffect? buttonShineEffect;
    public List<TutorialState> tutorialStates = [];
    public int tutorialStateIndex;

    private Routine? pending;

    /// <summary>
    /// Null when the index lies outside the list, which is how the other methods notice that no
    /// step is left.
    /// </summary>
    public TutorialState? CurrentState => tutorialStateIndex >= 0 && tutorialStateIndex < tutorialStates.Count ? tutorialStates[tutorialStateIndex] : null;

    public bool IsFinished => TutorialParts.IsFinished(tutorialState);

    public void Init()
    {
        if (IsFinished)
            return;
        OnTutorialInit.Invoke();
        DisplayDescription();
    }

    public void DisplayDescription() => DisplayOverlayLocalizedText(description);

    /// <summary>
    /// An empty key becomes empty text, which makes the overlay switch its text object off.
    /// </summary>
    public void DisplayOverlayLocalizedText(string? key) =>
        tutorialOverlay?.DisplayText(string.IsNullOrEmpty(key) ? "" : LocalizationController.Instance.GetStringValue(key));

    public void StartTutorialWithDelay(float delay)
    {
        ShowOverlay(true);
        // Zero multipliers shrink the hole to nothing at the first target's centre, so no opening
        // shows during the delay.
        tutorialOverlay?.AdjustMask(CurrentState?.tutorialElement?.HolePosition, 0f, 0f, null);
        tutorialOverlay?.SetDimmed(false);
        tutorialOverlay?.DisableSingleTap();
        pending = StartRoutine(After(new WaitSeconds(delay), StartTutorial));
    }

    public void StartTutorial()
    {
        // A finished or used-up part switches its own object off instead of showing the overlay.
        if (IsFinished || tutorialStateIndex >= tutorialStates.Count)
        {
            GameObject.SetActive(false);
            return;
        }
        ShowOverlay(true);
        OnTutorialStarted.Invoke();
        // Waiting for the end of the frame lets the rest of this frame's work run before the first
        // element is measured.
        if (delayedStart)
            pending = StartRoutine(After(WaitEndOfFrame.Instance, SetupNextStep));
        else
            SetupNextStep();
    }

    public void SetupNextStep()
    {
        if (CurrentState is not { } step)
            return;
        if (step.autoStart)
        {
            StartElement();
            return;
        }
        // A waiting step hides the overlay until its element raises the started event, which then
        // calls StartElement below.
        ShowOverlay(false);
        if (step.tutorialElement is not { } element)
            return;
        element.OnTutorialElementStarted -= StartElement;
        element.OnTutorialElementStarted += StartElement;
        element.OnTutorialElementCancel -= CancelledElement;
        element.OnTutorialElementCancel += CancelledElement;
    }

    public void StartElement()
    {
        if (CurrentState is not { } step)
            return;
        var element = step.tutorialElement;
        if (element is not null)
        {
            // Attached before the element starts, so an element that completes during its own
            // start is still heard.
            element.OnTutorialElementCompleted -= ProgressTutorial;
            element.OnTutorialElementCompleted += ProgressTutorial;
        }
        ShowOverlay(true);
        if (element is null)
            return;
        // Must come off before the next call, which raises this same event and would otherwise
        // lead back here without end. When a waiting element started itself, its StartElement
        // therefore runs a second time, so overrides have to tolerate that.
        element.OnTutorialElementStarted -= StartElement;
        element.StartElement();
        DisplayOverlayLocalizedText(step.description);
        tutorialOverlay?.AdjustToElement(element, step.displayDimming);
        if (element.DisplayShining && buttonShineEffect is not null && element.ShineTarget is { } target)
        {
            buttonShineEffect.GameObject.SetActive(true);
            buttonShineEffect.SetShineEffectTarget(target, element.ShineSpeed);
            // The shine is taken off by the element's own completion event, separately from the
            // step's progress.
            element.OnTutorialElementCompleted -= buttonShineEffect.RemoveShineEffectFromTarget;
            element.OnTutorialElementCompleted += buttonShineEffect.RemoveShineEffectFromTarget;
        }
    }

    public void CancelledElement()
    {
        ShowOverlay(false);
        if (CurrentState?.tutorialElement is not { } element)
            return;
        // A cancelled step stays current: completion is ignored and the started event is armed
        // again, so starting the element later brings the overlay back.
        element.OnTutorialElementCompleted -= ProgressTutorial;
        element.OnTutorialElementStarted -= StartElement;
        element.OnTutorialElementStarted += StartElement;
    }

    /// <summary>
    /// For a waiting step this raises the started event and so reaches StartElement through the
    /// subscription.
    /// </summary>
    public void StartCurrentElement() => CurrentState?.tutorialElement?.StartElement();

    public void ProgressTutorial()
    {
        // A start or setup still waiting would otherwise run later, against a step that has
        // already moved on.
        StopRoutine(pending);
        pending = null;
        if (CurrentState is not { } step)
            return;
        if (step.tutorialElement is { } element)
            element.OnTutorialElementCompleted -= ProgressTutorial;
        step.OnTutorialElementCompleted.Invoke();
        AnalyticsController.TutorialProgressed(step.analyticsDescription);
        // With 3 steps, completing index 2 gives 3, which equals the count and finishes the part;
        // completing index 1 gives 2 and sets up the last step.
        tutorialStateIndex++;
        if (tutorialStateIndex >= tutorialStates.Count)
            CompleteTutorial();
        else
            SetupNextStepSoon();
    }

    public void SkipTutorialStep(int by)
    {
        if (CurrentState?.tutorialElement is { } element)
        {
            // Detached first, so completing the element does not also run ProgressTutorial.
            // Skipping 1 from index 1 then gives 2, not 3.
            element.OnTutorialElementCompleted -= ProgressTutorial;
            element.CompleteElement();
        }
        tutorialStateIndex += by;
        // Moving past the last step does not finish the part here; the upgrade step calls
        // ForceComplete itself after skipping.
        if (tutorialStateIndex < tutorialStates.Count)
            SetupNextStepSoon();
    }

    public void CompleteTutorial()
    {
        OnTutorialCompleted.Invoke();
        HideOverlay();
        SetTutorialProgression();
        AnalyticsController.TutorialCompleted(tutorialState);
        // Waiting steps keep their start and cancel handlers while the part runs, so they are
        // removed for the whole list here.
        foreach (var step in tutorialStates)
        {
            if (step.tutorialElement is not { } element)
                continue;
            element.OnTutorialElementStarted -= StartElement;
            element.OnTutorialElementCancel -= CancelledElement;
            if (buttonShineEffect is not null)
                element.OnTutorialElementCompleted -= buttonShineEffect.RemoveShineEffectFromTarget;
        }
    }

    /// <summary>
    /// Finishes the part from any step without sending the part's completion analytics itself. An
    /// element that is not running ignores the completion call, but the overlay is still hidden and
    /// the bit stored.
    /// </summary>
    public void ForceComplete()
    {
        // On an inactive component the start is announced first, so listeners get a start before
        // the completion that follows.
        if (!IsActiveAndEnabled)
            OnTutorialStarted.Invoke();
        if (tutorialStateIndex < tutorialStates.Count && CurrentState?.tutorialElement is { } element)
            element.CompleteElement();
        OnTutorialCompleted.Invoke();
        HideOverlay();
        SetTutorialProgression();
    }

    public void SetTutorialProgression() => TutorialParts.Finish(tutorialState);

    private void SetupNextStepSoon()
    {
        // The routine is used only while the component is active; otherwise the next step is set
        // up immediately.
        if (IsActiveAndEnabled)
            pending = StartRoutine(After(WaitEndOfFrame.Instance, SetupNextStep));
        else
            SetupNextStep();
    }

    private void HideOverlay()
    {
        tutorialOverlay?.DisableSingleTap();
        ShowOverlay(false);
        tutorialOverlay?.DisplayText("");
    }

    private void ShowOverlay(bool show) => tutorialOverlay?.GameObject.SetActive(show);

    private static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }
}
