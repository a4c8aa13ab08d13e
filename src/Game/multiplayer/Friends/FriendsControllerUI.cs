/*
 * Builds one row per user id from the friends monitor, taking either its friends or its pending
 * requests as friendListType says. Each enable throws the old rows away, rebuilds them from the
 * monitor's current list and then subscribes to its added and removed events; disabling
 * unsubscribes. AddUserPanel serves both the first fill and the later events, and fetches the
 * nickname asynchronously before the row counts as listed.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>A list of rows for the friends or for the incoming requests, kept in line with the friends monitor.</summary>
public sealed class FriendsControllerUI : Component
{
    public FriendListType friendListType = FriendListType.FriendList;
    public string friendPanelSingleLine = "";
    public Transform? rowsHolder;

    private FriendsDatabaseMonitor? friendsDatabase;
    private List<FriendPanel> userPanelList = [];

    public IReadOnlyList<FriendPanel> UserPanelList => userPanelList;

    protected override void Awake()
    {
        friendsDatabase = FindFirstObjectByType<FriendsDatabaseMonitor>();
        if (!friendsDatabase.Alive())
            Log.Error("FriendsDatabaseMonitor not found in the scene");
        userPanelList = [];
    }

    protected override void OnEnable()
    {
        // Changes made while this component was disabled were not heard, so the rows are rebuilt
        // instead of updated.
        DeleteAllUsersPanels();
        if (!friendsDatabase.Alive())
            return;
        var ids = friendListType == FriendListType.FriendList ? friendsDatabase.UserFriendsListById : friendsDatabase.UserFriendsRequestList;
        foreach (var id in ids.ToList())
            AddUserPanel(id);
        AddListeners();
    }

    protected override void OnDisable()
    {
        if (!friendsDatabase.Alive())
            return;
        // This must take the same branch as AddListeners did, so friendListType may not change
        // while the component is enabled.
        if (friendListType == FriendListType.FriendList)
        {
            friendsDatabase.friendAdded -= AddUserPanel;
            friendsDatabase.friendRemoved -= RemoveUserPanel;
        }
        else
        {
            friendsDatabase.friendRequestAdded -= AddUserPanel;
            friendsDatabase.friendRequestRemoved -= RemoveUserPanel;
        }
    }

    /// <summary>
    /// OnEnable already calls this. A second call before OnDisable would subscribe the handlers
    /// twice, and one OnDisable would take off only one of each.
    /// </summary>
    public void AddListeners()
    {
        if (!friendsDatabase.Alive())
            return;
        if (friendListType == FriendListType.FriendList)
        {
            friendsDatabase.friendAdded += AddUserPanel;
            friendsDatabase.friendRemoved += RemoveUserPanel;
        }
        else
        {
            friendsDatabase.friendRequestAdded += AddUserPanel;
            friendsDatabase.friendRequestRemoved += RemoveUserPanel;
        }
    }

    /// <summary>A row for the user, listed once his nickname has arrived.</summary>
    public async void AddUserPanel(string userId)
    {
        // The row object exists before the nickname is read, but enters userPanelList only after
        // the read succeeds.
        var row = FriendRows.Create(friendPanelSingleLine, rowsHolder.Alive() ? rowsHolder : Transform);
        string? nickname;
        try
        {
            nickname = await friendsDatabase!.GetUsename(userId);
        }
        catch (Services.Backend.Client.Database.DatabaseException e)
        {
            Log.Warning("FriendsControllerUI: a nickname could not be read: {0}", e.Code);
            Destroy(row.GameObject);
            return;
        }
        // The row may have been destroyed during the wait, for instance together with its parent.
        if (!row.Alive())
            return;
        // a watch that starts over tells every user again; the one already listed keeps his row
        if (userPanelList.Any(panel => panel.UserId == userId))
        {
            Destroy(row.GameObject);
            return;
        }
        row.SetUser(userId, nickname);
        userPanelList.Add(row);
    }

    public void RemoveUserPanel(string userId)
    {
        var row = userPanelList.FirstOrDefault(panel => panel.UserId == userId);
        // An id without a listed row is ignored.
        if (row is null)
            return;
        userPanelList.Remove(row);
        Destroy(row.GameObject);
    }

    public void DeleteAllUsersPanels()
    {
        foreach (var row in userPanelList)
            Destroy(row.GameObject);
        userPanelList.Clear();
    }
}
