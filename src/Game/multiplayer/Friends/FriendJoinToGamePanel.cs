/*
 * Turns a friend's status record into a status line, a text colour and a choice between two join
 * buttons. FriendPanel on the same object raises SetFriendInfoEvent, which this component follows
 * from Awake to OnDestroy. SetFriendInfo stores the room name, looks the room up in the lobby's
 * list and sets the display; a later press of the join button uses that stored name through
 * FriendRoomJoin.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Online;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>The status of a friend row and its join button, usable while the friend's listed room has a free place.</summary>
public sealed class FriendJoinToGamePanel : Component
{
    public const string OnlineText = "Online";
    public const string OfflineText = "Offline";
    public const string InGameText = "In game: {0}/{1}";
    public const string JoinText = "Join";

    public RichText? playerNick;
    public RichText? playerStatusText;
    public RichText? playerJoinText;
    public GameObject? onlineJoinButton;
    public GameObject? offlineJoinButton;
    public Color fontWhite = Color.White;
    public Color fontRed = new(0.9f, 0.25f, 0.2f);

    private FriendPanel? friendPanel;
    private string friendRoomName = "";

    public string FriendRoomName => friendRoomName;

    protected override void Awake()
    {
        friendPanel = GetComponent<FriendPanel>();
        if (friendPanel.Alive())
            friendPanel.SetFriendInfoEvent += SetFriendInfo;
    }

    protected override void OnDestroy()
    {
        // A plain null test, not Alive(), so the handler is also taken off a panel that is already
        // destroyed.
        if (friendPanel is not null)
            friendPanel.SetFriendInfoEvent -= SetFriendInfo;
    }

    public void SetFriendInfo(FriendInfo info)
    {
        friendRoomName = info.RoomName;
        // Joining is switched off first, so the early return below and a full room both leave the
        // button unusable.
        SetCanJoin(false);
        var room = FriendRoomJoin.GetRoomInfoInLobby(friendRoomName);
        // Without a listing there are no player counts to show, so the row falls back to online or
        // offline.
        if (room is null || !info.IsInRoom)
        {
            ShowStatus(info.IsOnline ? OnlineText : OfflineText, info.IsOnline ? fontWhite : fontRed);
            return;
        }
        ShowStatus(string.Format(CultureInfo.InvariantCulture, InGameText, room.PlayerCount, room.MaxPlayers), fontWhite);
        CheckIfCanJoin(room);
    }

    public void CheckIfCanJoin(RoomInfo room)
    {
        // With 3 of 4 places taken joining is switched on; with 4 of 4 the earlier
        // SetCanJoin(false) stands.
        if (room.PlayerCount < room.MaxPlayers)
            SetCanJoin(true);
    }

    public void SetCanJoin(bool canJoin)
    {
        if (playerJoinText.Alive())
            playerJoinText.Text = JoinText;
        CanJoin(canJoin);
    }

    public void CanJoin(bool canJoin)
    {
        if (onlineJoinButton.Alive())
            onlineJoinButton.SetActive(canJoin);
        if (offlineJoinButton.Alive())
            offlineJoinButton.SetActive(!canJoin);
    }

    public void NotCanJoin(bool canJoin) => CanJoin(canJoin);

    public void OnJoinFriendInRoom()
    {
        // An empty name means no room is known; returning here also keeps the press out of the
        // analytics.
        if (friendRoomName.Length == 0)
            return;
        AnalyticsController.LaunchGame(AnalyticsController.PlayType.FriendJoin);
        FriendRoomJoin.JoinFriendRoom(friendRoomName);
    }

    public void OnOpenFriendsChat() => FriendsPanel.OpenFriendChat(friendPanel);

    public void OnDeleteFriendButton() => FriendsPanel.OpenDeleteFriend(friendPanel);

    private void ShowStatus(string text, Color color)
    {
        if (playerStatusText.Alive())
        {
            playerStatusText.Text = text;
            playerStatusText.color = color;
        }
        if (playerNick.Alive())
            playerNick.color = color;
    }
}
