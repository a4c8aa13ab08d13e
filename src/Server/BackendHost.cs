using System.Globalization;
using System.Security.Cryptography;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Service.Storage;
using Hollowtown.Services.Net;

namespace Hollowtown.Server;

/// <summary>
/// The backend inside the dedicated server: its database in the server's data folder, its rules from content, its
/// remote configuration from the server's own file (seeded from content on the first start), and the operator's gift command.
/// </summary>
public sealed class BackendHost : IDisposable
{
    public const string ServiceFolderName = "backend";

    /// <summary>Base64 public keys of the account providers whose players may sign in with an identity, one per line.</summary>
    public const string TrustedProvidersFileName = "trusted-identity-providers.txt";

    public const string GiftUsage = "gift <nickname> <amount> <CurrencyPremium|CurrencyBasic> [title]";

    private readonly OperatorGifts gifts;

    public BackendHost(string dataFolder, TransportSettings transport, PostgresAddress? database = null)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content", "backend");
        Directory.CreateDirectory(dataFolder);
        var remoteConfig = Path.Combine(dataFolder, BackendServiceSettings.RemoteConfigFileName);
        if (!File.Exists(remoteConfig))
            File.Copy(Path.Combine(content, BackendServiceSettings.RemoteConfigFileName), remoteConfig);
        Service = new BackendService(new BackendServiceSettings
        {
            DataFolder = Path.Combine(dataFolder, ServiceFolderName),
            Database = database,
            RulesFile = Path.Combine(content, BackendServiceSettings.RulesFileName),
            RemoteConfigFile = remoteConfig,
            TrustedProviderKeys = LoadTrustedProviders(Path.Combine(dataFolder, TrustedProvidersFileName)),
        });
        Endpoint = new BackendEndpoint(Service, transport);
        TokenValidator = new RealtimeTokenValidator(Service.SessionValidator);
        gifts = new OperatorGifts(Service);
    }

    public BackendService Service { get; }

    /// <summary>Add this to the server's service host.</summary>
    public BackendEndpoint Endpoint { get; }

    /// <summary>Give this to the realtime and chat services, so they accept the backend's session tokens.</summary>
    public ITokenValidator TokenValidator { get; }

    /// <summary>Give this to the realtime and chat services, so they show players by the names the name index grants.</summary>
    public IPlayerNames PlayerNames => Service.PlayerNames;

    /// <summary>Runs an operator's console line; null when the line is not a backend command.</summary>
    public string? RunCommand(string line)
    {
        var words = line.Split(' ', 5, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0 || words[0] != "gift")
            return null;
        if (words.Length < 4 || !long.TryParse(words[2], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            return "Usage: " + GiftUsage;
        var nickname = words[1];
        var title = words.Length > 4 ? words[4] : "Gift";
        var result = gifts.Send(nickname, title, new Dictionary<string, long> { [words[3]] = amount });
        Log.Info("BackendHost: gift to {0}: {1}", nickname, result);
        return result switch
        {
            GiftResult.Sent => $"Gift sent to {nickname}",
            GiftResult.UnknownPlayer => $"No player named {nickname}",
            GiftResult.InvalidNickname => $"Not a valid nickname: {nickname}",
            GiftResult.InvalidReward => $"Not a valid reward; usage: {GiftUsage}",
            _ => "The gift could not be stored",
        };
    }

    /// <summary>Reads operator commands line by line until the input ends or the server stops; other lines are left alone.</summary>
    public void RunConsole(TextReader input, TextWriter output, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested && input.ReadLine() is { } line)
        {
            if (RunCommand(line) is { } answer)
                output.WriteLine(answer);
        }
    }

    public void Dispose()
    {
        Endpoint.Dispose();
        Service.Dispose();
    }

    private static List<byte[]> LoadTrustedProviders(string file)
    {
        var keys = new List<byte[]>();
        if (!File.Exists(file))
            return keys;
        foreach (var line in File.ReadAllLines(file).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')))
        {
            try
            {
                var spki = Convert.FromBase64String(line);
                using var key = ECDsa.Create();
                key.ImportSubjectPublicKeyInfo(spki, out _);
                keys.Add(spki);
            }
            catch (Exception e) when (e is FormatException or CryptographicException)
            {
                Log.Warning("BackendHost: unusable key in {0} skipped", TrustedProvidersFileName);
            }
        }
        return keys;
    }
}
