using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes;

/// <summary>The main menu's scene; for now a title and a note that the menu is on its way.</summary>
public static class MainMenuScene
{
    public const string Name = SceneNamesConverter.MainMenuName;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        UiBuilder.EventSystem();
        GameAudioBuilder.MenuMusic();
        var canvas = UiBuilder.Canvas("MenuCanvas");
        UiBuilder.Fullscreen("Backdrop", canvas.Transform, UiBuilder.Backdrop);
        var title = UiBuilder.Element("Title", canvas.Transform, new Vector2(0.5f, 0.3f), new Vector2(900f, 120f));
        UiBuilder.LocalizedLabel("Text", title.Transform, "MainMenu_Title", 84f, TextAnchor.MiddleCenter, UiBuilder.Blood, FontStyle.Bold);
        var note = UiBuilder.Element("Note", canvas.Transform, new Vector2(0.5f, 0.55f), new Vector2(900f, 60f));
        UiBuilder.LocalizedLabel("Text", note.Transform, "MainMenu_Placeholder", 30f, TextAnchor.MiddleCenter, UiBuilder.Pale);
    }
}
