/*
 * Shows the level of one skill from the current save, or 0 while there is no save; it listens to
 * nothing itself and changes only when its Refresh is called, as PlayerStatPanelController does.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression;

/// <summary>A skill's level on the compact player panel.</summary>
public sealed class StatController : Component
{
    public TextLabel? statLevel;
    public PlayerSkills.SkillPointType statType;
    public TextSizeAdjuster? textSizeAdjuster;

    public void Refresh()
    {
        if (statLevel.Alive())
            statLevel.Text = (PlayerSave.Instance?.Skills.GetSkillLevel(statType) ?? 0).ToString(CultureInfo.InvariantCulture);
        textSizeAdjuster?.AdjustSizeOfAllElements();
    }
}
