namespace Hollowtown.Game.Core;

/// <summary>How the local player is named towards the multiplayer service.</summary>
public interface ILocalPlayerIdentity
{
    void SetLocalDisplayName(string nickname);

    /// <summary>Sets the user id of the service's authentication values; ignored while there are none.</summary>
    void SetAuthUserId(string userId);
}
