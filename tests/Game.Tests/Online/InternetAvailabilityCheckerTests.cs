/*
 * Checks the component that shows a window while the internet is out of reach, and the web probe
 * behind it. FakeProbe replaces the real probe and leaves each request open until the test
 * completes it, so the test decides when an answer comes and what it says. Time moves only through
 * Tick, which makes the two seconds between probes exact. The last tests use HttpInternetProbe
 * itself.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Online;

public sealed class InternetAvailabilityCheckerTests : WorldTest
{
    private readonly FakeProbe probe = new();
    private readonly GameObject window;
    private readonly InternetAvailabilityChecker checker;

    public InternetAvailabilityCheckerTests()
    {
        InternetProbe.Install(probe);
        window = new GameObject("NoInternetWindow");
        window.SetActive(false);
        checker = new GameObject("Checker").AddComponent<InternetAvailabilityChecker>();
        // The window is assigned after the component is added, so this has to happen before the
        // first frame runs.
        checker.noInternetWindow = window;
    }

    [Fact]
    public void WithoutANetwork_TheWindowShowsAtOnce_AndNoProbeIsSent()
    {
        probe.Reachable = false;

        // Three seconds are longer than the span between probes, so an empty request list shows
        // that probing is skipped without a network.
        Tick(30, 0.1f);

        Assert.True(window.ActiveSelf);
        Assert.Empty(probe.Requests);
    }

    [Fact]
    public void NetworkBack_TheFirstSuccessfulProbeHidesTheWindow_AFailedOneShowsIt()
    {
        probe.Reachable = false;
        Tick(2);
        probe.Reachable = true;

        // 21 frames of 0.1 s make 2.1 s, just past the two seconds after which a probe is due; the
        // extra frame leaves room for rounding.
        Tick(21, 0.1f);
        Assert.Single(probe.Requests);
        probe.Requests[0].SetResult(true);
        Tick();
        Assert.False(window.ActiveSelf);

        Tick(20, 0.1f);
        Assert.Equal(2, probe.Requests.Count);
        probe.Requests[1].SetResult(false);
        Tick();
        Assert.True(window.ActiveSelf);
    }

    [Fact]
    public void SlowProbe_HoldsTheNextOne_UntilItHasFinished()
    {
        Tick(21, 0.1f);
        Assert.Single(probe.Requests);

        // Five seconds would fit two more probes, but the first is still unanswered, so requests
        // do not pile up on a slow connection.
        Tick(50, 0.1f);
        Assert.Single(probe.Requests);

        probe.Requests[0].SetResult(true);
        // The waiting time has long passed, so the next probe follows within two frames of the
        // answer.
        Tick(2);
        Assert.Equal(2, probe.Requests.Count);
    }

    [Theory]
    [InlineData("http://127.0.0.1:9/")]
    [InlineData("not an address")]
    [InlineData("file:///etc/hostname")]
    [InlineData("")]
    public async Task TheWebProbe_FailsCleanly_WhereNothingAnswersOrTheAddressIsNoWebAddress(string address)
    {
        // awaited only once finished: a world test's context is the frame loop, which nothing pumps meanwhile
        var request = new HttpInternetProbe().TryReachAsync(address);
        Pump.TickUntilReal(() => request.IsCompleted, () => Tick(), "the probe's answer");
        Assert.False(await request);
    }

    [Fact]
    public void TheDevicesNetworkState_IsAskedAtMostOncePerKeptSpan_AndFollowsItsChanges()
    {
        var (asks, now, up) = (0, 5000L, true);
        var probe = new HttpInternetProbe(() => { asks++; return up; }, () => now);

        Assert.True(probe.IsNetworkReachable);
        up = false;
        // One millisecond short of the kept span the old answer still holds, although the network
        // is already down. At exactly KeepAnswerMs the device is asked again, which makes the
        // second ask.
        now += HttpInternetProbe.KeepAnswerMs - 1;
        Assert.True(probe.IsNetworkReachable);
        Assert.Equal(1, asks);
        now += 1;
        Assert.False(probe.IsNetworkReachable);
        Assert.Equal(2, asks);
    }

    public override void Dispose()
    {
        // The installed probe is static, so a real one is put back for the tests that follow.
        InternetProbe.Install(new HttpInternetProbe());
        base.Dispose();
    }

    private sealed class FakeProbe : IInternetProbe
    {
        public bool Reachable { get; set; } = true;

        public List<TaskCompletionSource<bool>> Requests { get; } = [];

        public bool IsNetworkReachable => Reachable;

        public Task<bool> TryReachAsync(string address)
        {
            var request = new TaskCompletionSource<bool>();
            Requests.Add(request);
            return request.Task;
        }
    }
}
