/*
 * Drives the friends window through its controller against a running backend and checks both the
 * texts it shows and the records it leaves. A typical test signs in, lets a second player act
 * through his own client, opens the window and then calls the handlers a button would call.
 * Backend work finishes some time after the call that starts it, so results are awaited with Until
 * before they are asserted. SignIn and OpenWindow fill the two shared fields, so they must run
 * before anything that reads them.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.Online;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Friends;

public sealed class FriendsWindowTests : SocialWorld
{
    /// <summary>
    /// Set by SignIn; BeFriends and the checks on stored friendships read it, so signing in comes
    /// first.
    /// </summary>
    private CloudDatabase gateway = null!;
    private FriendsPanelController controller = null!;

    // every test starts with no language tables, so the texts are the windows' own defaults
    public FriendsWindowTests() => _ = new LocalizationController();

    /// <summary>
    /// The opening button gets its NotificationNode before the builder receives it. The window is
    /// then switched on and given one tick, so a test meets it already running. Call this after the
    /// account and friendships are prepared, unless the test is about changes arriving while the
    /// window is open.
    /// </summary>
    private void OpenWindow()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var button = new GameObject("FriendsButton", canvas.Transform).AddComponent<Button>();
        button.GameObject.AddComponent<NotificationNode>();
        var window = FriendsWindowBuilder.Build(canvas.Transform, new GameObject("Main"), button);
        controller = window.GetComponent<FriendsPanelController>()!;
        window.SetActive(true);
        Tick();
    }

    /// <summary>
    /// Account and save carry the same nickname, which is the name the "cannot add yourself" case
    /// types.
    /// </summary>
    private void SignIn()
    {
        gateway = SignedInAs("Walker");
        NewSave("Walker");
    }

    /// <summary>
    /// Makes a friendship by the real route: the other player writes his request, then this player
    /// accepts it. The accept call is not awaited, so the method polls the friend list until the id
    /// is there; returning earlier would let a test open the window on a half-made friendship.
    /// Needs SignIn first.
    /// </summary>
    private void BeFriends(OtherPlayer other)
    {
        Run(other.RequestFriendship(gateway.UserId));
        gateway.FriendRequestAccept(other.Id);
        Until(() => Run(gateway.FriendsIdList()).Contains(other.Id), "friendship written");
    }

    /// <summary>
    /// Reads the label anew on each access, so it can be polled inside Until.
    /// </summary>
    private string Message => controller.messageBoxPanel!.errorMessageHolder!.Text;

    /// <summary>
    /// Each case prepares the same account, with one request pending and one friendship made, so
    /// only the typed name decides the answer. "Walker" is the player's own nickname, while
    /// "walker" differs in case, passes the own-name check and is then not found: names are
    /// compared case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("", "You didn't type username!")]
    [InlineData("Walker", "You cannot add yourself!")]
    [InlineData("walker", "User does not exists!")]
    [InlineData("a.b", "User does not exists!")]
    [InlineData("Pending", "You already sent friend request!")]
    [InlineData("Buddy", "You are already friends!")]
    public void AddFriend_RefusesWithTheFirstCheckThatFails(string name, string message)
    {
        SignIn();
        Other("Pending");
        gateway.AddFriendRequest("Pending");
        Until(() => Run(gateway.FriendRequestExists("Pending")), "request pending");
        BeFriends(Other("Buddy"));
        OpenWindow();
        controller.OnOptionsAddFriendButton();
        controller.addFriendInputField!.Text = name;

        controller.OnSendFriendRequest();

        Until(() => controller.messageBoxPanel!.GameObject.ActiveSelf, "message shown");
        Assert.Equal(message, Message);
        // A refusal leaves the input box open, in contrast to a request that was sent.
        Assert.True(controller.addFriendPanel!.ActiveSelf);
        Logs.Expect("IsPatchCorrect");
    }

    /// <summary>
    /// Covers the successful path: the message appears, the input box closes, and the typed name
    /// stays in the field.
    /// </summary>
    [Fact]
    public void AddFriend_SendsTheRequest_ClosesTheBox_AndKeepsTheText()
    {
        SignIn();
        var runner = Other("Runner");
        OpenWindow();
        controller.OnOptionsAddFriendButton();
        controller.addFriendInputField!.Text = "Runner";

        controller.OnSendFriendRequest();

        Until(() => controller.messageBoxPanel!.GameObject.ActiveSelf, "message shown");
        Assert.Equal("Friend request sent!", Message);
        Assert.False(controller.addFriendPanel!.ActiveSelf);
        Assert.Equal("Runner", controller.addFriendInputField.Text);
        // The record lies under the receiver first and the sender second. It is read through the
        // receiver's own client and polled, so the test does not depend on the message and the
        // write finishing together.
        Until(() => Run(runner.Root.Child($"friend_requests/{runner.Id}/{gateway.UserId}").GetValueAsync()).Exists, "request written");
    }

    /// <summary>
    /// Runs the removal twice, first online and then with the link down, because the same panel
    /// must report both outcomes.
    /// </summary>
    [Fact]
    public void DeleteFriend_ConfirmsThenEndsTheFriendship_AndSaysWhenItFailed()
    {
        SignIn();
        var buddy = Other("Buddy");
        BeFriends(buddy);
        OpenWindow();

        controller.OpenDeleteFriendPanel("Buddy", buddy.Id);
        Assert.Equal("Buddy", controller.friendToRemoveText!.Text);
        controller.OnApplyDeleteFriend();

        Assert.False(controller.deleteFriendPanel!.ActiveSelf);
        // Waits for the text and not for the box to appear, since the second round below starts
        // with the first round's message still in the label.
        Until(() => Message == "Friend has been removed!", "removal reported");
        Assert.Empty(Run(gateway.FriendsIdList()));

        // From here requests cannot reach the service, so the second removal has to end in the
        // failure text.
        Link.Online = false;
        controller.OpenDeleteFriendPanel("Buddy", buddy.Id);
        controller.OnApplyDeleteFriend();
        Until(() => Message == "Can not remove friend. Try again.", "failure reported");
        ExpectError("Can not remove friend");
    }

    /// <summary>
    /// The request is made only after the window is open, so its row has to come from the running
    /// watch and not from the first fill of the list.
    /// </summary>
    [Fact]
    public void AcceptedRequest_LeavesTheRequestsTab_AndComesInAsAFriendRow()
    {
        SignIn();
        var runner = Other("Runner");
        OpenWindow();
        // Both tabs hold a list of the same type, so each is looked up below its own panel.
        // Inactive objects are included because a tab that is not selected may be hidden.
        var requests = controller.friendsRequestsPanel!.GetComponentInChildren<FriendsControllerUI>(includeInactive: true)!;
        var friends = controller.myFriendsPanel!.GetComponentInChildren<FriendsControllerUI>(includeInactive: true)!;
        controller.OnRequestsButton();
        Tick();

        Run(runner.RequestFriendship(gateway.UserId));
        Until(() => requests.UserPanelList.Count == 1, "request row");
        Assert.Equal("Runner", requests.UserPanelList[0].usernameTextHolder!.Text);
        // Accepts through the row's own panel, as a press on its button would; the row must then
        // leave this list without a reload.
        requests.UserPanelList[0].GetComponent<FriendRequestPanel>()!.OnAccept();
        Until(() => requests.UserPanelList.Count == 0, "request row gone");

        controller.OnMyFriendsButton();
        Until(() => friends.UserPanelList.Count == 1, "friend row");
        Assert.Equal(runner.Id, friends.UserPanelList[0].UserId);
        Assert.Equal("My friends", controller.tabTitleText!.Text);
    }

    /// <summary>
    /// Guards against duplicate rows when the watch reports a request the window already shows.
    /// </summary>
    [Fact]
    public void ARequestToldAgain_WhenTheWatchStartsOver_KeepsOneRow()
    {
        SignIn();
        var runner = Other("Runner");
        OpenWindow();
        var requests = controller.friendsRequestsPanel!.GetComponentInChildren<FriendsControllerUI>(includeInactive: true)!;
        controller.OnRequestsButton();
        Tick();
        Run(runner.RequestFriendship(gateway.UserId));
        Until(() => requests.UserPanelList.Count == 1, "request row");

        // a new name starts the watch over, and its first look tells every request again
        var monitor = EngineObject.FindFirstObjectByType<FriendsDatabaseMonitor>()!;
        monitor.UsernameChanged("Renamed");
        Until(() => monitor.UserFriendsRequestList.Count == 1, "the request told again");
        // The monitor knows the request again at this point, but a second row could still follow;
        // thirty more ticks give it time to appear before the count is checked.
        Tick(30);
        Assert.Single(requests.UserPanelList);
    }

    /// <summary>
    /// The value differs from the default "My friends", so finding it proves that the title came
    /// from the table. The table is handed over and the language chosen before the window opens.
    /// </summary>
    [Fact]
    public void TabTitle_IsTheLocalisedText_WhenTheLanguageHasIt()
    {
        var localization = LocalizationController.Instance;
        localization.SetLocalizationSettings(new LocalizationSettings
        {
            data = [new LocalizationData { language = GameLanguage.English, localizedValues = [new KeyValue { key = "Friends_MyFriends", value = "Mis amigos" }] }],
        });
        localization.ChangeLanguage(GameLanguage.English);
        SignIn();

        OpenWindow();

        Assert.Equal("Mis amigos", controller.tabTitleText!.Text);
    }

    /// <summary>
    /// Works on a single hand-wired row, so it needs neither an account nor the window.
    /// </summary>
    [Fact]
    public void PressingARow_ClearsAllItsUnreadBadges_AndReportsItsUser()
    {
        var row = new GameObject("Row").AddComponent<FriendPanel>();
        row.notificationNode = row.GameObject.AddComponent<NotificationNode>();
        row.glow = new GameObject("Glow", row.Transform);
        row.glow.SetActive(false);
        row.SetUser("u1", "Runner");
        // Two notifications tell clearing from counting down: taking off just one would leave 1,
        // and the test expects 0.
        row.DisplayNotification();
        row.DisplayNotification();
        var pressed = new List<string>();
        row.OnButtonPressedEvent += pressed.Add;

        row.OnButtonPressed();

        Assert.Equal(0, row.notificationNode.leafNotificationsCount);
        Assert.Equal(["u1"], pressed);
        Assert.True(row.glow.ActiveSelf);
    }
}
