namespace Hollowtown.Game.Core;

/// <summary>Used until the shop's gem offer is installed: a shortfall is never covered.</summary>
public sealed class NoShortfallPayment : ICurrencyShortfallPayment
{
    public Task<bool> PayWithCurrencyBasicAndPremium(int price) => Task.FromResult(false);

    public void ShowNotEnoughCurrencyWithButtonToShop()
    {
    }
}
