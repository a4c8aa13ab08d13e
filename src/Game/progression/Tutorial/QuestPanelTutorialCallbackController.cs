/*
 * Runs up to four tutorial steps through one element, with state selecting the step. Each
 * StartElement shows the step for the current state and advances it; a click on that step's button
 * completes the element, and the next start shows the following step. The button handlers are
 * CompleteElement for the information and back buttons and CompleteClaim for the claim button.
 * Holes and hints for the quest row come from the QuestTutorialReferences that FindRow looks up.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Screens;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>
/// The quest panel's steps in one element: the quest's information button, the way out, the claim button, the way
/// out again. A player who has already seen the map goes straight to the claim.
/// </summary>
public sealed class QuestPanelTutorialCallbackController : TutorialElement
{
    public QuestPanelController? questPanel;
    public Quest? targetQuest;
    public Button? backButton;
    public RectTransform? backButtonShineTarget;
    public Sprite? exitShape;
    public RectTransform? exitPosition;
    /// <summary>
    /// 0 shows the information button, 1 and 3 the way out, 2 the claim button; at 4 no step is set
    /// up.
    /// </summary>
    public int state;

    private QuestDisplayController? targetDisplay;
    private QuestTutorialReferences? references;
    private Button? infoButton;

    public QuestTutorialReferences? References => references;

    public override void StartElement()
    {
        if (references is null)
            UpdateReferences();
        base.StartElement();
        switch (state)
        {
            case 0:
                DisplayQuestInfoTutorial();
                break;
            case 1 or 3:
                DisplayExitPanelTutorial();
                break;
            case 2:
                DisplayClaimQuestTutorial();
                break;
        }
        // Advanced at the start and not on completion, so while step 0 is on screen state is
        // already 1.
        if (state < 4)
            state++;
    }

    public override void CompleteElement()
    {
        // Both buttons are cleared whichever step is running; removing a handler that is not
        // attached does nothing.
        if (infoButton is not null)
            infoButton.OnClick -= CompleteElement;
        if (backButton is not null)
            backButton.OnClick -= CompleteElement;
        base.CompleteElement();
    }

    public void UpdateReferences()
    {
        FindRow();
        if (TutorialParts.IsFinished(TutorialProgressionState.map))
            state = 2;
    }

    public void DisplayQuestInfoTutorial()
    {
        FindRow();
        if (references is null)
            return;
        holePosition = references.HolePosition;
        holeShape = references.HoleShape;
        hintPosition = references.InfoButtonHint;
        infoButton = references.InfoButtonHole?.GetComponent<Button>();
        if (infoButton is null)
            return;
        // Removed before it is added so that showing the step twice leaves one handler; two would
        // complete the element twice on one click.
        infoButton.OnClick -= CompleteElement;
        infoButton.OnClick += CompleteElement;
    }

    public void DisplayExitPanelTutorial()
    {
        holePosition = exitPosition;
        hintPosition = exitPosition;
        holeShape = exitShape;
        if (backButtonShineTarget is not null)
            SetShiningEffect(backButtonShineTarget);
        sizeMultiplier = 0.8f;
        sizeMultiplierY = 0f;
        if (backButton is null)
            return;
        backButton.OnClick -= CompleteElement;
        backButton.OnClick += CompleteElement;
    }

    public void DisplayClaimQuestTutorial()
    {
        if (references is null)
            return;
        holePosition = references.ClaimHole;
        holeShape = references.HoleShape;
        hintPosition = references.ClaimHint;
        if (references.ClaimButton is not { } claim)
            return;
        claim.OnClick -= CompleteClaim;
        claim.OnClick += CompleteClaim;
    }

    public void CompleteClaim()
    {
        if (references?.ClaimButton is { } claim)
            claim.OnClick -= CompleteClaim;
        base.CompleteElement();
    }

    public void SetShiningEffect(RectTransform target)
    {
        shineTarget = target;
        displayShining = true;
        shineSpeed = 2f;
    }

    private void FindRow()
    {
        // Matched by id, so another instance of the same quest is found too; if several rows carry
        // the id, the last one wins. Without a target or panel both results become null.
        targetDisplay = targetQuest is null ? null : questPanel?.QuestDisplays.LastOrDefault(row => row.quest?.id == targetQuest.id);
        references = targetDisplay?.GetComponentInChildren<QuestTutorialReferences>(includeInactive: true);
    }
}
