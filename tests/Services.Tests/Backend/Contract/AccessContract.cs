/*
 * Checks how permissions, races and lost connections look to clients of the service. Each test
 * opens clients through the harness from ContractBase, acts through the client API and compares
 * the error code or missing value that comes back. The gift test also writes straight to the
 * service as operator, then lets two clients race through Claim. The sealed classes at the end run
 * the same tests on the embedded, hosted and PostgreSQL harnesses.
 */
using Hollowtown.Services.Tests.Backend.Postgres;
using Hollowtown.Services.Backend.Client.Auth;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>Rules as the clients meet them: refusals are errors, never "no value", and a gift goes to one claimer.</summary>
public abstract class AccessContract<THarness> : ContractBase<THarness> where THarness : IBackendHarness, new()
{
    [BackendFact]
    public async Task A_Denied_Read_Is_An_Error_And_A_Missing_Node_Is_No_Value()
    {
        using var owner = Harness.Connect();
        using var other = Harness.Connect();
        var uid = (await owner.Client.Auth.SignInAnonymouslyAsync()).UserId;
        await other.Client.Auth.SignInAnonymouslyAsync();

        // Nothing has been saved under this id, so the owner gets a snapshot with Exists false,
        // while the other guest gets an exception for the very same empty path.
        var missing = await owner.Client.Database.GetReference($"user_saves/{uid}").GetValueAsync();
        var denied = await Assert.ThrowsAsync<DatabaseException>(() => other.Client.Database.GetReference($"user_saves/{uid}").GetValueAsync());

        Assert.False(missing.Exists);
        Assert.Equal(DatabaseErrorCode.PermissionDenied, denied.Code);
    }

    [BackendFact]
    public async Task A_Gift_Claimed_By_Two_Clients_At_Once_Is_Granted_Once()
    {
        var account = Harness.Provider.CreateAccount("Twin");
        using var first = Harness.Connect();
        using var second = Harness.Connect();
        var uid = (await first.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(account)))).UserId;
        Assert.Equal(uid, (await second.Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(Harness.Provider.IssueToken(account)))).UserId);
        // Each round uses a new key, gift0 to gift4, so an earlier claim cannot decide a later one
        // and the race is run five times.
        for (var round = 0; round < 5; round++)
        {
            var gift = $"gift{round}";
            var write = Harness.Service.Database.Write(Harness.Service.OperatorAuth, [
                new Hollowtown.Services.Backend.Service.Database.DatabaseWrite(DatabasePath.Parse($"gifts/{uid}/{gift}"), System.Text.Json.Nodes.JsonValue.Create("x")),
            ]);
            Assert.Null(write.Error);

            // ToList runs the Select at once, so both removals are started before either is
            // awaited.
            var claims = new[] { first, second }.Select(c => Claim(c.Client.Database.GetReference($"gifts/{uid}/{gift}"))).ToList();
            var granted = await Task.WhenAll(claims);

            Assert.Single(granted, g => g);
        }
    }

    [BackendFact]
    public async Task The_Dependency_Check_Tells_A_Reachable_Service_From_A_Lost_One()
    {
        // Held without using because the test disposes it halfway and then goes on calling the
        // closed client.
        var client = Harness.Connect();
        Assert.Equal(Hollowtown.Services.Backend.Client.DependencyStatus.Available, await client.Client.CheckDependenciesAsync());

        client.Dispose();

        Assert.Equal(Hollowtown.Services.Backend.Client.DependencyStatus.UnavailableOther, await client.Client.CheckDependenciesAsync());
        // This client never signed in either, yet the lost link decides the code: Disconnected
        // here, PermissionDenied for the same read on a live client.
        var lost = await Assert.ThrowsAsync<DatabaseException>(() => client.Client.Database.GetReference("ranking").GetValueAsync());
        Assert.Equal(DatabaseErrorCode.Disconnected, lost.Code);
    }

    [BackendFact]
    public async Task Nobody_Signed_In_Reads_Nothing()
    {
        using var client = Harness.Connect();

        var denied = await Assert.ThrowsAsync<DatabaseException>(() => client.Client.Database.GetReference("ranking").GetValueAsync());

        Assert.Equal(DatabaseErrorCode.PermissionDenied, denied.Code);
    }

    /// <summary>
    /// Removing the gift is the claim. Only a permission refusal counts as losing the race; any
    /// other error code escapes the filter and fails the test.
    /// </summary>
    private static async Task<bool> Claim(DatabaseReference gift)
    {
        try
        {
            await gift.RemoveValueAsync();
            return true;
        }
        catch (DatabaseException e) when (e.Code == DatabaseErrorCode.PermissionDenied)
        {
            return false;
        }
    }
}

public sealed class EmbeddedAccessTests : AccessContract<EmbeddedHarness>;

public sealed class HostedAccessTests : AccessContract<HostedHarness>;

public sealed class PostgresAccessTests : AccessContract<PostgresHarness>;
