using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Chat;

/// <summary>The friends monitor and the online list's rows, by hand: friends by user id with their nicknames.</summary>
public sealed class FakeFriends : IFriendsDirectory, IFriendRows
{
    private readonly List<(string Id, string Nickname)> friends = [];

    public List<FakeRow> Rows { get; } = [];

    public IReadOnlyList<string> UserFriendsListById => [.. friends.Select(f => f.Id)];

    public event Action<string>? friendRequestAdded;

    public event Action? OnFriendsPanelSetup;

    public event Action<string>? OnFriendPanelPressedEvent;

    public void Add(string id, string nickname) => friends.Add((id, nickname));

    /// <summary>A row for the friend, its badge hung under the list's target node.</summary>
    public FakeRow AddRow(string id, NotificationNode target)
    {
        var node = new GameObject("RowBadge").AddComponent<NotificationNode>();
        node.parentNode = target;
        var row = new FakeRow(id, friends.Single(f => f.Id == id).Nickname, node);
        Rows.Add(row);
        return row;
    }

    public void SetUpRows() => OnFriendsPanelSetup?.Invoke();

    /// <summary>What a row's button does: it clears its own badge, reports the press, and only it is highlighted.</summary>
    public void Press(FakeRow row)
    {
        row.Badge.ClaimAll();
        OnFriendPanelPressedEvent?.Invoke(row.UserId);
        DeselectAll();
        row.ShowButtonGlow(true);
    }

    public void Request(string id) => friendRequestAdded?.Invoke(id);

    public Task<string?> GetUsename(string userId) => Task.FromResult<string?>(friends.FirstOrDefault(f => f.Id == userId).Nickname);

    public IFriendRow? GetFriendPanel(string nickname) => Rows.FirstOrDefault(r => r.Username == nickname);

    public IFriendRow? GetFriendPanelById(string userId) => Rows.FirstOrDefault(r => r.UserId == userId);

    public void DeselectAll() => Rows.ForEach(r => r.ShowButtonGlow(false));
}

public sealed class FakeRow(string userId, string username, NotificationNode badge) : IFriendRow
{
    public string UserId { get; } = userId;

    public string Username { get; } = username;

    public NotificationNode Badge { get; } = badge;

    public bool Glow { get; private set; }

    public void DisplayNotification() => Badge.SetNotification();

    public void ShowButtonGlow(bool state) => Glow = state;
}

/// <summary>A private-message transport that records what it was asked to send.</summary>
public sealed class FakeTransport : PrivateMessagesMonitor
{
    public bool connected = true;

    public List<(string FriendId, string Text)> Sent { get; } = [];

    public override Task SendPrivateMessage(string friendUserId, string message)
    {
        Sent.Add((friendUserId, message));
        return Task.CompletedTask;
    }

    public override Task<string?> GetChatUserIdentification(string friendUserId) => Task.FromResult<string?>(null);

    public override bool IsConnectedToChat() => connected;
}
