using System.Numerics;

namespace Hollowtown.Game.Core;

/// <summary>
/// What the quality components reach in the running map: the HUD's quality warning registers itself while it
/// lives, the host installs the analytics.
/// </summary>
public static class MapServices
{
    public static IQualityChangeWarning? QualityWarning { get; set; }

    /// <summary>The local player's position, or none while there is no local player.</summary>
    public static Func<Vector3?> LocalPlayerPosition { get; set; } = NoPosition;

    public static IPerformanceAnalytics Analytics { get; private set; } = new NoPerformanceAnalytics();

    internal static void Install(IPerformanceAnalytics analytics) => Analytics = analytics;

    private static Vector3? NoPosition() => null;
}
