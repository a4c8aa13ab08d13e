namespace Hollowtown.Game.Core;

/// <summary>
/// What the quality search and the frame-rate checkers report to: the HUD's quality warning registers itself while it
/// lives, the host installs the analytics.
/// </summary>
public static class PerformanceServices
{
    public static IQualityChangeWarning? QualityWarning { get; set; }

    public static IPerformanceAnalytics Analytics { get; private set; } = new NoPerformanceAnalytics();

    internal static void Install(IPerformanceAnalytics analytics) => Analytics = analytics;
}
