/*
 * Feeds PressLatch a sequence of frames and compares what it reports for each, covering presses
 * shorter than a frame and counts that arrive early or late.
 */
using Hollowtown.Desktop.Input;

namespace Hollowtown.Desktop.Tests.Input;

public sealed class PressLatchTests
{
    // each frame: the window's level state and the presses counted since the last frame; then the state reported
    public static TheoryData<string, (bool Level, int Presses)[], bool[]> Frames => new()
    {
        { "held press", [(true, 1), (true, 0), (false, 0)], [true, true, false] },
        { "press and release between frames", [(false, 1), (false, 0)], [true, false] },
        { "two taps in one frame gap each give a press", [(false, 1), (false, 1), (false, 0), (false, 0)], [true, false, true, false] },
        { "count arriving a frame after the window's press", [(true, 0), (false, 1), (false, 0)], [true, false, false] },
        { "count a frame ahead of the window's press", [(false, 1), (true, 0), (false, 0)], [true, true, false] },
        { "no presses", [(false, 0), (false, 0)], [false, false] },
    };

    /// <summary>
    /// In the two-tap case both counts come with the level up, and the expected false between the
    /// two trues keeps them apart as separate presses.
    /// </summary>
    [Theory, MemberData(nameof(Frames))]
    public void ReportsEveryPressOnce(string name, (bool Level, int Presses)[] frames, bool[] expected)
    {
        var latch = new PressLatch();
        // The latch carries state from frame to frame, so ToArray runs the sequence once, in
        // order.
        var reported = frames.Select(f => latch.Next(f.Level, f.Presses)).ToArray();
        Assert.True(expected.SequenceEqual(reported), name);
    }
}
