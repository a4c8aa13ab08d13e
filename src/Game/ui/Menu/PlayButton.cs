/*
 * Hands a scene and the lobby controller to LobbyMenuBuilder.Play. A living location window takes
 * precedence over singleMapDatas, and without a living lobby controller OnPlay does nothing.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;

namespace Hollowtown.Game.UI.Menu;

/// <summary>Starts play on the chosen location: the selected one of the location window, or the one map this button is bound to.</summary>
public sealed class PlayButton : Component
{
    public LobbyController? lobbyController;
    public MapSelectionWindowController? mapSelectionWindowController;
    public MapThumbnailData? singleMapDatas;

    public void OnPlay()
    {
        if (!lobbyController.Alive())
            return;
        if (mapSelectionWindowController.Alive())
        {
            // The music fades only when play starts from the location window; the bound-map branch
            // leaves the fader alone.
            if (MainMenuBackgroundMusic.Instance?.MusicFader is { } fader)
                fader.StartFadeOut();
            LobbyMenuBuilder.Play(lobbyController, mapSelectionWindowController.SelectedScene);
        }
        else if (singleMapDatas is not null)
        {
            LobbyMenuBuilder.Play(lobbyController, singleMapDatas.sceneName);
        }
    }

    protected override void Awake()
    {
        // The count is checked first because SelectedScene indexes the list and would throw on an
        // empty one.
        if (lobbyController.Alive() && mapSelectionWindowController.Alive() && mapSelectionWindowController.singleMapDatas.Count > 0)
            lobbyController.SceneToLaunch = mapSelectionWindowController.SelectedScene;
    }
}
