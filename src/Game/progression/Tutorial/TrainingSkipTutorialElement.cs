/*
 * Completes its step when the weapon training controller reports that a training is ready to
 * claim. The flag records whether the handler is attached, so a repeated start adds no second one
 * and destruction removes only what was added.
 */
using Hollowtown.Game.Items.Training;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>The training step: done once the started training is ready to claim.</summary>
public sealed class TrainingSkipTutorialElement : TutorialElement
{
    public WeaponTrainingController? weaponTrainingController;

    private bool listening;

    public override void StartElement()
    {
        base.StartElement();
        if (listening || weaponTrainingController is null)
            return;
        weaponTrainingController.OnTrainingReadyToClaim += TrainingLevelFinish;
        listening = true;
    }

    public void TrainingLevelFinish() => CompleteElement();

    protected override void OnDestroy()
    {
        if (listening && weaponTrainingController is not null)
            weaponTrainingController.OnTrainingReadyToClaim -= TrainingLevelFinish;
        listening = false;
    }
}
