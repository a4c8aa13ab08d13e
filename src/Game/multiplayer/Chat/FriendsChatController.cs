/*
 * Tracks which friend is selected and relays new messages of that conversation. SelectFriend looks
 * up the nickname, fetches the conversation by it, moves the message handler over and then raises
 * the selection event. Selection comes from a pressed friend row, from a direct call, or from
 * OnEnable, which picks the first friend one frame later if nobody has chosen by then. Sending
 * uses the friend's user id, not the nickname.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>The friend selected in the friends chat and his conversation.</summary>
public sealed class FriendsChatController : Component
{
    public PrivateMessagesMonitor? privateMessagesMonitor;
    public IFriendsDirectory? friendsDatabase;
    public IFriendRows? friendsOnlineController;
    public PrivateMessagesController? privateMessagesController;

    private bool justEnabled;

    /// <summary>Raised with the friend's user id once a selection completed.</summary>
    public event Action<string>? OnSelectedFriendChangedEvent;

    public event Action<ChatMessage>? OnNewMessageReceivedEvent;

    public event Action? OnNoFriendSelected;

    public ChatMessagesController? SelectedFriendMessages { get; private set; }

    public string SelectedFriendId { get; private set; } = "";

    public string SelectedFriendUsername { get; private set; } = "";

    public async Task SelectFriend(string? friendUserId)
    {
        // Cancels the automatic choice that SelectFirstFriendNextFrame may still have pending.
        justEnabled = false;
        SelectedFriendId = friendUserId ?? "";
        if (string.IsNullOrEmpty(friendUserId))
        {
            OnNoFriendSelected?.Invoke();
            SelectedFriendUsername = "";
            Log.Info("There is no friend selected");
            return;
        }
        string? nickname;
        try
        {
            nickname = friendsDatabase is null ? null : await friendsDatabase.GetUsename(friendUserId);
        }
        catch (DatabaseException e)
        {
            // A failed lookup ends here, before the conversation is exchanged and without raising
            // OnSelectedFriendChangedEvent.
            Log.Warning("FriendsChatController: nickname of {0} not read: {1}", friendUserId, e.Message);
            return;
        }
        SelectedFriendUsername = nickname ?? "";
        // The handler leaves the old conversation before joining the new one; otherwise the former
        // friend's messages would still be relayed, and choosing the same friend twice would relay
        // each message twice.
        if (SelectedFriendMessages is not null)
            SelectedFriendMessages.OnNewMessageReceived -= OnNewMessageReceived;
        SelectedFriendMessages = privateMessagesController.Alive() ? privateMessagesController.GetPrivateMessages(SelectedFriendUsername) : null;
        if (SelectedFriendMessages is not null)
            SelectedFriendMessages.OnNewMessageReceived += OnNewMessageReceived;
        // Raised last because listeners read SelectedFriendUsername and SelectedFriendMessages in
        // response, and both must already belong to this friend.
        OnSelectedFriendChangedEvent?.Invoke(friendUserId);
    }

    /// <summary>False when there is nothing to send, nobody to send it to, or no chat to carry it now.</summary>
    public bool SendFriendMessage(string text)
    {
        if (string.IsNullOrEmpty(text) || SelectedFriendId.Length == 0 || !privateMessagesMonitor.Alive() || !privateMessagesMonitor.IsConnectedToChat())
            return false;
        // The task is not awaited, so true means the message was handed over, not that it arrived.
        _ = privateMessagesMonitor.SendPrivateMessage(SelectedFriendId, text);
        return true;
    }

    /// <summary>
    /// Knows two ids only, the selected friend's and the signed-in user's; any other is logged and
    /// gives null.
    /// </summary>
    public string? GetNicknameFromId(string userId)
    {
        if (userId == SelectedFriendId)
            return SelectedFriendUsername;
        if (CloudDatabase.Instance is { } database && userId == database.UserId)
            return database.UserName;
        Log.Error("FriendsChat error user id.");
        return null;
    }

    /// <summary>
    /// Views subscribe to this relay once and need not follow the change from one conversation to
    /// another.
    /// </summary>
    public void OnNewMessageReceived(ChatMessage message) => OnNewMessageReceivedEvent?.Invoke(message);

    protected override void Awake()
    {
        if (friendsOnlineController is not null)
            friendsOnlineController.OnFriendPanelPressedEvent += OnFriendPanelPressed;
    }

    protected override void OnDestroy()
    {
        if (friendsOnlineController is not null)
            friendsOnlineController.OnFriendPanelPressedEvent -= OnFriendPanelPressed;
        if (SelectedFriendMessages is not null)
            SelectedFriendMessages.OnNewMessageReceived -= OnNewMessageReceived;
    }

    protected override void OnEnable()
    {
        justEnabled = true;
        StartRoutine(SelectFirstFriendNextFrame());
    }

    private void OnFriendPanelPressed(string friendUserId) => _ = SelectFriend(friendUserId);

    private System.Collections.IEnumerator SelectFirstFriendNextFrame()
    {
        // The one-frame wait lets a caller that enables this object choose a friend in the same
        // frame. MenuChatPanelGUI.OpenFriendChat does so: its SelectFriend call clears justEnabled
        // and this routine then stops.
        yield return null;
        if (!justEnabled)
            yield break;
        var friends = friendsDatabase?.UserFriendsListById;
        // Without friends it passes null, which makes SelectFriend raise OnNoFriendSelected.
        _ = SelectFriend(friends is { Count: > 0 } ? friends[0] : null);
    }
}
