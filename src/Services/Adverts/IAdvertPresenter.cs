namespace Hollowtown.Services.Adverts;

/// <summary>The advert panel: shows a placement with a countdown of the given length and reports how it ended.</summary>
public interface IAdvertPresenter
{
    Task<ShowResult> PresentAsync(string placementId, TimeSpan length);
}
