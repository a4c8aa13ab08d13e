using Hollowtown.Engine;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Game.Online;

public sealed partial class CloudDatabase
{
    public const string FriendFlag = "true";

    /// <summary>(friend's user id, new nickname), raised when a watched friend renames himself.</summary>
    public event Action<string, string>? OnFriendNicknameChanged;

    /// <summary>Writes the request under both players; the caller has checked that the name exists and no request or friendship does.</summary>
    public async void AddFriendRequest(string friendNickname)
    {
        try
        {
            var friendId = await ResolveUserId(friendNickname);
            _ = Unfollowed(Root.Child(NodeFriendRequests).Child(friendId).Child(UserId).SetValueAsync(FriendFlag));
            _ = Unfollowed(Root.Child(NodeFriendRequestSended).Child(UserId).Child(friendId).SetValueAsync(FriendFlag));
        }
        catch (DatabaseException e)
        {
            Log.Warning("CloudDatabase: friend request not sent: {0}", e.Code);
        }
    }

    /// <summary>Whether a request from this player to that nickname is pending; a failed read fails the task.</summary>
    public async Task<bool> FriendRequestExists(string friendNickname)
    {
        var friendId = await ResolveUserId(friendNickname);
        return (await Root.Child(NodeFriendRequestSended).Child(UserId).Child(friendId).GetValueAsync()).HasValue;
    }

    public async Task<bool> IsFriend(string friendNickname)
    {
        var friendId = await ResolveUserId(friendNickname);
        return (await Root.Child(NodeFriends).Child(UserId).Child(friendId).GetValueAsync()).HasValue;
    }

    /// <summary>
    /// Removes both request entries and writes the friendship both ways in one change: the database lets a player
    /// write a friendship only while the request it answers exists, so one by one the first removal would refuse the rest.
    /// </summary>
    public void FriendRequestAccept(string friendId)
    {
        var changes = new Dictionary<string, object?>
        {
            [NodeFriendRequests + "/" + UserId + "/" + friendId] = null,
            [NodeFriendRequestSended + "/" + friendId + "/" + UserId] = null,
            [NodeFriends + "/" + UserId + "/" + friendId] = FriendFlag,
            [NodeFriends + "/" + friendId + "/" + UserId] = FriendFlag,
        };
        _ = Unfollowed(Root.UpdateChildrenAsync(changes));
    }

    public void FriendRequestDecline(string friendId)
    {
        _ = Unfollowed(Root.Child(NodeFriendRequests).Child(UserId).Child(friendId).RemoveValueAsync());
        _ = Unfollowed(Root.Child(NodeFriendRequestSended).Child(friendId).Child(UserId).RemoveValueAsync());
    }

    /// <summary>The friends' user ids in key order; an absent node gives an empty list, a failed read fails the task.</summary>
    public async Task<List<string>> FriendsIdList()
    {
        var snapshot = await Root.Child(NodeFriends).Child(UserId).GetValueAsync();
        return [.. snapshot.Children.Select(child => child.Key!)];
    }

    /// <summary>Ends the friendship on both sides; a failure is logged and gives false (a first removal already made stays).</summary>
    public async Task<bool> DeleteFriend(string friendId)
    {
        try
        {
            await Root.Child(NodeFriends).Child(UserId).Child(friendId).RemoveValueAsync();
            await Root.Child(NodeFriends).Child(friendId).Child(UserId).RemoveValueAsync();
            return true;
        }
        catch (DatabaseException)
        {
            Log.Error("Can not remove friend with id: [" + friendId + "]");
            return false;
        }
    }

    public void AddListenerForFriendNicknameChange(string friendId) =>
        Root.Child(NodeUsers).Child(friendId).ChildChanged += HandleFriendNicknameChanged;

    public void RemoveListenerForFriendNicknameChange(string friendId) =>
        Root.Child(NodeUsers).Child(friendId).ChildChanged -= HandleFriendNicknameChanged;

    public async void HandleFriendNicknameChanged(object? sender, ChildChangedEventArgs args)
    {
        if (args.DatabaseError is { } error)
        {
            Log.Error(error.Message);
            return;
        }
        if (args.Snapshot is not { Key: UserNode.Nickname } snapshot || !snapshot.TryGetString(out var nickname) || OnFriendNicknameChanged is null)
            return;
        var handlers = OnFriendNicknameChanged;
        try
        {
            if (await GetUserId(nickname) is { } friendId)
                handlers(friendId, nickname);
        }
        catch (DatabaseException e)
        {
            Log.Warning("CloudDatabase: a friend's new nickname could not be resolved: {0}", e.Code);
        }
    }

    /// <summary>The owner of a nickname; one the index doesn't know fails the task, since the callers checked it exists.</summary>
    private async Task<string> ResolveUserId(string nickname) =>
        await GetUserId(nickname) ?? throw new DatabaseException(DatabaseErrorCode.InvalidData, NodeUserNames + "/" + nickname);
}
