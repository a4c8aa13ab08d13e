/*
 * Shows the conversation held by FriendsChatController and passes typed text to it. Awake
 * subscribes to the controller's three events: a completed selection redraws the title and the
 * whole conversation, a new message adds one line, and having no friend selected hides the title
 * panel. Names and messages are escaped before they enter the rich text.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Palette;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Shows the selected friend's conversation and sends what the player types to him.</summary>
public sealed class FriendsChatDisplay : Component
{
    public FriendsChatController? friendsChatController;
    public GameObject? friendNameTitleObject;
    public RichText? friendNameTitle;
    public RichText? messagesText;
    public InputField? inputField;
    public GameObject? iconNickname;
    public ColorPalette colorPalette = ColorPalette.Shared;

    private string nicknameColor = ChatMessagesManager.DefaultColorCode;

    public void SendFriendMessage()
    {
        // SendFriendMessage returns false for empty text, no selected friend or no chat
        // connection, and the typed text then stays in the field.
        if (inputField.Alive() && friendsChatController.Alive() && friendsChatController.SendFriendMessage(inputField.Text))
            inputField.Text = "";
    }

    public void OnSelectedFriendChanged(string friendUserId)
    {
        // Must come first: ShowAllSelectedFriendMessaged appends to the existing text, so the
        // previous friend's lines would otherwise remain above the new ones.
        ClearDisplay();
        if (string.IsNullOrEmpty(friendUserId) || !friendsChatController.Alive())
            return;
        if (friendNameTitle.Alive())
            friendNameTitle.Text = RichTextMarkup.Escape(friendsChatController.SelectedFriendUsername);
        iconNickname?.SetActive(true);
        EnableFriendTitlePanel(true);
        ShowAllSelectedFriendMessaged(friendUserId);
    }

    /// <summary>
    /// Appends one line instead of redrawing, since the earlier messages were written when the
    /// friend was selected or as they arrived.
    /// </summary>
    public void OnNewMessageReceived(ChatMessage message)
    {
        if (messagesText.Alive())
            messagesText.Text += "\n" + ChatMessagesManager.ChatLine(nicknameColor, message.Sender, message.Message);
    }

    public void ClearDisplay()
    {
        EnableFriendTitlePanel(false);
        if (friendNameTitle.Alive())
            friendNameTitle.Text = "";
        if (messagesText.Alive())
            messagesText.Text = "";
    }

    public void ShowAllSelectedFriendMessaged(string friendUserId)
    {
        if (!messagesText.Alive() || friendsChatController?.SelectedFriendMessages is not { } conversation)
            return;
        // The break goes between messages only, so three messages give two breaks and none at the
        // end; OnNewMessageReceived brings its own break in front.
        messagesText.Text += string.Join('\n', conversation.Messages.Select(m => ChatMessagesManager.ChatLine(nicknameColor, m.Sender, m.Message)));
    }

    public void HideFriendNameTitle() => EnableFriendTitlePanel(false);

    public void EnableFriendTitlePanel(bool state) => friendNameTitleObject?.SetActive(state);

    protected override void Awake()
    {
        // Computed before subscribing, because the handlers below build their lines with this
        // colour.
        nicknameColor = ChatMessagesManager.SetNicknameColor(colorPalette.grayLighter);
        if (!friendsChatController.Alive())
            return;
        friendsChatController.OnSelectedFriendChangedEvent += OnSelectedFriendChanged;
        friendsChatController.OnNewMessageReceivedEvent += OnNewMessageReceived;
        friendsChatController.OnNoFriendSelected += HideFriendNameTitle;
    }

    protected override void OnDestroy()
    {
        // Tests for null where Awake used Alive(), so the handlers are removed from any controller
        // still referenced.
        if (friendsChatController is null)
            return;
        friendsChatController.OnSelectedFriendChangedEvent -= OnSelectedFriendChanged;
        friendsChatController.OnNewMessageReceivedEvent -= OnNewMessageReceived;
        friendsChatController.OnNoFriendSelected -= HideFriendNameTitle;
    }
}
