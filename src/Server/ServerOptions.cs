using System.Globalization;
using System.Net;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Server;

/// <summary>
/// The dedicated host's command line: --port N, --bind ADDRESS, --region CODE, --data-dir DIR, --dev-key KEY,
/// --database ADDRESS, --roles backend,realtime,chat, --backend HOST:PORT[,HOST:PORT...], --node-key-file FILE.
/// </summary>
public sealed record ServerOptions
{
    public const string DevKeyVariable = "HOLLOWTOWN_DEV_KEY";

    /// <summary>The PostgreSQL address when not on the command line, where other users of the machine can't read it.</summary>
    public const string DatabaseVariable = "HOLLOWTOWN_DATABASE";

    /// <summary>The key a backend node shares with its realtime and chat nodes, when not in a file.</summary>
    public const string NodeKeyVariable = "HOLLOWTOWN_NODE_KEY";

    private const string Usage = "Usage: --port N [--bind ADDRESS] [--region CODE] [--data-dir DIR] [--dev-key KEY] "
        + "[--database postgres://USER@HOST:PORT/DB] [--roles backend,realtime,chat] [--backend HOST:PORT[,HOST:PORT...]] [--node-key-file FILE]";

    public int Port { get; init; } = 7777;

    /// <summary>All interfaces by default, so players on the LAN can join; 127.0.0.1 keeps it on this machine.</summary>
    public IPAddress Bind { get; init; } = IPAddress.Any;

    public string Region { get; init; } = "lan";

    /// <summary>Where the server keeps its database and settings; the user's data folder when not given.</summary>
    public string? DataDir { get; init; }

    /// <summary>The development sign-in key; from --dev-key or the environment, never built in.</summary>
    public string DevKey { get; init; } = "";

    /// <summary>A shared PostgreSQL database for the backend; the SQLite file in the data folder when none is given.</summary>
    public PostgresAddress? Database { get; init; }

    public ServerRoles Roles { get; init; } = ServerRoles.All;

    /// <summary>The backend nodes a realtime or chat node without its own backend asks, tried in turn.</summary>
    public IReadOnlyList<(string Host, int Port)> Backends { get; init; } = [];

    /// <summary>The node key from --node-key-file or the environment, never built in; empty when none is set.</summary>
    public string NodeKey { get; init; } = "";

    public static bool TryParse(string[] args, out ServerOptions options, out string error)
    {
        options = new ServerOptions
        {
            DevKey = Environment.GetEnvironmentVariable(DevKeyVariable) ?? "",
            NodeKey = Environment.GetEnvironmentVariable(NodeKeyVariable) ?? "",
        };
        error = "";
        if (Environment.GetEnvironmentVariable(DatabaseVariable) is { Length: > 0 } fromEnvironment)
        {
            if (!PostgresAddress.TryParse(fromEnvironment, out var database, out var reason))
            {
                error = $"{DatabaseVariable}: {reason}";
                return false;
            }
            options = options with { Database = database };
        }
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is > 0 and < 65536:
                    options = options with { Port = port };
                    break;
                case "--bind" when IPAddress.TryParse(value, out var address):
                    options = options with { Bind = address };
                    break;
                case "--region" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Region = value };
                    break;
                case "--data-dir" when !string.IsNullOrEmpty(value):
                    options = options with { DataDir = value };
                    break;
                case "--dev-key" when !string.IsNullOrEmpty(value):
                    options = options with { DevKey = value };
                    break;
                case "--database" when !string.IsNullOrEmpty(value):
                    if (!PostgresAddress.TryParse(value, out var database, out var reason))
                    {
                        error = $"--database: {reason}";
                        return false;
                    }
                    options = options with { Database = database };
                    break;
                case "--roles" when TryParseRoles(value, out var roles):
                    options = options with { Roles = roles };
                    break;
                case "--backend" when TryParseBackends(value, out var backends):
                    options = options with { Backends = backends };
                    break;
                case "--node-key-file" when !string.IsNullOrEmpty(value):
                    if (!File.Exists(value))
                    {
                        error = $"--node-key-file: {value} does not exist";
                        return false;
                    }
                    options = options with { NodeKey = File.ReadAllText(value).Trim() };
                    break;
                default:
                    error = $"Unknown or incomplete option '{args[i]}'. {Usage}";
                    return false;
            }
            i++;
        }
        return Check(options, out error);
    }

    private static bool Check(ServerOptions options, out string error)
    {
        error = "";
        var hasBackend = options.Roles.HasFlag(ServerRoles.Backend);
        if (!hasBackend && options.Backends.Count == 0 && options.DevKey.Length == 0)
            error = "A server without the backend role needs --backend HOST:PORT to check its players' sessions.";
        else if (hasBackend && options.Backends.Count > 0)
            error = "--backend is for realtime and chat servers without their own backend.";
        else if (options.Backends.Count > 0 && options.NodeKey.Length < Services.Backend.Nodes.NodeKey.MinLength)
            error = $"--backend needs the backend's node key ({Services.Backend.Nodes.NodeKey.MinLength} characters or more) in --node-key-file or {NodeKeyVariable}.";
        else if (options.NodeKey.Length is > 0 and < Services.Backend.Nodes.NodeKey.MinLength)
            error = $"The node key needs {Services.Backend.Nodes.NodeKey.MinLength} characters or more.";
        return error.Length == 0;
    }

    private static bool TryParseRoles(string? text, out ServerRoles roles)
    {
        roles = ServerRoles.None;
        foreach (var name in (text ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var role = name switch
            {
                "backend" => ServerRoles.Backend,
                "realtime" => ServerRoles.Realtime,
                "chat" => ServerRoles.Chat,
                _ => ServerRoles.None,
            };
            if (role == ServerRoles.None)
                return false;
            roles |= role;
        }
        return roles != ServerRoles.None;
    }

    private static bool TryParseBackends(string? text, out IReadOnlyList<(string Host, int Port)> backends)
    {
        var list = new List<(string, int)>();
        backends = list;
        foreach (var item in (text ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = item.LastIndexOf(':');
            if (colon <= 0 || Uri.CheckHostName(item[..colon]) == UriHostNameType.Unknown
                || !int.TryParse(item[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is <= 0 or > 65535)
                return false;
            list.Add((item[..colon], port));
        }
        return list.Count > 0;
    }
}
