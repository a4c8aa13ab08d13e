/*
 * Checks the barrier that holds the game back until the backend and the components waiting on it
 * are ready. The tests cover the order of its events, the policy event held until it opens, its
 * single instance, and the update gate that can keep it closed. The barrier's state and events are
 * static, so handlers added by a test must be removed again.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Online;

public sealed class BackendInitTests : BackendWorld
{
    private int AcceptedPolicyEvents()
    {
        AnalyticsLog.Flush();
        var file = Path.Combine(DataFolder, Services.Backend.Analytics.AnalyticsLog.FileName);
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        // A line counts only if it holds both the event name and the hosted sink, so the engine's
        // copy of the same event is not counted twice.
        return reader.ReadToEnd().Split('\n').Count(line => line.Contains("\"AcceptedPolicy\"", StringComparison.Ordinal) && line.Contains("\"sink\":\"backend\"", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutParticipants_OpensRightAfterTheSuccessEvent_AndSendsTheDeferredPolicyEventOnce()
    {
        UseFrameContext();
        var order = new List<string>();
        void Success() => order.Add("success");
        // The flag is read inside the callback because its value at that moment matters: it is
        // still false while OnAllComponentsInitialized runs and true only afterwards. Code called
        // from the event cannot rely on the flag.
        void Opened() => order.Add("opened " + BackendInit.AllComponentsInitialized);
        BackendInit.BackendInitSuccessEvent += Success;
        BackendInit.OnAllComponentsInitialized += Opened;
        try
        {
            var barrier = new GameObject("Barrier").AddComponent<BackendInit>();
            BackendInit.SendAcceptPolicyAnalytics();
            BackendInit.SendAcceptPolicyAnalytics();
            // Nothing is sent before the backend is ready. The two calls are held and each goes
            // out once on opening, giving 2; a later call is sent at once, giving 3.
            Assert.Equal(0, AcceptedPolicyEvents());

            Run(barrier.InitBackend());

            Assert.Equal(["success", "opened False"], order);
            Assert.True(BackendInit.AllComponentsInitialized);
            Assert.Equal(2, AcceptedPolicyEvents());
            BackendInit.SendAcceptPolicyAnalytics();
            Assert.Equal(3, AcceptedPolicyEvents());
        }
        finally
        {
            BackendInit.BackendInitSuccessEvent -= Success;
            BackendInit.OnAllComponentsInitialized -= Opened;
        }
    }

    [Fact]
    public void SecondBarrier_DestroysItself()
    {
        var first = new GameObject("First").AddComponent<BackendInit>();
        var second = new GameObject("Second").AddComponent<BackendInit>();
        Tick();

        Assert.Same(first, BackendInit.Instance);
        Assert.False(second.Alive());
    }

    /// <summary>
    /// Only an installed version that is readably older than the required one is held. 1.2 counts
    /// as older than 1.2.0, as in System.Version, where a missing part ranks below zero. A missing
    /// or unreadable version on either side, such as "9", "latest" or "dev", lets the player
    /// through.
    /// </summary>
    [Theory]
    [InlineData("1.4.2b", "1.4.2", true)]
    [InlineData("1.4.2", "1.4.3", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("2.0", "1.9.9.9", true)]
    [InlineData("1.0.0", null, true)]
    [InlineData("1.0.0", "9", true)]
    [InlineData("1.0.0", "latest", true)]
    [InlineData("dev", "1.0", true)]
    public void ForcedUpdateGate_HoldsOnlyAnInstallationOlderThanARequiredVersion(string installed, string? required, bool released)
    {
        UseFrameContext();
        var previousVersion = Application.Version;
        Application.Version = installed;
        try
        {
            WriteRemoteConfig(required is null ? "{}" : $$"""{ "MinAppVersion": "{{required}}" }""");
            var root = new GameObject("Backend");
            // The object stays inactive while it is put together, so the gate does not wake before
            // its window is assigned. Activating it then wakes all three components together.
            root.SetActive(false);
            root.AddComponent<RemoteConfigController>();
            var barrier = root.AddComponent<BackendInit>();
            var gate = root.AddComponent<UpdateAppWindowController>();
            gate.updateWindow = new GameObject("UpdateWindow");
            root.SetActive(true);
            Assert.False(gate.updateWindow.ActiveSelf);

            barrier.Init();
            Until(() => RemoteConfigController.Fetched, "fetched");
            // A few more frames give the gate time to act on the fetched value. A held barrier
            // never opens, so there is no condition to wait for in that case.
            Tick(5);
            if (released)
                Until(() => BackendInit.AllComponentsInitialized, "barrier open");

            Assert.Equal((released, !released), (BackendInit.AllComponentsInitialized, gate.updateWindow.ActiveSelf));
            // A held installation leaves one participant outstanding, the gate, and that count
            // keeps the barrier closed.
            Assert.Equal(released ? 0 : 1, BackendInit.InitWaintingCounter);
        }
        finally
        {
            Application.Version = previousVersion;
        }
    }
}
