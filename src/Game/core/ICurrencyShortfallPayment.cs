namespace Hollowtown.Game.Core;

/// <summary>Covers a gold shortfall with gems, and tells the player when neither currency suffices.</summary>
public interface ICurrencyShortfallPayment
{
    /// <summary>Offers gems for the missing gold; true once the whole price was taken.</summary>
    Task<bool> PayWithCurrencyBasicAndPremium(int price);

    void ShowNotEnoughCurrencyWithButtonToShop();
}
