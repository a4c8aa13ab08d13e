using Hollowtown.Engine;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Game.Online;

/// <summary>The signed-in player's friend requests and friendships in the hosted database, as the gateway reads and writes them.</summary>
public sealed class CloudFriends(CloudDatabase gateway)
{
    /// <summary>Writes the request under both players; the caller has checked that the name exists and no request or friendship does.</summary>
    public async void AddFriendRequest(string friendNickname)
    {
        try
        {
            var friendId = await ResolveUserId(friendNickname);
            _ = CloudDatabase.Unfollowed(Root.Child(CloudDatabase.NodeFriendRequests).Child(friendId).Child(gateway.UserId).SetValueAsync(CloudDatabase.FriendFlag));
            _ = CloudDatabase.Unfollowed(Root.Child(CloudDatabase.NodeFriendRequestSended).Child(gateway.UserId).Child(friendId).SetValueAsync(CloudDatabase.FriendFlag));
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
        return (await Root.Child(CloudDatabase.NodeFriendRequestSended).Child(gateway.UserId).Child(friendId).GetValueAsync()).HasValue;
    }

    public async Task<bool> IsFriend(string friendNickname)
    {
        var friendId = await ResolveUserId(friendNickname);
        return (await Root.Child(CloudDatabase.NodeFriends).Child(gateway.UserId).Child(friendId).GetValueAsync()).HasValue;
    }

    /// <summary>
    /// Removes both request entries and writes the friendship both ways in one change: the database lets a player
    /// write a friendship only while the request it answers exists, so one by one the first removal would refuse the rest.
    /// </summary>
    public void Accept(string friendId)
    {
        var userId = gateway.UserId;
        var changes = new Dictionary<string, object?>
        {
            [CloudDatabase.NodeFriendRequests + "/" + userId + "/" + friendId] = null,
            [CloudDatabase.NodeFriendRequestSended + "/" + friendId + "/" + userId] = null,
            [CloudDatabase.NodeFriends + "/" + userId + "/" + friendId] = CloudDatabase.FriendFlag,
            [CloudDatabase.NodeFriends + "/" + friendId + "/" + userId] = CloudDatabase.FriendFlag,
        };
        _ = CloudDatabase.Unfollowed(Root.UpdateChildrenAsync(changes));
    }

    public void Decline(string friendId)
    {
        _ = CloudDatabase.Unfollowed(Root.Child(CloudDatabase.NodeFriendRequests).Child(gateway.UserId).Child(friendId).RemoveValueAsync());
        _ = CloudDatabase.Unfollowed(Root.Child(CloudDatabase.NodeFriendRequestSended).Child(friendId).Child(gateway.UserId).RemoveValueAsync());
    }

    /// <summary>The friends' user ids in key order; an absent node gives an empty list, a failed read fails the task.</summary>
    public async Task<List<string>> FriendsIdList()
    {
        var snapshot = await Root.Child(CloudDatabase.NodeFriends).Child(gateway.UserId).GetValueAsync();
        return [.. snapshot.Children.Select(child => child.Key!)];
    }

    /// <summary>Ends the friendship on both sides; a failure is logged and gives false (a first removal already made stays).</summary>
    public async Task<bool> DeleteFriend(string friendId)
    {
        try
        {
            await Root.Child(CloudDatabase.NodeFriends).Child(gateway.UserId).Child(friendId).RemoveValueAsync();
            await Root.Child(CloudDatabase.NodeFriends).Child(friendId).Child(gateway.UserId).RemoveValueAsync();
            return true;
        }
        catch (DatabaseException)
        {
            Log.Error("Can not remove friend with id: [" + friendId + "]");
            return false;
        }
    }

    private DatabaseReference Root => gateway.RootReference ?? throw new InvalidOperationException("The database has not started.");

    /// <summary>The owner of a nickname; one the index doesn't know fails the task, since the callers checked it exists.</summary>
    private async Task<string> ResolveUserId(string nickname) =>
        await gateway.GetUserId(nickname) ?? throw new DatabaseException(DatabaseErrorCode.InvalidData, CloudDatabase.NodeUserNames + "/" + nickname);
}
