namespace Hollowtown.Game.Core;

/// <summary>
/// What the quality search and the frame-rate checkers report to: the HUD's quality warning registers itself while it
/// lives, the host installs the analytics.
/// </summary>
public static class PerformanceServices
{
    public static IQualityChangeWarning? QualityWarning { get; set; }

    private static Func<IPerformanceAnalytics> analytics = Always(new NoPerformanceAnalytics());

    public static IPerformanceAnalytics Analytics => analytics();

    internal static void Install(IPerformanceAnalytics reports) => analytics = Always(reports);

    /// <summary>Each read asks the choice again, so the live part is used while it exists.</summary>
    internal static void InstallLive(Func<IPerformanceAnalytics> reports) => analytics = reports;

    private static Func<IPerformanceAnalytics> Always(IPerformanceAnalytics service) => () => service;
}
