namespace Hollowtown.Services.Adverts;

/// <summary>The game's side of the advert service; calls arrive through the game's dispatcher. Every Show ends in exactly one OnFinish.</summary>
public interface IAdvertListener
{
    void OnReady(string placementId);

    void OnStart(string placementId);

    void OnError(string message);

    void OnFinish(string placementId, ShowResult result);
}
