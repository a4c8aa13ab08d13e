namespace Hollowtown.Services.Net;

/// <summary>Where a player is online, on any realtime node of the deployment, so friends in other regions find him.</summary>
public interface IPresenceDirectory
{
    /// <summary>Replaces what the node reported before with the players signed in on it now and their rooms ("" for none).</summary>
    void Report(string node, string region, IReadOnlyList<(string UserId, string Room)> online);

    /// <summary>Where each of the users is now; a user seen on no node is left out.</summary>
    IReadOnlyDictionary<string, (string Region, string Room)> Find(IReadOnlyList<string> userIds);
}
