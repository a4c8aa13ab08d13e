using System.Globalization;
using System.Net;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Server;

/// <summary>The dedicated host's command line: --port N, --bind ADDRESS, --region CODE, --data-dir DIR, --dev-key KEY, --database ADDRESS.</summary>
public sealed record ServerOptions
{
    public const string DevKeyVariable = "HOLLOWTOWN_DEV_KEY";

    /// <summary>The PostgreSQL address when not on the command line, where other users of the machine can't read it.</summary>
    public const string DatabaseVariable = "HOLLOWTOWN_DATABASE";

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

    public static bool TryParse(string[] args, out ServerOptions options, out string error)
    {
        options = new ServerOptions { DevKey = Environment.GetEnvironmentVariable(DevKeyVariable) ?? "" };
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
                default:
                    error = $"Unknown or incomplete option '{args[i]}'. Usage: --port N [--bind ADDRESS] [--region CODE] [--data-dir DIR] [--dev-key KEY] [--database postgres://USER@HOST:PORT/DB]";
                    return false;
            }
            i++;
        }
        return true;
    }
}
