namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>The friend rows of the chat panel's online list, as the chat and its badges use them.</summary>
public interface IFriendRows
{
    /// <summary>Raised after a refresh that left at least one row.</summary>
    event Action? OnFriendsPanelSetup;

    /// <summary>Raised with the friend's user id when his row is pressed.</summary>
    event Action<string>? OnFriendPanelPressedEvent;

    IFriendRow? GetFriendPanel(string nickname);

    IFriendRow? GetFriendPanelById(string userId);

    /// <summary>Every row's glow off.</summary>
    void DeselectAll();
}
