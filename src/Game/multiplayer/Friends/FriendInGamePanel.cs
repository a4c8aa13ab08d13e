using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>The chat and delete buttons of a friend row.</summary>
public sealed class FriendInGamePanel : Component
{
    public FriendPanel? friendPanel;

    protected override void Awake() => friendPanel ??= GetComponent<FriendPanel>();

    public void OnOpenFriendsChat() => FriendsPanel.OpenFriendChat(friendPanel);

    public void OnDeleteFriendButton() => FriendsPanel.OpenDeleteFriend(friendPanel);
}
