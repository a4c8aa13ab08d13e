/*
 * Chooses on waking between starting the skill-point part, finishing it, or waiting for a level-up
 * on the current save. The save is kept only while waiting, so the handler comes off the same
 * object it was added to.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>Starts the skill-point part once the player has points to spend; a player past level 1 with none left has it finished quietly.</summary>
public sealed class SkillPointsTutorialController : Component
{
    public TutorialController? tutorial;

    private PlayerSave? save;

    protected override void Awake()
    {
        if (TutorialParts.IsFinished(TutorialProgressionState.skillPoints) || PlayerSave.Instance is not { } current)
            return;
        // Points are checked before the level, so a level 5 player with 2 unspent points gets the
        // tutorial instead of a forced finish.
        if (current.Skills.AvailablePoints > 0)
        {
            StartSkillPointsTutorial();
            return;
        }
        if (current.Level > 1)
        {
            tutorial?.ForceComplete();
            return;
        }
        save = current;
        save.OnLevelUpEvent += StartSkillPointsTutorial;
    }

    protected override void OnDestroy() => StopListening();

    public void StartSkillPointsTutorial()
    {
        StopListening();
        tutorial?.StartTutorialWithDelay(1f);
    }

    private void StopListening()
    {
        if (save is not null)
            save.OnLevelUpEvent -= StartSkillPointsTutorial;
        save = null;
    }
}
