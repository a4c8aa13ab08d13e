using Hollowtown.Game.Core;

namespace Hollowtown.Game.Shop.Offers;

/// <summary>The welcoming offer: it runs for its duration from the player's first game entry, then the welcoming phase ends.</summary>
public sealed class WelcomingOfferController
{
    private static WelcomingOfferController? instance;

    private SpecialOfferSingle? currentOffer;

    public static WelcomingOfferController Instance => instance ??= new WelcomingOfferController();

    public static bool HasInstance => instance is not null;

    public SpecialOfferSingle? CurrentOffer => currentOffer;

    public void SetFirstValue()
    {
        var save = PlayerSave.Instance;
        if (save is not null && save.FirstGameEnter == 0)
            save.FirstGameEnter = ShopServices.LocalNow().Ticks;
    }

    public SpecialOfferSingle? GetWelcomingOffer() => SpecialOfferJson.ReadOne(ShopServices.RemoteOffers.WelcomingOfferWindow());

    /// <summary>False while the offer runs (its start then is the first game entry); true once it ran out, which ends the phase.</summary>
    public bool IsOfferExpired()
    {
        var save = PlayerSave.Instance;
        if (save is null)
            return true;
        SetFirstValue();
        currentOffer = GetWelcomingOffer();
        var now = ShopServices.LocalNow();
        var elapsed = now - new DateTime(save.FirstGameEnter, DateTimeKind.Local);
        if (currentOffer is not null && elapsed.TotalSeconds <= currentOffer.DurationOfTheOfferInSeconds)
        {
            currentOffer.SetNewTime(now - elapsed);
            return false;
        }
        save.WelcomingOfferStatus = true;
        return true;
    }

    /// <summary>For test fixtures: the next use starts afresh.</summary>
    internal static void Reset() => instance = null;
}
