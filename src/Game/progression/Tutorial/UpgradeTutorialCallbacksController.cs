/*
 * Finds the tile of the tutorial material among the loaded ones and makes it the step's target at
 * run time. Pressing that tile completes the step; if no tile matches, the step is skipped and the
 * whole part is closed through the controller. The tile is kept in a field so its handler can be
 * removed.
 */
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>The upgrade step: points at the tutorial material's tile and waits for it to be picked; without the tile the part is finished at once.</summary>
public sealed class UpgradeTutorialCallbacksController : TutorialElement
{
    public MaterialsPanelController? materialsPanel;
    public TutorialController? tutorialController;
    public ItemPieceData? tutorialUpgrade;
    public MaterialDisplayPanel? panel;

    public override void StartElement() => TryToHighlightTutorialMaterial();

    public void TryToHighlightTutorialMaterial()
    {
        var found = tutorialUpgrade is null ? null : materialsPanel?.LoadedItems.FirstOrDefault(tile => tile.ItemId == tutorialUpgrade.id);
        if (found is null)
        {
            // Does nothing if the step has not started yet, so the two calls after it move past
            // the step and store the part's bit.
            CompleteElement();
            tutorialController?.SkipTutorialStep(1);
            tutorialController?.ForceComplete();
            return;
        }
        // A start can run twice for one step, so the earlier tile is released before the new one
        // is taken.
        StopListening();
        panel = found;
        var rect = RectTransform.Of(found.GameObject);
        // The controller reads these targets after the start returns, so they have to be filled in
        // during it.
        shineTarget = rect;
        holePosition = rect;
        hintPosition = rect;
        panel.OnButtonPressedEvent += SelectedMaterial;
        displayShining = true;
        shineSpeed = 2f;
        base.StartElement();
    }

    public void SelectedMaterial(int obj, bool selected)
    {
        // Neither argument is read, so a press that deselects the tile ends the step too.
        StopListening();
        CompleteElement();
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (panel is not null)
            panel.OnButtonPressedEvent -= SelectedMaterial;
        panel = null;
    }
}
