/*
 * Pairs a sender with a text; both are fixed at construction.
 */
namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>One line of a private conversation.</summary>
public sealed class ChatMessage(string sender, string message)
{
    public readonly string sender = sender;
    public readonly string message = message;

    public string Sender => sender;

    public string Message => message;
}
