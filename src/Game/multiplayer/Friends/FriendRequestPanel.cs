using Hollowtown.Engine;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>The accept and decline buttons of a request row; the row goes when the monitor reports the request removed.</summary>
public sealed class FriendRequestPanel : Component
{
    public FriendPanel? friendPanel;

    protected override void Awake() => friendPanel ??= GetComponent<FriendPanel>();

    public void OnAccept()
    {
        if (friendPanel.Alive())
            CloudDatabase.Instance?.FriendRequestAccept(friendPanel.UserId);
    }

    public void OnDecline()
    {
        if (friendPanel.Alive())
            CloudDatabase.Instance?.FriendRequestDecline(friendPanel.UserId);
    }
}
