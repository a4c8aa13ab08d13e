namespace Hollowtown.Services.Net;

/// <summary>
/// The names the account service grants, one per account. Services route by user id only and use this to show a
/// player by his name and to find whom a name belongs to, so a chosen name can never stand for another account.
/// </summary>
public interface IPlayerNames
{
    /// <summary>The name the account holds now; empty when it holds none.</summary>
    string NameOf(string userId);

    /// <summary>The account that holds the name now; null when none does.</summary>
    string? UserIdOf(string name);
}
