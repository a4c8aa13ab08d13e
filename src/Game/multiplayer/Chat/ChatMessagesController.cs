/*
 * Stores messages in order of arrival and announces each one.
 */
namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>One private conversation, oldest message first.</summary>
public sealed class ChatMessagesController
{
    private readonly List<ChatMessage> messages = [];

    public event Action<ChatMessage>? OnNewMessageReceived;

    public IReadOnlyList<ChatMessage> Messages => messages;

    public void AddMessageToList(ChatMessage message)
    {
        // Added before the event, so a handler that reads Messages already finds it there.
        messages.Add(message);
        OnNewMessageReceived?.Invoke(message);
    }
}
