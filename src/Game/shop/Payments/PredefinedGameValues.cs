namespace Hollowtown.Game.Shop.Payments;

/// <summary>The exchange rate at which gems cover missing gold.</summary>
public sealed record PredefinedGameValues
{
    /// <summary>Gems charged per missing gold coin.</summary>
    public float premiumCurrencyPerBasic = 0.08f;

    public float PremiumCurrencyPerBasic => premiumCurrencyPerBasic;
}
