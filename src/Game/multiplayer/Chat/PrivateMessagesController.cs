/*
 * Holds the private conversations in memory and announces new messages to the badge code. The
 * transport passes both sent and received lines to AddNewMessage. LastReadMessage does not return
 * its result but leaves it in LastMessage and MessagesCount, which all callers share, so read them
 * straight after the call.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>The private conversations of this run, one per friend nickname; none is stored.</summary>
public sealed class PrivateMessagesController : Component
{
    public IFriendsDirectory? friendsDatabaseMonitor;
    public PrivateMessagesMonitor? privateMessagesMonitor;

    private readonly Dictionary<string, ChatMessagesController> friendsMessagesByNickname = new(StringComparer.Ordinal);
    private string lastMessage = "";
    private int messagesCount;

    /// <summary>Raised with the friend's nickname when a message from another player arrived.</summary>
    public event Action<string>? OnNewMessageReceivedFromFriend;

    public string LastMessage { get => lastMessage; set => lastMessage = value; }

    public int MessagesCount { get => messagesCount; set => messagesCount = value; }

    public IFriendsDirectory? FriendsDbMonitor => friendsDatabaseMonitor;

    public void AddNewMessage(string friendNickname, ChatMessage message)
    {
        // Stored before the event is raised, because its handlers call LastReadMessage and expect
        // to find this message.
        GetPrivateMessages(friendNickname).AddMessageToList(message);
        // The player's own lines are stored without raising the event, so they add no badge.
        if (message.Sender != (CloudDatabase.Instance?.UserName ?? ""))
            OnNewMessageReceivedFromFriend?.Invoke(friendNickname);
    }

    /// <summary>
    /// Replaces a conversation that already exists, dropping its messages; GetPrivateMessages keeps
    /// it.
    /// </summary>
    public void InitPrivateMessagesForFriend(string nickname) => friendsMessagesByNickname[nickname] = new ChatMessagesController();

    public ChatMessagesController GetPrivateMessages(string nickname)
    {
        // A miss creates and stores an empty conversation, so ContainsMessagesForFriend is true
        // after a mere read.
        if (!friendsMessagesByNickname.TryGetValue(nickname, out var conversation))
            friendsMessagesByNickname.Add(nickname, conversation = new ChatMessagesController());
        return conversation;
    }

    public bool ContainsMessagesForFriend(string nickname) => friendsMessagesByNickname.ContainsKey(nickname);

    /// <summary>Puts the conversation's last text and its length in <see cref="LastMessage"/> and <see cref="MessagesCount"/>.</summary>
    public void LastReadMessage(string nickname)
    {
        if (!friendsMessagesByNickname.TryGetValue(nickname, out var conversation))
        {
            lastMessage = "";
            messagesCount = 0;
            return;
        }
        messagesCount = conversation.Messages.Count;
        // Guards the index from the end, which would throw on an empty list. With 4 messages the
        // text comes from index 3.
        if (messagesCount > 0)
            lastMessage = conversation.Messages[^1].Message;
    }

    public void ClearAllMessagess() => friendsMessagesByNickname.Clear();

    /// <summary>
    /// The counts outlive the scene but the conversations here start empty, so the counts are
    /// zeroed to match.
    /// </summary>
    protected override void Awake() => NotificationManagerScene.Instance?.ClearMessageCountByFriend();
}
