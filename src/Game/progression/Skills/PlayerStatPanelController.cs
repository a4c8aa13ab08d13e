/*
 * Fills the compact panel's labels, slider and stat rows from the current save in one pass,
 * Refresh. A SkillPointsListener built in Awake and started in Start calls Refresh when a point is
 * spent or the save is replaced, and OnEnable calls it too. OnDestroy stops the listener, which
 * removes its event handlers.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression;

/// <summary>The compact player panel: level, experience towards the next level, unspent points and the skill levels.</summary>
public sealed class PlayerStatPanelController : Component
{
    public const string LevelLocalizationKey = "Level";

    public TextLabel? level;
    public TextLabel? experienceProgress;
    public Slider? levelProgress;
    public TextLabel? availableSkillPoints;
    public List<StatController> stats = [];
    public TextSizeAdjuster? textSizeAdjuster;

    private SkillPointsListener pointsListener = null!;

    public void Refresh()
    {
        if (PlayerSave.Instance is not { } save)
            return;
        if (availableSkillPoints.Alive())
            availableSkillPoints.Text = save.Skills.AvailablePoints.ToString(CultureInfo.InvariantCulture);
        foreach (var stat in stats)
            stat.Refresh();
        if (level.Alive())
            level.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", LocalizationController.Instance.GetStringValue(LevelLocalizationKey), save.Level);
        var need = LevelFunction.GetExpForLevel(save.Level);
        if (experienceProgress.Alive())
            experienceProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", save.Experience, need);
        // Filled share of the current level: 50 of 200 experience gives 0.25; a need of 0 or less
        // skips the division and shows a full bar.
        if (levelProgress.Alive())
            levelProgress.Value = need > 0 ? (float)save.Experience / need : 1f;
        textSizeAdjuster?.AdjustSizeOfAllElements();
    }

    protected override void Awake() => pointsListener = new SkillPointsListener(Refresh);

    protected override void Start() => pointsListener.Start();

    /// <summary>
    /// Gaining experience triggers no refresh here, so enabling the panel picks up what changed
    /// meanwhile.
    /// </summary>
    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => pointsListener.Stop();
}
