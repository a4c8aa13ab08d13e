namespace Hollowtown.Game.Core;

/// <summary>Used while no multiplayer client is installed: the name stays local.</summary>
public sealed class OfflinePlayerIdentity : ILocalPlayerIdentity
{
    public void SetLocalDisplayName(string nickname)
    {
    }

    public void SetAuthUserId(string userId)
    {
    }
}
