namespace Hollowtown.Game.UI.Combat;

/// <summary>The HUD's rewarded-advert relay: one result callback, then a request for an advert of a placement.</summary>
public interface IGuiPanelAdInvoke
{
    bool IsAdReady(string placement);

    void SetOnFinishedAd(Action<bool> onFinished);

    void ShowAds(string placement, string description);
}
