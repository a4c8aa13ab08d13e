using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI.Combat;

/// <summary>The death panel's three ways back: gems, a rewarded advert, or a respawn point at a spawn point.</summary>
public sealed class DeathPanelController : Component
{
    public const string RespawnPlacement = "playerRespawn";

    public IGuiPanelAdInvoke? guiAdsinvoker;
    public int respawnHerePrice = 10;
    public string adsDescription = "";
    public TextLabel? priceText;
    public GameObject? watchAdOptions;
    public NotEnoughRespawnPointsPanel? notEnoughPanel;
    /// <summary>Scene-wired to the game scene root's local respawn, with whether it happens on the spot.</summary>
    public readonly SceneEvent<bool> onRespawn = new();
    /// <summary>Scene-wired to the not-enough-currency window with its link to the store.</summary>
    public readonly SceneEvent onNotEnoughCurrency = new();
    private bool isAdPending;

    public event Action<RespawnPaymentMethod>? OnRespawnReported;

    public void OnPayForRespawn()
    {
        var save = PlayerSave.Instance;
        if (save is null || !save.TryPayCurrencyPremium(respawnHerePrice))
        {
            onNotEnoughCurrency.Invoke();
            return;
        }
        Respawn(true);
        save.ReportSpentCurrency(PlayerSave.SpendingType.respawn, respawnHerePrice);
        OnRespawnReported?.Invoke(RespawnPaymentMethod.Pay);
    }

    public void OnRunAdsForRespawn()
    {
        // The relay answers "watched" at once when no advert is ready; asking only for a ready one keeps that from counting.
        if (guiAdsinvoker is null || !guiAdsinvoker.IsAdReady(RespawnPlacement))
            return;
        isAdPending = true;
        guiAdsinvoker.SetOnFinishedAd(AdWatched);
        guiAdsinvoker.ShowAds(RespawnPlacement, adsDescription);
    }

    public void AdWatched(bool watched)
    {
        var wasPending = isAdPending;
        isAdPending = false;
        if (!watched || !wasPending)
            return;
        Respawn(true);
        PlayerSaveController.SetTimeForNextRespawnAds();
        OnRespawnReported?.Invoke(RespawnPaymentMethod.Ad);
    }

    public void OnFreeRespawn()
    {
        if (!PlayerSaveController.TryUsePlayTimePoint())
        {
            notEnoughPanel?.GameObject.SetActive(true);
            return;
        }
        Respawn(false);
        OnRespawnReported?.Invoke(RespawnPaymentMethod.None);
    }

    public void Respawn(bool here)
    {
        onRespawn.Invoke(here);
        PlayerSaveController.IsPlaying = here;
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        watchAdOptions?.SetActive(PlayerSave.HasInstance && PlayerSaveController.CanShowRespawnAds());
        if (priceText.Alive())
            priceText.Text = respawnHerePrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        isAdPending = false;
        notEnoughPanel?.GameObject.SetActive(false);
    }
}
