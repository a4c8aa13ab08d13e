namespace Hollowtown.Services.Chat.Client;

/// <summary>What the chat client reports, from inside <see cref="ChatClient.Service"/>; a listener overrides what it needs.</summary>
public interface IChatClientListener
{
    void OnConnected() { }
    void OnDisconnected() { }
    void OnChatStateChange(ChatState state) { }
    void OnGetMessages(string channelName, string[] senders, string[] messages) { }
    void OnSubscribed(string[] channels, bool[] results) { }
    void OnUnsubscribed(string[] channels) { }

    /// <summary>A private line, or this client's own copy of one it sent; the peer is the other user either way.</summary>
    void OnPrivateMessage(string sender, string message, string channelName, string peerId) { }
}
