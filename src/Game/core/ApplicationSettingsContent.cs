/*
 * Loads the application settings and refuses them when a required address is missing or malformed.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Reads the application settings from content.</summary>
public static class ApplicationSettingsContent
{
    public static ApplicationSettingsData Load()
    {
        var settings = ContentLoader.Load(ApplicationSettingsData.ContentFile, new ApplicationContentContext(ContentLoader.CreateOptions()).ApplicationSettingsData);
        // The problems are collected first, so one failed load names both wrong fields.
        ContentLoader.ThrowIfAny(Problems(settings));
        return settings;
    }

    private static List<string> Problems(ApplicationSettingsData settings)
    {
        var problems = new List<string>();
        if (string.IsNullOrWhiteSpace(settings.privacyPolicyLink))
            problems.Add($"{ApplicationSettingsData.ContentFile}: privacyPolicyLink: a link is required");
        if (!IsWebAddress(settings.internetProbeAddress))
            problems.Add($"{ApplicationSettingsData.ContentFile}: internetProbeAddress: an http or https address is required");
        return problems;
    }

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
