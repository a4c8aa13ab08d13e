namespace Hollowtown.Services.Adverts;

/// <summary>Ends every advert at once with a fixed result; used without a screen.</summary>
public sealed class HeadlessAdvertPresenter(ShowResult result = ShowResult.Finished) : IAdvertPresenter
{
    public ShowResult Result { get; set; } = result;

    public Task<ShowResult> PresentAsync(string placementId, TimeSpan length) => Task.FromResult(Result);
}
