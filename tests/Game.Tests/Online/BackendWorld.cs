using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Analytics;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Push;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Transport;

namespace Hollowtown.Game.Tests.Online;

/// <summary>
/// The progress world with the embedded backend installed: its database and session in the test's data folder,
/// its rules from content, its remote configuration from a file the test may rewrite, and a link that can go offline.
/// </summary>
public abstract class BackendWorld : ProgressWorld
{
    protected BackendWorld()
    {
        var content = Directory.CreateDirectory(Path.Combine(DataFolder, "content")).FullName;
        File.Copy(Path.Combine(ContentLoader.Root, "backend", BackendServiceSettings.RulesFileName), Path.Combine(content, BackendServiceSettings.RulesFileName));
        RemoteConfigFile = Path.Combine(content, BackendServiceSettings.RemoteConfigFileName);
        WriteRemoteConfig("""{ "RemoteSettingsValueType": "Remote" }""");
        Embedded = new EmbeddedBackend(Path.Combine(DataFolder, "backend"), content);
        Link = new SwitchableLink(new InProcessBackendLink(Embedded.Service));
        Client = new BackendClient(Link, new BackendClientSettings
        {
            SessionFile = Path.Combine(DataFolder, EmbeddedBackend.SessionFileName),
            RequestTimeout = TimeSpan.FromSeconds(5),
        });
        AnalyticsLog = new AnalyticsLog(DataFolder);
        BackendApp.Install(Client, AnalyticsLog, new PushMessaging(DataFolder));
        GameServices.Install(new LocalAccountSignIn(Embedded.AccountProvider, new HeadlessAccountPicker()));
    }

    protected EmbeddedBackend Embedded { get; }

    protected SwitchableLink Link { get; }

    protected BackendClient Client { get; }

    protected AnalyticsLog AnalyticsLog { get; }

    protected string RemoteConfigFile { get; }

    protected void WriteRemoteConfig(string json) => File.WriteAllText(RemoteConfigFile, json);

    /// <summary>
    /// Makes the game's awaits resume on the frame context rather than on the test runner's, which would wait at the
    /// end of the test for work posted to a context nobody pumps any more.
    /// </summary>
    public static void UseFrameContext() => SynchronizationContext.SetSynchronizationContext(MainThread.Context);

    /// <summary>Runs frames until the condition holds; the backend answers from its worker queues.</summary>
    protected void Until(Func<bool> condition, string what)
    {
        UseFrameContext();
        TickUntilReal(condition, what);
    }

    /// <summary>Runs frames until the task ends, then gives its result (or throws its failure).</summary>
    protected T Run<T>(Task<T> task)
    {
        Until(() => task.IsCompleted, "task completion");
        return task.GetAwaiter().GetResult();
    }

    protected void Run(Task task)
    {
        Until(() => task.IsCompleted, "task completion");
        task.GetAwaiter().GetResult();
    }

    /// <summary>The events of these names the hosted analytics received, in order.</summary>
    protected List<string> AnalyticsEvents(params string[] names)
    {
        AnalyticsLog.Flush();
        using var reader = new StreamReader(new FileStream(Path.Combine(DataFolder, AnalyticsLog.FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n').Where(line => line.Contains("\"sink\":\"backend\"", StringComparison.Ordinal))
            .Select(line => names.FirstOrDefault(e => line.Contains('"' + e + '"', StringComparison.Ordinal)))
            .OfType<string>()];
    }

    /// <summary>A gateway that has started, with a fresh guest signed in.</summary>
    protected CloudDatabase StartedGateway()
    {
        UseFrameContext();
        var gateway = new GameObject("Database").AddComponent<CloudDatabase>();
        gateway.OnStart();
        gateway.UserId = Run(Client.Auth.SignInAnonymouslyAsync()).UserId;
        return gateway;
    }

    public override void Dispose()
    {
        // the analytics listener of a built start scene would log the missing record when the world drops it
        if (CallbacksForAnalyticsListener.instance is { } listener)
        {
            EngineObject.Destroy(listener.GameObject);
            Tick(1, 0.02f);
        }
        BackendApp.Uninstall();
        Client.Dispose();
        AnalyticsLog.Dispose();
        Embedded.Dispose();
        base.Dispose();
    }
}
