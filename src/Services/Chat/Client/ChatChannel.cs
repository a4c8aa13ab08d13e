namespace Hollowtown.Services.Chat.Client;

/// <summary>A channel's lines as this client has received them.</summary>
public sealed class ChatChannel(string name, bool isPrivate, string peerId = "")
{
    private readonly List<string> senders = [];
    private readonly List<string> messages = [];

    public string Name { get; } = name;

    public bool IsPrivate { get; } = isPrivate;

    /// <summary>The other user of a private channel.</summary>
    public string PeerId { get; } = peerId;

    public IReadOnlyList<string> Senders => senders;

    public IReadOnlyList<string> Messages => messages;

    public int MessageCount => messages.Count;

    public int LastMsgId { get; private set; }

    public void Add(string sender, string message, int id)
    {
        senders.Add(sender);
        messages.Add(message);
        LastMsgId = id;
    }
}
