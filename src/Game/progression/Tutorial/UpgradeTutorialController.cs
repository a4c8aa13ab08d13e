using Hollowtown.Engine;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>Starts the upgrade part for a player who has the tutorial's materials but has not used them yet.</summary>
public sealed class UpgradeTutorialController : Component
{
    public TutorialController? tutorialController;

    protected override void Awake()
    {
        if (tutorialController is null || !TutorialParts.IsFinished(TutorialProgressionState.tutorialItemsReceived)
            || TutorialParts.IsFinished(TutorialProgressionState.upgradeTutorial))
            return;
        tutorialController.StartTutorial();
        tutorialController.SkipTutorialStep(1);
    }

    public void StartUpgradeTutorial()
    {
        if (tutorialController is null)
            return;
        tutorialController.StartTutorial();
        if (TutorialParts.IsFinished(TutorialProgressionState.upgradeTutorial))
            tutorialController.ProgressTutorial();
    }
}
