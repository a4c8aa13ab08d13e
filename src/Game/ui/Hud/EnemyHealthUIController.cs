/*
 * Feeds one enemy's title, level and health to an EnemyHealthUI and colours its badge by the level
 * gap to the player. SetToEnemy makes the binding and draws everything once; health, level-up and
 * language events then refresh their own part. Disabling drops the enemy, so SetToEnemy must be
 * called again after the bar is re-enabled.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Menu;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.UI.Hud;

/// <summary>An enemy bar bound to one enemy: its localised title, its level on a badge coloured by the danger to the local player, and its health.</summary>
public sealed class EnemyHealthUIController : Component
{
    public EnemyHealthUI? healthUI;
    public BadgeView? badge;
    public Color dangerColor = new(0.86f, 0.2f, 0.16f);
    public Color normalColor = Color.Black;
    public Material normalDifficultyText = new(Color.White);
    public Material highDifficultyText = new(new Color(1f, 0.85f, 0.3f));
    public int highDifficultyLevelDifference = 3;
    public int unitLevel = 1;
    public string titleLocalizationKey = "";
    public string title = "";

    private IEnemyStats? unitHealth;
    private PlayerSave? levelSource;

    public IEnemyStats? UnitHealth => unitHealth;

    public void SetToEnemy(Transform unit, IEnemyStats stats, string titleKey)
    {
        titleLocalizationKey = titleKey;
        // Lets go of the previous enemy first, so a reused bar does not receive health changes
        // from two enemies.
        ClearBindings();
        levelSource = PlayerSave.Instance;
        if (levelSource is not null)
            levelSource.OnLevelUpEvent += SetColor;
        unitHealth = stats;
        stats.OnHealthChange += UpdateHealth;
        var enemyStats = unit.GetComponentInParent<EnemyStats>();
        // Without an EnemyStats above the unit, the level already held is kept.
        if (enemyStats is not null)
            unitLevel = enemyStats.difficultyLevel;
        // The title must be resolved before SetTexts passes it on.
        SetLocalizedEnemyTitle();
        healthUI?.SetTexts(unitLevel, title);
        SetColor();
        // Draws the present health now, since the event only reports later changes.
        UpdateHealth(stats.Hp);
        highDifficultyLevelDifference = 3;
    }

    public void SetEnemyTitle()
    {
        SetLocalizedEnemyTitle();
        healthUI?.SetTexts(unitLevel, title);
    }

    public void SetColor()
    {
        var playerLevel = PlayerSave.Instance?.Level ?? 1;
        // The gap must exceed the limit: with a limit of 3 and a player at level 5, an enemy at 8
        // is normal and one at 9 is dangerous. Without a save the player counts as level 1.
        var dangerous = unitLevel - playerLevel > highDifficultyLevelDifference;
        badge?.SetOuterColor(dangerous ? dangerColor : normalColor, dangerous ? highDifficultyText : normalDifficultyText);
    }

    public void UpdateHealth(int health)
    {
        // The maximum is read from the bound enemy on each call; with none bound the call does
        // nothing.
        if (unitHealth is not null)
            healthUI?.UpdateHealth(health, unitHealth.MaxHp);
    }

    /// <summary>Lets go of the enemy and of the progress record it listened to.</summary>
    public void ClearBindings()
    {
        if (unitHealth is not null)
            unitHealth.OnHealthChange -= UpdateHealth;
        // Clearing the reference makes a second call harmless, as happens when OnDestroy follows
        // OnDisable.
        unitHealth = null;
        // the record bound to may have been replaced since, so it is the one remembered that is left
        if (levelSource is not null)
            levelSource.OnLevelUpEvent -= SetColor;
        levelSource = null;
    }

    /// <summary>
    /// The language subscription lasts from Awake to OnDestroy, unlike the enemy binding, so the
    /// title is renewed even while the bar is disabled.
    /// </summary>
    protected override void Awake() => LocalizationController.Instance.onLanguageChange += SetEnemyTitle;

    protected override void OnDisable() => ClearBindings();

    protected override void OnDestroy()
    {
        ClearBindings();
        LocalizationController.Instance.onLanguageChange -= SetEnemyTitle;
    }

    private void SetLocalizedEnemyTitle()
    {
        if (string.IsNullOrEmpty(titleLocalizationKey))
            return;
        var value = LocalizationController.Instance.GetStringValue(titleLocalizationKey);
        // An empty translation leaves the earlier title in place, as does an empty key.
        if (!string.IsNullOrEmpty(value))
            title = value;
    }
}
