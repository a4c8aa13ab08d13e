/*
 * Creates the start scene's online objects and connects them by references and events. Build
 * itself does not start the backend: BackendInit.Init runs when the splash screen raises
 * AcceptedPolicy, so Build has to run before that event. The sign-in panel and message box are
 * made first because the backend components take them.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer.Gifts;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The start scene's online part: the services kept across scenes (database gateway, saves), the
/// backend start behind its barrier once consent is given, sign-in, the name setup and the way on to the menu.
/// </summary>
public static class OnlineStartupBuilder
{
    public static void Build(Canvas canvas, SplashScreenController splash, LoadingScreenController loading)
    {
        new GameObject("AnalyticsListener").AddComponent<CallbacksForAnalyticsListener>();
        // The four services share one object, apart from the backend's components, so they are
        // kept or destroyed together.
        var services = new GameObject("OnlineServices");
        services.AddComponent<CloudDatabase>();
        services.AddComponent<GiftsFromCloudMessagesController>();
        services.AddComponent<PlayerSaveToFileController>();
        services.AddComponent<AutoSaveController>();

        var (panel, guest, account) = SignInPanelBuilder.BuildPanel(canvas);
        var box = SignInPanelBuilder.BuildMessageBox(canvas);

        var backend = new GameObject("Backend");
        backend.AddComponent<RemoteConfigController>();
        backend.AddComponent<BackendMessagingController>();
        var barrier = backend.AddComponent<BackendInit>();
        // The barrier and the name setup below share this one message box, so a message from one
        // can replace the other's.
        barrier.messageBox = box;
        var gate = backend.AddComponent<UpdateAppWindowController>();
        gate.backendInit = barrier;
        var (updateWindow, update) = SignInPanelBuilder.BuildUpdateWindow(canvas);
        gate.updateWindow = updateWindow;
        gate.storePageLink = ApplicationSettingsContent.Load().StorePageLink;
        update.OnClick += gate.OnUpdateButtonClick;
        // without a store page the button would lead nowhere
        update.GameObject.SetActive(gate.storePageLink.Length > 0);
        var signIn = backend.AddComponent<SignInController>();
        signIn.signInPanel = panel;
        guest.OnClick += signIn.OnSignGuestButton;
        account.OnClick += signIn.OnSignGoogleButton;
        var nameSetup = backend.AddComponent<PlayerNameSetup>();
        // The name setup works with this same sign-in controller, so that has to be created first.
        nameSetup.signInController = signIn;
        nameSetup.messageBox = box;
        backend.AddComponent<WaitForAllBackendInits>().loadingScreen = loading;

        splash.googleAccountButton = account.GameObject;
        splash.AcceptedPolicy.AddListener(barrier.Init);
        // The policy panel may be absent; then no listener is added and no acceptance event is
        // sent from here.
        splash.policyPanel?.OnAcceptPolicy.AddListener(BackendInit.SendAcceptPolicyAnalytics);
    }
}
