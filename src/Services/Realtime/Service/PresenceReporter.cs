using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Service;

/// <summary>Tells the presence directory who plays on this node, off the service's thread: after a change, and every few seconds so the report stays fresh.</summary>
internal sealed class PresenceReporter(IPresenceDirectory directory, string region, TimeProvider time)
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    private readonly string node = Guid.NewGuid().ToString("N");
    private List<(string UserId, string Room)> last = [];
    private DateTimeOffset nextAt;
    private Task sending = Task.CompletedTask;

    public void Tick(IEnumerable<RealtimeSession> sessions)
    {
        if (!sending.IsCompleted)
            return;
        var now = time.GetUtcNow();
        var online = sessions.Where(s => s.IsAuthenticated).Select(s => (s.UserId, s.Room?.Name ?? ""))
            .Order().ToList();
        if (now < nextAt && online.SequenceEqual(last))
            return;
        last = online;
        nextAt = now + Interval;
        sending = Task.Run(() => directory.Report(node, region, online));
    }
}
