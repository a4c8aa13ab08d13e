using System.Runtime.InteropServices;
using Hollowtown.Engine;
using Hollowtown.Services.Chat.Service;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;
using Hollowtown.Services.Realtime.Service;

namespace Hollowtown.Server;

public static class Program
{
    public const int ExitBadContent = 65;

    public static int Main(string[] args)
    {
        if (!ServerOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        if (options.DevKey.Length is > 0 and < 8)
        {
            Console.Error.WriteLine($"The development key (--dev-key or {ServerOptions.DevKeyVariable}) needs 8 characters or more.");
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
        if (options.DataDir is not null)
            Application.PersistentDataPath = options.DataDir;
        BackendHost backend;
        try
        {
            backend = new BackendHost(Application.PersistentDataPath, host.Server.Settings, options.Database);
        }
        catch (InvalidDataException e)
        {
            host.Dispose();
            Console.Error.WriteLine($"Server: content is invalid:\n{e.Message}");
            return ExitBadContent;
        }
        catch (IOException e)
        {
            host.Dispose();
            Console.Error.WriteLine($"Server: {e.Message}");
            return 1;
        }
        catch (System.Data.Common.DbException e)
        {
            host.Dispose();
            Console.Error.WriteLine($"Server: the database {options.Database} can't be used: {e.Message}");
            return 1;
        }
        using (host)
        using (backend)
        {
            host.Add(backend.Endpoint);
            var validator = ChooseValidator(options, backend);
            // development tokens name their user themselves, so only backend sessions are shown by the name index
            var names = options.DevKey.Length == 0 ? backend.PlayerNames : null;
            host.Add(new RealtimeService(validator, new RealtimeServiceSettings { Region = options.Region }, names: names));
            host.Add(new ChatService(validator, names: names));
            _ = Task.Run(() => backend.RunConsole(Console.In, Console.Out, stop.Token));

            Log.Info("Server: backend, realtime and chat on {0}:{1}, region {2}", options.Bind, host.Server.Port, options.Region);
            host.Run(stop.Token);
            Log.Info("Server: stopping");
        }
        return 0;
    }

    /// <summary>Players sign in with backend sessions; a development key replaces that for tools and benchmarks.</summary>
    private static ITokenValidator ChooseValidator(ServerOptions options, BackendHost backend)
    {
        if (options.DevKey.Length == 0)
            return backend.TokenValidator;
        Log.Warning("Server: development sign-in with the development key; backend sessions are not accepted");
        return new DevelopmentTokenValidator(options.DevKey);
    }
}
