using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Palette;
using Hollowtown.Services.Chat.Client;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>The few newest lines of the selected (or default) public channel on the lobby screen; line 0 is the newest.</summary>
public sealed class MenuChatLineGUI : Component
{
    private static MenuChatLineGUI? instance;

    public ChatController? chatController;
    public GameObject? menuChatPanel;
    public RichText[] messageTexts = [];
    public ColorPalette colorPalette = ColorPalette.Shared;

    private MenuChatPanelGUI? menuChatPanelGUI;
    private int messageTextsLength;
    private string lastChannelDisplayed = "";
    private int lastMessageId;
    private Color nicknameColor;

    /// <summary>The registered one, else the first in the loaded scenes, else a new one.</summary>
    public static MenuChatLineGUI Instance
    {
        get
        {
            // A live registered instance is returned without a search; otherwise the result of the
            // search or creation is stored for later calls.
            if (instance.Alive())
                return instance;
            instance = FindFirstObjectByType<MenuChatLineGUI>(includeInactive: true)
                ?? GameObject.CreateObjectWith<MenuChatLineGUI>(nameof(MenuChatLineGUI));
            return instance;
        }
    }

    public void ShowMenuChat() => menuChatPanel?.SetActive(true);

    public void MessagesFromChannelChanged(ChatChannel channel)
    {
        if (!ShouldBeNewMessageDisplayed(channel))
            return;
        if (channel.Name != lastChannelDisplayed)
            AddAllMessagesToDisplay(channel);
        else
            AddLastMessageToDisplay(channel);
        // Recorded only after drawing, since the choice above depends on the previously displayed
        // channel.
        lastChannelDisplayed = channel.Name;
        lastMessageId = channel.LastMsgId;
    }

    public bool ShouldBeNewMessageDisplayed(ChatChannel channel)
    {
        var selected = menuChatPanelGUI.Alive() ? menuChatPanelGUI.selectedChannelName : "";
        // With no channel selected, the controller's default channel is shown; once a name is
        // selected, only that channel passes.
        var shown = (selected.Length == 0 && chatController.Alive() && channel.Name == chatController.DefaultChannel) || channel.Name == selected;
        return shown && channel.MessageCount > 0 && (channel.Name != lastChannelDisplayed || channel.LastMsgId != lastMessageId);
    }

    public void AddAllMessagesToDisplay(ChatChannel channel)
    {
        var shown = Math.Min(channel.MessageCount, messageTextsLength);
        for (var line = Math.Max(shown - 1, 0); line < messageTextsLength; line++)
            messageTexts[line].Text = "";
        for (var i = 0; i < shown; i++)
            messageTexts[shown - 1 - i].Text = ChatMessagesManager.GetMessageToDisplayFromIndex(channel, channel.MessageCount - shown + i, nicknameColor);
    }

    public void AddLastMessageToDisplay(ChatChannel channel) =>
        RefreshMessages(ChatMessagesManager.GetMessageToDisplayFromIndex(channel, channel.MessageCount - 1, nicknameColor));

    /// <summary>Moves every line down by one and puts the text in line 0.</summary>
    public void RefreshMessages(string lineText)
    {
        if (messageTextsLength == 0)
            return;
        for (var line = messageTextsLength - 1; line > 0; line--)
            messageTexts[line].Text = messageTexts[line - 1].Text;
        messageTexts[0].Text = lineText;
    }

    protected override void Awake()
    {
        // The first live component to wake becomes the shared instance, and later ones leave it in
        // place.
        if (!instance.Alive())
            instance = this;
        foreach (var line in messageTexts)
            line.Text = "";
        // Taken once here; until then it is zero and RefreshMessages does nothing.
        messageTextsLength = messageTexts.Length;
        menuChatPanelGUI = menuChatPanel?.GetComponent<MenuChatPanelGUI>();
        if (chatController.Alive())
            chatController.channelMessagesChanged += MessagesFromChannelChanged;
        nicknameColor = colorPalette.grayLighter;
    }

    protected override void OnDestroy()
    {
        if (chatController is not null)
            chatController.channelMessagesChanged -= MessagesFromChannelChanged;
    }

    protected override void OnApplicationQuit() => instance = null;
}
