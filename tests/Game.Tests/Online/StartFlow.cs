/*
 * Creates the start scene's objects inactive, connects them and only then activates them, so the
 * components wake with their references set. Nothing begins until a test calls Barrier.Init; the
 * end event of the wait component later sets Finished. CreateGuestAccount is a separate step for
 * tests that go on to the menu.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Online;

/// <summary>The start scene's backend objects as a test builds them: barrier, remote configuration, sign-in and name setup, plus the gateway.</summary>
public sealed class StartFlow
{
    public StartFlow(Action<StartFlow>? configure = null)
    {
        BackendWorld.UseFrameContext();
        var root = new GameObject("Backend");
        root.SetActive(false);
        Database = root.AddComponent<CloudDatabase>();
        var splash = new GameObject("Splash");
        splash.SetActive(false);
        splash.AddComponent<RemoteConfigController>();
        Barrier = splash.AddComponent<BackendInit>();
        SignIn = splash.AddComponent<SignInController>();
        NameSetup = splash.AddComponent<PlayerNameSetup>();
        Wait = splash.AddComponent<WaitForAllBackendInits>();
        Panel = new GameObject("SignInPanel");
        Panel.SetActive(false);
        var box = new GameObject("MessageBox");
        box.SetActive(false);
        MessageBox = box.AddComponent<MessageBoxPanel>();
        SignIn.signInPanel = Panel;
        NameSetup.signInController = SignIn;
        NameSetup.messageBox = MessageBox;
        // A short delay keeps retries quick in tests; the configure callback can still replace it.
        NameSetup.retryDelaySeconds = 0.1f;
        Barrier.messageBox = MessageBox;
        Wait.OnAllBackendInitsEnd.AddListener(() => Finished = true);
        // Called after the defaults and before activation, so a test's changes win and are in
        // place when the components wake.
        configure?.Invoke(this);
        // The database object wakes before the splash components that depend on the backend.
        root.SetActive(true);
        splash.SetActive(true);
    }

    /// <summary>What the menu does for a player without a nickname: the account window draws a free guest name and creates his account.</summary>
    public static Task CreateGuestAccount()
    {
        var accounts = new GameObject("AccountManager").AddComponent<AccountManager>();
        var window = new GameObject("ChooseNameWindow");
        // The window references are assigned after the components are added, so they must all be
        // in place before GenerateNicknameAsync runs.
        accounts.chooseNameWindow = window;
        accounts.chooseNameWindowController = window.AddComponent<ChooseNameWindowController>();
        accounts.chooseNameWindowController.chooseNameWindow = window;
        return accounts.GenerateNicknameAsync();
    }

    public CloudDatabase Database { get; }
    public BackendInit Barrier { get; }
    public SignInController SignIn { get; }
    public PlayerNameSetup NameSetup { get; }
    public WaitForAllBackendInits Wait { get; }
    public GameObject Panel { get; }
    public MessageBoxPanel MessageBox { get; }
    /// <summary>
    /// Turns true and is not reset, so a second start needs a new StartFlow.
    /// </summary>
    public bool Finished { get; private set; }
}
