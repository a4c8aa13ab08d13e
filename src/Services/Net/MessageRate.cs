namespace Hollowtown.Services.Net;

/// <summary>Counts one connection's messages in each second against a limit, so a flood cannot starve the others.</summary>
public sealed class MessageRate(int perSecond)
{
    private long windowStartMs = -1000;
    private int count;

    /// <summary>False for a message over the limit; <paramref name="isFirstOver"/> marks the first of them in its second.</summary>
    public bool TryCount(long nowMs, out bool isFirstOver)
    {
        if (nowMs - windowStartMs >= 1000 || nowMs < windowStartMs)
        {
            windowStartMs = nowMs;
            count = 0;
        }
        count++;
        isFirstOver = count == perSecond + 1;
        return count <= perSecond;
    }
}
