/*
 * Holds one connection's chat state, where being signed in just means the user id is no longer
 * empty.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Chat.Service;

/// <summary>One connection's standing with the chat service.</summary>
internal sealed class ChatSession(IConnection connection, int messagesPerSecond)
{
    public IConnection Connection { get; } = connection;

    public MessageRate Rate { get; } = new(messagesPerSecond);

    public string UserId { get; set; } = "";

    public bool IsAuthenticated => UserId.Length > 0;

    /// <summary>
    /// Names match ordinally, so "Town" and "town" are two entries.
    /// </summary>
    public HashSet<string> Channels { get; } = new(StringComparer.Ordinal);
}
