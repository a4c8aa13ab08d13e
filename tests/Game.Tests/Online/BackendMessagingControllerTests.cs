/*
 * Checks that push messaging obtains its registration token whichever comes first, the component
 * or the backend. Initialization is run by hand through the barrier, so each test decides the
 * order. The token arrives asynchronously, so the tests run frames until it has its full 64
 * characters.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Online;

public sealed class BackendMessagingControllerTests : BackendWorld
{
    [Fact]
    public void BeforeTheBackendIsReady_WaitsForIt_ThenKeepsTheRegistrationToken()
    {
        UseFrameContext();
        var barrier = new GameObject("Barrier").AddComponent<BackendInit>();
        var messaging = new GameObject("Messaging").AddComponent<BackendMessagingController>();
        // Five frames pass without initialization, so a component that did not wait would have had
        // time to register.
        Tick(5);
        Assert.Equal("", messaging.UserToken);

        Run(barrier.InitBackend());

        Until(() => messaging.UserToken.Length == 64, "token received");
    }

    [Fact]
    public void WhenTheBackendIsAlreadyReady_RegistersAtOnce_WithTheSameTokenEachStart()
    {
        UseFrameContext();
        var barrier = new GameObject("Barrier").AddComponent<BackendInit>();
        Run(barrier.InitBackend());

        var first = new GameObject("Messaging").AddComponent<BackendMessagingController>();
        Until(() => first.UserToken.Length == 64, "token received");
        // The token is copied before the first component is destroyed, to be compared with the one
        // its successor receives.
        var token = first.UserToken;
        EngineObject.Destroy(first.GameObject);
        Tick();

        var second = new GameObject("Messaging").AddComponent<BackendMessagingController>();
        Until(() => second.UserToken.Length == 64, "token received again");
        Assert.Equal(token, second.UserToken);
    }
}
