using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Multiplayer;

/// <summary>The lobby screen's own buttons: the friends window, the menu chat and the way back to the menu.</summary>
public sealed class LobbyPanel : Component
{
    public MenuChatLineGUI? menuChat;
    public LoadingScreenController? loadingScreen;

    public void OpenFriendsPanel() => FriendsPanel.Instance?.ShowFriendsPanel();

    public void OpenChatPanel() => menuChat?.ShowMenuChat();

    public void GoBackToMenu()
    {
        var operation = SceneManager.LoadSceneAsync(SceneNamesConverter.GetSceneName(SceneName.MainMenu));
        if (loadingScreen.Alive())
            loadingScreen.ShowLoadingScreen(operation);
    }
}
