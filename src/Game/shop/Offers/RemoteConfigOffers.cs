using Hollowtown.Game.Online;
using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Shop.Offers;

/// <summary>Reads the offers through the remote configuration's getters; nothing before the backend is installed.</summary>
public sealed class RemoteConfigOffers : IRemoteOffers
{
    public string SpecialOfferWindow() => BackendApp.IsInstalled ? RemoteConfigController.GetSpecialOfferWindowString() : "";

    public string WelcomingOfferWindow() => BackendApp.IsInstalled ? RemoteConfigController.GetWelcomingOfferWindowString() : "";
}
