using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>Makes friend rows from a row template, or a bare row when the scene registered none.</summary>
internal static class FriendRows
{
    public static FriendPanel Create(string template, Transform parent)
    {
        var row = Templates.Contains(template) ? GameObject.Instantiate(template, parent) : new GameObject("FriendPanel", parent);
        return row.GetComponent<FriendPanel>() ?? row.AddComponent<FriendPanel>();
    }
}
