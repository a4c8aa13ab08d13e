/*
 * Pins how device facts become a score and how a score becomes a quality level, with inputs placed
 * on both sides of each cut-off.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class DevicePerformanceClassifierTests
{
    /// <summary>
    /// At 1080 with no memory, a graphics figure of 2000 scores 100 and 2001 scores 400, so that
    /// bound is exclusive.
    /// </summary>
    [Theory]
    [InlineData(720, 1024, 2900, 50, 334)]
    [InlineData(1080, 3000, 5800, 50, 980)]
    [InlineData(1080, 2000, 0, 50, 100)]
    [InlineData(1080, 2001, 0, 50, 400)]
    [InlineData(2160, 8000, 32000, 49, 0)]
    public void ScoreAddsScreenGraphicsMemoryAndMemoryUnlessShadersAreTooOld(int shortSide, int gpu, int ram, int shaderLevel, int score) =>
        Assert.Equal(score, DevicePerformanceClassifier.GetDeviceScore(shortSide, new DeviceFacts(gpu, ram, shaderLevel)));

    [Theory]
    [InlineData(450, 0)]
    [InlineData(451, 1)]
    [InlineData(850, 1)]
    [InlineData(851, 2)]
    [InlineData(0, 0)]
    public void QualityStepsUpOnlyAboveEachThreshold(int score, int quality) =>
        Assert.Equal(quality, DevicePerformanceClassifier.QualityForScore(score));
}
