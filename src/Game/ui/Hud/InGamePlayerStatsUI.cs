/*
 * Fills the health bar and the level and experience display from two separate sources. Health
 * changes arrive through the bound Health component and end in UpdatePlayerHp; experience changes
 * arrive through the current PlayerSave and end in UpdatePlayerStats. SetUp must run once to start
 * the second path, while SetHealth alone is enough to move the bar to another player.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.UI.Hud;

/// <summary>The HUD's player bars: the local player's health, and the level and experience of the progress record.</summary>
public sealed class InGamePlayerStatsUI : Component
{
    public const string MaxExpText = "MAX";

    public TextLabel? levelText;
    public Slider? hpSlider;
    public Image? hpFill;
    public TextLabel? hpText;
    public Color hpColor = new(0.78f, 0.16f, 0.12f);
    public Color hpDebuffColor = new(0.55f, 0.3f, 0.75f);
    public Slider? expSlider;
    public Image? expFill;
    public Color expLowColor = new(0.35f, 0.6f, 0.95f);
    public Color expHighColor = new(0.45f, 0.9f, 0.55f);
    public TextLabel? expText;
    public NumberChangeAnimation? numberChangerAnimation;

    private Health? playerHealth;
    /// <summary>
    /// The record this component is subscribed to. When the instance changes, PlayerSave.Instance
    /// no longer names the old record, so this reference is what allows unsubscribing from it.
    /// </summary>
    private PlayerSave? statsSource;
    private bool isSetUp;

    public Health? PlayerHealth => playerHealth;

    public void SetUp(PlayerController player)
    {
        SetHealth(player);
        // Later calls only swap the health source; a second pass would subscribe ListenToRecord
        // twice.
        if (isSetUp)
            return;
        if (playerHealth is not null)
            UpdatePlayerHp(playerHealth.Hp);
        PlayerSave.OnInstanceChangedEvent += ListenToRecord;
        ListenToRecord();
        isSetUp = true;
    }

    public void SetHealth(PlayerController player)
    {
        if (playerHealth is not null)
            playerHealth.OnHealthChange -= UpdatePlayerHp;
        playerHealth = player.Health;
        if (playerHealth is null)
            return;
        playerHealth.OnHealthChange += UpdatePlayerHp;
        UpdatePlayerHp(playerHealth.Hp);
    }

    public void UpdatePlayerHp(int health)
    {
        var max = playerHealth?.MaxHp ?? 0;
        if (hpText.Alive())
            hpText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", health, max);
        // The cast keeps the fraction: 30 of 120 gives 0.25, where integer division would give 0.
        // A missing or zero maximum gives an empty bar, and health above the maximum stops at 1.
        if (hpSlider.Alive())
            hpSlider.Value = max > 0 ? Math.Clamp((float)health / max, 0f, 1f) : 0f;
    }

    public void UpdatePlayerStats()
    {
        UpdateExp();
        if (levelText.Alive() && PlayerSave.Instance is { } save)
            levelText.Text = save.Level.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateExp()
    {
        if (PlayerSave.Instance is not { } save)
            return;
        var need = LevelFunction.GetExpForLevel(save.Level);
        // With 50 of 200 experience the progress is 0.25, which also blends the fill colour a
        // quarter of the way to expHighColor. A need of zero or less counts as a full bar.
        var progress = need > 0 ? Math.Clamp((float)save.Experience / need, 0f, 1f) : 1f;
        if (expSlider.Alive())
            expSlider.Value = progress;
        if (expFill.Alive())
            expFill.color = Color.Lerp(expLowColor, expHighColor, progress);
        if (expText.Alive())
            expText.Text = LevelFunction.IsMaxLevelAndExp() ? MaxExpText : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", save.Experience, need);
        numberChangerAnimation?.AddChangeToValue(PlayerSaveController.ExperienceLastGainValue);
    }

    public void ChangeHpBarColor(Color color)
    {
        if (hpFill.Alive())
            hpFill.color = color;
    }

    public void ShowDebuffEffect() => ChangeHpBarColor(hpDebuffColor);

    public void ResetHpBarColor() => ChangeHpBarColor(hpColor);

    protected override void Awake() => MultiplayerSetup.OnLocalControllerChange += SetHealth;

    /// <summary>
    /// Both static events would otherwise keep calling into this destroyed component. Removing a
    /// handler that was never added does nothing, so this also works if SetUp never ran.
    /// </summary>
    protected override void OnDestroy()
    {
        MultiplayerSetup.OnLocalControllerChange -= SetHealth;
        PlayerSave.OnInstanceChangedEvent -= ListenToRecord;
        if (statsSource is not null)
            statsSource.OnExpChangedEvent -= UpdatePlayerStats;
        if (playerHealth is not null)
            playerHealth.OnHealthChange -= UpdatePlayerHp;
    }

    // a record loaded later (sign-in, a cloud save) replaces the one first shown
    private void ListenToRecord()
    {
        if (statsSource is not null)
            statsSource.OnExpChangedEvent -= UpdatePlayerStats;
        statsSource = PlayerSave.Instance;
        if (statsSource is not null)
            statsSource.OnExpChangedEvent += UpdatePlayerStats;
        UpdatePlayerStats();
    }
}
