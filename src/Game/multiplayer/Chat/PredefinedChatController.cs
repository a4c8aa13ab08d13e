/*
 * Connects the quick-chat buttons to the room. Start subscribes to the child buttons, collects
 * their message keys and then attaches to QuickChatView, through which calls go out and come in. A
 * tap sends only a key; the receiving side checks it against the collected keys and looks up the
 * text in its own language. The cooldown has no timer of its own and is checked only when a button
 * is tapped.
 */
using Hollowtown.Engine;
using Hollowtown.Game.UI;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>
/// Sends quick-chat phrases to the whole room as localisation keys and shows the ones that arrive; after three
/// phrases a cooldown blocks further taps.
/// </summary>
public sealed class PredefinedChatController : Component
{
    public const float CooldownTime = 3.0f;
    public const int NumberOfMaxMessagesToEnableCooldown = 3;
    /// <summary>
    /// Taken from the method's name, so renaming the method changes the name sent to the other
    /// clients of the room.
    /// </summary>
    public const string SendMessageLocalizationKeyRpc = nameof(SendMessageLocalizationKey);

    public ChatInGameOutput? chatInGameOutput;

    private readonly HashSet<string> phraseKeys = new(StringComparer.Ordinal);
    private int counter;
    private float timeToNextClickAvailable;
    private bool isCooldownActive;
    private bool wasSpamMessageShown;

    public event Action? OnChatSpam;

    public void SendPredefinedMessage(string messageKey)
    {
        if (counter < NumberOfMaxMessagesToEnableCooldown)
        {
            QuickChatView.Rpc(SendMessageLocalizationKeyRpc, RpcTarget.All, messageKey, RealtimeNetwork.NickName);
            counter++;
        }
        else if (!wasSpamMessageShown)
        {
            OnChatSpam?.Invoke();
            wasSpamMessageShown = true;
        }
        // Checked after sending, so the third phrase itself starts the cooldown. If that happens
        // at 10.0, the wait runs to 13.0; a tap at 11.0 raises OnChatSpam once, and further taps
        // before the reset do nothing. A tap at 13.5 resets the counter, and the one after it
        // sends again.
        if (counter == NumberOfMaxMessagesToEnableCooldown)
            HandleCooldown();
    }

    public void HandleCooldown()
    {
        var now = Time.GameTime;
        if (!isCooldownActive)
        {
            timeToNextClickAvailable = now + CooldownTime;
            isCooldownActive = true;
        }
        else if (now > timeToNextClickAvailable)
        {
            isCooldownActive = false;
            wasSpamMessageShown = false;
            counter = 0;
        }
    }

    /// <summary>
    /// A phrase from a player of the room. The name shown is the one the service knows the caller by, never the
    /// one in the call, and only this game's phrases are shown.
    /// </summary>
    [RemoteCall]
    public void SendMessageLocalizationKey(string messageKey, string nickname, RpcInfo info)
    {
        // Runs before the lookup, so a key that none of the child buttons carries reaches neither
        // the localisation nor the chat.
        if (!phraseKeys.Contains(messageKey))
        {
            Log.Warning("PredefinedChatController: unknown phrase {0} from actor {1} dropped", messageKey, info.Sender.ActorNumber);
            return;
        }
        var text = LocalizationController.Instance.GetStringValue(messageKey);
        if (text.Length == 0)
        {
            Log.Error("There's no localized value for this predefined message.");
            return;
        }
        var message = string.Format(System.Globalization.CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", ChatMessagesManager.DefaultColorCode, text);
        if (chatInGameOutput.Alive())
            chatInGameOutput.SendPredefinedMessage(message, info.Sender.NickName);
    }

    protected override void Start()
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<PredefinedChatButton>() is not { } button)
                continue;
            button.sendMessage += SendPredefinedMessage;
            if (button.ChatText is not null)
                phraseKeys.Add(button.ChatText.messageLocalizationKey);
        }
        // Attached last, because a phrase arriving before the keys are collected would be dropped
        // as unknown.
        QuickChatView.Attach(this);
    }

    protected override void OnDisable() => counter = 0;

    /// <summary>
    /// Removes only this controller, so a newer one that has already attached keeps receiving.
    /// </summary>
    protected override void OnDestroy() => QuickChatView.Detach(this);
}
