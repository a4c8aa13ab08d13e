using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Files;

namespace Hollowtown.Services.Backend.Accounts;

/// <summary>
/// The desktop stand-in for a device account picker: keeps this machine's accounts and signs identity tokens
/// with its own key, which a backend trusts by its public key. Like a device, it remembers the account signed in
/// last and gives it again without asking until it is signed out.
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
    private string? signedInSubject;

    public LocalAccountProvider(string dataFolder, Func<DateTimeOffset>? clock = null)
    {
        Directory.CreateDirectory(dataFolder);
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        accountsFile = Path.Combine(dataFolder, AccountsFileName);
        key = LoadOrCreateKey(Path.Combine(dataFolder, KeyFileName));
        PublicKey = key.ExportSubjectPublicKeyInfo();
        Issuer = IdentityToken.IssuerOf(PublicKey);
        (accounts, signedInSubject) = LoadAccounts(accountsFile);
    }

    /// <summary>The key a backend must trust to accept this provider's tokens.</summary>
    public byte[] PublicKey { get; }

    public string Issuer { get; }

    public IReadOnlyList<LocalAccount> Accounts => accounts;

    /// <summary>The account given without asking, or none once signed out.</summary>
    public LocalAccount? SignedIn => accounts.Find(a => a.Subject == signedInSubject);

    public LocalAccount CreateAccount(string displayName)
    {
        var account = new LocalAccount(Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant(), displayName);
        accounts.Add(account);
        SaveAccounts();
        return account;
    }

    public string IssueToken(LocalAccount account) =>
        IdentityToken.Issue(key, new IdentityClaims(Issuer, account.Subject, account.DisplayName), clock());

    /// <summary>Gives the remembered account's identity token, or lets the player pick an account and remembers it.</summary>
    public async Task<AccountPickerResult> SignInAsync(IAccountPickerPresenter presenter)
    {
        var account = SignedIn;
        if (account is null)
        {
            try
            {
                account = await presenter.PickAsync(accounts, CreateAccount);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                Log.Exception(e, "LocalAccountProvider: account picker failed");
                return AccountPickerResult.Faulted;
            }
            if (account is null)
                return AccountPickerResult.Cancelled;
            signedInSubject = account.Subject;
            SaveAccounts();
        }
        return new AccountPickerResult(AccountPickerStatus.Succeeded, IssueToken(account));
    }

    /// <summary>Forgets the remembered account, so the next sign-in asks again.</summary>
    public void SignOut()
    {
        if (signedInSubject is null)
            return;
        signedInSubject = null;
        SaveAccounts();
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
        AtomicFile.WriteAllText(file, Convert.ToBase64String(key.ExportPkcs8PrivateKey()), ownerOnly: true);
        return key;
    }

    private static (List<LocalAccount> Accounts, string? SignedIn) LoadAccounts(string file)
    {
        var list = new List<LocalAccount>();
        string? signedIn = null;
        if (!File.Exists(file))
            return (list, signedIn);
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(file));
            signedIn = root?["signedIn"] is JsonValue value && value.TryGetValue<string>(out var remembered) ? remembered : null;
            if (root?["accounts"] is JsonArray items)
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
        return (list, signedIn);
    }

    private void SaveAccounts()
    {
        var items = new JsonArray();
        foreach (var account in accounts)
            items.Add(new JsonObject { ["subject"] = account.Subject, ["displayName"] = account.DisplayName });
        File.WriteAllText(accountsFile, new JsonObject { ["accounts"] = items, ["signedIn"] = signedInSubject }.ToJsonString());
    }
}
