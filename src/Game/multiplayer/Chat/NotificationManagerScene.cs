/*
 * Carries the unread counts and the two last-message texts over from one scene to the next.
 * NotificationNewMessageController raises and zeroes the counts and stores the menu text, while
 * NotificationNewMessage stores the in-game text and compares the two. Both reach this state
 * through Instance and skip that work while it is null.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Unread private messages per friend and the last messages read, kept across scene loads.</summary>
public sealed class NotificationManagerScene : Component
{
    private static readonly SingletonSlot<NotificationManagerScene> slot = new();

    private readonly Dictionary<string, int> messageCountByFriend = new(StringComparer.Ordinal);
    private string lastMessageRecievedInMenu = "";
    private string lastMessageRecievedInGame = "";

    public static NotificationManagerScene? Instance => slot.Current;

    public string LastMessageRecievedInMenu { get => lastMessageRecievedInMenu; set => lastMessageRecievedInMenu = value; }

    public string LastMessageRecievedInGame { get => lastMessageRecievedInGame; set => lastMessageRecievedInGame = value; }

    public Dictionary<string, int> MessageCountByFriend => messageCountByFriend;

    public bool CompareLastMessage() => lastMessageRecievedInGame == lastMessageRecievedInMenu;

    public void ClearMessageCountByFriend()
    {
        // Loops over a copy of the keys, because the body writes to the dictionary. The entries
        // stay with a count of 0, which SetupNotifications skips.
        foreach (var nickname in messageCountByFriend.Keys.ToList())
            messageCountByFriend[nickname] = 0;
    }

    protected override void Awake()
    {
        if (!slot.TryClaim(this))
            return;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => slot.Release(this);
}
