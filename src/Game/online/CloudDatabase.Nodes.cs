namespace Hollowtown.Game.Online;

public sealed partial class CloudDatabase
{
    /// <summary>The children of an account's node under "users".</summary>
    public static class UserNode
    {
        public const string Nickname = "username";
    }

    /// <summary>The children of a nickname's node under "user_names".</summary>
    public static class UsernameNode
    {
        public const string Id = "id";
    }
}
