using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>Opens the main menu as the game does, in English on a 1280x720 screen, with the pointer and keys released.</summary>
internal static class MenuWorld
{
    /// <summary>Opens the menu; the optional step runs after each of the opening frames.</summary>
    public static void Open(Action? afterFrame = null)
    {
        Screen.Attach(1280, 720, 60, null);
        PointerInput.Reset();
        KeyboardInput.Reset();
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(LocalizationContent.Settings);
        localization.ChangeLanguage(GameLanguage.English);
        UserGameSettings.Load();
        MainMenuScene.Register();
        SceneManager.LoadScene(MainMenuScene.Name);
        for (var frame = 0; frame < 2; frame++)
        {
            EngineLoop.Tick(1f / 30f);
            afterFrame?.Invoke();
        }
    }

    public static void Close()
    {
        PointerInput.Reset();
        KeyboardInput.Reset();
        ApplicationsSetup.screenResolution = null;
    }
}
