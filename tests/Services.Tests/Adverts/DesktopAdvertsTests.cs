/*
 * Checks the events and readiness that the desktop adverts report to a listener. Started creates
 * the adverts with a chosen presenter, adds a recording listener and initialises them. Their
 * callbacks are posted to a frame context and run only while Until pumps it, so each test shows an
 * advert, waits for a count of finishes and then reads the recorded lists.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Adverts;
using Hollowtown.Services.Tests.Backend;

namespace Hollowtown.Services.Tests.Adverts;

public sealed class DesktopAdvertsTests
{
    private readonly FrameSynchronizationContext context = new();
    private readonly AdvertSettings settings = AdvertSettingsLoader.Load(ContentFiles.Backend(AdvertSettingsLoader.FileName));

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public async Task A_Shown_Advert_Starts_And_Ends_With_The_Panels_Result(ShowResult result)
    {
        var (adverts, listener) = Started(new HeadlessAdvertPresenter(result));

        adverts.Show("video");
        await Until(() => listener.Finished.Count == 1);

        Assert.Equal(["video"], listener.Started);
        Assert.Equal(("video", result), listener.Finished[0]);
    }

    [Fact]
    public async Task Without_An_Advert_Nothing_Is_Ready_And_Showing_Still_Ends_In_Failed()
    {
        var panel = new HeldPanel();
        var (adverts, listener) = Started(panel);
        // This instance is never initialised, so it must report even a known placement as not
        // ready.
        var before = new DesktopAdverts(settings, panel, Dispatch);

        Assert.False(before.IsReady("video"));
        Assert.False(adverts.IsReady("no-such-placement"));
        Assert.True(adverts.IsReady("video"));
        // The panel's answer is still open, so this advert stays on screen and keeps the other
        // placement from being ready.
        adverts.Show("video");
        Assert.False(adverts.IsReady("rewardedVideo"));
        // Showing a placement that is not ready still ends with a finish event, so a caller
        // waiting for the result is not left hanging.
        adverts.Show("rewardedVideo");
        await Until(() => listener.Finished.Count == 1);
        // Only now does the first advert end, which is why its finish is recorded second although
        // it was shown first.
        panel.Answer.SetResult(ShowResult.Finished);
        await Until(() => listener.Finished.Count == 2);

        Assert.Equal([("rewardedVideo", ShowResult.Failed), ("video", ShowResult.Finished)], listener.Finished);
        Assert.Single(listener.Errors);
        // Once the panel has answered, the placement can be shown again.
        Assert.True(adverts.IsReady("video"));
    }

    private (DesktopAdverts, RecordingListener) Started(IAdvertPresenter presenter)
    {
        var adverts = new DesktopAdverts(settings, presenter, Dispatch);
        var listener = new RecordingListener();
        // The listener is added before Initialize, so it misses no event from the start-up.
        adverts.AddListener(listener);
        adverts.Initialize("desktop", testMode: true);
        return (adverts, listener);
    }

    /// <summary>
    /// Posting instead of calling directly makes the callbacks run on the thread that pumps the
    /// context, as a frame loop would.
    /// </summary>
    private void Dispatch(Action action) => context.Post(_ => action(), null);

    private Task Until(Func<bool> condition) => FramePump.Until(context, condition);

    private sealed class RecordingListener : IAdvertListener
    {
        public List<string> Started { get; } = [];
        public List<string> Errors { get; } = [];
        public List<(string, ShowResult)> Finished { get; } = [];

        public void OnReady(string placementId)
        {
        }

        public void OnStart(string placementId) => Started.Add(placementId);

        public void OnError(string message) => Errors.Add(message);

        public void OnFinish(string placementId, ShowResult result) => Finished.Add((placementId, result));
    }

    /// <summary>
    /// Keeps an advert open until the test sets a result on Answer; the placement and length are
    /// ignored.
    /// </summary>
    private sealed class HeldPanel : IAdvertPresenter
    {
        public TaskCompletionSource<ShowResult> Answer { get; } = new();

        public Task<ShowResult> PresentAsync(string placementId, TimeSpan length) => Answer.Task;
    }
}
