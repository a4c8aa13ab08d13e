using Hollowtown.Services.Chat.Service;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Services.Chat;

/// <summary>
/// The chat service inside the game process, for play without a dedicated server, so the channels exist and a sent
/// line comes back as it would from a server. The game's chat clients poll it when they are serviced. Only the flood
/// limit is lifted: the one sender is the game itself, whose frames may come faster than real time.
/// </summary>
public sealed class EmbeddedChat : IDisposable
{
    private readonly ServiceHost host;

    public EmbeddedChat()
    {
        var transport = new InProcessTransport();
        host = new ServiceHost(transport.Listen(0));
        var key = DevelopmentTokenValidator.CreateKey();
        host.Add(new ChatService(new DevelopmentTokenValidator(key), new ChatServiceSettings { MaxMessagesPerSecond = int.MaxValue }));
        ChatNetwork.Install(transport, new ServerEndpoint("embedded", "localhost", host.Server.Port),
            userId => DevelopmentTokenValidator.CreateToken(key, userId), host.Poll);
    }

    public void Dispose()
    {
        ChatNetwork.Uninstall();
        host.Dispose();
    }
}
