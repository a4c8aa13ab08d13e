/*
 * Redraws the skill panel from the current save: the unspent points and then every StatView row.
 * Refresh runs when the panel is enabled and through a SkillPointsListener, which reports spent
 * points and a replaced save; Awake must create that listener before Start and OnDestroy use it.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression;

/// <summary>The skill panel: the unspent points and a row per skill; spending a point refreshes it.</summary>
public sealed class StatsPanelController : Component
{
    public TextLabel? availableSkillPoints;
    public TextSizeAdjuster? textSizeAdjuster;
    public List<StatView> statViews = [];

    private SkillPointsListener pointsListener = null!;

    public void Refresh()
    {
        var points = PlayerSave.Instance?.Skills.AvailablePoints ?? 0;
        if (availableSkillPoints.Alive())
            availableSkillPoints.Text = points.ToString(CultureInfo.InvariantCulture);
        foreach (var view in statViews)
        {
            // Sets the level that EnableLevelUpButton compares with the maximum, so this order
            // must stay.
            view.SetStatValues();
            view.EnableLevelUpButton(points > 0);
        }
        textSizeAdjuster?.AdjustSizeOfAllElements();
    }

    protected override void Awake() => pointsListener = new SkillPointsListener(Refresh);

    protected override void Start() => pointsListener.Start();

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => pointsListener.Stop();
}
