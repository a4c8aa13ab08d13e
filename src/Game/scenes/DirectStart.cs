using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>A scene started without the splash scene (a developer's direct start) sets the application up itself.</summary>
internal static class DirectStart
{
    public static void EnsureApplication()
    {
        if (LocalizationController.Instance.CurrentLanguage is not null)
            return;
        var setup = new GameObject("ApplicationSetup").AddComponent<ApplicationsSetup>();
        setup.applicationSettings = ApplicationSettingsContent.Load();
        setup.localizationSettings = LocalizationContent.Settings;
    }
}
