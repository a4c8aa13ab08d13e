/*
 * Shows a phrase in the current language and passes its message key to whoever subscribed to
 * sendMessage, which is PredefinedChatController for its child buttons. Start sets the first
 * label, and the language event repeats the lookup after each change.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>A quick-chat phrase button: its localised label, and the phrase's key handed on when pressed.</summary>
public sealed class PredefinedChatButton : Component
{
    public delegate void SendPredefinedMessage(string messageKey);

    public PredefinedChatText? ChatText;
    public SendPredefinedMessage? sendMessage;

    /// <summary>
    /// Kept from Awake so that OnDestroy unsubscribes from the very object it subscribed to,
    /// whatever Instance returns by then.
    /// </summary>
    private LocalizationController? localization;

    public void OnSendMessageButton()
    {
        if (ChatText is not null)
            sendMessage?.Invoke(ChatText.messageLocalizationKey);
    }

    public void SetLocalizedChatButton()
    {
        if (ChatText is not null)
            ChatText.buttonText = LocalizationController.Instance.GetStringValue(ChatText.buttonTextLocalizationKey);
        SetPredefinedChatText();
    }

    public void SetPredefinedChatText()
    {
        // Inactive children are searched too, so a hidden label already has the right text when it
        // is shown.
        var label = GetComponentInChildren<RichText>(includeInactive: true);
        if (label.Alive())
            label.Text = ChatText?.buttonText ?? "";
    }

    protected override void Awake()
    {
        localization = LocalizationController.Instance;
        localization.onLanguageChange += SetLocalizedChatButton;
    }

    protected override void Start() => SetLocalizedChatButton();

    protected override void OnDestroy()
    {
        if (localization is not null)
            localization.onLanguageChange -= SetLocalizedChatButton;
    }
}
