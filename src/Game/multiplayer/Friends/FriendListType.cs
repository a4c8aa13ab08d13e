/*
 * Selects whether a FriendsControllerUI lists friends or incoming friend requests.
 */
namespace Hollowtown.Game.Multiplayer.Friends;

public enum FriendListType
{
    FriendList = 0,
    FriendRequestList = 1,
}
