using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>
/// The signed-in player's friends and incoming friend requests, mirrored from the database by child listeners, with a
/// cache between friends' user ids and nicknames. It only reads; requests and friendships are written through the gateway.
/// </summary>
public sealed class FriendsDatabaseMonitor : Component, IFriendsDirectory
{
    private Dictionary<string, string?> usernamesById = null!;
    private Dictionary<string, string> friendsIdByUsername = null!;
    private DatabaseReference? friendsRef;
    private DatabaseReference? friendsRequestsRef;
    private CloudDatabase? database;

#pragma warning disable IDE1006 // the social screens know the four notices by these names
    public event Action<string>? friendAdded;
    public event Action<string>? friendRemoved;
    public event Action<string>? friendRequestAdded;
    public event Action<string>? friendRequestRemoved;
#pragma warning restore IDE1006

    /// <summary>Friends' nicknames in order of arrival (a renamed friend moves to the end); none where a nickname could not be read.</summary>
    public List<string?> UserFriendsListByNickname { get; private set; } = [];

    public List<string> UserFriendsListById { get; private set; } = [];

    IReadOnlyList<string> IFriendsDirectory.UserFriendsListById => UserFriendsListById;

    /// <summary>The user ids of the players whose request to this player is pending.</summary>
    public List<string> UserFriendsRequestList { get; private set; } = [];

    protected override void Awake()
    {
        usernamesById = new Dictionary<string, string?>(StringComparer.Ordinal);
        friendsIdByUsername = new Dictionary<string, string>(StringComparer.Ordinal);
        UserFriendsListByNickname = [];
        UserFriendsListById = [];
        UserFriendsRequestList = [];
        database = CloudDatabase.Instance;
        if (!database.Alive())
            return;
        database.UserNameChanged += UsernameChanged;
        database.OnFriendNicknameChanged += HandleFriendNicknameChanged;
        database.InvokeIfUsernameExists();
    }

    protected override void OnDestroy()
    {
        ClearListeners();
        if (database is not null && CloudDatabase.HasInstance)
        {
            database.UserNameChanged -= UsernameChanged;
            database.OnFriendNicknameChanged -= HandleFriendNicknameChanged;
        }
    }

    public bool IsFriend(string nickname) => UserFriendsListByNickname.Contains(nickname);

    /// <summary>A user's nickname, from the cache or else the database (then cached, none included); a failed read fails the task.</summary>
    public async Task<string?> GetUsename(string userId)
    {
        if (usernamesById.TryGetValue(userId, out var cached))
            return cached;
        var name = await database!.GetUserName(userId);
        usernamesById[userId] = name;
        return name;
    }

    /// <summary>A nickname's owner, from the cache or else the nickname index (then cached when found).</summary>
    public async Task<string?> GetFriendId(string nickname)
    {
        if (friendsIdByUsername.TryGetValue(nickname, out var cached))
            return cached;
        var id = await database!.GetUserId(nickname);
        if (id is not null)
            friendsIdByUsername[nickname] = id;
        return id;
    }

    public string? GetCachedUsername(string userId) => usernamesById.GetValueOrDefault(userId);

    /// <summary>Watches the current user's friends and requests; the lists empty and refill from the database. Without a user nothing is watched.</summary>
    public void UsernameChanged(string nickname)
    {
        ClearListeners();
        friendsRef = null;
        friendsRequestsRef = null;
        UserFriendsListByNickname.Clear();
        UserFriendsListById.Clear();
        UserFriendsRequestList.Clear();
        if (database?.RootReference is not { } root || database.UserId.Length == 0)
            return;
        friendsRef = root.Child(CloudDatabase.NodeFriends).Child(database.UserId);
        friendsRequestsRef = root.Child(CloudDatabase.NodeFriendRequests).Child(database.UserId);
        friendsRef.ChildAdded += OnFriendAdded;
        friendsRef.ChildRemoved += OnFriendRemoved;
        friendsRequestsRef.ChildAdded += OnFriendRequestAdded;
        friendsRequestsRef.ChildRemoved += OnFriendRequestRemoved;
    }

    /// <summary>A cached friend's new nickname moves to the end of the nickname list; an id not cached is ignored.</summary>
    public void HandleFriendNicknameChanged(string userId, string nickname)
    {
        if (!usernamesById.TryGetValue(userId, out var old))
            return;
        UserFriendsListByNickname.Remove(old);
        UserFriendsListByNickname.Add(nickname);
        usernamesById[userId] = nickname;
        if (old is not null)
            friendsIdByUsername.Remove(old);
        friendsIdByUsername[nickname] = userId;
    }

    public void ClearListeners()
    {
        if (friendsRef is not null)
        {
            friendsRef.ChildAdded -= OnFriendAdded;
            friendsRef.ChildRemoved -= OnFriendRemoved;
        }
        if (friendsRequestsRef is not null)
        {
            friendsRequestsRef.ChildAdded -= OnFriendRequestAdded;
            friendsRequestsRef.ChildRemoved -= OnFriendRequestRemoved;
        }
    }

    public async void OnFriendAdded(object? sender, ChildChangedEventArgs args)
    {
        if (KeyOf(args) is not { } friendId)
            return;
        string? nickname;
        try
        {
            nickname = await database!.GetUserName(friendId);
        }
        catch (DatabaseException e)
        {
            Log.Warning("FriendsDatabaseMonitor: a friend's nickname could not be read: {0}", e.Code);
            nickname = null;
        }
        if (!IsAlive)
            return;
        UserFriendsListByNickname.Add(nickname);
        UserFriendsListById.Add(friendId);
        friendAdded?.Invoke(friendId);
        usernamesById[friendId] = nickname;
        if (nickname is not null)
            friendsIdByUsername[nickname] = friendId;
        database!.AddListenerForFriendNicknameChange(friendId);
    }

    public void OnFriendRemoved(object? sender, ChildChangedEventArgs args)
    {
        if (KeyOf(args) is not { } friendId)
            return;
        var nickname = GetCachedUsername(friendId);
        UserFriendsListByNickname.Remove(nickname);
        UserFriendsListById.Remove(friendId);
        friendRemoved?.Invoke(friendId);
        usernamesById.Remove(friendId);
        if (nickname is not null)
            friendsIdByUsername.Remove(nickname);
        database!.RemoveListenerForFriendNicknameChange(friendId);
    }

    public void OnFriendRequestAdded(object? sender, ChildChangedEventArgs args)
    {
        if (KeyOf(args) is not { } requesterId)
            return;
        UserFriendsRequestList.Add(requesterId);
        friendRequestAdded?.Invoke(requesterId);
    }

    public void OnFriendRequestRemoved(object? sender, ChildChangedEventArgs args)
    {
        if (KeyOf(args) is not { } requesterId)
            return;
        UserFriendsRequestList.Remove(requesterId);
        friendRequestRemoved?.Invoke(requesterId);
    }

    private static string? KeyOf(ChildChangedEventArgs args)
    {
        if (args.DatabaseError is { } error)
        {
            Log.Error(error.Message);
            return null;
        }
        return args.Snapshot?.Key;
    }
}
