namespace Hollowtown.Game.Core;

/// <summary>The signed-in account as the progress record sees it.</summary>
public interface IAccountSession
{
    /// <summary>The signed-in account's id; empty before sign-in.</summary>
    string UserId { get; }

    /// <summary>The nickname registered for the account; empty before one exists.</summary>
    string UserName { get; }
}
