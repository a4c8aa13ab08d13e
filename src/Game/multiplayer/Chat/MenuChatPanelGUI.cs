/*
 * Switches the menu between a public channel and the friends chat. ShowChannel selects a channel
 * and requests its messages, and UpdateChannelText redraws the text when that channel changes.
 * OpenFriendChat brings up the friends tab, selects the friend and highlights his row. The chosen
 * tab is remembered in showFriendChatCalled, which OnEnable applies again and Start consults
 * before opening the first channel.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Palette;
using Hollowtown.Services.Chat.Client;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>The menu's chat panel: the selected public channel with its input line, and the friends chat tab.</summary>
public sealed class MenuChatPanelGUI : Component
{
    public string selectedChannelName = "";
    public RichText? messagesText;
    public InputField? inputFieldMessage;
    public ChatController? chatController;
    public FriendsChatController? friendsChatController;
    public GameObject? friendsChatPanel;
    public GameObject? basicMessagesPanel;
    public ButtonSelectionController? publicButton;
    public ButtonSelectionController? friendsButton;
    public IFriendRows? friendsOnlineControllerUI;
    public ColorPalette colorPalette = ColorPalette.Shared;

    private string firstChannel = "";
    private bool showFriendChatCalled;
    private Color nicknameColor;

    public void ShowChannel(string channelName)
    {
        // Set before the messages are requested, because UpdateChannelText ignores any channel
        // whose name differs from this.
        selectedChannelName = channelName;
        if (chatController.Alive())
            chatController.GetMessages(channelName);
        ShowFriendsChat(false);
    }

    /// <summary>
    /// The two panels and their buttons get opposite states, so one tab is shown at a time.
    /// </summary>
    public void ShowFriendsChat(bool state)
    {
        showFriendChatCalled = state;
        friendsChatPanel?.SetActive(state);
        if (friendsButton.Alive())
            friendsButton.MarkAsActive(state);
        basicMessagesPanel?.SetActive(!state);
        if (publicButton.Alive())
            publicButton.MarkAsActive(!state);
    }

    public void SendMessage()
    {
        if (!inputFieldMessage.Alive() || inputFieldMessage.Text.Length == 0)
            return;
        // The input is cleared only when the controller reports success, which leaves an unsent
        // message in place.
        if (chatController.Alive() && chatController.SendChatMessage(selectedChannelName, inputFieldMessage.Text))
            inputFieldMessage.Text = "";
    }

    public void UpdateChannelText(ChatChannel channel)
    {
        if (channel.Name == selectedChannelName && messagesText.Alive())
            messagesText.Text = ChatMessagesManager.ToStringMessages(channel, nicknameColor);
    }

    public void OpenFriendChat(string friendUserId)
    {
        // Set before activation because OnEnable shows the tab this flag names, and Start would
        // otherwise switch to the first public channel.
        showFriendChatCalled = true;
        GameObject.SetActive(true);
        ShowFriendsChat(true);
        if (friendsChatController.Alive())
            _ = friendsChatController.SelectFriend(friendUserId);
        // All glows go off first, leaving only the opened friend's row lit; a friend without a row
        // is skipped.
        friendsOnlineControllerUI?.DeselectAll();
        friendsOnlineControllerUI?.GetFriendPanelById(friendUserId)?.ShowButtonGlow(true);
    }

    protected override void Awake() => nicknameColor = colorPalette.grayLighter;

    protected override void OnEnable() => ShowFriendsChat(showFriendChatCalled);

    protected override void Start()
    {
        if (!chatController.Alive())
            return;
        // Subscribed before ShowChannel, so a message change raised during that call is not
        // missed.
        chatController.channelMessagesChanged += UpdateChannelText;
        if (chatController.channelsToJoinOnStart.Count == 0)
            return;
        firstChannel = chatController.channelsToJoinOnStart[0];
        // A friends chat opened before Start keeps its tab instead of being replaced by the first
        // channel.
        if (!showFriendChatCalled)
            ShowChannel(firstChannel);
    }

    protected override void OnDestroy()
    {
        if (chatController is not null)
            chatController.channelMessagesChanged -= UpdateChannelText;
    }
}
