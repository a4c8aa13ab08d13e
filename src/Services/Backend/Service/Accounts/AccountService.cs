/*
 * Keeps accounts, their linked identities and their sessions in the shared store, and tells other
 * services whose session a token is and which name belongs to whom. Public methods that take a
 * token check or hash it first, then do their reads and writes in one callback passed to Locked;
 * the private helpers take that callback's transaction and open none themselves. A new session's
 * plain token goes out in its AccountSession, and later calls find the session again by hashing
 * what the client presents. Failures come back as an AuthErrorCode or as an empty answer.
 */
using System.Security.Cryptography;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service.Storage;
using Hollowtown.Services.Net;
using System.Data.Common;

namespace Hollowtown.Services.Backend.Service.Accounts;

/// <summary>
/// Accounts and sessions: guests, provider identities checked against trusted keys, linking, re-authentication
/// and deletion. Only a hash of each session token is stored.
/// </summary>
public sealed class AccountService(BackendStore storage, IReadOnlyDictionary<string, ECDsa> trustedProviders, Func<DateTimeOffset> clock,
    TimeSpan sessionLifetime)
    : ISessionTokenValidator, IPlayerNames
{
    /// <summary>
    /// Uids also serve as path segments in NameIndex, so these characters must stay valid there. 28
    /// draws from 62 characters give about 166 bits, which is why NewAccount inserts without
    /// looking for a duplicate.
    /// </summary>
    private const string UidAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int UidLength = 28;

    /// <summary>
    /// A guest has no identity row, so its session token is the one way back into the account until
    /// Link adds an identity.
    /// </summary>
    public AuthResult<AccountSession> CreateGuest() => Locked(transaction =>
    {
        var uid = NewAccount(transaction);
        return AuthResult<AccountSession>.Ok(NewSession(uid, transaction));
    });

    /// <summary>Signs in the account linked to the identity, creating one when the identity is new.</summary>
    public AuthResult<AccountSession> SignIn(string? idToken)
    {
        // Verified before Locked, so a refused token costs no transaction.
        if (!TryVerify(idToken, out var claims))
            return AuthResult<AccountSession>.Failed(AuthErrorCode.InvalidCredential);
        return Locked(transaction =>
        {
            var uid = FindIdentity(claims, transaction);
            // The lookup and the inserts share one transaction, so the new account, its identity
            // and its first session belong to the same unit of work.
            if (uid is null)
            {
                uid = NewAccount(transaction);
                AddIdentity(claims, uid, transaction);
            }
            return AuthResult<AccountSession>.Ok(NewSession(uid, transaction));
        });
    }

    /// <summary>Adds the identity to an account; refused when another account already holds it.</summary>
    public AuthResult<IReadOnlyList<string>> Link(string uid, string? idToken)
    {
        if (!TryVerify(idToken, out var claims))
            return AuthResult<IReadOnlyList<string>>.Failed(AuthErrorCode.InvalidCredential);
        return Locked(transaction =>
        {
            var owner = FindIdentity(claims, transaction);
            // An owner equal to uid passes: linking the same identity again adds no row and simply
            // returns the providers.
            if (owner is not null && owner != uid)
                return AuthResult<IReadOnlyList<string>>.Failed(AuthErrorCode.CredentialAlreadyInUse);
            // The caller's uid can outlive its account, because another connection may have
            // deleted it; without this check the identity could be tied to an account that is
            // gone.
            if (!AccountExists(uid, transaction))
                return AuthResult<IReadOnlyList<string>>.Failed(AuthErrorCode.UserNotFound);
            if (owner is null)
                AddIdentity(claims, uid, transaction);
            return AuthResult<IReadOnlyList<string>>.Ok(Providers(uid, transaction));
        });
    }

    /// <summary>Succeeds when the identity is one of the account's own.</summary>
    public AuthResult<bool> Reauthenticate(string uid, string? idToken)
    {
        if (!TryVerify(idToken, out var claims))
            return AuthResult<bool>.Failed(AuthErrorCode.InvalidCredential);
        // An identity linked to no account gives null here, which differs from uid, so it ends in
        // UserMismatch just like one owned by somebody else.
        return Locked(transaction => FindIdentity(claims, transaction) == uid
            ? AuthResult<bool>.Ok(true)
            : AuthResult<bool>.Failed(AuthErrorCode.UserMismatch));
    }

    /// <summary>Removes the account, its identities and every session; its database nodes are the caller's to delete first.</summary>
    public AuthResult<bool> Delete(string uid) => Locked(transaction =>
    {
        // Rows that refer to the account go before the account row itself.
        foreach (var sql in new[] { "DELETE FROM sessions WHERE uid = @u", "DELETE FROM identities WHERE uid = @u", "DELETE FROM accounts WHERE uid = @u" })
        {
            using var command = transaction.Command(sql, ("@u", uid));
            command.ExecuteNonQuery();
        }
        // Names are found by the uid stored in the index, so this needs none of the rows deleted
        // above.
        NameIndex.Release(transaction, uid);
        return AuthResult<bool>.Ok(true);
    });

    /// <summary>The account of a stored session, for a client that starts again.</summary>
    public AuthResult<AccountSession> Resume(string? sessionToken)
    {
        if (!TryHash(sessionToken, out var hash))
            return AuthResult<AccountSession>.Failed(AuthErrorCode.InvalidCredential);
        return Locked(transaction =>
        {
            var uid = SessionOwner(hash, transaction, out var isExpired);
            if (isExpired)
            {
                // Resume deletes an expired row when it meets one, while TryValidate merely
                // refuses it.
                EndSession(hash, transaction);
                return AuthResult<AccountSession>.Failed(AuthErrorCode.SessionExpired);
            }
            // The client keeps the token it sent and the row's creation time stays as it was, so
            // resuming does not extend a session.
            return uid is null
                ? AuthResult<AccountSession>.Failed(AuthErrorCode.InvalidCredential)
                : AuthResult<AccountSession>.Ok(new AccountSession(uid, sessionToken!, Providers(uid, transaction)));
        });
    }

    /// <summary>
    /// A null, empty or overlong token is ignored. The result of Locked is dropped, so a storage
    /// failure shows in the log and not to the caller.
    /// </summary>
    public void EndSession(string? sessionToken)
    {
        if (!TryHash(sessionToken, out var hash))
            return;
        Locked(transaction =>
        {
            EndSession(hash, transaction);
            return AuthResult<bool>.Ok(true);
        });
    }

    /// <summary>
    /// Gives false alike for a malformed, unknown or expired token and for a storage failure;
    /// identity then holds two empty strings, not null.
    /// </summary>
    public bool TryValidate(string? sessionToken, out SessionIdentity identity)
    {
        identity = new SessionIdentity("", "");
        if (!TryHash(sessionToken, out var hash))
            return false;
        var result = Locked(transaction =>
        {
            var uid = SessionOwner(hash, transaction, out _);
            if (uid is null)
                return AuthResult<SessionIdentity>.Failed(AuthErrorCode.InvalidCredential);
            return AuthResult<SessionIdentity>.Ok(new SessionIdentity(uid, NameIndex.NameOf(transaction, uid)));
        });
        if (result.Value is null)
            return false;
        identity = result.Value;
        return true;
    }

    /// <summary>
    /// Empty when the player has no confirmed name, and also when storage fails.
    /// </summary>
    public string NameOf(string userId) => Locked(transaction => AuthResult<string>.Ok(NameIndex.NameOf(transaction, userId))).Value ?? "";

    /// <summary>
    /// Null when nobody holds the name, and also when storage fails.
    /// </summary>
    public string? UserIdOf(string name) => Locked(transaction => AuthResult<string?>.Ok(NameIndex.UserIdOf(transaction, name))).Value;

    private bool TryVerify(string? idToken, out IdentityClaims claims) => IdentityToken.TryVerify(idToken, trustedProviders, clock(), out claims);

    /// <summary>
    /// Runs the work through the store and turns a DbException into a logged ServiceError, so
    /// callers need no storage handling of their own. Other exceptions pass through.
    /// </summary>
    private AuthResult<T> Locked<T>(Func<StoreTransaction, AuthResult<T>> work)
    {
        try
        {
            return storage.Run(work);
        }
        catch (DbException e)
        {
            Log.Exception(e, "AccountService: storage failed");
            return AuthResult<T>.Failed(AuthErrorCode.ServiceError);
        }
    }

    private string NewAccount(StoreTransaction transaction)
    {
        var uid = RandomNumberGenerator.GetString(UidAlphabet, UidLength);
        using var command = transaction.Command("INSERT INTO accounts (uid, created_ms) VALUES (@u, @t)");
        command.Add("@u", uid);
        command.Add("@t", clock().ToUnixTimeMilliseconds());
        command.ExecuteNonQuery();
        return uid;
    }

    /// <summary>
    /// Makes 32 random bytes into a token of 64 lower-case hex characters. The hash covers the
    /// UTF-8 text of the token, not the raw bytes, exactly as in TryHash; the two must change
    /// together or no stored session is found again.
    /// </summary>
    private AccountSession NewSession(string uid, StoreTransaction transaction)
    {
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32)).ToLowerInvariant();
        using var command = transaction.Command("INSERT INTO sessions (token_hash, uid, created_ms) VALUES (@h, @u, @t)");
        command.Add("@h", SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token)));
        command.Add("@u", uid);
        command.Add("@t", clock().ToUnixTimeMilliseconds());
        command.ExecuteNonQuery();
        return new AccountSession(uid, token, Providers(uid, transaction));
    }

    private static bool AccountExists(string uid, StoreTransaction transaction)
    {
        using var command = transaction.Command("SELECT 1 FROM accounts WHERE uid = @u");
        command.Add("@u", uid);
        return command.ExecuteScalar() is not null;
    }

    /// <summary>
    /// The key is the pair of issuer and subject, as two issuers may use the same subject for
    /// different people. Null when the pair is not linked.
    /// </summary>
    private static string? FindIdentity(IdentityClaims claims, StoreTransaction transaction)
    {
        using var command = transaction.Command("SELECT uid FROM identities WHERE issuer = @i AND subject = @s");
        command.Add("@i", claims.Issuer);
        command.Add("@s", claims.Subject);
        return command.ExecuteScalar() as string;
    }

    private static void AddIdentity(IdentityClaims claims, string uid, StoreTransaction transaction)
    {
        using var command = transaction.Command("INSERT INTO identities (issuer, subject, uid) VALUES (@i, @s, @u)");
        command.Add("@i", claims.Issuer);
        command.Add("@s", claims.Subject);
        command.Add("@u", uid);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Asks just whether any identity exists: a guest gets an empty list, and an account with two
    /// identities still gets one entry.
    /// </summary>
    private static IReadOnlyList<string> Providers(string uid, StoreTransaction transaction)
    {
        using var command = transaction.Command("SELECT 1 FROM identities WHERE uid = @u LIMIT 1");
        command.Add("@u", uid);
        return command.ExecuteScalar() is null ? [] : [LocalAccountProvider.ProviderId];
    }

    /// <summary>The account of a session that has not expired; null with <paramref name="isExpired"/> for one that has.</summary>
    private string? SessionOwner(byte[] hash, StoreTransaction transaction, out bool isExpired)
    {
        // Stays false for an unknown hash, which lets Resume tell a session that does not exist
        // from one that ran out.
        isExpired = false;
        using var command = transaction.Command("SELECT uid, created_ms FROM sessions WHERE token_hash = @h");
        command.Add("@h", hash);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        // Age counts from creation, not from last use, and the limit itself is still valid. With
        // the clock at 1,000,000 ms and a lifetime of 60 s the bound is 940,000: a session created
        // then passes, one created at 939,999 has expired.
        isExpired = reader.GetInt64(1) < (clock() - sessionLifetime).ToUnixTimeMilliseconds();
        return isExpired ? null : reader.GetString(0);
    }

    /// <summary>
    /// Deleting a hash that is not stored affects no rows and is no error, so ending a session
    /// twice does no harm.
    /// </summary>
    private static void EndSession(byte[] hash, StoreTransaction transaction)
    {
        using var command = transaction.Command("DELETE FROM sessions WHERE token_hash = @h");
        command.Add("@h", hash);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Issued tokens have 64 characters, so the limit of 128 turns away none of them while bounding
    /// the text that gets hashed. On false the hash is an empty array and must not be used.
    /// </summary>
    private static bool TryHash(string? token, out byte[] hash)
    {
        hash = [];
        if (string.IsNullOrEmpty(token) || token.Length > 128)
            return false;
        hash = SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token));
        return true;
    }
}
