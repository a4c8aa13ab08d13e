using System.Globalization;
using System.Text;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.DevTools;

/// <summary>Cheats on the local player: immortality, suicide, fast movement, the frame-rate cap, device settings, a spending printout.</summary>
public sealed class DevPlayerTools : Component
{
    public const float ImmortalTime = 999999f;
    public const int SuicideDamage = 999999;
    public const float FastMoveFraction = 10f;
    public const int UnlimitedFrameRate = 240;

    public TextLabel? text;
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
