using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Service.Database;
using Hollowtown.Services.Backend.Service.Rules;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Backend.Bench;

/// <summary>
/// Writes per second one backend node sustains on the save path (a player's whole save record) and the ranking path
/// (a ranking value with its counter tree), with several players writing at once, on the SQLite file and, when an
/// address is given, on PostgreSQL. The service is called in process, so the figures leave out the network.
/// Usage: dotnet run -c Release --project bench/Backend.Bench [-- --seconds N --players N --database postgres://...]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var seconds = int.Parse(Option(args, "--seconds") ?? "5", CultureInfo.InvariantCulture);
        var players = int.Parse(Option(args, "--players") ?? "8", CultureInfo.InvariantCulture);
        var database = Option(args, "--database") ?? Environment.GetEnvironmentVariable("HOLLOWTOWN_DATABASE");
        Log.Handler = new QuietLog();
        Run("sqlite", null, seconds, players);
        if (database is not null)
        {
            if (!PostgresAddress.TryParse(database, out var address, out var error))
            {
                Console.Error.WriteLine(error);
                return 2;
            }
            Run("postgres", address, seconds, players);
        }
        return 0;
    }

    private static void Run(string name, PostgresAddress? database, int seconds, int players)
    {
        var folder = Directory.CreateTempSubdirectory("hollowtown-backend-bench-").FullName;
        try
        {
            var content = Path.Combine(AppContext.BaseDirectory, "content", "backend");
            using var service = new BackendService(new BackendServiceSettings
            {
                DataFolder = folder,
                RulesFile = Path.Combine(content, BackendServiceSettings.RulesFileName),
                RemoteConfigFile = Path.Combine(content, BackendServiceSettings.RemoteConfigFileName),
                Database = database,
            });
            var run = Guid.NewGuid().ToString("N")[..8];
            var save = Measure(service, players, seconds, (uid, i) => new DatabaseWrite(DatabasePath.Parse($"user_saves/{uid}"), Save(i)), run);
            var ranking = Measure(service, players, seconds,
                (uid, i) => new DatabaseWrite(DatabasePath.Parse($"ranking/{uid}"), JsonValue.Create(i % 200 + 0.5)), run);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: save {save:F0} writes/s, ranking {ranking:F0} writes/s ({players} players writing at once)"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Measure(BackendService service, int players, int seconds, Func<string, int, DatabaseWrite> write, string run)
    {
        var stop = Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(seconds);
        var counts = new long[players];
        Parallel.For(0, players, new ParallelOptions { MaxDegreeOfParallelism = players }, player =>
        {
            var uid = $"bench{run}{player}";
            for (var i = 0; stop.Elapsed < limit; i++)
            {
                if (service.Database.Write(RuleAuth.User(uid), [write(uid, i)]).Error is { } error)
                    throw new InvalidOperationException($"write refused: {error}");
                counts[player]++;
            }
        });
        return counts.Sum() / stop.Elapsed.TotalSeconds;
    }

    // a save record of the size and shape a player's progress has: a few dozen values in small groups
    private static JsonObject Save(int count)
    {
        var save = new JsonObject { ["saveCount"] = count, ["currencyBasic"] = new JsonObject { ["value"] = count % 60000 }, ["currencyPremium"] = 25 };
        for (var group = 0; group < 6; group++)
        {
            var values = new JsonObject();
            for (var value = 0; value < 8; value++)
                values[$"v{value}"] = group * 100 + value + count;
            save[$"group{group}"] = values;
        }
        return save;
    }

    private static string? Option(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }

    private sealed class QuietLog : ILogHandler
    {
        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level != LogLevel.Info)
                Console.Error.WriteLine(message);
        }
    }
}
