namespace Hollowtown.Game.Shop.Offers;

/// <summary>The two offer values of remote configuration, as JSON text.</summary>
public interface IRemoteOffers
{
    /// <summary>"SpecialOfferWindow": {"Items":[...]}.</summary>
    string SpecialOfferWindow();

    /// <summary>"WelcomingOfferWindow": one offer.</summary>
    string WelcomingOfferWindow();
}
