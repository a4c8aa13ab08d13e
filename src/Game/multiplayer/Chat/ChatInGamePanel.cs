/*
 * Switches the chat menu on and off. A button press flips showChatMenu and raises the matching
 * event, then HideChat passes the new state to the input panel and the output.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Opens and closes the in-game chat menu (the input panel).</summary>
public sealed class ChatInGamePanel : Component
{
    public GameObject? chatInputPanel;
    public ChatInGameOutput? chatOutput;
    public bool showChatMenu;
    public readonly SceneEvent onShowChat = new();
    public readonly SceneEvent onHideChat = new();

    public void OnMenuButton()
    {
        var wasShown = showChatMenu;
        showChatMenu = !showChatMenu;
        if (wasShown)
            onHideChat.Invoke();
        else
            onShowChat.Invoke();
        HideChat();
    }

    /// <summary>
    /// Applies whichever state showChatMenu holds, so it opens as well as closes; Start uses it to
    /// apply the initial state.
    /// </summary>
    public void HideChat()
    {
        chatInputPanel?.SetActive(showChatMenu);
        if (chatOutput.Alive())
            chatOutput.ShowChatMenu(showChatMenu);
    }

    protected override void Start() => HideChat();
}
