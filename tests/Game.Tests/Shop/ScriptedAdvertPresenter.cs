using Hollowtown.Services.Adverts;

namespace Hollowtown.Game.Tests.Shop;

/// <summary>An advert panel that stays open until the test ends it with a result.</summary>
public sealed class ScriptedAdvertPresenter : IAdvertPresenter
{
    private TaskCompletionSource<ShowResult>? showing;

    public Task<ShowResult> PresentAsync(string placementId, TimeSpan length)
    {
        Shown.Add(placementId);
        showing = new TaskCompletionSource<ShowResult>();
        return showing.Task;
    }

    public List<string> Shown { get; } = [];

    public void End(ShowResult result) => showing!.SetResult(result);
}
