/*
 * Checks the life of an account, from guest sign-in through linking and re-authentication to
 * deletion, and what the service makes of its tokens and nicknames. Tests act through a client's
 * Auth and Database, with identity tokens issued by the harness's account provider. They then look
 * at the other side through Harness.Service, where SessionValidator and PlayerNames show whether
 * the service agrees with the client. A nickname is claimed by writing the user's id under
 * user_names, which is separate from the username under users.
 */
using Hollowtown.Services.Tests.Backend.Postgres;
using Hollowtown.Services.Net;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Client.Auth;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>Guests, provider sign-in, linking, re-authentication, deletion and the session token other services check.</summary>
public abstract class AccountContract<THarness> : ContractBase<THarness> where THarness : IBackendHarness, new()
{
    [BackendFact]
    public async Task A_Guest_Gets_A_User_Id_And_A_Session_Token_Other_Services_Accept()
    {
        using var client = Harness.Connect();
        // Counts state changes over the whole test: 1 after the first sign-in, 2 after the second
        // replaces it, 3 after the sign-out.
        var changes = 0;
        client.Client.Auth.StateChanged += (_, _) => changes++;

        var user = await client.Client.Auth.SignInAnonymouslyAsync();
        await client.Client.Database.GetReference($"users/{user.UserId}/username").SetValueAsync("Guest42");
        // Writing users/{id}/username alone claims nothing, so the validated identity still has an
        // empty nickname. It becomes Guest42 once user_names/Guest42/id holds this user's id.
        Assert.True(Harness.Service.SessionValidator.TryValidate(client.Client.Auth.SessionToken, out var unclaimed));
        Assert.Equal("", unclaimed.Nickname);
        await client.Client.Database.GetReference("user_names/Guest42/id").SetValueAsync(user.UserId);
        await client.Until(() => changes == 1);

        Assert.True(user.IsAnonymous);
        Assert.True(Harness.Service.SessionValidator.TryValidate(client.Client.Auth.SessionToken, out var identity));
        Assert.Equal(new SessionIdentity(user.UserId, "Guest42"), identity);
        Assert.False(Harness.Service.SessionValidator.TryValidate("not-a-token", out _));
        // The realtime validator is built on the same session validator, so one session token must
        // yield the same user id through both.
        Assert.Equal(TokenStatus.Valid, new RealtimeTokenValidator(Harness.Service.SessionValidator).Validate(client.Client.Auth.SessionToken!, out var realtimeId));
        Assert.Equal(user.UserId, realtimeId);
        Assert.Equal("Guest42", Harness.Service.PlayerNames.NameOf(user.UserId));
        Assert.Equal(user.UserId, Harness.Service.PlayerNames.UserIdOf("Guest42"));

        // Kept before the next sign-in, which starts a new session on this client and must make
        // the old token invalid.
        var replaced = client.Client.Auth.SessionToken;
        await client.Client.Auth.SignInAnonymouslyAsync();
        Assert.False(Harness.Service.SessionValidator.TryValidate(replaced, out _));

        var token = client.Client.Auth.SessionToken;
        client.Client.Auth.SignOut();
        await client.Until(() => changes == 3);
        // SignOut is not awaited, so the service may learn of it a little later; the test polls
        // until the token is refused instead of asserting at once.
        await FramePump.Until(null, () => !Harness.Service.SessionValidator.TryValidate(token, out _));
        Assert.Null(client.Client.Auth.CurrentUser);
    }

    [BackendFact]
    public async Task Linking_Keeps_The_Guest_Id_And_Refuses_An_Identity_Held_By_Another_Account()
    {
        var account = Harness.Provider.CreateAccount("Ann");
        using var guest = Harness.Connect();
        var user = await guest.Client.Auth.SignInAnonymouslyAsync();

        await user.LinkWithCredentialAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(account)));
        Assert.False(user.IsAnonymous);

        using var other = Harness.Connect();
        var otherUser = await other.Client.Auth.SignInAnonymouslyAsync();
        // The identity already belongs to the first guest's account, so linking it to a second one
        // must fail with error code 10 and leave that link as it was.
        var refused = await Assert.ThrowsAsync<AuthException>(() => otherUser.LinkWithCredentialAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(account))));
        Assert.Equal(10, refused.ErrorCode);

        // Signing in with the linked identity leads to the first guest's id, not to the guest this
        // client was a moment ago.
        var again = await other.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(account)));
        Assert.Equal(user.UserId, again.UserId);
    }

    [BackendFact]
    public async Task Reauthentication_Needs_The_Accounts_Own_Identity_And_Deletion_Ends_Every_Session()
    {
        var ann = Harness.Provider.CreateAccount("Ann");
        var bob = Harness.Provider.CreateAccount("Bob");
        using var client = Harness.Connect();
        var user = await client.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(ann)));
        var token = client.Client.Auth.SessionToken;
        // A second session on the same account, needed to show that deletion through one client
        // also ends the sessions of others.
        using var twin = Harness.Connect();
        await twin.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(ann)));

        // Bob's token is genuine but belongs to another identity, so the failure is UserMismatch
        // and not InvalidCredential.
        var mismatch = await Assert.ThrowsAsync<AuthException>(() => user.ReauthenticateAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(bob))));
        Assert.Equal(AuthErrorCode.UserMismatch, mismatch.Code);
        await user.ReauthenticateAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(ann)));
        await user.DeleteAsync();

        Assert.Null(client.Client.Auth.CurrentUser);
        Assert.False(Harness.Service.SessionValidator.TryValidate(token, out _));
        // The twin did nothing itself, yet it can no longer read the node that was its own,
        // because its session went with the account.
        var orphan = await Assert.ThrowsAsync<Hollowtown.Services.Backend.Client.Database.DatabaseException>(
            () => twin.Client.Database.GetReference($"user_saves/{user.UserId}").GetValueAsync());
        Assert.Equal(Hollowtown.Services.Backend.Data.DatabaseErrorCode.PermissionDenied, orphan.Code);
        // The provider account outlives the service account, so the same identity can sign in
        // again, but it gets a new user id and not the deleted one.
        var fresh = await client.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(ann)));
        Assert.NotEqual(user.UserId, fresh.UserId);
    }

    [BackendFact]
    public async Task Nicknames_Follow_The_Games_Format_And_A_Deleted_Account_Frees_Its_Name()
    {
        using var client = Harness.Connect();
        var user = await client.Client.Auth.SignInAnonymouslyAsync();
        using var other = Harness.Connect();
        var rival = await other.Client.Auth.SignInAnonymouslyAsync();

        // One name for each way to break the format: 2 characters, 13 characters, an underscore,
        // another player's user id and a letter outside ASCII.
        foreach (var name in new[] { "ab", "ThirteenChars", "Name_1", rival.UserId, "\u00C9ric" })
        {
            var refused = await Assert.ThrowsAsync<Hollowtown.Services.Backend.Client.Database.DatabaseException>(
                () => client.Client.Database.GetReference($"user_names/{name}/id").SetValueAsync(user.UserId));
            Assert.Equal(Hollowtown.Services.Backend.Data.DatabaseErrorCode.PermissionDenied, refused.Code);
        }
        await client.Client.Database.GetReference($"users/{user.UserId}/username").SetValueAsync("Runner1");
        await client.Client.Database.GetReference("user_names/Runner1/id").SetValueAsync(user.UserId);
        // The name is taken, so the rival's write is refused and the name still resolves to its
        // first owner.
        await Assert.ThrowsAsync<Hollowtown.Services.Backend.Client.Database.DatabaseException>(
            () => other.Client.Database.GetReference("user_names/Runner1/id").SetValueAsync(rival.UserId));
        Assert.Equal(user.UserId, Harness.Service.PlayerNames.UserIdOf("Runner1"));

        await user.DeleteAsync();

        Assert.Null(Harness.Service.PlayerNames.UserIdOf("Runner1"));
        // The write that was refused before must now succeed, which shows that the name is free in
        // the database and not only missing from PlayerNames.
        await other.Client.Database.GetReference("user_names/Runner1/id").SetValueAsync(rival.UserId);
    }

    [BackendFact]
    public async Task Tokens_Not_Signed_By_A_Trusted_Provider_Are_Refused()
    {
        using var folder = new TempFolder();
        // A provider on a folder of its own, which the service was not set up with; its tokens are
        // well formed but come from the wrong issuer.
        using var stranger = new LocalAccountProvider(folder.Path);
        var genuine = Harness.Provider.IssueToken(Harness.Provider.CreateAccount("Ann"));
        var parts = genuine.Split('.');
        // Swaps the second to last character of the first part and keeps the second part. An A
        // becomes B and anything else becomes A, so the character is sure to differ: a part ending
        // in "Ag" ends in "Bg".
        var tampered = parts[0][..^2] + (parts[0][^2] == 'A' ? "B" : "A") + parts[0][^1] + "." + parts[1];
        using var client = Harness.Connect();

        // The foreign token, the altered one, a malformed one and an empty one must all end in the
        // same error code, so a client cannot tell them apart by it.
        foreach (var token in new[] { stranger.IssueToken(stranger.CreateAccount("Eve")), tampered, "x.y", "" })
        {
            var refused = await Assert.ThrowsAsync<AuthException>(() => client.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(token)));
            Assert.Equal(AuthErrorCode.InvalidCredential, refused.Code);
        }
    }

}

public sealed class EmbeddedAccountTests : AccountContract<EmbeddedHarness>;

public sealed class HostedAccountTests : AccountContract<HostedHarness>;

public sealed class PostgresAccountTests : AccountContract<PostgresHarness>;
