/*
 * Tests the online list, which combines friends from the database with their presence in the
 * realtime service. The constructor starts the service, connects the player as local and installs
 * that client as the game's network. A test then calls WithFriends for the friendships and the
 * lobby, Connect for each friend who should be online, and OnlineList to build the list. Pump is
 * used where realtime messages have to travel, Until where database changes are enough. Dispose
 * puts the earlier network client back.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.Online;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Realtime.Service;

namespace Hollowtown.Game.Tests.Friends;

/// <summary>The friends' online list against a realtime service in the process: friends connect, sit in the lobby or in rooms.</summary>
public sealed class FriendsOnlineTests : SocialWorld
{
    /// <summary>
    /// Shared by the service's validator and the tokens made in Connect; the two must use the same
    /// key.
    /// </summary>
    private const string Key = "friends-test-key";

    private readonly InProcessTransport transport = new();
    private readonly ServiceHost host;
    private readonly List<RealtimeClient> clients = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the client that was
    /// installed before local replaces it.
    /// </summary>
    private readonly IRealtimeClient previous = RealtimeNetwork.Instance;
    private readonly RealtimeClient local;
    private CloudDatabase gateway = null!;
    private FriendsDatabaseMonitor monitor = null!;

    public FriendsOnlineTests()
    {
        // Port 0 leaves the choice to the transport; Connect reads the real one from
        // host.Server.Port.
        host = new ServiceHost(transport.Listen(0));
        host.Add(new RealtimeService(new DevelopmentTokenValidator(Key), new RealtimeServiceSettings { Region = "test" }));
        local = Connect("Walker");
        RealtimeNetwork.Install(local);
    }

    private RealtimeClient Connect(string nickname)
    {
        var client = new RealtimeClient(transport, new RealtimeClientSettings { Servers = [new ServerEndpoint("test", "127.0.0.1", host.Server.Port)] })
        {
            NickName = nickname,
            AuthValues = new AuthenticationValues { Token = DevelopmentTokenValidator.CreateToken(Key, nickname) },
        };
        // Must come before Pump, which services just the clients in this list; otherwise the new
        // client would never finish connecting.
        clients.Add(client);
        Assert.True(client.ConnectUsingSettings());
        Pump(() => client.IsConnectedAndReady, nickname + " connected");
        return client;
    }

    /// <summary>
    /// Polls the host and then each client on every pass before testing the condition, so requests
    /// and answers both move forward.
    /// </summary>
    private void Pump(Func<bool> condition, string what) => Until(() =>
    {
        host.Poll();
        foreach (var client in clients)
            client.Service();
        return condition();
    }, what);

    /// <summary>The player, signed in and in the lobby, with database friends of these nicknames.</summary>
    private void WithFriends(params string[] nicknames)
    {
        gateway = SignedInAs("Walker");
        NewSave("Walker");
        foreach (var nickname in nicknames)
        {
            var friend = Other(nickname);
            Run(friend.RequestFriendship(gateway.UserId));
            gateway.FriendRequestAccept(friend.Id);
        }
        monitor = new GameObject("Monitor").AddComponent<FriendsDatabaseMonitor>();
        // Compares with the number of nicknames, so these must all be different.
        Until(() => monitor.UserFriendsListById.Count == nicknames.Length, "friends listed");
        Assert.True(local.JoinLobby());
        Pump(() => local.InLobby, "in the lobby");
    }

    /// <summary>
    /// The root is inactive while the component is added, so the row template's name is set before
    /// the component wakes up.
    /// </summary>
    private static FriendsOnlineControllerUI OnlineList()
    {
        Templates.Register("TestOnlineRow", BuildRow);
        var root = new GameObject("Online");
        root.SetActive(false);
        var list = root.AddComponent<FriendsOnlineControllerUI>();
        list.friendPanelSingleLine = "TestOnlineRow";
        root.SetActive(true);
        return list;
    }

    /// <summary>
    /// Builds the smallest row both components can work with. The nickname text is shared by
    /// FriendPanel and the join panel, so its colour can be checked through either.
    /// </summary>
    private static void BuildRow(GameObject root)
    {
        var row = root.AddComponent<FriendPanel>();
        row.usernameTextHolder = new GameObject("Nick", root.Transform).AddComponent<RichText>();
        row.glow = new GameObject("Glow", root.Transform);
        var join = root.AddComponent<FriendJoinToGamePanel>();
        join.playerNick = row.usernameTextHolder;
        join.playerStatusText = new GameObject("Status", root.Transform).AddComponent<RichText>();
        join.playerJoinText = new GameObject("JoinText", root.Transform).AddComponent<RichText>();
        join.onlineJoinButton = new GameObject("Join", root.Transform);
        join.offlineJoinButton = new GameObject("JoinOff", root.Transform);
    }

    /// <summary>
    /// Red is true only if both the status and the nickname have the red font colour.
    /// </summary>
    private static (string Status, bool CanJoin, bool Red) Row(FriendsOnlineControllerUI list, string nickname)
    {
        var row = list.GetFriendPanel(nickname)!;
        var join = row.GetComponent<FriendJoinToGamePanel>()!;
        return (join.playerStatusText!.Text, join.onlineJoinButton!.ActiveSelf, join.playerStatusText.color == join.fontRed && join.playerNick!.color == join.fontRed);
    }

    [Fact]
    public void LobbyRefresh_ShowsEachFriendsStatus_AndOffersJoinOnlyWhileHisRoomHasAPlace()
    {
        // One friend for each case: in a room with space, connected without a room, not connected,
        // and in a full room.
        WithFriends("Runner", "Jogger", "Sleeper", "Crowd");
        var runner = Connect("Runner");
        Assert.True(runner.CreateRoom("RunnersRoom"));
        Connect("Jogger");
        var crowd = Connect("Crowd");
        // With a limit of 1 the creator fills the room, so joining must not be offered.
        Assert.True(crowd.CreateRoom("FullRoom", new RoomOptions { MaxPlayers = 1 }));
        // The list needs the room sizes to decide on joining, so both rooms must have reached the
        // player's lobby first.
        Pump(() => runner.InRoom && crowd.InRoom && local.RoomList.Count == 2, "rooms listed");

        var list = OnlineList();
        // Rows can exist before their status does; a room name on Crowd's row shows that the
        // answer about the friends has arrived. A missing row makes the comparison false.
        Pump(() => list.FriendPanelList.Count == 4 && list.GetFriendPanel("Crowd")?.GetComponent<FriendJoinToGamePanel>()!.FriendRoomName.Length > 0, "rows filled");

        // The room was made without options and shows 8 places; one is taken, so joining is
        // offered.
        Assert.Equal(("In game: 1/8", true, false), Row(list, "Runner"));
        Assert.Equal(("Online", false, false), Row(list, "Jogger"));
        Assert.Equal(("Offline", false, true), Row(list, "Sleeper"));
        Assert.Equal(("In game: 1/1", false, false), Row(list, "Crowd"));
        Assert.Equal("Join", list.GetFriendPanel("Runner")!.GetComponent<FriendJoinToGamePanel>()!.playerJoinText!.Text);
        Assert.Equal(Run(gateway.GetUserId("Runner")), list.GetFriendPanel("Runner")!.UserId);

        list.GetFriendPanel("Runner")!.GetComponent<FriendJoinToGamePanel>()!.OnJoinFriendInRoom();
        Pump(() => local.InRoom, "joined the friend's room");
        Assert.Equal("RunnersRoom", local.CurrentRoom!.Name);
    }

    [Fact]
    public void InsideARoom_NewFriendsGetARowWithTheirNickname_AndOldRowsKeepTheirStatus()
    {
        WithFriends("Jogger");
        Connect("Jogger");
        var list = OnlineList();
        Pump(() => list.GetFriendPanel("Jogger") is { } row && row.GetComponent<FriendJoinToGamePanel>()!.playerStatusText!.Text == "Online", "status shown");
        // Leaves the lobby for a room, where the friends' status is no longer refreshed but rows
        // for new friends still appear.
        Assert.True(local.CreateRoom("MyRoom"));
        Pump(() => local.InRoom, "in a room");

        var newcomer = Other("Newcomer");
        Run(newcomer.RequestFriendship(gateway.UserId));
        gateway.FriendRequestAccept(newcomer.Id);
        Until(() => monitor.UserFriendsListById.Count == 2, "new friend listed");
        // 40 ticks of 0.1 make 4 seconds, enough for the list's next refresh.
        Tick(40, 0.1f);

        Assert.Equal("Newcomer", list.GetFriendPanelById(newcomer.Id)!.Username);
        // The row comes from the database alone, so it has a nickname but no status yet.
        Assert.Equal("", Row(list, "Newcomer").Status);
        Assert.Equal("Online", Row(list, "Jogger").Status);
    }

    [Fact]
    public void WithoutFriends_EveryRowGoesAtTheNextRefresh_AndAPressHighlightsOnlyThatRow()
    {
        WithFriends("Runner", "Jogger");
        Connect("Runner");
        Connect("Jogger");
        var list = OnlineList();
        Pump(() => list.FriendPanelList.Count == 2, "rows made");
        var pressed = new List<string>();
        list.OnFriendPanelPressedEvent += pressed.Add;

        list.FriendPanelList[0].OnButtonPressed();
        list.FriendPanelList[1].OnButtonPressed();

        Assert.Equal([list.FriendPanelList[0].UserId, list.FriendPanelList[1].UserId], pressed);
        // Pressing the second row must switch off the highlight of the first.
        Assert.Equal([false, true], list.FriendPanelList.Select(row => row.glow!.ActiveSelf));

        // ToList makes a copy, because each delete changes the monitor's list during the loop.
        foreach (var id in monitor.UserFriendsListById.ToList())
            Run(gateway.DeleteFriend(id));
        Until(() => monitor.UserFriendsListById.Count == 0, "friends gone");
        // Rows are dropped at the next refresh, not when the friend goes, so time has to pass
        // first.
        Tick(40, 0.1f);
        Assert.Empty(list.FriendPanelList);
    }

    public override void Dispose()
    {
        // Restored before the clients are disposed, so the game's network does not point at a
        // disposed client. The clients go before the host they are connected to.
        RealtimeNetwork.Install(previous);
        foreach (var client in clients)
            client.Dispose();
        host.Dispose();
        base.Dispose();
    }
}
