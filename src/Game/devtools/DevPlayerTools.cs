using System.Globalization;
using System.Text;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// Cheats on the local player: immortality, suicide, fast movement, the frame-rate cap, device settings, a spending printout,
/// and an accelerated play-time clock that multiplies experience, gold and loot and hands out a daily reward per 20 simulated minutes.
/// </summary>
public sealed class DevPlayerTools : Component
{
    public const float ImmortalTime = 999999f;
    public const int SuicideDamage = 999999;
    public const float FastMoveFraction = 10f;
    public const int UnlimitedFrameRate = 240;

    public const float SecondsPerDailyReward = 1200f;
    public const int DailyRewardLevel = 10;
    public const int DailyRewardWeek = 1;

    public TextLabel? text;
    public TextLabel? progressText;
    public TextLabel? timeText;
    /// <summary>The daily reward row the accelerated clock hands out, built for level 10 and week 1 when the clock starts.</summary>
    public DailyRewardConfiguration? dailyReward;
    public float phatBuffsTime;
    public int currentMultiplier;
    public int dailyRewardCounter;
    public readonly CheatPlayerBonus expBonus = new(BonusType.Exp, 0f, int.MaxValue);
    public readonly CheatPlayerBonus goldBonus = new(BonusType.Coins, 0f, int.MaxValue);
    public readonly CheatPlayerBonus dropBonus = new(BonusType.Loot, 0f, int.MaxValue);
    public float defaultImortalityTime = -1f;
    public bool isSpeedSet;
    public bool isFPSSet;

    /// <summary>Each use toggles immortality; the player's own immortality time is kept for his next respawn.</summary>
    public void Imortality()
    {
        if (LocalPlayer()?.GetComponentInChildren<PlayerHealth>() is not { } health)
            return;
        if (defaultImortalityTime < 0f)
            defaultImortalityTime = health.immortalityTime;
        health.immortalityTime = health.IsImmortal ? 0f : ImmortalTime;
        health.GiveImmortality();
        health.immortalityTime = defaultImortalityTime;
    }

    public void Suicide() => LocalPlayer()?.GetComponentInChildren<PlayerHealth>()?.GiveDamage(new DamageInfo { damage = SuicideDamage });

    /// <summary>The modifier is a fraction of the base speed, so the first use adds ten times the base speed and the second takes it away.</summary>
    public void MakeMoveSpeedFast()
    {
        if (LocalPlayer()?.GetComponentInChildren<PlayerMovement>() is not { } movement)
            return;
        movement.AddSpeedPercent(isSpeedSet ? -FastMoveFraction : FastMoveFraction);
        isSpeedSet = !isSpeedSet;
    }

    public void UnlimitedFPS()
    {
        isFPSSet = !isFPSSet;
        if (isFPSSet)
            Application.TargetFrameRate = UnlimitedFrameRate;
        else
            ApplicationsSetup.SetFramerate();
        Log.Info("FPS limit change to: {0}", Application.TargetFrameRate);
    }

    public void ClearPreferences() => UserGameSettings.SetDefault();

    public void PrintCurrency()
    {
        if (!text.Alive() || PlayerSave.Instance is not { } save)
            return;
        text.GameObject.SetActive(true);
        text.Text = SpendingPrintout(save.CurrencySpent);
    }

    public void GivePhatBuffs(float sliderValue) => GivePhatBuffs((int)sliderValue);

    public void ClearPhatBuffs() => GivePhatBuffs(0);

    /// <summary>Runs the clock at that many simulated seconds per real second, with the three bonuses at that multiplier.</summary>
    public void GivePhatBuffs(int multiplier)
    {
        foreach (var bonus in new[] { expBonus, goldBonus, dropBonus })
        {
            bonus.Multiplier = multiplier;
            CheatBonuses.AddBonus(bonus);
        }
        if (progressText.Alive())
            progressText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", GameServices.Bonuses.BonusMultiplier(BonusType.Exp));
        currentMultiplier = multiplier;
        dailyReward?.CalculateRewards(DailyRewardLevel, DailyRewardWeek);
        progressText?.GameObject.SetActive(true);
        timeText?.GameObject.SetActive(true);
        CancelInvoke();
        UpdatePhatBuffsTime();
        InvokeRepeating(nameof(UpdatePhatBuffsTime), 1f, 1f);
    }

    /// <summary>One real second of the accelerated clock; the reward row is taken round, so a long run keeps giving.</summary>
    public void UpdatePhatBuffsTime()
    {
        phatBuffsTime += currentMultiplier;
        if (timeText.Alive())
            timeText.Text = TimeConverter.SecondsToDateString(phatBuffsTime);
        var day = (int)(phatBuffsTime / SecondsPerDailyReward);
        if (day <= dailyRewardCounter)
            return;
        Log.Error("Daily reward added");
        dailyRewardCounter = day;
        if (dailyReward is { Rewards.Count: > 0 })
            dailyReward[day].AddReward();
    }

    public static string SpendingPrintout(IEnumerable<PlayerSave.SpendingSave> spending)
    {
        var lines = new StringBuilder();
        foreach (var record in spending)
        {
            if (lines.Length > 0)
                lines.Append('\n');
            lines.Append(CultureInfo.InvariantCulture, $"Currency spend on {record.SpendingType} : {record.Amount}{PaidIn(record.SpendingType)}");
        }
        return lines.ToString();
    }

    private static string PaidIn(PlayerSave.SpendingType type) => type switch
    {
        PlayerSave.SpendingType.energy or PlayerSave.SpendingType.bonus or PlayerSave.SpendingType.weaponSkin or PlayerSave.SpendingType.lootBox
            or PlayerSave.SpendingType.training or PlayerSave.SpendingType.clothesPremium or PlayerSave.SpendingType.respawn => "Premium",
        _ => "Basic",
    };

    private static GameObject? LocalPlayer() => PlayerNetwork.LocalPlayerInstance is { } player && player.Alive() ? player : null;
}
