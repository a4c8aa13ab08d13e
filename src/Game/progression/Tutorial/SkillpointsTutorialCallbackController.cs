/*
 * Counts skill points spent against the number available when the step began, then completes the
 * step and stores the part's bit. The listener sits on the skills object kept in the field, and is
 * dropped on completion or destruction.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>The skill-point step: done once every point the player had when it started is spent.</summary>
public sealed class SkillpointsTutorialCallbackController : TutorialElement
{
    public TutorialController? tutorial;

    private int skillpointsUsed;
    private int skillPointsAvailable;
    private PlayerSkills? skills;

    public override void StartElement()
    {
        base.StartElement();
        if (PlayerSave.Instance is not { } save)
            return;
        skillPointsAvailable = save.Skills.AvailablePoints;
        // Dropping an earlier subscription first keeps a repeated start from counting one spent
        // point twice.
        StopListening();
        skills = save.Skills;
        skills.OnSkillPointUsed += OnSkillPointUsed;
    }

    public override void CompleteElement()
    {
        base.CompleteElement();
        TutorialParts.Finish(TutorialProgressionState.skillPoints);
    }

    public void OnSkillPointUsed()
    {
        // With 3 points available, uses 1 and 2 return below and use 3 completes the step.
        skillpointsUsed++;
        if (skillpointsUsed < skillPointsAvailable)
            return;
        StopListening();
        CompleteElement();
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (skills is not null)
            skills.OnSkillPointUsed -= OnSkillPointUsed;
        skills = null;
    }
}
