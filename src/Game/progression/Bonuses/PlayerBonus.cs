using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression;

/// <summary>One bonus of the designers' catalogue: what it multiplies, by how much, for how long and for what price.</summary>
public sealed class PlayerBonus : IPlayerBonus
{
#pragma warning disable IDE1006 // the catalogue's tools know the two keys by these names
    public const string byLocalizationKey = "Bonus_forTime";
    public const string forLocalizationKey = "Bonus_byValue";
#pragma warning restore IDE1006

    public string title = "Bonus title";
    public BonusType type = BonusType.Exp;
    public float multiplier = 1f;
    public int duration = 1;
    public int premiumCurrencyPrice = 1;
    public bool enableWatchAdToActivate = true;
    public int weight = 1;
    public bool isCumulative;

    public string Title => title;
    public BonusType Type => type;
    public float Multiplier => multiplier;
    public int Duration => duration;
    public int PremiumCurrencyPrice => premiumCurrencyPrice;
    public bool EnableWatchAdToActivate => enableWatchAdToActivate;
    public int Weight => weight;
    public bool IsCumulative => isCumulative;

    /// <summary>The factor a player sees: 1 for no bonus plus what this one adds.</summary>
    public float GetRealMultipler() => multiplier + 1f;

    public string GetBonusIncreaseAndDurationTxt()
    {
        var texts = LocalizationController.Instance;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}x {2} {3}",
            texts.GetStringValue(forLocalizationKey), GetRealMultipler(), texts.GetStringValue(byLocalizationKey),
            TimeConverter.SecondsToDateString(duration));
    }
}
