/*
 * Follows one client's remote configuration from local defaults through fetch and activation,
 * checking the value, its source and its typed reading at each stage. The client never signs in,
 * so fetching must work without a user.
 */
using Hollowtown.Services.Tests.Backend.Postgres;
using Hollowtown.Services.Backend.Client.Config;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>Defaults until fetched values are activated, with typed readings.</summary>
public abstract class RemoteConfigContract<THarness> : ContractBase<THarness> where THarness : IBackendHarness, new()
{
    [BackendFact]
    public async Task Defaults_Hold_Until_Fetched_Values_Are_Activated()
    {
        using var client = Harness.Connect();
        var config = client.Client.RemoteConfig;
        // OnlyHere exists only as a default, which lets the test see that activation does not drop
        // defaults the service has no value for.
        config.SetDefaults(new Dictionary<string, object> { ["TimeOfPlayTimePoint"] = 60, ["PlayerLvlFncV"] = 1.5f, ["OnlyHere"] = "d" });

        Assert.Equal(60, config.GetValue("TimeOfPlayTimePoint").LongValue);
        Assert.Equal(ConfigValueSource.Default, config.GetValue("TimeOfPlayTimePoint").Source);
        await config.FetchAsync(TimeSpan.Zero);
        // Fetching alone must change nothing a reader sees: still 60 here, and 1800 only after
        // activation.
        Assert.Equal(60, config.GetValue("TimeOfPlayTimePoint").LongValue);
        Assert.True(await config.ActivateAsync());

        Assert.Equal(1800, config.GetValue("TimeOfPlayTimePoint").LongValue);
        Assert.Equal(ConfigValueSource.Remote, config.GetValue("TimeOfPlayTimePoint").Source);
        Assert.True(config.GetValue("TutorialState").BooleanValue);
        Assert.Equal("Night", config.GetValue("ClimateType").StringValue);
        Assert.Equal(1.5, config.GetValue("PlayerLvlFncV").DoubleValue);
        Assert.Equal("d", config.GetValue("OnlyHere").StringValue);
        // A key with neither a remote value nor a default still gives a value object, marked
        // Static, instead of failing.
        Assert.Equal(ConfigValueSource.Static, config.GetValue("Unknown").Source);
        Assert.True(config.Info.IsRemoteActive);
        Assert.Equal(LastFetchStatus.Success, config.Info.LastFetchStatus);
        await config.FetchAsync(TimeSpan.Zero);
        // The second fetch brings the same values again, so there is nothing new to activate and
        // the result is false.
        Assert.False(await config.ActivateAsync());
    }
}

public sealed class EmbeddedRemoteConfigTests : RemoteConfigContract<EmbeddedHarness>;

public sealed class HostedRemoteConfigTests : RemoteConfigContract<HostedHarness>;

public sealed class PostgresRemoteConfigTests : RemoteConfigContract<PostgresHarness>;
