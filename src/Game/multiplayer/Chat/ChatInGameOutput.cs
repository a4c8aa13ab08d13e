/*
 * Draws the mini chat from two pieces: the chat lines and one temporary system line below them. A
 * change in the room's channel rebuilds the chat lines, while an announcement appends a line and
 * also adds it to the channel. Update counts down the system line's time, and ShowText decides
 * whether that line is included. An announcement also starts Fade, which ends by closing the mini
 * chat; ShowChatMenu stops such routines.
 */
using System.Collections;
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Palette;
using Hollowtown.Services.Chat.Client;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>
/// The mini chat over the game view: the room channel's lines, announcements and a short system line; it fades out
/// a while after each announcement.
/// </summary>
public sealed class ChatInGameOutput : Component
{
    public const string SystemPrefix = "System: ";

    public RichText? textField;
    public ChatController? chatController;
    public ChatInGameSetup? chatSetup;
    public CanvasGroup? canvasGroup;
    public float duration = 3f;
    public ColorPalette colorPalette = ColorPalette.Shared;
    public float timeBeforeFadeOut = 5f;

    private ChatClient? chatClient;
    private bool miniChatIsOpen;
    private bool chatMenuIsOpen;
    /// <summary>
    /// The system line is drawn only while this is true and systemMessageTime is above zero;
    /// clearing it lets the chat lines be redrawn alone.
    /// </summary>
    private bool hasSystemMessageShown;
    /// <summary>
    /// The last alpha set through SetAlpha. Fade writes to the canvas group directly, so this keeps
    /// its value until the fade ends in ShowMiniChat(false).
    /// </summary>
    private float outputAlpha = 1f;
    private float systemMessageTime;
    private string systemMessage = "";
    private string chatTextsWithoutSystemMessage = "";
    private Color nicknameColor;

    public bool MiniChatIsOpen => miniChatIsOpen;

    public float OutputAlpha => outputAlpha;

    public void OutputMessagesChanged(ChatChannel channel)
    {
        // Other channels also raise this event; only the one named after the current room belongs
        // in this view.
        if (!RealtimeNetwork.InRoom || channel.Name != RealtimeNetwork.CurrentRoom?.Name)
            return;
        ShowMiniChat(true);
        chatTextsWithoutSystemMessage = ChatMessagesManager.ToStringMessages(channel, nicknameColor);
        // Cleared so that TryAddSystemMessage, which does nothing while the flag is set, can put
        // an unexpired system line under the new text.
        hasSystemMessageShown = false;
        ShowText();
        TryAddSystemMessage();
    }

    public void SendConnectionMessage(string message, string nickname) => AddAnnouncement(message, nickname);

    public void SendPredefinedMessage(string message, string nickname) => AddAnnouncement(message, nickname);

    public void SendSystemMessage(string message, float lifeTime)
    {
        // Starts with a line break so the system line falls below the chat lines. A second call
        // replaces the text and restarts the time, so one system line exists at a time.
        systemMessage = string.Format(CultureInfo.InvariantCulture, "\n{0} {1}", SystemPrefix, message);
        systemMessageTime = lifeTime;
        hasSystemMessageShown = true;
        ShowText();
    }

    public void ShowMiniChat(bool state)
    {
        miniChatIsOpen = state;
        SetAlpha(state ? 1f : 0f);
    }

    public void ShowChatMenu(bool state)
    {
        chatMenuIsOpen = state;
        SetAlpha(state ? 1f : 0f);
        // A fade still waiting or running would otherwise dim the menu just opened and then hide
        // it.
        StopAllRoutines();
    }

    /// <summary>
    /// Looks the room up among the client's public channels; without a client or an entry for that
    /// name it logs an error and returns null.
    /// </summary>
    public ChatChannel? GetChannel()
    {
        chatClient = chatController.Alive() ? chatController.Client : null;
        var roomName = chatSetup.Alive() ? chatSetup.currentRoomName : "";
        if (chatClient is not null && chatClient.PublicChannels.TryGetValue(roomName, out var channel))
            return channel;
        Log.Error("Missing chat channel");
        return null;
    }

    /// <summary>
    /// Waits timeBeforeFadeOut seconds, then lowers alpha a little each frame. With startAlpha 1
    /// and duration 3, alpha is 0.5 after 1.5 seconds; the clamp stops a long last frame from
    /// taking it below zero. A duration of zero skips the loop and closes at once.
    /// </summary>
    public IEnumerator Fade(float startAlpha)
    {
        yield return new WaitSeconds(timeBeforeFadeOut);
        var counter = 0f;
        while (counter < duration)
        {
            counter += Time.DeltaTime;
            SetGroupAlpha(startAlpha + (0f - startAlpha) * Math.Clamp(counter / duration, 0f, 1f));
            yield return null;
        }
        ShowMiniChat(false);
    }

    /// <summary>Puts the system line back under the text while it is still alive.</summary>
    public void TryAddSystemMessage()
    {
        if (systemMessageTime <= 0f || hasSystemMessageShown)
            return;
        hasSystemMessageShown = true;
        ShowText();
    }

    protected override void Awake()
    {
        nicknameColor = colorPalette.grayLighter;
        if (chatController.Alive())
            chatController.channelMessagesChanged += OutputMessagesChanged;
    }

    protected override void OnDestroy()
    {
        if (chatController is not null)
            chatController.channelMessagesChanged -= OutputMessagesChanged;
    }

    protected override void Update()
    {
        // Returning early when no time is left means the text is redrawn once, on the frame the
        // time runs out.
        if (systemMessageTime <= 0f)
            return;
        systemMessageTime -= Time.DeltaTime;
        if (systemMessageTime > 0f)
            return;
        hasSystemMessageShown = false;
        ShowText();
    }

    private void AddAnnouncement(string message, string nickname)
    {
        ShowMiniChat(true);
        // The nickname is escaped because it lands in rich text, whereas the message keeps its
        // colour tag. Nickname Anna and text joined give a new line reading Anna: joined.
        chatTextsWithoutSystemMessage += string.Format(CultureInfo.InvariantCulture, "\n{0}: {1}", RichTextMarkup.Escape(nickname), message);
        ShowText();
        // OutputMessagesChanged replaces the whole text with the channel's messages, so the
        // announcement is added there too, numbered one above the last id.
        if (GetChannel() is { } channel)
            channel.Add(nickname, message, channel.LastMsgId + 1);
        if (miniChatIsOpen && !chatMenuIsOpen)
            StartRoutine(Fade(outputAlpha));
    }

    private void ShowText()
    {
        if (textField.Alive())
            textField.Text = hasSystemMessageShown && systemMessageTime > 0f ? chatTextsWithoutSystemMessage + systemMessage : chatTextsWithoutSystemMessage;
    }

    private void SetAlpha(float alpha)
    {
        outputAlpha = alpha;
        SetGroupAlpha(alpha);
    }

    private void SetGroupAlpha(float alpha)
    {
        if (canvasGroup.Alive())
            canvasGroup.alpha = alpha;
    }
}
