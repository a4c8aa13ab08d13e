/*
 * Holds one friend's id and nickname and passes changes and presses on as events. List controllers
 * fill it through SetUser, or through SetFriendInfo when a realtime status record is at hand, and
 * look rows up by UserId or Username. It knows nothing of its list.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.UI.Menu;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>A row of a friends list: the friend's nickname, an unread badge and a highlight.</summary>
public sealed class FriendPanel : Component, IFriendRow
{
    public RichText? usernameTextHolder;
    public NotificationNode? notificationNode;
    public GameObject? glow;

    public event Action<FriendInfo>? SetFriendInfoEvent;
    public event Action<string>? SetFriendUserNameEvent;
    public event Action<string>? OnButtonPressedEvent;

    public string UserId { get; private set; } = "";

    public string Username { get; private set; } = "";

    public void SetUser(string userId, string? username)
    {
        UserId = userId;
        Username = username ?? "";
        // Only the label gets the escaped form; Username stays as given because rows are found by
        // comparing it.
        if (usernameTextHolder.Alive())
            usernameTextHolder.Text = RichTextMarkup.Escape(Username);
        SetFriendUserNameEvent?.Invoke(Username);
    }

    /// <summary>A status record from the realtime service; its user id is the friend's nickname.</summary>
    public void SetFriendInfo(string userId, FriendInfo info)
    {
        // Handlers of this event still see the previous UserId and Username, since SetUser runs
        // after it.
        SetFriendInfoEvent?.Invoke(info);
        SetUser(userId, info.UserId);
    }

    public void OnButtonPressed()
    {
        if (notificationNode.Alive())
            notificationNode.ClaimAll();
        OnButtonPressedEvent?.Invoke(UserId);
        // The glow comes after the event because FriendsOnlineControllerUI answers the event by
        // clearing the glow of its rows; in the other order the pressed row would end up dark.
        ShowButtonGlow(true);
    }

    public void ShowButtonGlow(bool state)
    {
        if (glow.Alive())
            glow.SetActive(state);
    }

    public void DisplayNotification()
    {
        if (notificationNode.Alive())
            notificationNode.SetNotification();
    }
}
