namespace Hollowtown.Game.Core;

/// <summary>The main menu's music, faded out by the play button before a map is joined.</summary>
public sealed class MainMenuBackgroundMusic : SceneSingleton<MainMenuBackgroundMusic>
{
    public MusicFader? musicFader;

    public MusicFader? MusicFader => musicFader;
}
