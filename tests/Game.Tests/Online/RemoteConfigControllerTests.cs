/*
 * Follows the remote settings from their defaults to the fetched values and checks that
 * BackendInit opens only after the fetch. Each test starts a RemoteConfigController and a
 * BackendInit barrier, then runs frames with Until until a static flag such as Fetched turns true.
 * InitWaintingCounter shows how many components the barrier still waits for.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Online;

public sealed class RemoteConfigControllerTests : BackendWorld
{
    /// <summary>
    /// The controller is added before Init runs, so the barrier has a component to wait for.
    /// </summary>
    private static BackendInit StartBarrier()
    {
        UseFrameContext();
        var root = new GameObject("Backend");
        root.AddComponent<RemoteConfigController>();
        var barrier = root.AddComponent<BackendInit>();
        barrier.Init();
        return barrier;
    }

    [Fact]
    public void Defaults_AreInForceUntilTheFetch_ThenTheRemoteValues_AndTheBarrierOpens()
    {
        UseFrameContext();
        LiveGameServices.Install();
        WriteRemoteConfig("""{ "RemoteSettingsValueType": "Remote", "TimeOfPlayTimePoint": 3600, "TutorialState": false }""");
        new GameObject("Config").AddComponent<RemoteConfigController>();

        // The barrier has not been started, so the values written above have no effect yet: the
        // time point is 1800 seconds, not 3600.
        Assert.Equal(("LocalDefault", TimeSpan.FromSeconds(1800), true, "Night", "0.0"),
            (RemoteConfigController.GetRemoteSettingsType(), RemoteConfigController.GetTimeOfPlayTimePoint(),
             RemoteConfigController.GetTutorialState(), RemoteConfigController.GetClimateType(), RemoteConfigController.GetAppVersion()));
        Assert.Equal(RemoteConfigDefaults.ReadDefaultLevelFunction(), GameServices.RemoteConfig.GetPlayerLevelFunctionString());

        var barrier = new GameObject("Backend").AddComponent<BackendInit>();
        barrier.Init();
        Until(() => BackendInit.AllComponentsInitialized, "barrier open");

        Assert.True(RemoteConfigController.Fetched);
        Assert.Equal(0, BackendInit.InitWaintingCounter);
        // The 3600 seconds now read as one hour. ClimateType is missing from the written JSON and
        // therefore keeps its default, Night.
        Assert.Equal(("Remote", TimeSpan.FromHours(1), false, "Night"),
            (RemoteConfigController.GetRemoteSettingsType(), GameServices.RemoteConfig.GetTimeOfPlayTimePoint(),
             RemoteConfigController.GetTutorialState(), RemoteConfigController.GetClimateType()));
        Assert.True(Logs.Contains(LogLevel.Info, "RemoteSettingsType: Remote"));
    }

    [Fact]
    public void PlayTimePointBeyond32Bits_KeepsItsLow32Bits()
    {
        // 4294970896 is 2^32 + 3600, so dropping everything above the low 32 bits leaves 3600.
        WriteRemoteConfig("""{ "TimeOfPlayTimePoint": 4294970896 }""");
        StartBarrier();
        Until(() => RemoteConfigController.Fetched, "fetched");

        Assert.Equal(TimeSpan.FromSeconds(3600), RemoteConfigController.GetTimeOfPlayTimePoint());
    }

    [Fact]
    public void UnreachableService_IsRetriedEvery500ms_AndTheBarrierWaitsForIt()
    {
        // the connection drops once the backend answered its dependency check, just before the fetch
        void Drop() => Link.Online = false;
        BackendInit.BackendInitSuccessEvent += Drop;
        try
        {
            StartBarrier();
            Until(() => Logs.Errors.Count() >= 3, "three failed fetches");
        }
        finally
        {
            // The event is static, so the handler is removed even when the wait fails; left in
            // place, it would run during later tests.
            BackendInit.BackendInitSuccessEvent -= Drop;
        }

        Assert.False(RemoteConfigController.Fetched);
        Assert.False(BackendInit.AllComponentsInitialized);
        // The failed fetches have not released the controller's place, so one component is still
        // being waited for.
        Assert.Equal(1, BackendInit.InitWaintingCounter);

        Link.Online = true;
        Until(() => BackendInit.AllComponentsInitialized, "barrier open");
        Assert.True(RemoteConfigController.Fetched);
        // Before a fetch this getter gives LocalDefault, so Remote shows that the retry brought in
        // real values.
        Assert.Equal("Remote", RemoteConfigController.GetRemoteSettingsType());
        ExpectError("RemoteConfigController: fetching the remote configuration failed, probably no internet connection; next try in 500 ms");
    }
}
