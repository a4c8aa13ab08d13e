/*
 * Wraps typed text in the player's colour and sends it to the channel named by
 * ChatInGameSetup.currentRoomName.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Publishes what the player types on the room's channel, in his text colour.</summary>
public sealed class ChatInGameInput : Component
{
    public InputField? inputField;
    public ChatController? chatController;
    public ChatInGameSetup? chatSetup;
    public Color textColor = Color.White;

    private string colorCache = ChatMessagesManager.DefaultColorCode;

    public void OnSendMessageButton()
    {
        // The field is emptied only after a successful send, so a refused message stays there for
        // another try.
        if (inputField.Alive() && inputField.Text.Length > 0 && SendInGameMessage(inputField.Text))
            inputField.Text = "";
    }

    /// <summary>
    /// The colour tag encloses the whole text because SafeMessage honours it only in that form when
    /// the line is displayed.
    /// </summary>
    public bool SendInGameMessage(string text) =>
        chatController.Alive() && chatSetup.Alive()
        && chatController.SendChatMessage(chatSetup.currentRoomName, "<color=#" + colorCache + ">" + text + "</color>");

    protected override void Awake() => colorCache = ChatMessagesManager.SetNicknameColor(textColor);
}
