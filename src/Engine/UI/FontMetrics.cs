namespace Hollowtown.Engine.UI;

/// <summary>The text measurement every label uses; the window host installs the real fonts' metrics.</summary>
public static class FontMetrics
{
    public static IFontMetrics Current { get; private set; } = new ApproximateFontMetrics();

    /// <summary>Raised after new metrics were installed, so cached layouts are redone.</summary>
    public static int Version { get; private set; }

    public static void Install(IFontMetrics metrics)
    {
        Current = metrics ?? throw new ArgumentNullException(nameof(metrics));
        Version++;
    }
}
