/*
 * Adds up points for screen size, graphics memory and system memory, then turns the sum into
 * quality level 0, 1 or 2.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Scores a device from its screen, graphics memory and memory, and chooses the first-run quality level.</summary>
public static class DevicePerformanceClassifier
{
    public const int MinScoreForMidQuality = 450;
    public const int MinScoreForHighQuality = 850;
    public const int HighGpuMemAmountThreshold = 2000;
    public const int StandardResolution = 1080;
    public const int ResolutionScoreModifier = 100;
    public const float RamToScoreModifier = 0.1f;

    public static int GetDeviceScore() => GetDeviceScore(Math.Min(Screen.Width, Screen.Height), DeviceFacts.Current);

    public static int GetDeviceScore(int shortSide, DeviceFacts facts)
    {
        // A score of 0 forces the lowest level whatever the memory.
        if (facts.GraphicsShaderLevel < 50)
            return 0;
        // The cast to float avoids integer division: a short side of 1080 gives 100 points, 1440
        // gives 177.
        var score = (int)((float)shortSide * shortSide / (StandardResolution * StandardResolution) * ResolutionScoreModifier);
        if (facts.GraphicsMemoryMb > HighGpuMemAmountThreshold)
            score += 300;
        return score + (int)(facts.SystemMemoryMb * RamToScoreModifier);
    }

    public static int GetPreferedQuality() => QualityForScore(GetDeviceScore());

    /// <summary>
    /// Both limits are exclusive, so 850 is still level 1 and 450 is level 0.
    /// </summary>
    public static int QualityForScore(int score) => score > MinScoreForHighQuality ? 2 : score > MinScoreForMidQuality ? 1 : 0;
}
