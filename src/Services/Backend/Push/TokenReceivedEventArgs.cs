/*
 * Carries the installation's push token to handlers of PushMessaging.TokenReceived.
 */
namespace Hollowtown.Services.Backend.Push;

public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}
