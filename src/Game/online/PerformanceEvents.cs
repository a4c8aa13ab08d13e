using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Hollowtown.Game.Core;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Online;

/// <summary>The analytics events of the device and the frame rates it reaches.</summary>
internal static class PerformanceEvents
{
    public const string PerformanceBenchmarkEvent = "PerformanceBenchmarkInfo";
    public const string PerformanceAverageFpsEvent = "PerformanceAverageFps";
    public const string PerformanceLowFpsEvent = "PerformanceLowFps";
    public const string NoPosition = "noPosition";

    public static List<KeyValuePair<string, object>> CreateDictionaryFromSystemInfo()
    {
        var device = DeviceFacts.Current;
        var settings = UserGameSettings.Settings;
        return
        [
            new("RAM", AnalyticsEvents.Text(device.SystemMemoryMb.RoundToStep(AnalyticsEvents.RamRound))),
            new("OS", RuntimeInformation.OSDescription),
            new("GPU", device.GraphicsDeviceName),
            new("qualityLvl", settings.qualityLevel),
            new("resPerc", settings.resolutionPercentage.RoundToStep(AnalyticsEvents.ResolutionPercentageRound)),
            new("Api", device.GraphicsApi),
        ];
    }

    public static void PerformanceBenchmark() => AnalyticsEvents.SendEvents(PerformanceBenchmarkEvent, CreateDictionaryFromSystemInfo());

    public static void PerformanceAvarageFps(float averageFps)
    {
        var parameters = CreateDictionaryFromSystemInfo();
        parameters.Add(new("FPS", FpsText(averageFps)));
        AnalyticsEvents.SendEvents(PerformanceAverageFpsEvent, parameters);
    }

    public static void PerformanceLowFps(float averageFps, Vector3? position = null)
    {
        var parameters = CreateDictionaryFromSystemInfo();
        parameters.Add(new("PlayerPos", position is { } at ? RoundedPosition(at) : NoPosition));
        parameters.Add(new("FPS", FpsText(averageFps)));
        AnalyticsEvents.SendEvents(PerformanceLowFpsEvent, parameters);
    }

    public static Vector2 RoundedPosition(Vector3 position) => new(Rounded(position.X), Rounded(position.Z));

    // adding zero turns a negative zero into zero, which reads "0" rather than "-0"
    private static float Rounded(float coordinate) => MathF.Round(coordinate / AnalyticsEvents.PlayerPositionToRound) * AnalyticsEvents.PlayerPositionToRound + 0f;

    private static string FpsText(float averageFps) => averageFps.ToString(CultureInfo.InvariantCulture);
}
