/*
 * Checks which frames FrameStats counts, how it words its summary, and how DesktopOptions reads
 * the measuring switches. The frames are driven by hand through the Frame helper, with scene loads
 * run by the engine's test world.
 */
using System.Text.RegularExpressions;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;

namespace Hollowtown.Desktop.Tests;

public sealed class FrameStatsTests : WorldTest
{
    [Fact]
    public void TheFrameThatFinishedALoad_IsLeftOut_AndALoadStartsTheCountAgain()
    {
        using var stats = new FrameStats();
        Assert.Equal("frame ms: no frames after the scene settled", stats.Summary());
        for (var i = 0; i < 4; i++)
            Frame(stats);
        // Four frames ran but one is left out, so three count.
        Assert.Equal(3, stats.Count);

        SceneManager.Register("Measured", (Scene _) => { });
        var load = SceneManager.LoadScene("Measured");
        TickUntil(() => load.IsDone, "the scene loaded");
        Frame(stats);
        // The first frame after the load drops the earlier three and is not counted itself; the
        // next two give the summary's "over 2 frames".
        Assert.Equal(0, stats.Count);
        Frame(stats);
        Frame(stats);

        Assert.Matches(new Regex(@"^frame ms: mean \d+\.\d\d p95 \d+\.\d\d \(update \d+\.\d\d, draw \d+\.\d\d, ui \d+\.\d\d, present \d+\.\d\d\) over 2 frames$"),
            stats.Summary());
    }

    [Theory]
    [InlineData(new[] { "--enemies", "100", "--frame-stats" }, null)]
    [InlineData(new[] { "--enemies", "0" }, "--enemies needs a positive number")]
    [InlineData(new[] { "--enemies", "many" }, "--enemies needs a positive number")]
    public void TheMeasuringSwitches_AreRead(string[] args, string? expectedError)
    {
        var options = DesktopOptions.Parse(args, out var error);
        Assert.Equal(expectedError, error);
        // The parsed values are compared only for the valid case; the others end at the error
        // text.
        if (expectedError is null)
            Assert.Equal((100, true), (options.Enemies, options.FrameStats));
    }

    /// <summary>
    /// One full frame with empty work in each timed part. The times depend on the machine, so the
    /// test matches only their format.
    /// </summary>
    private static void Frame(FrameStats stats)
    {
        stats.BeginFrame();
        stats.Time(FramePart.Draw, () => { });
        stats.Time(FramePart.Ui, () => { });
        stats.Time(FramePart.Present, () => { });
        stats.EndFrame();
    }
}
