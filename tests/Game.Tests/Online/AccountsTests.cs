/*
 * Runs the name window, the profile window and account deletion against the backend of the base
 * fixture. OpenWindow starts a gateway and builds a name window from bare objects; a test then
 * fills in the input, clicks or calls ChangeUsername, and waits with Until or Run for the work to
 * end. A name lives in three places that have to agree after a change: the gateway's user name,
 * the nickname in PlayerSave and the name index in the database.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Online;

public sealed class AccountsTests : BackendWorld
{
    private CloudDatabase gateway = null!;
    private ChooseNameWindowController window = null!;

    // each message key is its own text, so a test reads which message was shown
    public AccountsTests()
    {
        var keys = new[]
        {
            ChooseNameWindowController.NicknameLengthMessageLocKey, ChooseNameWindowController.NicknameEmptyMessageLocKey,
            ChooseNameWindowController.NicknameAlreadyExistsMessageLocKey, ChooseNameWindowController.NicknameAlreadyUsedMessageLocKey,
        };
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(new LocalizationSettings
        {
            data = [new LocalizationData { language = GameLanguage.English, localizedValues = [.. keys.Select(k => new KeyValue { key = k, value = k })] }],
        });
        localization.ChangeLanguage(GameLanguage.English);
    }

    /// <summary>
    /// Starts the gateway before the window is made, and hooks up by hand the parts the window
    /// works with. The message box stands outside the window's root, so hiding the window leaves
    /// the box as it is.
    /// </summary>
    private void OpenWindow()
    {
        gateway = StartedGateway();
        var root = new GameObject("ChooseName");
        window = root.AddComponent<ChooseNameWindowController>();
        window.chooseNameWindow = root;
        window.nickInput = new GameObject("Input", root.Transform).AddComponent<InputField>();
        window.loadingOverlay = new GameObject("Overlay", root.Transform);
        var box = new GameObject("MessageBox");
        window.messageBox = box.AddComponent<MessageBoxPanel>();
        window.messageBox.errorMessageHolder = box.AddComponent<RichText>();
        // Starts hidden, so Message stays empty until something shows the box.
        box.SetActive(false);
    }

    private string Message => window.messageBox!.GameObject.ActiveSelf ? window.messageBox.errorMessageHolder!.Text : "";

    [Theory]
    [InlineData("", ChooseNameWindowController.NicknameEmptyMessageLocKey)]
    [InlineData("Taken", ChooseNameWindowController.NicknameAlreadyExistsMessageLocKey)]
    public void Save_RefusesAnEmptyOrTakenName_AndIsFreeForTheNextTry(string name, string message)
    {
        OpenWindow();
        Run(gateway.AddUser("Taken"));
        window.nickInput!.Text = name;

        window.SaveNameClicked();

        Until(() => Message.Length > 0, "message shown");
        Assert.Equal(message, Message);
        // A refused save has to drop its busy flag and its overlay, so that the window can take
        // another name.
        Assert.False(window.IsTryingToSaveNickName);
        Assert.False(window.loadingOverlay!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FirstAccount_IsAnnounced_AsFirstOnAnUntestedDevice_AndAsChosenOnATestedOne(bool tested)
    {
        OpenWindow();
        // Decides which announcement is expected: false gives first and then created, with two
        // analytics events; true gives chosen and then created, with AccountCreatedEvent alone.
        GamePrefs.DevicePerformanceTested = tested;
        var raised = new List<string>();
        window.OnCreateFirstAccount += () => raised.Add("first");
        window.OnNameChosen += () => raised.Add("chosen");
        window.OnAccountCreated += () => raised.Add("created");
        window.nickInput!.Text = "Walker";

        window.SaveNameClicked();
        // A second click with no frame between. The exact lists below hold one announcement of
        // each kind, so it must not start another account.
        window.SaveNameClicked();

        Until(() => raised.Contains("created"), "account created");
        Assert.Equal(tested ? ["chosen", "created"] : ["first", "created"], raised);
        Assert.Equal(tested ? [AnalyticsController.AccountCreatedEvent] : [AnalyticsController.FirstAccountCreatedEvent, AnalyticsController.AccountCreatedEvent], AnalyticsEvents(AnalyticsController.FirstAccountCreatedEvent, AnalyticsController.AccountCreatedEvent));
        Assert.Equal(("Walker", "Walker"), (gateway.UserName, PlayerSave.Instance!.Nickname));
        Assert.Equal(gateway.UserId, Run(gateway.GetUserId("Walker")));
        Assert.False(window.chooseNameWindow!.ActiveSelf);
    }

    [Fact]
    public void Save_OfTheOwnNameSaysItIsInUse_AndOfARenameCutShortFinishesIt_NeitherCallingItTaken()
    {
        OpenWindow();
        NewSave("Walker");
        Run(gateway.AddUser("Walker"));
        gateway.SetUsername("Walker");
        window.nickInput!.Text = "Walker";
        window.SaveNameClicked();
        Until(() => Message.Length > 0, "message shown");
        Assert.Equal(ChooseNameWindowController.NicknameAlreadyUsedMessageLocKey, Message);
        // Puts the first message away, so the empty Message checked at the end speaks for the
        // rename alone.
        window.messageBox!.GameObject.SetActive(false);

        // the index already gives the new name to him, while the game still knows the old one
        Run(gateway.AddUser("Runner"));
        window.nickInput.Text = "Runner";
        window.SaveNameClicked();
        Until(() => gateway.UserName == "Runner", "the rename finished");
        // The user name can change before the save has ended, so the busy flag is awaited too
        // before the remaining results are read.
        Until(() => !window.IsTryingToSaveNickName, "the save done");
        Assert.Equal("", Message);
        Assert.Equal("Runner", PlayerSave.Instance!.Nickname);
        // Finishing the rename also frees the old name and points the user id at the new one.
        Assert.False(Run(gateway.UserExists("Walker")));
        Assert.Equal("Runner", Run(gateway.GetUserName(gateway.UserId)));
        Assert.False(window.chooseNameWindow!.ActiveSelf);
    }

    [Fact]
    public void Rename_ToTheCurrentName_SaysSoWithoutAskingTheDatabase_AndToANewOneRenames()
    {
        OpenWindow();
        NewSave("Walker");
        Run(gateway.AddUser("Walker"));
        gateway.SetUsername("Walker");
        // With the link down, the answer has to come from the name already known here.
        Link.Online = false;

        Run(window.ChangeUsername("Walker"));
        Assert.Equal(ChooseNameWindowController.NicknameAlreadyUsedMessageLocKey, Message);

        Link.Online = true;
        // A real rename needs the database, so the link is up again; afterwards the old name is
        // gone from the index.
        Run(window.ChangeUsername("Runner"));
        Assert.Equal(("Runner", "Runner"), (gateway.UserName, PlayerSave.Instance!.Nickname));
        Assert.False(Run(gateway.UserExists("Walker")));
    }

    [Fact]
    public void ProfileWindow_SendsItsAnalyticsOnlyTheFirstTimeOnADevice()
    {
        StartedGateway();
        var profile = new GameObject("Profile").AddComponent<PlayerProfileWindowController>();
        profile.HideWindow();
        profile.ShowWindow();
        profile.HideWindow();
        profile.ShowWindow();

        Assert.Single(AnalyticsEvents(AnalyticsController.OpenedAccountManagerEvent));
    }

    [Fact]
    public void DeleteAccount_RemovesTheRecords_DeletesTheUser_AndSignsOut()
    {
        // An empty scene under the splash screen's name, so that a load of it during sign-out has
        // something to open.
        SceneManager.Register(SceneNamesConverter.SplashScreenName, _ => { });
        OpenWindow();
        NewSave("Walker");
        Run(gateway.AddUser("Walker"));
        gateway.SetUsername("Walker");
        // Taken now, because the gateway's id is empty after the deletion and the last check needs
        // it for the path.
        var uid = gateway.UserId;
        var manager = new GameObject("Accounts").AddComponent<AccountManager>();
        manager.deleteAccountInProgress = new GameObject("Deleting");

        manager.OnDeleteAccountConfirmButton();

        Until(() => PlayerSave.Instance!.Nickname.Length == 0, "signed out with an empty record");
        Assert.Null(Client.Auth.CurrentUser);
        Assert.Equal(("", ""), (gateway.UserId, gateway.UserName));
        // Deletion leaves no user signed in, so the database reads below are made under a new
        // anonymous one.
        Run(Client.Auth.SignInAnonymouslyAsync());
        Assert.False(Run(Client.Database.GetReference("user_names/Walker").GetValueAsync()).Exists);
        Assert.False(Run(Client.Database.GetReference("users/" + uid).GetValueAsync()).Exists);
    }
}
