/*
 * Runs the start scene's sign-in against an embedded backend. A test builds a StartFlow, calls
 * Barrier.Init, waits with Until for the panel or for sign-in, presses a button and waits for
 * Finished. NewGuestWithGold goes on to the menu and stores a hosted record, and Restart then
 * replaces the client and engine objects over the same data folder to imitate a second start.
 * Static state such as PlayerSave.Instance and GamePrefs carries the results, so Restart clears
 * the save by hand.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Client.Auth;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Tests.Online;

public sealed class SignInFlowTests : BackendWorld
{
    public SignInFlowTests()
    {
        // The finished flow moves on to the main menu, so that name needs a registered scene; an
        // empty builder is enough.
        SceneManager.Register(SceneNamesConverter.MainMenuName, (Scene _) => { });
        new GameObject("Saves").AddComponent<PlayerSaveToFileController>();
    }

    [Fact]
    public void FirstStart_WaitsOnThePanel_UntilTheGuestButton()
    {
        var flow = new StartFlow();
        flow.Barrier.Init();
        Until(() => BackendInit.AllComponentsInitialized, "barrier open");
        // Ten more frames give an unwanted automatic sign-in time to show itself before the panel
        // is checked.
        Tick(10);

        Assert.True(flow.Panel.ActiveSelf);
        Assert.Null(SignInController.BackendAuthUser);

        flow.SignIn.OnSignGuestButton();
        Until(() => flow.Finished, "setup finished");

        Assert.False(flow.Panel.ActiveSelf);
        Assert.Equal((int)SignInController.SignInType.Guest, GamePrefs.LastSignInType);
        Assert.NotEmpty(flow.Database.UserId);
        // The guest has a user id but no name yet, and no save either; both come later, in the
        // menu.
        Assert.Equal("", flow.Database.UserName);
        Assert.False(PlayerSave.HasInstance);
    }

    [Fact]
    public void NewGuest_GetsANameAndAnEmptyRecordInTheMenu_ARestartSignsInAgainAndLoadsIt()
    {
        var flow = NewGuestWithGold(321);
        var uid = flow.Database.UserId;
        var nickname = PlayerSave.Instance!.Nickname;

        Assert.Matches("^Guest[0-9]{1,7}$", nickname);
        Assert.Equal(nickname, flow.Database.UserName);

        Restart();
        var again = new StartFlow();
        // No button is pressed this time, so reaching Finished means the stored session was enough
        // to sign in.
        again.Barrier.Init();
        Until(() => again.Finished, "second setup finished");

        Assert.Equal(uid, again.Database.UserId);
        Assert.Equal((nickname, nickname, 321), (again.Database.UserName, PlayerSave.Instance!.Nickname, PlayerSave.Instance.CurrencyBasic));
        Assert.False(again.Panel.ActiveSelf);
    }

    [Fact]
    public void FailedHostedRead_ShowsTheBox_AndRetries_NeverAnEmptyRecord()
    {
        NewGuestWithGold(321);

        Restart();
        // The longer retry delay is set by the callback, before the components wake.
        var again = new StartFlow(f => f.NameSetup.retryDelaySeconds = 0.3f);
        again.Barrier.Init();
        Until(() => BackendInit.AllComponentsInitialized && SignInController.BackendAuthUser is not null, "signed in");
        // The link drops only after sign-in, so the read of the hosted record is what fails. It
        // has to be restartLink, as the restarted client no longer uses the first one.
        restartLink!.Online = false;
        Until(() => again.MessageBox.GameObject.ActiveSelf, "message box shown");

        // A failed read must not pass for a missing record: an empty save created here could later
        // overwrite the 321 gold.
        Assert.False(PlayerSave.HasInstance);
        Assert.False(again.Finished);

        restartLink.Online = true;
        Until(() => again.Finished, "setup finished after the retry");
        Assert.Equal(321, PlayerSave.Instance!.CurrencyBasic);
        Logs.Expect(CloudDatabase.ConnectionErrorText);
    }

    [Fact]
    public void DeviceAccount_SignsIn_AndIsTheKindRemembered()
    {
        var flow = new StartFlow();
        flow.Barrier.Init();
        Until(() => flow.Panel.ActiveSelf, "sign-in panel shown");
        flow.SignIn.OnSignGoogleButton();
        Until(() => flow.Finished, "setup finished");

        Assert.Equal((int)SignInController.SignInType.GoogleSignIn, GamePrefs.LastSignInType);
        Assert.True(flow.SignIn.IsSignedGoogle());
    }

    [Fact]
    public void LinkingAGuestToAnAccountOfAnotherUser_GivesCode10_AndTheGuestStays()
    {
        var account = Embedded.AccountProvider.CreateAccount("Player");
        // Signing in once ties the account to a backend user of its own; signing out then lets the
        // flow begin with nobody signed in.
        Run(Client.Auth.SignInWithCredentialAsync(Credential.FromLocalAccount(Embedded.AccountProvider.IssueToken(account))));
        Client.Auth.SignOut();
        var flow = new StartFlow();
        // the start screen stays, as the menu's account window would keep its sign-in
        Engine.EngineObject.Destroy(flow.Wait);
        flow.Barrier.Init();
        Until(() => flow.Panel.ActiveSelf, "sign-in panel shown");
        flow.SignIn.OnSignGuestButton();
        Until(() => SignInController.BackendAuthUser is not null, "guest signed in");
        // Kept so that the test can show the failed link did not switch to the account's user.
        var guest = flow.Database.UserId;

        var (linked, code) = Run(flow.SignIn.OnLinkExistingAccountToGoogle());

        Assert.Equal((false, SignInController.AuthAlreadyExistsErrorCode), (linked, code));
        Assert.False(flow.SignIn.IsSignedGoogle());
        Assert.Equal(guest, flow.Database.UserId);
        // The remembered kind must also stay Guest, since a failed link is not a sign-in.
        Assert.Equal((int)SignInController.SignInType.Guest, GamePrefs.LastSignInType);
        ExpectError("SignInController: account sign-in failed");
    }

    [Fact]
    public void UnavailableBackend_ShowsTheFailureBox_AndNothingStarts()
    {
        UseFrameContext();
        Link.Online = false;
        var box = new GameObject("Box");
        // The box begins inactive, so finding it active later proves that the failure opened it.
        box.SetActive(false);
        var barrier = new GameObject("Barrier").AddComponent<BackendInit>();
        barrier.messageBox = box.AddComponent<Game.UI.MessageBoxPanel>();
        barrier.messageBox.errorMessageHolder = new GameObject("Text").AddComponent<Engine.UI.RichText>();
        var started = false;
        BackendInit.BackendInitSuccessEvent += Started;
        try
        {
            // Runs the initialization to its end, so the assertions need no wait for an event that
            // must not come.
            Run(barrier.InitBackend());
        }
        finally
        {
            BackendInit.BackendInitSuccessEvent -= Started;
        }

        // One assertion covers three signs of a start: the success event, the ready flag and the
        // open barrier.
        Assert.False(started || barrier.IsBackendReady || BackendInit.AllComponentsInitialized);
        Assert.True(box.ActiveSelf);
        Assert.Equal(barrier.messageOnBackendFailed + "\nUnavailableOther", barrier.messageBox.errorMessageHolder.Text);
        ExpectError("BackendInit: could not resolve all dependencies: UnavailableOther");

        void Started() => started = true;
    }

    /// <summary>
    /// Collects the clients made by Restart so that Dispose can end them before the base class
    /// cleans up.
    /// </summary>
    private readonly List<BackendClient> restarted = [];

    /// <summary>A first start up to the menu, where the guest gets his account and record, then a save with some gold.</summary>
    private StartFlow NewGuestWithGold(int gold)
    {
        var flow = new StartFlow();
        flow.Barrier.Init();
        Until(() => flow.Panel.ActiveSelf, "sign-in panel shown");
        flow.SignIn.OnSignGuestButton();
        // Waits for the menu scene as well as for Finished, because the next call does work that
        // belongs to the menu.
        Until(() => flow.Finished && SceneManager.GetActiveScene().Name == SceneNamesConverter.MainMenuName, "menu open");
        Run(StartFlow.CreateGuestAccount());
        Assert.True(PlayerSave.HasInstance, "empty record created in the menu");
        PlayerSave.Instance!.CurrencyBasic = gold;
        PlayerSaveController.Save();
        // Waits until the hosted copy reports version 2, so a following restart cannot get ahead
        // of the write that carries the gold.
        Until(() => Run(flow.Database.GetPlayerSaveVersion(PlayerSave.SaveCountVariableName)) == 2, "hosted record written");
        return flow;
    }
    private SwitchableLink? restartLink;

    public override void Dispose()
    {
        foreach (var client in restarted)
            client.Dispose();
        base.Dispose();
    }

    /// <summary>Ends this run's objects and client and starts a new client on the same data folder, as a second start would.</summary>
    private void Restart()
    {
        // The old client ends before a new one opens the same session file.
        Client.Dispose();
        EngineLoop.Reset();
        MainThread.Install();
        // Scene registration and the save controller are set up again, as the constructor's
        // versions belong to the run that was just reset.
        SceneManager.Register(SceneNamesConverter.MainMenuName, (Scene _) => { });
        // The static save would survive the reset and hide whether the second start really loaded
        // the record.
        PlayerSave.Instance = null;
        new GameObject("Saves").AddComponent<PlayerSaveToFileController>();
        // The new link reaches the same embedded service, so accounts and records persist, and it
        // has its own Online switch.
        restartLink = new SwitchableLink(new Services.Backend.Transport.InProcessBackendLink(Embedded.Service));
        var next = new BackendClient(restartLink, new BackendClientSettings { SessionFile = Path.Combine(DataFolder, Services.Backend.EmbeddedBackend.SessionFileName) });
        restarted.Add(next);
        // Makes the new client the installed one, so components created afterwards work with it
        // and not with the disposed client.
        Services.Backend.BackendApp.Install(next, AnalyticsLog, new Services.Backend.Push.PushMessaging(DataFolder));
    }
}
