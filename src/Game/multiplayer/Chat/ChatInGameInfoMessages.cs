/*
 * Builds the coloured join, leave and spam texts and hands them to the chat output. Awake hooks
 * the controller's spam event and the language change and turns palette colours into hex codes;
 * Start then loads the texts by key, and a language change loads them again. Joins and departures
 * become lines of the chat text, while the spam warning is a system line that expires after
 * systemMessageDefaultTime seconds.
 */
using Hollowtown.Engine;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Palette;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>The localised, coloured announcements of the mini chat: joins, departures and the spam warning.</summary>
public sealed class ChatInGameInfoMessages : Component
{
    public PredefinedChatController? chatController;
    public ChatInGameOutput? chatOutput;
    public ColorPalette colorPalette = ColorPalette.Shared;
    /// <summary>
    /// The texts here serve until Start, where SetLocalizedValues overwrites them with the values
    /// found under the keys below.
    /// </summary>
    public string joinMessage = "joined";
    public string disconnectMessage = "left";
    public string spamMessage = "Please, wait a moment with your next message.";
    public float systemMessageDefaultTime = 2.5f;
    public string joinMessageLocKey = "Chat_playerJoined";
    public string disconnectMessageLocKey = "Chat_playerLeft";
    public string spamMessageLocKey = "Chat_spam";

    private string joinColor = ChatMessagesManager.DefaultColorCode;
    private string disconnectColor = ChatMessagesManager.DefaultColorCode;
    private string spamColor = ChatMessagesManager.DefaultColorCode;
    private LocalizationController? localization;

    public void SendJoinMessage(string nickname) => SendConnectionMessage(joinColor, joinMessage, nickname);

    public void SendDisonnectMessage(string nickname) => SendConnectionMessage(disconnectColor, disconnectMessage, nickname);

    public void SendSpamMessage()
    {
        if (chatOutput.Alive())
            chatOutput.SendSystemMessage(Colored(spamColor, spamMessage), systemMessageDefaultTime);
    }

    /// <summary>
    /// Replaces only the stored texts, so announcements already on screen keep the language they
    /// were made in.
    /// </summary>
    public void SetLocalizedValues()
    {
        var texts = LocalizationController.Instance;
        joinMessage = texts.GetStringValue(joinMessageLocKey);
        disconnectMessage = texts.GetStringValue(disconnectMessageLocKey);
        spamMessage = texts.GetStringValue(spamMessageLocKey);
    }

    protected override void Awake()
    {
        if (chatController.Alive())
            chatController.OnChatSpam += SendSpamMessage;
        // Kept in a field so that OnDestroy unsubscribes from the very object subscribed to here.
        localization = LocalizationController.Instance;
        localization.onLanguageChange += SetLocalizedValues;
        joinColor = ChatMessagesManager.SetNicknameColor(colorPalette.green);
        disconnectColor = ChatMessagesManager.SetNicknameColor(colorPalette.redLighter);
        spamColor = ChatMessagesManager.SetNicknameColor(colorPalette.red);
    }

    protected override void Start() => SetLocalizedValues();

    protected override void OnDestroy()
    {
        if (chatController is not null)
            chatController.OnChatSpam -= SendSpamMessage;
        if (localization is not null)
            localization.onLanguageChange -= SetLocalizedValues;
    }

    /// <summary>
    /// The code must be six hex digits and the tag must enclose the whole text:
    /// ChatMessagesManager.SafeMessage keeps only that shape and escapes other markup when the
    /// channel is drawn again.
    /// </summary>
    private static string Colored(string colorCode, string text) => "<color=#" + colorCode + ">" + text + "</color>";

    private void SendConnectionMessage(string colorCode, string text, string nickname)
    {
        if (chatOutput.Alive())
            chatOutput.SendConnectionMessage(Colored(colorCode, text), nickname);
    }
}
