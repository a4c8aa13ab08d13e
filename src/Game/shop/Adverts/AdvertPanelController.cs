/*
 * Shows an advert as a timed panel and reports through a task how it ended. PresentAsync posts
 * Open to the main thread, Update counts down in unscaled time, and End hides the panel and
 * settles the task. Awake installs the panel as the shop's presenter and OnDestroy puts the former
 * one back. The result field is non-null only while an advert is running, and Update relies on
 * that.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Services.Adverts;

namespace Hollowtown.Game.Shop.Adverts;

/// <summary>The advert stand-in's screen: counts the advert down; closing it early skips it.</summary>
public sealed class AdvertPanelController : Component, IAdvertPresenter
{
    public RichText? countdownText;

    private TaskCompletionSource<ShowResult>? result;
    private IAdvertPresenter? previous;
    private float remaining;
    private int shownSeconds = -1;

    public Task<ShowResult> PresentAsync(string placementId, TimeSpan length)
    {
        // Running continuations asynchronously keeps the awaiting code from executing inside End,
        // in the middle of Update or OnDestroy.
        var answer = new TaskCompletionSource<ShowResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Post(() => Open((float)length.TotalSeconds, answer));
        return answer.Task;
    }

    public void OnCloseButton() => End(ShowResult.Skipped);

    protected override void Awake()
    {
        previous = ShopServices.AdvertPresenter;
        ShopServices.AdvertPresenter = this;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // If another presenter has been installed since, it stays in place.
        if (ShopServices.AdvertPresenter == this)
            ShopServices.AdvertPresenter = previous ?? new HeadlessAdvertPresenter();
        End(ShowResult.Failed);
    }

    protected override void Update()
    {
        if (result is null)
            return;
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
        {
            End(ShowResult.Finished);
            return;
        }
        // Rounding up shows 5 for 4.2 s left, and 0 is not displayed because the advert has ended
        // by then. The text is rewritten only when the whole second changes.
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds == shownSeconds || !countdownText.Alive())
            return;
        shownSeconds = seconds;
        countdownText.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void Open(float seconds, TaskCompletionSource<ShowResult> answer)
    {
        // The panel can be destroyed between the post and this call; the task is still answered,
        // or its caller would wait forever.
        if (!this.Alive())
        {
            answer.TrySetResult(ShowResult.Failed);
            return;
        }
        // An advert still running is answered as skipped before its task is replaced, so that its
        // caller is not left waiting.
        End(ShowResult.Skipped);
        result = answer;
        remaining = seconds;
        shownSeconds = -1;
        GameObject.SetActive(true);
    }

    private void End(ShowResult ending)
    {
        // Clearing the field before answering makes a second End, such as a close followed by
        // destruction, find nothing to settle.
        var waiting = result;
        result = null;
        if (this.Alive())
            GameObject.SetActive(false);
        waiting?.TrySetResult(ending);
    }
}
