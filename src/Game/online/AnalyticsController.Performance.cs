/*
 * Reports the device, its graphics settings and the frame rates measured on it. Every event starts
 * from the list that CreateDictionaryFromSystemInfo builds, so frame rates can be compared between
 * devices and quality levels. The average event adds the frame rate, and the low one adds the
 * player's rounded position first.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Hollowtown.Game.Core;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Online;

/// <summary>The device and the frame rates it reaches.</summary>
public static partial class AnalyticsController
{
    public const string PerformanceBenchmarkEvent = "PerformanceBenchmarkInfo";
    public const string PerformanceAverageFpsEvent = "PerformanceAverageFps";
    public const string PerformanceLowFpsEvent = "PerformanceLowFps";
    public const string NoPosition = "noPosition";

    /// <summary>
    /// Builds a new list on each call, so callers may append to it, and a changed quality setting
    /// shows in the next event. Memory and resolution are rounded to steps, which groups similar
    /// devices under one value.
    /// </summary>
    public static List<KeyValuePair<string, object>> CreateDictionaryFromSystemInfo()
    {
        var device = DeviceFacts.Current;
        var settings = UserGameSettings.Settings;
        return
        [
            new("RAM", Text(device.SystemMemoryMb.RoundToStep(RamRound))),
            new("OS", RuntimeInformation.OSDescription),
            new("GPU", device.GraphicsDeviceName),
            new("qualityLvl", settings.qualityLevel),
            new("resPerc", settings.resolutionPercentage.RoundToStep(ResolutionPercentageRound)),
            new("Api", device.GraphicsApi),
        ];
    }

    public static void PerformanceBenchmark() => SendEvents(PerformanceBenchmarkEvent, CreateDictionaryFromSystemInfo());

    public static void PerformanceAvarageFps(float averageFps)
    {
        var parameters = CreateDictionaryFromSystemInfo();
        parameters.Add(new("FPS", FpsText(averageFps)));
        SendEvents(PerformanceAverageFpsEvent, parameters);
    }

    /// <summary>Without a local player the position is told as <see cref="NoPosition"/>.</summary>
    public static void PerformanceLowFps(float averageFps, Vector3? position = null)
    {
        var parameters = CreateDictionaryFromSystemInfo();
        // The value is either a Vector2 or the NoPosition text. Height is dropped: with a step of
        // ten, (25, 3, -4) becomes (20, 0), since 2.5 rounds to the even 2.
        parameters.Add(new("PlayerPos", position is { } at ? RoundedPosition(at) : NoPosition));
        parameters.Add(new("FPS", FpsText(averageFps)));
        SendEvents(PerformanceLowFpsEvent, parameters);
    }

    /// <summary>x and z to the nearest multiple of ten, halves to the even multiple.</summary>
    public static Vector2 RoundedPosition(Vector3 position) => new(Rounded(position.X), Rounded(position.Z));

    // adding zero turns a negative zero into zero, which reads "0" rather than "-0"
    private static float Rounded(float coordinate) => MathF.Round(coordinate / PlayerPositionToRound) * PlayerPositionToRound + 0f;

    /// <summary>
    /// The invariant culture keeps the decimal point in every locale, so 59.5 reads "59.5" and not
    /// "59,5".
    /// </summary>
    private static string FpsText(float averageFps) => averageFps.ToString(CultureInfo.InvariantCulture);
}
