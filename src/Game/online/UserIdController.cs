namespace Hollowtown.Game.Online;

/// <summary>The id under which the realtime and chat services know this player: his nickname.</summary>
public static class UserIdController
{
    public static string GetLocalUserId() => CloudDatabase.Instance?.UserName ?? "";
}
