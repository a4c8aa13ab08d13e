namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>What the chat and its badges ask of the friends database monitor.</summary>
public interface IFriendsDirectory
{
    /// <summary>User ids of the friends, in order of arrival.</summary>
    IReadOnlyList<string> UserFriendsListById { get; }

#pragma warning disable IDE1006 // the monitor's own name of the notice
    /// <summary>Raised with the requester's user id for each incoming friend request.</summary>
    event Action<string>? friendRequestAdded;
#pragma warning restore IDE1006

    /// <summary>The friend's nickname, none when it can't be read.</summary>
    Task<string?> GetUsename(string userId);
}
