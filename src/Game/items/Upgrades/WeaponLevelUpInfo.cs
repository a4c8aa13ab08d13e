/*
 * Turns experience into levels, price and damage figures for one weapon and draws them.
 * CurrentWeaponSave must be set before CurrentWeapon, because the second setter reads the rank
 * from the record. ResetSlider starts from the saved state, AnimateLevelIncrease previews a
 * pending amount without changing the record, and LevelUp writes the new level and the remainder
 * to it. Preview, price and result share GetLevelChange, so they follow the same cap.
 * OnLevelReachMax tells listeners whether the weapon stands, or would stand, at its rank's highest
 * level.
 */
using System.Collections;
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Inventory;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>
/// The level-up window's read-out and its arithmetic: levels, leftover and gold from an amount of experience,
/// and the experience bar that eases towards the pending amount.
/// </summary>
public sealed class WeaponLevelUpInfo : Component
{
    public const string MaxText = "MAX";
    public static int firstWeaponsMaxRank { get; } = 2;

    public RankIconController? rankController;
    public TextLabel? levelNrText;
    public TextLabel? levelChangeText;
    public TextLabel? dpsText;
    public TextLabel? dpsChangeText;
    public TextLabel? totalExpIncreaseText;
    public TextLabel? currentLevelExpText;
    public GameObject? levelSpacing;
    public GameObject? dpsSpacing;
    public Slider? expSlider;
    public ICostDisplay? buttonWithCost;
    private bool isBlocked;
    private PlayerSave.UnlockedWeaponSave? currentWeaponSave;
    private ShopWeapon? currentWeapon;
    private float dpsChange;
    /// <summary>
    /// Where the bar stands, in experience that includes the saved part and is not wrapped per
    /// level: 550 at 400 per level is drawn at 150. It outlives a routine, so the next easing
    /// continues from here.
    /// </summary>
    private float currentExp;

    public event Action<bool>? OnLevelReachMax;
    public event Action? OnDisableLevelUpInfo;
    public event Action<bool>? OnAnimationRunning;

    public RankIconController? RankController => rankController;

    public bool IsSliderReady { get; private set; }

    /// <summary>
    /// Saved experience plus the pending selection once an easing has begun, so GetExpForNextLevel
    /// counts from what is already selected.
    /// </summary>
    public int TotalExp { get; set; }

    public UpgradePattern? UpgradePattern { get; private set; }

    public PlayerSave.UnlockedWeaponSave? CurrentWeaponSave
    {
        get => currentWeaponSave;
        set
        {
            currentWeaponSave = value;
            if (value is not null && rankController.Alive())
                rankController.SetRank(value.Rank);
        }
    }

    public ShopWeapon? CurrentWeapon
    {
        get => currentWeapon;
        set
        {
            currentWeapon = value;
            UpgradePattern = value?.weaponData?.upgradePattern;
            if (UpgradePattern is not null && rankController.Alive())
                rankController.SetRank(CurrentRank, MaxRank);
        }
    }

    public int CurrentRank => Save.Rank;

    public int CurrentLevel { get => Save.Lvl; set => Save.Lvl = value; }

    public int MaxRank => Pattern.MaxRank;

    public int MaxLevel => Pattern.MaxLevelByRank(CurrentRank);

    private PlayerSave.UnlockedWeaponSave Save =>
        currentWeaponSave ?? throw new InvalidOperationException("WeaponLevelUpInfo: no weapon record is set.");

    private UpgradePattern Pattern => UpgradePattern ?? throw new InvalidOperationException("WeaponLevelUpInfo: no weapon is set.");

    /// <summary>One level's experience at a rank: the pattern's base times (highest rank - 1).</summary>
    public int ExpForLevel(int rank, int maxRank) => Pattern.ExpForLevelByRank(rank) * ExpRequirementsMultiplier(maxRank);

    /// <summary>
    /// A highest rank of 5 gives 4, so a base of 100 makes 400 experience per level. The highest
    /// rank must exceed 1, since the product is used as a divisor.
    /// </summary>
    public static int ExpRequirementsMultiplier(int maxRank) => maxRank - 1;

    /// <summary>Whole levels the amount buys, capped at the rank's highest level; the leftover is the remainder before the cap.</summary>
    public int GetLevelChange(int amount, out int leftover)
    {
        var perLevel = PerLevel;
        leftover = amount % perLevel;
        // At 400 per level, 950 buys 2 levels and leaves 150; with just 1 level to go the result
        // is 1 and the leftover is still 150. CurrentLevel must not exceed MaxLevel, or Clamp
        // throws because its upper bound is below zero.
        return Math.Clamp(amount / perLevel, 0, MaxLevel - CurrentLevel);
    }

    public int GetLevelChange(int amount) => GetLevelChange(amount, out _);

    /// <summary>
    /// Counts from zero and has no cap, unlike GetLevelChange.
    /// </summary>
    public int GetLevelFromExp(int exp) => exp / PerLevel;

    /// <summary>Gold for the levels that the saved experience plus the increase buy.</summary>
    public int LevelUpCost(int expIncrease) => GetLevelChange(Save.Exp + expIncrease) * Pattern.LevelUpCost(CurrentRank);

    /// <summary>
    /// Takes only the pending amount, because LevelUpCost adds the saved experience itself; a sum
    /// that buys no level shows 0.
    /// </summary>
    public void SetCost(int expIncrease) => buttonWithCost?.SetCost(LevelUpCost(expIncrease), CurrencyType.Basic);

    public float GetDps(int rank, int level) => MathF.Round(CurrentWeapon?.weaponData?.CalculateDPS(rank, level) ?? 0f, 1, MidpointRounding.ToEven);

    /// <summary>The rest of the current level.</summary>
    public int GetExpForNextLevel() => PerLevel - TotalExp % PerLevel;

    public int GetExpForMaxLevel() => GetExpForNextLevel() + PerLevel * (MaxLevel - CurrentLevel);

    /// <summary>Raises the saved level by what the experience buys and keeps the remainder.</summary>
    public void LevelUp(int newExpAmount)
    {
        var save = Save;
        var levelBefore = save.Lvl;
        // The amount must already contain the saved experience, because the record's Exp is
        // replaced below, not added to.
        var levelChange = GetLevelChange(newExpAmount, out var leftover);
        save.Lvl = levelBefore + levelChange;
        save.Exp = leftover;
        // Has to equal the saved experience before AnimateLevelIncrease(0, 0) runs; otherwise its
        // loop has a distance to cover and the single MoveNext stops at the yield, before the
        // check for the highest level.
        currentExp = leftover;
        if (expSlider.Alive())
            expSlider.Value = leftover;
        // An easing still under way would go on drawing its old target over the new level.
        StopAllRoutines();
        // with nothing to ease the bar ends in its first step, which only repeats the top-level check for the new level
        AnimateLevelIncrease(0, 0).MoveNext();
        SetAllLevelInfo(0, save.Exp, save.Lvl, 0, 0f);
        if (PlayerSave.Instance is { } record)
        {
            record.RaiseWeaponUpgrade(save.id, save.Rank, levelBefore, levelChange);
            if (levelChange > 0)
                record.RaiseWeaponLevelUp(save.id);
        }
    }

    /// <summary>
    /// Drops the preview: bar, TotalExp and labels return to the record. The check for the highest
    /// level comes last because it replaces the numbers with MaxText.
    /// </summary>
    public void ResetSlider()
    {
        dpsChange = 0f;
        currentExp = Save.Exp;
        TotalExp = Save.Exp;
        if (expSlider.Alive())
        {
            expSlider.maxValue = PerLevel;
            expSlider.Value = Save.Exp % PerLevel;
        }
        SetSliderValues(Save.Exp % PerLevel, PerLevel);
        SetAllLevelInfo(0, Save.Exp, CurrentLevel, 0, 0f);
        CheckIfMaxLevel(CurrentLevel);
    }

    /// <summary>Eases the bar from where it stands to the saved experience plus the pending amount, about one second long.</summary>
    public IEnumerator AnimateLevelIncrease(int totalExp, int expIncrease)
    {
        OnAnimationRunning?.Invoke(true);
        var perLevel = PerLevel;
        // The first argument is the selection before this change, without the saved part: saved
        // 150, selection 300 and increase 100 give a target of 550. The increase is negative when
        // a piece is taken back.
        var start0 = totalExp + Save.Exp;
        if (expSlider.Alive())
            expSlider.maxValue = perLevel;
        var target = start0 + expIncrease;
        // Judged by the target, before the bar moves, so that listeners can block further picks
        // while the easing still runs.
        OnLevelReachMax?.Invoke(CurrentLevel + GetLevelChange(target) >= MaxLevel);
        TotalExp = target;
        var start = currentExp;
        var elapsed = Time.DeltaTime;
        var nextLevel = CurrentLevel;
        SetSliderValues((int)start % perLevel, perLevel);
        while (MathF.Abs(target - currentExp) > float.Epsilon)
        {
            var t = Math.Clamp(elapsed, 0f, 1f);
            // The factor t*t*(3-2t) starts and ends slowly: it is about 0.16 after 0.25 s, 0.5
            // after 0.5 s, and stays 1 from one second on.
            currentExp = start + (target - start) * t * t * (3f - 2f * t);
            if (expSlider.Alive())
                expSlider.Value = currentExp % perLevel;
            var levelChange = GetLevelChange((int)currentExp);
            nextLevel = CurrentLevel + levelChange;
            dpsChange = GetDps(CurrentRank, nextLevel) - GetDps(CurrentRank, CurrentLevel);
            SetAllLevelInfo((int)MathF.Round(currentExp) - Save.Exp, target, nextLevel, levelChange, dpsChange);
            SetSliderValues((int)currentExp % perLevel, perLevel);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        // Comes after the loop because each step writes plain numbers into the text. When no step
        // ran, nextLevel is still the saved level.
        CheckIfMaxLevel(nextLevel);
        OnAnimationRunning?.Invoke(false);
    }

    public void SetAllLevelInfo(int expIncrease, int totalExp, int nextLevel, int levelChange, float change)
    {
        if (rankController.Alive() && UpgradePattern is not null)
            rankController.SetRank(CurrentRank, MaxRank);
        var changed = levelChange != 0;
        levelNrText.SetTextIfAlive(Math.Clamp(nextLevel, 1, MaxLevel).ToString(CultureInfo.InvariantCulture));
        dpsText.SetTextIfAlive(Math.Round(GetDps(CurrentRank, nextLevel), 2).ToString(CultureInfo.InvariantCulture));
        Show(levelChangeText, changed);
        Show(dpsChangeText, changed);
        levelSpacing.SetActiveIfAlive(changed);
        dpsSpacing.SetActiveIfAlive(changed);
        Show(totalExpIncreaseText, expIncrease != 0);
        if (levelNrText.Alive())
            UI.TextLabelExtensions.AdjustWidth(levelNrText);
        // All three change labels were hidden above in this case, so their texts need no update.
        if (!changed && expIncrease == 0)
            return;
        levelChangeText.SetTextIfAlive(string.Format(CultureInfo.InvariantCulture, "(+{0})", levelChange));
        dpsChangeText.SetTextIfAlive(string.Format(CultureInfo.InvariantCulture, "(+{0})", Math.Round(change, 2)));
        totalExpIncreaseText.SetTextIfAlive(string.Format(CultureInfo.InvariantCulture, "(+{0})", expIncrease));
    }

    /// <summary>At the rank's highest level the bar reads "MAX" and the selection is blocked; below it the block lifts.</summary>
    public void CheckIfMaxLevel(int nextLevel)
    {
        if (nextLevel >= MaxLevel)
        {
            OnLevelReachMax?.Invoke(true);
            currentLevelExpText.SetTextIfAlive(MaxText);
            IsSliderReady = false;
            if (expSlider.Alive())
                expSlider.Value = expSlider.maxValue;
            isBlocked = true;
        }
        else if (isBlocked)
        {
            // Only a block set by this method is lifted, so the false event is not repeated on
            // each call below the highest level.
            isBlocked = false;
            OnLevelReachMax?.Invoke(false);
        }
    }

    public void SetSliderValues(int exp, int totalExpToLevelUp)
    {
        IsSliderReady = false;
        currentLevelExpText.SetTextIfAlive(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", exp, totalExpToLevelUp));
    }

    protected override void OnEnable()
    {
        // PerLevel and CurrentLevel throw without a record and a pattern, so enabling before a
        // weapon is chosen must do nothing.
        if (currentWeaponSave is null || UpgradePattern is null)
            return;
        dpsChange = 0f;
        currentExp = Save.Exp;
        SetSliderValues(Save.Exp % PerLevel, PerLevel);
        CheckIfMaxLevel(CurrentLevel);
    }

    protected override void OnDisable()
    {
        if (currentWeaponSave is not null && UpgradePattern is not null)
        {
            currentExp = Save.Exp;
            SetSliderValues(Save.Exp % PerLevel, PerLevel);
        }
        // Raised even when no weapon is set; the window answers by zeroing its selected value.
        OnDisableLevelUpInfo?.Invoke();
    }

    private int PerLevel => ExpForLevel(CurrentRank, MaxRank);


    private static void Show(Component? component, bool on)
    {
        if (component.Alive())
            component.GameObject.SetActive(on);
    }
}
