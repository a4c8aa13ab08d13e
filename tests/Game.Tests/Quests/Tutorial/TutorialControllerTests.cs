/*
 * Tests TutorialController on its own, with a small hand-built overlay in place of the real
 * screens. Part builds the overlay, the controller and a step for each flag it is given, and the
 * tests then drive the steps through StartElement, CancelElement and CompleteElement. A new save
 * has to exist before the part is started, because finished parts are recognised by its bits and
 * new ones are stored there. Events reads the analytics log back, so the sent events can be
 * compared in order.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.Tests.Online;
using Hollowtown.Game.UI;
using Hollowtown.Services.Backend.Analytics;

namespace Hollowtown.Game.Tests.Quests.Tutorial;

public sealed class TutorialControllerTests : BackendWorld
{
    /// <summary>
    /// Replaced by each call of Part, so it belongs to the part built last.
    /// </summary>
    private TutorialOverlay overlay = null!;

    /// <summary>A part of the given steps over a fresh overlay; each step's element sits on a 100 x 40 button rectangle.</summary>
    private TutorialController Part(TutorialProgressionState bit, params bool[] autoStarts)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var overlayObject = new GameObject("Overlay", canvas.Transform);
        RectTransform.Of(overlayObject).Stretch();
        // The overlay starts hidden, so finding it active later shows that the controller opened
        // it.
        overlayObject.SetActive(false);
        overlay = overlayObject.AddComponent<TutorialOverlay>();
        overlay.dimBackground = new GameObject("Dim", overlayObject.Transform).AddComponent<Image>();
        overlay.hole = new GameObject("Hole", overlayObject.Transform).AddComponent<Image>();
        overlay.mask = overlay.hole;
        overlay.singleTapImage = new GameObject("Tap", overlayObject.Transform).AddComponent<Image>();
        var text = new GameObject("Text", overlayObject.Transform).AddComponent<RichText>();
        overlay.typewriter = text.GameObject.AddComponent<TypewriterEffect>();
        overlay.typewriter.description = text;
        var controller = new GameObject("Tutorial").AddComponent<TutorialController>();
        controller.tutorialState = bit;
        controller.tutorialOverlay = overlay;
        foreach (var autoStart in autoStarts)
        {
            var target = UiBuilder(canvas.Transform);
            var element = target.GameObject.AddComponent<TutorialElement>();
            element.holePosition = target;
            // The description is made before the step joins the list, so the count is still the
            // step's own index: step0, step1 and so on.
            controller.tutorialStates.Add(new TutorialController.TutorialState
            {
                tutorialElement = element,
                autoStart = autoStart,
                analyticsDescription = $"step{controller.tutorialStates.Count}",
            });
        }
        return controller;
    }

    private static RectTransform UiBuilder(Transform parent)
    {
        var rect = RectTransform.Of(new GameObject("Target", parent));
        rect.Place(Vector2.Zero, new Vector2(100f, 40f), new Vector2(300f, 200f), new Vector2(0f, 0f));
        return rect;
    }

    private static TutorialElement Element(TutorialController part, int step) => part.tutorialStates[step].tutorialElement!;

    /// <summary>
    /// Flushes first so that pending events are in the file. Only lines that contain a quoted word
    /// beginning with Backend or backend are kept, in the order they were written. ReadAllLines
    /// throws if there is no file, so an empty result means that the log exists but has no such
    /// line.
    /// </summary>
    private List<string> Events()
    {
        AnalyticsLog.Flush();
        return File.ReadAllLines(Path.Combine(DataFolder, AnalyticsLog.FileName))
            .Where(line => line.Contains("\"Backend", StringComparison.Ordinal) || line.Contains("\"backend", StringComparison.Ordinal))
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            .ToList();
    }

    [Fact]
    public void StartingAFinishedPart_SwitchesItOffAndChangesNothing()
    {
        var save = NewSave();
        save.TutorialProgress = TutorialProgressionState.everythingCompleted;
        var part = Part(TutorialProgressionState.shop, true);
        var started = 0;
        part.OnTutorialStarted.AddListener(() => started++);

        part.StartTutorial();

        // A finished part switches its own object off, raises no start event and leaves its first
        // step untouched, although that step would start by itself.
        Assert.False(part.GameObject.ActiveSelf);
        Assert.Equal(0, started);
        Assert.False(Element(part, 0).Started);
    }

    [Fact]
    public void AStepThatWaits_HidesTheOverlayUntilItsElementStarts_AndACancelPausesIt()
    {
        NewSave();
        // The middle step does not start by itself, so the part has to stop there until its
        // element is started.
        var part = Part(TutorialProgressionState.map, true, false, true);
        part.StartTutorial();
        Assert.True(overlay.GameObject.ActiveSelf);

        Element(part, 0).CompleteElement();
        // The controller is given one tick to move from a completed step to the next before the
        // index is read.
        Tick(1, 0.02f);
        Assert.Equal(1, part.tutorialStateIndex);
        Assert.False(overlay.GameObject.ActiveSelf);

        Element(part, 1).StartElement();
        Assert.True(overlay.GameObject.ActiveSelf);
        Element(part, 1).CancelElement();
        Assert.False(overlay.GameObject.ActiveSelf);
        // A cancelled step is not lost: it can be started again, and completing it then leads on
        // to step 2.
        Element(part, 1).StartElement();
        Element(part, 1).CompleteElement();
        Tick(1, 0.02f);

        Assert.Equal(2, part.tutorialStateIndex);
        Assert.True(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLastStep_StoresTheBitAndSendsProgressAndCompletion()
    {
        var save = NewSave();
        var part = Part(TutorialProgressionState.quests, true, true);
        var completed = 0;
        part.OnTutorialCompleted.AddListener(() => completed++);
        part.StartTutorial();

        Element(part, 0).CompleteElement();
        Tick(1, 0.02f);
        // No tick follows the last step, so the bit, the event and the hidden overlay are expected
        // at once.
        Element(part, 1).CompleteElement();

        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.quests));
        Assert.Equal(1, completed);
        Assert.False(overlay.GameObject.ActiveSelf);
        // Each completed step sends a general progress event followed by its own description, and
        // the completion comes last. Starting the part sends nothing.
        Assert.Equal(["TutorialProgress", "step0", "TutorialProgress", "step1", "TutorialCompleted"], Events());
    }

    [Fact]
    public void ForceComplete_OfAnInactivePart_StartsAndFinishesItWithoutAnalytics()
    {
        var save = NewSave();
        var part = Part(TutorialProgressionState.training, true);
        // The part is switched off beforehand, so the forced completion has to work on an inactive
        // object.
        part.GameObject.SetActive(false);
        var calls = new List<string>();
        part.OnTutorialStarted.AddListener(() => calls.Add("started"));
        part.OnTutorialCompleted.AddListener(() => calls.Add("completed"));

        part.ForceComplete();

        // Listeners still get the start event before the completion, as in a normal run, while the
        // log stays empty.
        Assert.Equal(["started", "completed"], calls);
        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.training));
        Assert.Empty(Events());
    }

    /// <summary>
    /// The target is 100 x 40. A multiplier of 1.5 with a vertical 0 gives 150 x 60, as 0 means use
    /// the horizontal one; with a vertical 2 the height is 40 x 2 = 80.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 150f, 60f)]
    [InlineData(1.5f, 2f, 150f, 80f)]
    public void Hole_IsCentredOnTheTarget_AndAZeroVerticalMultiplierTakesTheHorizontal(float x, float y, float width, float height)
    {
        NewSave();
        var part = Part(TutorialProgressionState.map, true);
        var element = Element(part, 0);
        // Set before the start, because the hole is laid around the element when the step starts.
        element.sizeMultiplier = x;
        element.sizeMultiplierY = y;

        part.StartTutorial();

        var hole = RectTransform.Of(overlay.hole!.GameObject).CanvasRect;
        var target = element.holePosition!.CanvasRect;
        Assert.Equal(new Vector2(width, height), hole.Size);
        // Compares centres and not corners, since a hole larger than its target begins further out
        // on both axes.
        Assert.Equal(target.Position + target.Size / 2f, hole.Position + hole.Size / 2f);
    }
}
