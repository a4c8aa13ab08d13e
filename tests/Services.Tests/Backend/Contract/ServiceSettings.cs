using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Service;

namespace Hollowtown.Services.Tests.Backend.Contract;

public static class ServiceSettings
{
    /// <summary>Settings with the real rules and remote configuration, trusting the test's account provider.</summary>
    public static BackendServiceSettings For(string dataFolder, LocalAccountProvider provider) => new()
    {
        DataFolder = dataFolder,
        RulesFile = ContentFiles.Backend(BackendServiceSettings.RulesFileName),
        RemoteConfigFile = ContentFiles.Backend(BackendServiceSettings.RemoteConfigFileName),
        TrustedProviderKeys = [provider.PublicKey],
    };
}
