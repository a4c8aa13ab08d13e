using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Files;

namespace Hollowtown.Services.Backend.Accounts;

/// <summary>
/// The desktop stand-in for a device account picker: keeps this machine's accounts and signs identity tokens
/// with its own key, which a backend trusts by its public key.
/// </summary>
public sealed class LocalAccountProvider : IDisposable
{
    /// <summary>Provider id listed for accounts that have an identity of an account provider linked.</summary>
    public const string ProviderId = "local.account";

    public const string AccountsFileName = "local-accounts.json";
    public const string KeyFileName = "local-account-provider.key";

    private readonly string accountsFile;
    private readonly ECDsa key;
    private readonly List<LocalAccount> accounts;
    private readonly Func<DateTimeOffset> clock;

    public LocalAccountProvider(string dataFolder, Func<DateTimeOffset>? clock = null)
    {
        Directory.CreateDirectory(dataFolder);
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        accountsFile = Path.Combine(dataFolder, AccountsFileName);
        key = LoadOrCreateKey(Path.Combine(dataFolder, KeyFileName));
        PublicKey = key.ExportSubjectPublicKeyInfo();
        Issuer = IdentityToken.IssuerOf(PublicKey);
        accounts = LoadAccounts(accountsFile);
    }

    /// <summary>The key a backend must trust to accept this provider's tokens.</summary>
    public byte[] PublicKey { get; }

    public string Issuer { get; }

    public IReadOnlyList<LocalAccount> Accounts => accounts;

    public LocalAccount CreateAccount(string displayName)
    {
        var account = new LocalAccount(Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant(), displayName);
        accounts.Add(account);
        SaveAccounts();
        return account;
    }

    public string IssueToken(LocalAccount account) =>
        IdentityToken.Issue(key, new IdentityClaims(Issuer, account.Subject, account.DisplayName), clock());

    /// <summary>Lets the player pick an account and gives its identity token.</summary>
    public async Task<AccountPickerResult> SignInAsync(IAccountPickerPresenter presenter)
    {
        LocalAccount? account;
        try
        {
            account = await presenter.PickAsync(accounts, CreateAccount);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            Log.Exception(e, "LocalAccountProvider: account picker failed");
            return AccountPickerResult.Faulted;
        }
        return account is null ? AccountPickerResult.Cancelled : new AccountPickerResult(AccountPickerStatus.Succeeded, IssueToken(account));
    }

    public void Dispose() => key.Dispose();

    private static ECDsa LoadOrCreateKey(string file)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (File.Exists(file))
        {
            try
            {
                key.ImportPkcs8PrivateKey(Convert.FromBase64String(File.ReadAllText(file).Trim()), out _);
                return key;
            }
            catch (Exception e) when (e is FormatException or CryptographicException)
            {
                Log.Warning("LocalAccountProvider: unreadable key file, a new key is made");
            }
        }
        DataFile.WriteAllText(file, Convert.ToBase64String(key.ExportPkcs8PrivateKey()), ownerOnly: true);
        return key;
    }

    private static List<LocalAccount> LoadAccounts(string file)
    {
        var list = new List<LocalAccount>();
        if (!File.Exists(file))
            return list;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(file))?["accounts"] is JsonArray items)
            {
                foreach (var item in items)
                {
                    var subject = item?["subject"]?.GetValue<string>();
                    var name = item?["displayName"]?.GetValue<string>();
                    if (!string.IsNullOrEmpty(subject) && subject.Length <= IdentityToken.MaxSubjectLength && name is not null)
                        list.Add(new LocalAccount(subject, name));
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException)
        {
            Log.Warning("LocalAccountProvider: unreadable {0}, starting without accounts", AccountsFileName);
        }
        return list;
    }

    private void SaveAccounts()
    {
        var items = new JsonArray();
        foreach (var account in accounts)
            items.Add(new JsonObject { ["subject"] = account.Subject, ["displayName"] = account.DisplayName });
        File.WriteAllText(accountsFile, new JsonObject { ["accounts"] = items }.ToJsonString());
    }
}
