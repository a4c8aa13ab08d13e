namespace Hollowtown.Game.Core;

/// <summary>
/// What the quality search and the frame-rate checkers report to: the HUD's quality warning while it lives, and the
/// analytics; the host installs both.
/// </summary>
public static class PerformanceServices
{
    private static Func<IQualityChangeWarning?> qualityWarning = () => null;

    public static IQualityChangeWarning? QualityWarning => qualityWarning();

    private static Func<IPerformanceAnalytics> analytics = Always(new NoPerformanceAnalytics());

    public static IPerformanceAnalytics Analytics => analytics();

    internal static void Install(IPerformanceAnalytics reports) => analytics = Always(reports);

    /// <summary>Each read asks the choice again, so the live part is used while it exists.</summary>
    internal static void InstallLive(Func<IPerformanceAnalytics> reports) => analytics = reports;

    internal static void Install(IQualityChangeWarning? warning) => qualityWarning = () => warning;

    internal static void InstallLive(Func<IQualityChangeWarning?> warning) => qualityWarning = warning;

    private static Func<IPerformanceAnalytics> Always(IPerformanceAnalytics service) => () => service;
}
