using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.DevTools;

/// <summary>The realtime client's traffic counts, counted only while the window is shown.</summary>
public sealed class RealtimeStatsWindow : Component
{
    public TextLabel? label;

    public bool Shown => GameObject.ActiveSelf;

    /// <summary>Shows or hides the window; counting starts afresh when it is shown.</summary>
    public void Switch()
    {
        var show = !Shown;
        var statistics = RealtimeNetwork.Statistics;
        statistics.Enabled = show;
        if (show)
            statistics.Reset();
        GameObject.SetActive(show);
    }

    protected override void Update()
    {
        if (label.Alive())
            label.Text = Describe(RealtimeNetwork.Statistics);
    }

    public static string Describe(TrafficStatistics statistics) => string.Format(CultureInfo.InvariantCulture,
        "Messages sent: {0}\nMessages received: {1}\nBytes sent: {2}\nBytes received: {3}\nLongest callback: {4:0.0} ms",
        statistics.MessagesSent, statistics.MessagesReceived, statistics.BytesSent, statistics.BytesReceived, statistics.LongestEventCallbackMs);
}
