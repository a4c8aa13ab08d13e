/*
 * Pairs a chat client with a listener that stores its callbacks, so tests can pump until a list
 * reaches some state and then compare it. Public lines and private messages keep their fields as
 * tuples, while the other callbacks become short texts in Events.
 */
using Hollowtown.Services.Chat.Client;

namespace Hollowtown.Services.Tests.Chat;

public sealed record TestChat(ChatClient Client, RecordingChatListener Heard);

/// <summary>Writes down what the chat client reported.</summary>
public sealed class RecordingChatListener : IChatClientListener
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// One entry stands for one callback, which may carry several lines, so Count equals the number
    /// of messages only when they arrive singly.
    /// </summary>
    public List<(string Channel, string[] Senders, string[] Messages)> Lines { get; } = [];

    public List<(string Sender, string Message, string Channel, string Peer)> Private { get; } = [];

    public void OnConnected() => Events.Add("connected");
    public void OnDisconnected() => Events.Add("disconnected");
    public void OnChatStateChange(ChatState state) => Events.Add("state:" + state);
    public void OnGetMessages(string channelName, string[] senders, string[] messages) => Lines.Add((channelName, senders, messages));
    /// <summary>
    /// Tests match this text exactly, for example subscribed:global=True,bad:name=False, so its
    /// format and channel order matter.
    /// </summary>
    public void OnSubscribed(string[] channels, bool[] results) => Events.Add("subscribed:" + string.Join(",", channels.Zip(results, (c, r) => $"{c}={r}")));
    public void OnUnsubscribed(string[] channels) => Events.Add("unsubscribed:" + string.Join(",", channels));
    public void OnPrivateMessage(string sender, string message, string channelName, string peerId) => Private.Add((sender, message, channelName, peerId));
}
