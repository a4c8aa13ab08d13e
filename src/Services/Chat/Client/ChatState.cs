namespace Hollowtown.Services.Chat.Client;

/// <summary>The chat client's connection state.</summary>
public enum ChatState : byte
{
    Uninitialized,
    Connecting,
    Authenticating,
    ConnectedToFrontEnd,
    Disconnecting,
    Disconnected,
}
