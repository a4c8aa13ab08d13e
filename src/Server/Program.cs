using System.Runtime.InteropServices;
using Hollowtown.Engine;
using Hollowtown.Services.Chat.Service;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;
using Hollowtown.Services.Realtime.Service;

namespace Hollowtown.Server;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!ServerOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            stop.Cancel();
        });

        ServiceHost host;
        try
        {
            host = new ServiceHost(new UdpMessageServer(options.Port, TransportSettings.Default, options.Bind));
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (host)
        {
            var validator = CreateValidator(options);
            host.Add(new RealtimeService(validator, new RealtimeServiceSettings { Region = options.Region }));
            host.Add(new ChatService(validator));
            // The hosted backend joins this host here, on ServiceChannel.Backend; its token validator then replaces the development one.

            Log.Info("Server: realtime and chat on {0}:{1}, region {2}", options.Bind, host.Server.Port, options.Region);
            host.Run(stop.Token);
            Log.Info("Server: stopping");
        }
        return 0;
    }

    /// <summary>Without a configured key nobody can sign in, rather than everybody.</summary>
    private static ITokenValidator CreateValidator(ServerOptions options)
    {
        if (options.DevKey.Length >= 8)
            return new DevelopmentTokenValidator(options.DevKey);
        Log.Warning("Server: no development key (--dev-key or {0}, 8 characters or more); every sign-in will be refused", ServerOptions.DevKeyVariable);
        return new RefuseAllValidator();
    }

    private sealed class RefuseAllValidator : ITokenValidator
    {
        public bool TryValidate(string token, out string userId)
        {
            userId = "";
            return false;
        }
    }
}
