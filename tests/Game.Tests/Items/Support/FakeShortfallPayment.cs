using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Items.Support;

/// <summary>A gem offer that the test accepts or refuses; accepting takes the player's gold as the shop's offer does.</summary>
public sealed class FakeShortfallPayment : ICurrencyShortfallPayment
{
    public bool Accept { get; set; }
    public List<int> Offers { get; } = [];
    public int NotEnoughWindows { get; private set; }

    public Task<bool> PayWithCurrencyBasicAndPremium(int price)
    {
        Offers.Add(price);
        if (Accept)
            Hollowtown.Game.Core.PlayerSave.Instance!.CurrencyBasic = 0;
        return Task.FromResult(Accept);
    }

    public void ShowNotEnoughCurrencyWithButtonToShop() => NotEnoughWindows++;
}
