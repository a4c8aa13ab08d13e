/*
 * Passes friend requests and friendships on to a CloudFriends created at first use, and itself
 * watches friends' user nodes for a new nickname. A listener added for a friend id leads changed
 * children to HandleFriendNicknameChanged, which resolves the nickname to an id and raises
 * OnFriendNicknameChanged. Adding or removing a listener throws until OnStart has set
 * RootReference.
 */
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

public sealed partial class CloudDatabase
{
    public const string FriendFlag = "true";

    /// <summary>(friend's user id, new nickname), raised when a watched friend renames himself.</summary>
    public event Action<string, string>? OnFriendNicknameChanged;

    private CloudFriends? friends;

    public void AddFriendRequest(string friendNickname) => Friends.AddFriendRequest(friendNickname);

    public Task<bool> FriendRequestExists(string friendNickname) => Friends.FriendRequestExists(friendNickname);

    public Task<bool> IsFriend(string friendNickname) => Friends.IsFriend(friendNickname);

    public void FriendRequestAccept(string friendId) => Friends.Accept(friendId);

    public void FriendRequestDecline(string friendId) => Friends.Decline(friendId);

    public Task<List<string>> FriendsIdList() => Friends.FriendsIdList();

    public Task<bool> DeleteFriend(string friendId) => Friends.DeleteFriend(friendId);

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
        // Copied before the await, so handlers that unsubscribe meanwhile can't leave a null to
        // call.
        var handlers = OnFriendNicknameChanged;
        try
        {
            // The snapshot's key is "username", not the friend's id, so the nickname index gives
            // the id; ChangeUsername writes that entry before the nickname.
            if (await GetUserId(nickname) is { } friendId)
                handlers(friendId, nickname);
        }
        catch (DatabaseException e)
        {
            Log.Warning("CloudDatabase: a friend's new nickname could not be resolved: {0}", e.Code);
        }
    }

    /// <summary>
    /// Holds the gateway rather than a user id, so it stays valid when UserId changes.
    /// </summary>
    private CloudFriends Friends => friends ??= new CloudFriends(this);
}
