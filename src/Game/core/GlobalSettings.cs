namespace Hollowtown.Game.Core;

/// <summary>Process-wide copies of the application switches, made at start-up; false or empty until then.</summary>
public static class GlobalSettings
{
    public static bool iapWindowEnabled;
    public static bool googleAccountEnabled;
    public static bool SkipTutorial;
    public static string PrivacyPolicyLink = "";
}
