using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Reads the application settings from content.</summary>
public static class ApplicationSettingsContent
{
    public static ApplicationSettingsData Load()
    {
        var settings = ContentLoader.Load(ApplicationSettingsData.ContentFile, new ApplicationContentContext(ContentLoader.CreateOptions()).ApplicationSettingsData);
        ContentLoader.ThrowIfAny(string.IsNullOrWhiteSpace(settings.privacyPolicyLink)
            ? [$"{ApplicationSettingsData.ContentFile}: privacyPolicyLink: a link is required"]
            : []);
        return settings;
    }
}
