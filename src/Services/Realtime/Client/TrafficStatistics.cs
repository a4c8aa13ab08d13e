/*
 * Adds up messages and bytes in each direction and keeps the longest callback time, as reported
 * through the internal On methods. While Enabled is false, reports are ignored but earlier totals
 * stay readable.
 */
namespace Hollowtown.Services.Realtime.Client;

/// <summary>Counts of the client's traffic, kept while enabled.</summary>
public sealed class TrafficStatistics
{
    public bool Enabled { get; set; }

    public long MessagesSent { get; private set; }

    public long MessagesReceived { get; private set; }

    public long BytesSent { get; private set; }

    public long BytesReceived { get; private set; }

    /// <summary>The longest time one game callback took, in milliseconds.</summary>
    public double LongestEventCallbackMs { get; private set; }

    /// <summary>
    /// Clears the figures but leaves Enabled as it is, so counting goes on if it was on.
    /// </summary>
    public void Reset()
    {
        MessagesSent = MessagesReceived = BytesSent = BytesReceived = 0;
        LongestEventCallbackMs = 0;
    }

    internal void OnSent(int bytes)
    {
        if (!Enabled)
            return;
        MessagesSent++;
        BytesSent += bytes;
    }

    internal void OnReceived(int bytes)
    {
        if (!Enabled)
            return;
        MessagesReceived++;
        BytesReceived += bytes;
    }

    internal void OnCallback(double milliseconds)
    {
        // Only a new maximum is stored: after 4, 9 and 6 ms it reads 9.
        if (Enabled && milliseconds > LongestEventCallbackMs)
            LongestEventCallbackMs = milliseconds;
    }
}
