using System.Text.RegularExpressions;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

public sealed partial class CloudDatabase
{
    // a name becomes one key of a database path, so it may hold no separator and no character the database refuses
    private static readonly Regex pathCharacters = new(@"[][.#$/\p{Cc}]", RegexOptions.CultureInvariant);

    public void SetUsername(string name)
    {
        UserName = name;
        UserNameChanged?.Invoke(name);
    }

    public void InvokeIfUsernameExists()
    {
        if (PlayerSave.Instance is { Nickname: { Length: > 0 } nickname })
            SetUsername(nickname);
    }

    /// <summary>False, with an error log, for a text that can't be one key of a database path.</summary>
    public static bool IsPatchCorrect(string? path)
    {
        if (!string.IsNullOrEmpty(path) && !pathCharacters.IsMatch(path))
            return true;
        Log.Error("CloudDatabase:IsPatchCorrect: Database path is not correct! [" + path + "]");
        return false;
    }

    public async Task<bool> UserExists(string name)
    {
        if (!IsPatchCorrect(name))
            return false;
        try
        {
            return (await usernamesReference!.Child(name).GetValueAsync()).HasValue;
        }
        catch (DatabaseException)
        {
            Log.Error(ConnectionErrorText);
            return false;
        }
    }

    /// <summary>The owner of a nickname, or none; a name that can't be a key has no owner.</summary>
    public async Task<string?> GetUserId(string name)
    {
        if (!IsPatchCorrect(name))
            return null;
        var snapshot = await usernamesReference!.Child(name).Child(UsernameNode.Id).GetValueAsync();
        return snapshot.TryGetString(out var id) ? id : null;
    }

    public async Task<string?> GetUserName(string userId)
    {
        if (!IsPatchCorrect(userId))
            return null;
        var snapshot = await usersReference!.Child(userId).Child(UserNode.Nickname).GetValueAsync();
        return snapshot.TryGetString(out var name) ? name : null;
    }

    public async Task<bool> AddUser(string name)
    {
        if (!IsPatchCorrect(name))
            return false;
        try
        {
            await usernamesReference!.Child(name).Child(UsernameNode.Id).SetValueAsync(UserId);
        }
        catch (DatabaseException)
        {
            return false;
        }
        await usersReference!.Child(UserId).Child(UserNode.Nickname).SetValueAsync(name);
        return true;
    }

    public async Task<bool> ChangeUsername(string newName)
    {
        // renaming to the same name would delete the index entry just written; an entry already his is a rename cut short
        if (newName == UserName || !IsPatchCorrect(newName) || (await GetUserId(newName) != UserId && !await AddUser(newName)))
            return false;
        var oldName = UserName;
        await usersReference!.Child(UserId).Child(UserNode.Nickname).SetValueAsync(newName);
        if (oldName.Length > 0)
            await usernamesReference!.Child(oldName).Child(UsernameNode.Id).RemoveValueAsync();
        UserName = newName;
        if (PlayerSave.Instance is { } save)
            save.Nickname = newName;
        return true;
    }

    /// <summary>Removes the account's nodes, each step awaited; friends' reverse entries go before the own list.</summary>
    public async Task DeleteAccount()
    {
        await Root.Child(NodeUsers).Child(UserId).RemoveValueAsync();
        if (UserName.Length > 0)
            await Root.Child(NodeUserNames).Child(UserName).RemoveValueAsync();
        await Root.Child(NodeUserSaves).Child(UserId).RemoveValueAsync();
        await Root.Child(NodeFriendRequests).Child(UserId).RemoveValueAsync();
        await Root.Child(NodeFriendRequestSended).Child(UserId).RemoveValueAsync();
        foreach (var friendId in await FriendsIdList())
            await Root.Child(NodeFriends).Child(friendId).Child(UserId).RemoveValueAsync();
        await Root.Child(NodeFriends).Child(UserId).RemoveValueAsync();
        await Root.Child(NodeRanking).Child(UserId).RemoveValueAsync();
        await Root.Child(NodeMessages).Child(UserId).RemoveValueAsync();
        await Root.Child(NodeTimestamps).Child(UserId).RemoveValueAsync();
        UserName = "";
        UserId = "";
    }
}
