/*
 * Keeps the rows of the online friends list in step with the friends monitor and the realtime
 * service. A repeating timer runs UpdateFriendList: in the lobby it asks for the friends'
 * statuses, and the answer arrives in OnFriendListUpdate; in a room it works from the monitor
 * alone. Both paths first drop rows whose nickname is gone, then add missing ones, and raise
 * OnFriendsPanelSetup if any rows are left. Status records identify a friend by nickname, the
 * database by user id, so the monitor translates between them.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.UI.Menu;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>
/// One row per friend with his online status, refreshed every few seconds: in the lobby from the realtime service's
/// status look-up, inside a room only from the friends monitor's list.
/// </summary>
public sealed class FriendsOnlineControllerUI : Component, IRealtimeCallbacks, IFriendRows
{
    public float timeBetweenUpdateList = 3f;
    public string friendPanelSingleLine = "";
    public Transform? panelToHoldFriendsPanels;
    public NotificationNode? targetNode;

    private FriendsDatabaseMonitor? friendsDatabase;
    private List<FriendPanel> friendPanelList = [];

    public event Action? OnFriendsPanelSetup;
    public event Action<string>? OnFriendPanelPressedEvent;

    public IReadOnlyList<FriendPanel> FriendPanelList => friendPanelList;

    protected override void Awake()
    {
        friendsDatabase = FindFirstObjectByType<FriendsDatabaseMonitor>();
        if (!friendsDatabase.Alive())
            Log.Error("FriendsDatabaseMonitor not found in the scene");
        friendPanelList = [];
        RealtimeNetwork.AddCallbackTarget(this);
        // The timer finds the method by name, first at once and then every timeBetweenUpdateList
        // seconds.
        InvokeRepeating(nameof(UpdateFriendList), 0f, timeBetweenUpdateList);
    }

    protected override void OnDestroy() => RealtimeNetwork.RemoveCallbackTarget(this);

    public void UpdateFriendList()
    {
        if (!friendsDatabase.Alive() || friendsDatabase.UserFriendsListById.Count == 0)
        {
            DeleteAllFriendPanels();
            return;
        }
        // Friends whose nickname could not be read are null in the list and are left out of the
        // query. When neither in the lobby nor in a room, the rows stay as they are.
        if (RealtimeNetwork.InLobby)
            RealtimeNetwork.FindFriends([.. friendsDatabase.UserFriendsListByNickname.OfType<string>()]);
        else if (RealtimeNetwork.InRoom)
            UpdateFriendListFromFriendsDatabaseMonitor();
    }

    public async void OnFriendListUpdate(IReadOnlyList<FriendInfo> friends)
    {
        if (!friendsDatabase.Alive())
            return;
        // If the rows are a and b and the answer holds b and c, row a goes here, b is refreshed by
        // the first loop and c gets a new row in the second.
        DeleteFriendPanelsWithoutUsername([.. friends.Select(friend => friend.UserId)]);
        try
        {
            // The loop runs over a copy because the list can change while an id is awaited.
            foreach (var row in friendPanelList.ToList())
            {
                // The record's UserId is a nickname, hence the match with Username; GetFriendId
                // turns it into the database id, and an unknown nickname gives an empty one.
                if (friends.FirstOrDefault(friend => friend.UserId == row.Username) is { } info)
                    row.SetFriendInfo(await friendsDatabase.GetFriendId(info.UserId) ?? "", info);
            }
            foreach (var info in friends)
            {
                if (GetFriendPanel(info.UserId) is not null)
                    continue;
                var row = CreateNewEmptyFriendPanel();
                row.SetFriendInfo(await friendsDatabase.GetFriendId(info.UserId) ?? "", info);
            }
        }
        catch (DatabaseException e)
        {
            // A failed read ends this pass without OnFriendsPanelSetup; rows handled so far stay,
            // and the timer starts another pass.
            Log.Warning("FriendsOnlineControllerUI: a friend's id could not be read: {0}", e.Code);
            return;
        }
        if (friendPanelList.Count > 0)
            OnFriendsPanelSetup?.Invoke();
    }

    public async void UpdateFriendListFromFriendsDatabaseMonitor()
    {
        if (!friendsDatabase.Alive())
            return;
        DeleteFriendPanelsWithoutUsername([.. friendsDatabase.UserFriendsListByNickname.OfType<string>()]);
        try
        {
            foreach (var id in friendsDatabase.UserFriendsListById.ToList())
            {
                // Existing rows are left untouched here, so they keep the last status they got in
                // the lobby.
                if (GetFriendPanelById(id) is not null)
                    continue;
                var row = CreateNewEmptyFriendPanel();
                // GetUsename answers from the monitor's cache where it can, so repeated passes
                // need few database reads.
                row.SetUser(id, await friendsDatabase.GetUsename(id));
            }
        }
        catch (DatabaseException e)
        {
            Log.Warning("FriendsOnlineControllerUI: a friend's nickname could not be read: {0}", e.Code);
            return;
        }
        if (friendPanelList.Count > 0)
            OnFriendsPanelSetup?.Invoke();
    }

    public FriendPanel? GetFriendPanel(string nickname) => friendPanelList.FirstOrDefault(row => row.Alive() && row.Username == nickname);

    public FriendPanel? GetUserNameFromFriendPanel(string nickname) => GetFriendPanel(nickname);

    IFriendRow? IFriendRows.GetFriendPanel(string nickname) => GetFriendPanel(nickname);

    IFriendRow? IFriendRows.GetFriendPanelById(string userId) => GetFriendPanelById(userId);

    public FriendPanel? GetFriendPanelById(string userId) => friendPanelList.FirstOrDefault(row => row.Alive() && row.UserId == userId);

    public FriendPanel? GetExistingFriendPanel(string userId) => GetFriendPanelById(userId);

    public void RemoveFriendPanel(string userId)
    {
        if (GetFriendPanelById(userId) is not { } row)
            return;
        friendPanelList.Remove(row);
        Destroy(row.GameObject);
    }

    public void DeselectAll()
    {
        foreach (var row in friendPanelList)
            row.ShowButtonGlow(false);
    }

    public void DeleteAllFriendPanels()
    {
        foreach (var row in friendPanelList)
            Destroy(row.GameObject);
        friendPanelList.Clear();
    }

    public void DeleteFriendPanelsWithoutUsername(IReadOnlyCollection<string> nicknames)
    {
        // The matches are copied first because the loop removes from the list being filtered.
        foreach (var row in friendPanelList.Where(row => !nicknames.Contains(row.Username)).ToList())
        {
            friendPanelList.Remove(row);
            Destroy(row.GameObject);
        }
    }

    /// <summary>
    /// The row is listed at once but has an empty UserId and Username until the caller fills it
    /// with SetUser or SetFriendInfo.
    /// </summary>
    public FriendPanel CreateNewEmptyFriendPanel()
    {
        var row = FriendRows.Create(friendPanelSingleLine, panelToHoldFriendsPanels.Alive() ? panelToHoldFriendsPanels : Transform);
        if (row.notificationNode.Alive())
            row.notificationNode.SetParentNode(targetNode);
        friendPanelList.Add(row);
        row.OnButtonPressedEvent += OnFriendPanelButtonPressed;
        return row;
    }

    public FriendPanel AddFriendPanel(FriendInfo info, string userId)
    {
        var row = CreateNewEmptyFriendPanel();
        row.SetFriendInfo(userId, info);
        return row;
    }

    public void OnFriendPanelButtonPressed(string userId)
    {
        OnFriendPanelPressedEvent?.Invoke(userId);
        // Clears every glow, the pressed row's included; that row switches its own on again after
        // this handler returns.
        DeselectAll();
    }
}
