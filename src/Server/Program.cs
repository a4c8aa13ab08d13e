/*
 * Starts the dedicated server process and maps each start-up failure to an exit code. Main parses
 * the options, hooks the stop signals to one cancellation token, opens the UDP host, and then
 * creates either a local backend or a link to remote backend nodes, never both. The chosen one
 * supplies session checks, player names and presence to the realtime and chat services, which are
 * added to the host before it runs. Main then stays in the host's run call until the token is
 * cancelled, and disposes everything on the way out.
 */
using System.Runtime.InteropServices;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Nodes;
using Hollowtown.Services.Chat.Service;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;
using Hollowtown.Services.Realtime.Service;

namespace Hollowtown.Server;

public static class Program
{
    /// <summary>
    /// Kept apart from 1 (port, file or database trouble) and 2 (bad options), so a caller can tell
    /// broken content from a failed environment.
    /// </summary>
    public const int ExitBadContent = 65;

    public static int Main(string[] args)
    {
        if (!ServerOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        // An empty key means development sign-in is off and passes; lengths 1 to 7 are refused.
        if (options.DevKey.Length is > 0 and < 8)
        {
            Console.Error.WriteLine($"The development key (--dev-key or {ServerOptions.DevKeyVariable}) needs 8 characters or more.");
            return 2;
        }

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Cancelling the default action keeps the process alive, so the run call can return
            // and the using blocks can dispose.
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
        // Must come before the backend is created, because its data folder is read from this path.
        if (options.DataDir is not null)
            Application.PersistentDataPath = options.DataDir;
        BackendHost? backend = null;
        if (options.Roles.HasFlag(ServerRoles.Backend))
        {
            try
            {
                backend = new BackendHost(Application.PersistentDataPath, host.Server.Settings, options.Database);
            }
            catch (InvalidDataException e)
            {
                // The using blocks below are not entered yet, so each of these handlers has to
                // dispose the host itself.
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
        }
        // Option checking has already refused --backend together with the backend role, and a node
        // key that is too short for --backend.
        var link = backend is null && options.Backends.Count > 0
            ? new BackendNodeLink(new UdpTransport(host.Server.Settings), options.Backends, new NodeKey(options.NodeKey))
            : null;
        // Disposal runs in reverse: link, backend, then host. A null backend or link is skipped.
        using (host)
        using (backend)
        using (link)
        {
            if (backend is not null)
            {
                host.Add(backend.Endpoint);
                if (options.NodeKey.Length > 0)
                    host.Add(new NodeEndpoint(backend.Service, new NodeKey(options.NodeKey)));
                // Reading the console blocks, so it runs on a pool thread and is not awaited. A
                // pending read does not keep the process from ending.
                _ = Task.Run(() => backend.RunConsole(Console.In, Console.Out, stop.Token));
            }
            // Both sources are null only when there is no backend role and no --backend, which
            // option checking allows only with a development key.
            var validator = ChooseValidator(options, backend?.TokenValidator ?? link);
            // development tokens name their user themselves, so only backend sessions are shown by the name index
            IPlayerNames? names = options.DevKey.Length == 0 ? backend?.PlayerNames ?? link : null;
            // with nodes elsewhere, players are reported to the backend so friends in other regions find them
            IPresenceDirectory? presence = (IPresenceDirectory?)link ?? (options.NodeKey.Length > 0 ? backend?.Service.Presence : null);
            if (options.Roles.HasFlag(ServerRoles.Realtime))
                host.Add(new RealtimeService(validator, new RealtimeServiceSettings { Region = options.Region }, names: names, presence: presence));
            if (options.Roles.HasFlag(ServerRoles.Chat))
                host.Add(new ChatService(validator, names: names));

            if (options.Roles.HasFlag(ServerRoles.Realtime))
                Log.Info("Server: {0} on {1}:{2}, region {3}", Describe(options.Roles), options.Bind, host.Server.Port, options.Region);
            else
                Log.Info("Server: {0} on {1}:{2}", Describe(options.Roles), options.Bind, host.Server.Port);
            host.Run(stop.Token);
            Log.Info("Server: stopping");
        }
        return 0;
    }

    /// <summary>Players sign in with backend sessions; a development key replaces that for tools and benchmarks.</summary>
    private static ITokenValidator ChooseValidator(ServerOptions options, ITokenValidator? sessions)
    {
        // The development key wins even when a session validator exists: with a key set, backend
        // sessions are refused.
        if (options.DevKey.Length == 0 && sessions is not null)
            return sessions;
        Log.Warning("Server: development sign-in with the development key; backend sessions are not accepted");
        return new DevelopmentTokenValidator(options.DevKey);
    }

    /// <summary>"backend, realtime and chat", "realtime and chat", "backend"...</summary>
    private static string Describe(ServerRoles roles)
    {
        var names = new[] { (ServerRoles.Backend, "backend"), (ServerRoles.Realtime, "realtime"), (ServerRoles.Chat, "chat") }
            .Where(role => roles.HasFlag(role.Item1)).Select(role => role.Item2).ToList();
        // With three names this joins "backend, realtime" and then adds " and chat". An empty list
        // would throw here, but role parsing refuses an empty set.
        return names.Count == 1 ? names[0] : string.Join(", ", names[..^1]) + " and " + names[^1];
    }
}
