using Hollowtown.Services.Chat.Protocol;

namespace Hollowtown.Services.Chat.Service;

/// <summary>A public channel on the service: its subscribers and its bounded history.</summary>
internal sealed class ChatChannelState(string name, int historyLength, int historyBytes)
{
    private readonly Queue<ChatMessage> history = new();
    private int lastId;
    private int keptBytes;

    public string Name { get; } = name;

    public HashSet<ChatSession> Subscribers { get; } = [];

    public ChatMessage Add(string sender, string text)
    {
        var message = new ChatMessage(sender, text, ++lastId);
        history.Enqueue(message);
        keptBytes += Bytes(message);
        while (history.Count > historyLength || keptBytes > historyBytes)
            keptBytes -= Bytes(history.Dequeue());
        return message;
    }

    /// <summary>The last <paramref name="count"/> lines; a negative count asks for all that are kept.</summary>
    public ChatMessage[] History(int count) => count < 0 ? [.. history] : [.. history.Skip(Math.Max(0, history.Count - count))];

    private static int Bytes(ChatMessage message) => System.Text.Encoding.UTF8.GetByteCount(message.Text) + System.Text.Encoding.UTF8.GetByteCount(message.Sender);
}
