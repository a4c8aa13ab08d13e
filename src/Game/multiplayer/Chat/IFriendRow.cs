namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>One friend row: its nickname, its unread badge and its highlight.</summary>
public interface IFriendRow
{
    string Username { get; }

    /// <summary>One more notification on the row's badge.</summary>
    void DisplayNotification();

    void ShowButtonGlow(bool state);
}
