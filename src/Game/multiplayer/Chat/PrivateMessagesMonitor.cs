using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>The transport of private messages.</summary>
public abstract class PrivateMessagesMonitor : Component
{
    public PrivateMessagesController? privateMessagesController;

    /// <summary>Sends the text to the friend; what arrives comes back through the conversations.</summary>
    public abstract Task SendPrivateMessage(string friendUserId, string message);

    /// <summary>The id under which the chat knows the friend, none when it can't be read.</summary>
    public abstract Task<string?> GetChatUserIdentification(string friendUserId);

    /// <summary>Whether a message handed over now can go out.</summary>
    public abstract bool IsConnectedToChat();
}
