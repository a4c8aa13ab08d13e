/*
 * Runs one advert at a time and reports its progress to listeners. Show claims the single slot,
 * PresentAsync waits for the presenter and frees the slot, and Tell passes each event to the
 * dispatcher. The gate guards the listener list and the started and showing state, and is not held
 * while the presenter runs.
 */
using Hollowtown.Engine;

namespace Hollowtown.Services.Adverts;

/// <summary>
/// The desktop stand-in for rewarded adverts by placement. A placement is ready once the service started, when the
/// settings give it an advert and none is showing; asking for one that isn't ready still ends in OnFinish(Failed).
/// </summary>
public sealed class DesktopAdverts(AdvertSettings settings, IAdvertPresenter presenter, Action<Action>? dispatch = null)
{
    private readonly Action<Action> dispatch = dispatch ?? MainThread.Post;
    private readonly List<IAdvertListener> listeners = [];
    private readonly Lock gate = new();
    private bool initialized;
    private string? showing;

    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        lock (gate)
        {
            initialized = true;
            TestMode = testMode;
        }
        // Only listeners added before this point hear these calls; later ones have to ask IsReady.
        foreach (var placement in settings.availablePlacements)
            Tell(listener => listener.OnReady(placement));
    }

    public void AddListener(IAdvertListener listener)
    {
        lock (gate)
            listeners.Add(listener);
    }

    public void RemoveListener(IAdvertListener listener)
    {
        lock (gate)
            listeners.Remove(listener);
    }

    public bool IsReady(string placementId)
    {
        lock (gate)
            return initialized && showing is null && settings.availablePlacements.Contains(placementId);
    }

    public void Show(string placementId)
    {
        lock (gate)
        {
            // Tested under the same lock that sets showing, so two concurrent calls can't both
            // claim the slot.
            if (!(initialized && showing is null && settings.availablePlacements.Contains(placementId)))
            {
                // Tell takes the gate again, which works because the lock is re-entrant on its own
                // thread.
                Tell(listener => listener.OnError($"No advert ready for {placementId}"));
                Tell(listener => listener.OnFinish(placementId, ShowResult.Failed));
                return;
            }
            showing = placementId;
        }
        // Posted before presenting, since a presenter may complete at once and OnFinish would
        // otherwise be posted first.
        Tell(listener => listener.OnStart(placementId));
        _ = PresentAsync(placementId);
    }

    private async Task PresentAsync(string placementId)
    {
        ShowResult result;
        try
        {
            result = await presenter.PresentAsync(placementId, TimeSpan.FromSeconds(settings.lengthSeconds)).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // A throwing presenter counts as Failed, so the slot is still freed and OnFinish still
            // sent.
            Log.Exception(e, "DesktopAdverts: advert panel failed");
            result = ShowResult.Failed;
        }
        // Freed before OnFinish is posted, so a listener can call Show again from that callback.
        lock (gate)
            showing = null;
        Tell(listener => listener.OnFinish(placementId, result));
        Tell(listener => listener.OnReady(placementId));
    }

    private void Tell(Action<IAdvertListener> call)
    {
        List<IAdvertListener> current;
        // The copy lets listeners add or remove themselves during a callback; one removed after
        // this point still gets this call.
        lock (gate)
            current = [.. listeners];
        dispatch(() =>
        {
            foreach (var listener in current)
                call(listener);
        });
    }
}
