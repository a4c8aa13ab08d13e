namespace Hollowtown.Desktop.Input;

/// <summary>
/// One mouse button or key as the game sees it: the window's level state, plus presses that came and went between two
/// frames (a quick touchpad tap, a key tapped on a slow frame), which it holds down for one frame so the press is not lost.
/// </summary>
public sealed class PressLatch
{
    private bool wasLevelDown;
    private bool owedCount;
    private bool pendingTap;

    public bool IsDown { get; private set; }

    /// <summary>
    /// Takes this frame's level state and the presses counted since the last frame (each press the window showed is
    /// among them); returns the state to report.
    /// </summary>
    public bool Next(bool levelDown, int presses)
    {
        var unseen = presses;
        if (owedCount && unseen > 0)
            unseen--;
        owedCount = false;
        if (levelDown && !wasLevelDown)
        {
            // the window may show a press a frame before its count arrives
            if (unseen > 0)
                unseen--;
            else
                owedCount = true;
        }
        wasLevelDown = levelDown;
        if (levelDown)
        {
            pendingTap = false;
            return IsDown = true;
        }
        var tapped = unseen > 0 || pendingTap;
        if (tapped && IsDown)
        {
            // a new tap right after a reported one: release first so the game sees a second press
            pendingTap = true;
            return IsDown = false;
        }
        pendingTap = false;
        return IsDown = tapped;
    }
}
