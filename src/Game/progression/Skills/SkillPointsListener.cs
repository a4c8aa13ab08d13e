using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>
/// Calls a refresh whenever a point of the current record's skills is spent, and re-binds when the record is replaced
/// (a first start creates it after the menu is built, a cloud load replaces it).
/// </summary>
public sealed class SkillPointsListener
{
    private readonly Action refresh;
    private PlayerSkills? boundSkills;

    public SkillPointsListener(Action refresh) => this.refresh = refresh;

    public void Start()
    {
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        RebindToSave();
    }

    public void Stop()
    {
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        if (boundSkills is not null)
            boundSkills.OnSkillPointUsed -= refresh;
        boundSkills = null;
    }

    private void RebindToSave()
    {
        if (boundSkills is not null)
            boundSkills.OnSkillPointUsed -= refresh;
        boundSkills = PlayerSave.Instance?.Skills;
        if (boundSkills is not null)
            boundSkills.OnSkillPointUsed += refresh;
        refresh();
    }
}
