/*
 * Drives one row of the skill panel. SetStatValues reads the current skills, stores the level and
 * writes the texts; EnableLevelUpButton then uses that stored level to decide whether the button
 * and the maximum text show, so it has to be called second. A click runs IncreaseStatLevel, which
 * spends the point but does not redraw the row itself: the redraw comes from the panel that
 * listens for spent points.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression;

/// <summary>One skill row of the skill panel: its level, its stat value and the button that spends a point on it.</summary>
public sealed class StatView : Component
{
    public TextLabel? statLevel;
    public PlayerSkills.SkillPointType statType;
    public TextLabel? statValue;
    public string statUnitLocalizationKey = "";
    public Button? levelUpButton;
    public GameObject? maxText;
    public TextSizeAdjuster? textSizeAdjuster;
    public PlayerStatUpgradeStrategy? upgradeStrategy;

    private PlayerSkills? playerSkills;
    private bool isMaxLevel;
    private int skillLevel;

    public bool IsMaxLevel => isMaxLevel;

    public void SetStatValues()
    {
        // Read again on every call, because the save and its skills can be replaced while the row
        // exists.
        playerSkills = PlayerSave.Instance?.Skills;
        skillLevel = playerSkills?.GetSkillLevel(statType) ?? 0;
        if (statLevel.Alive())
            statLevel.Text = skillLevel.ToString(CultureInfo.InvariantCulture);
        if (statValue.Alive())
        {
            var value = Strategy.CalculateCurrStatsValue(skillLevel, statType);
            statValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", value, LocalizationController.Instance.GetStringValue(statUnitLocalizationKey));
        }
        textSizeAdjuster?.AdjustSizeOfAllElements();
    }

    public void EnableLevelUpButton(bool pointsAvailable)
    {
        isMaxLevel = skillLevel >= Strategy.MaxStatLevel(statType);
        // At level 20 of 20 the button stays hidden however many points are left, and with no
        // points it is hidden at any level.
        levelUpButton?.GameObject.SetActive(pointsAvailable && !isMaxLevel);
        maxText?.SetActive(isMaxLevel);
    }

    public void IncreaseStatLevel()
    {
        if (playerSkills is null)
            return;
        // Taken from the skills and not from the skillLevel field, which is only as fresh as the
        // last SetStatValues.
        var level = playerSkills.GetSkillLevel(statType);
        var max = Strategy.MaxStatLevel(statType);
        if (level < max)
        {
            playerSkills.UseSkillPoint(statType);
            GameServices.ProgressAnalytics.PlayerSkillUpgrade(statType);
        }
        else if (level == max)
        {
            GameServices.ProgressAnalytics.PlayerSkillMaxed(statType);
        }
    }

    protected override void Awake()
    {
        playerSkills ??= PlayerSave.Instance?.Skills;
        if (levelUpButton is not null)
            levelUpButton.OnClick += IncreaseStatLevel;
    }

    protected override void OnDestroy()
    {
        if (levelUpButton is not null)
            levelUpButton.OnClick -= IncreaseStatLevel;
    }

    private PlayerStatUpgradeStrategy Strategy => upgradeStrategy ??= PlayerStatsContent.Strategy;
}
