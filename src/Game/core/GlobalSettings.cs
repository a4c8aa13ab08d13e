namespace Hollowtown.Game.Core;

/// <summary>Process-wide copies of the application switches, made at start-up; false or empty until then.</summary>
public static class GlobalSettings
{
    public static bool iapWindowEnabled { get; set; }
    public static bool googleAccountEnabled { get; set; }
    public static bool SkipTutorial { get; set; }
    public static string PrivacyPolicyLink { get; set; } = "";
}
