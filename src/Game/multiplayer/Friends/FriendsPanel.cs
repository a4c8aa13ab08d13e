using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>The friends window's entry point, reachable from everywhere; it also tells others whether a player is a friend.</summary>
public sealed class FriendsPanel : Component
{
    private static FriendsPanel? instance;

    public GameObject? friendsPanel;
    public FriendsDatabaseMonitor? friendsDatabaseMonitor;

    public static FriendsPanel? Instance => instance.Alive() ? instance : null;

    public static bool HasInstance => instance.Alive();

    public FriendsPanelController? Controller { get; private set; }

    public FriendsDatabaseMonitor? FriendsMonitor => friendsDatabaseMonitor;

    protected override void Awake()
    {
        if (!instance.Alive())
            instance = this;
        if (friendsPanel.Alive())
            Controller = friendsPanel.GetComponent<FriendsPanelController>();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnApplicationQuit() => instance = null;

    public void ShowFriendsPanel()
    {
        if (friendsPanel.Alive())
            friendsPanel.SetActive(true);
    }

    /// <summary>Opens the private chat with a row's friend through the registered window, when there is one.</summary>
    public static void OpenFriendChat(FriendPanel? row)
    {
        if (row.Alive())
            Instance?.Controller?.OpenFriendChatPanel(row.UserId);
    }

    /// <summary>Asks the player to confirm deleting a row's friend, through the registered window.</summary>
    public static void OpenDeleteFriend(FriendPanel? row)
    {
        if (row.Alive())
            Instance?.Controller?.OpenDeleteFriendPanel(row.Username, row.UserId);
    }

    public bool IsFriend(string nickname) => friendsDatabaseMonitor.Alive() && friendsDatabaseMonitor.IsFriend(nickname);

    /// <summary>Whether the room player with this actor number is a friend.</summary>
    public bool IsFriend(int actorNumber) => IsFriend(MultiplayerSetup.GetActorUserName(actorNumber));
}
