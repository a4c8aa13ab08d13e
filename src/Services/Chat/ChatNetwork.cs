using Hollowtown.Services.Chat.Client;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Services.Chat;

/// <summary>Where the game's chat clients connect; the host installs the transport, the address and the token source.</summary>
public static class ChatNetwork
{
    private static ITransport transport = new InProcessTransport();
    private static ServerEndpoint endpoint = new("", "localhost", 0);
    private static Func<string, string>? tokenSource;
    private static Action? pollService;

    /// <summary>Whether a host installed a chat service to reach; offline play has none.</summary>
    public static bool IsInstalled { get; private set; }

    /// <param name="chatPollService">Runs a service hosted in the process; its clients call it whenever they are serviced.</param>
    internal static void Install(ITransport chatTransport, ServerEndpoint chatEndpoint, Func<string, string>? chatTokenSource, Action? chatPollService = null)
    {
        IsInstalled = true;
        transport = chatTransport;
        endpoint = chatEndpoint;
        tokenSource = chatTokenSource;
        pollService = chatPollService;
    }

    /// <summary>Back to offline play, with no chat service to reach.</summary>
    internal static void Uninstall()
    {
        IsInstalled = false;
        transport = new InProcessTransport();
        endpoint = new ServerEndpoint("", "localhost", 0);
        tokenSource = null;
        pollService = null;
    }

    /// <summary>A new chat client reporting to the listener; it connects when the game calls Connect.</summary>
    public static ChatClient CreateClient(IChatClientListener listener) => new(listener, transport, endpoint, tokenSource, pollService);
}
