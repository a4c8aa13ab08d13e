/*
 * Checks how unread private messages and friend requests become counts on notification badges, and
 * what clears them. The messages controller announces each message; the badge controllers raise
 * the row's node, its parent and the manager's count per friend. The constructor builds the shared
 * parent node, manager, friends and message store, and each test adds the badge controller it
 * needs. Controllers are put on an inactive holder, given their references and then activated, so
 * they wake with their fields set.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Chat;

public sealed class BadgesTests : ChatWorld
{
    private readonly FakeFriends friends = new();
    private readonly NotificationNode target;
    private readonly NotificationManagerScene manager;
    private readonly PrivateMessagesController messages;

    public BadgesTests()
    {
        target = new GameObject("Target").AddComponent<NotificationNode>();
        manager = new GameObject("Notifications").AddComponent<NotificationManagerScene>();
        friends.Add("u-bob", "Bob");
        friends.Add("u-cid", "Cid");
        // Created after the manager, because a waking store resets the unread counts the manager
        // holds.
        messages = new GameObject("Messages").AddComponent<PrivateMessagesController>();
    }

    private NotificationNewMessageController RowBadges()
    {
        var holder = new GameObject("RowBadges");
        holder.SetActive(false);
        var badges = holder.AddComponent<NotificationNewMessageController>();
        badges.friendsOnlineControllerUI = friends;
        badges.privateMessagesController = messages;
        holder.SetActive(true);
        return badges;
    }

    [Fact]
    public void MessagesFromAFriend_CountOnHisRowUntilItIsPressed()
    {
        RowBadges();
        var bob = friends.AddRow("u-bob", target);
        for (var i = 1; i <= 3; i++)
            messages.AddNewMessage("Bob", new ChatMessage("Bob", "line " + i));
        // The conversation is Bob's but the sender is the player, so it must not count as unread,
        // though it does become the last message read in the menu.
        messages.AddNewMessage("Bob", new ChatMessage("ann", "my own copy"));

        // One number is kept in three places: the row's badge, its parent node and the manager's
        // entry for the friend.
        Assert.Equal((3, 3, 3), (bob.Badge.leafNotificationsCount, target.leafNotificationsCount, manager.MessageCountByFriend["Bob"]));
        friends.Press(bob);
        // Pressing the row clears all three together; the entry for Bob stays in the dictionary
        // with 0.
        Assert.Equal((0, 0, 0), (bob.Badge.leafNotificationsCount, target.leafNotificationsCount, manager.MessageCountByFriend["Bob"]));
        Assert.Equal("my own copy", manager.LastMessageRecievedInMenu);
    }

    [Fact]
    public void RowsMadeLater_GetTheirCountsAtTheFirstSetupOnly()
    {
        // The messages arrive before any row exists, so the counts can only come from what the
        // manager has stored.
        RowBadges();
        messages.AddNewMessage("Bob", new ChatMessage("Bob", "a"));
        messages.AddNewMessage("Bob", new ChatMessage("Bob", "b"));
        messages.AddNewMessage("Cid", new ChatMessage("Cid", "c"));
        var bob = friends.AddRow("u-bob", target);
        friends.SetUpRows();
        // Cid's row is added after the first setup, so the second one gives it nothing: its badge
        // stays at 0 and the parent at Bob's 2, although the manager still holds 1 for Cid.
        var cid = friends.AddRow("u-cid", target);
        friends.SetUpRows();

        Assert.Equal((2, 0, 2), (bob.Badge.leafNotificationsCount, cid.Badge.leafNotificationsCount, target.leafNotificationsCount));
        Assert.Equal(1, manager.MessageCountByFriend["Cid"]);
    }

    [Fact]
    public void AWakingConversationStore_ZeroesTheUnreadCounts()
    {
        manager.MessageCountByFriend["Bob"] = 4;
        new GameObject("NextScene").AddComponent<PrivateMessagesController>();
        // The entry survives with 0, since reading a missing key would throw.
        Assert.Equal(0, manager.MessageCountByFriend["Bob"]);
    }

    [Fact]
    public void AnInGameMessageEqualToTheOneReadInTheMenu_ClaimsOneInGameBadge()
    {
        var badge = new GameObject("InGameBadge").AddComponent<NotificationNode>();
        // Two notifications, so that the test can tell one being claimed from the whole badge
        // being cleared.
        badge.SetNotification();
        badge.SetNotification();
        var holder = new GameObject("InGame");
        holder.SetActive(false);
        var inGame = holder.AddComponent<NotificationNewMessage>();
        inGame.newMessageNotificationTarget = badge;
        inGame.privateMessagesController = messages;
        holder.SetActive(true);
        // Set by hand: no row badges exist in this test to record it from incoming messages.
        manager.LastMessageRecievedInMenu = "see you";

        messages.AddNewMessage("Bob", new ChatMessage("Bob", "something else"));
        // A different text claims nothing; the equal one below takes a single notification off.
        Assert.Equal(2, badge.leafNotificationsCount);
        messages.AddNewMessage("Bob", new ChatMessage("Bob", "see you"));
        Assert.Equal(1, badge.leafNotificationsCount);
        Assert.True(manager.CompareLastMessage());
    }

    [Fact]
    public void FriendRequests_CountOnTheBadgeAndLookingAtThemClearsIt()
    {
        var badge = new GameObject("RequestsBadge").AddComponent<NotificationNode>();
        // With a parent set, what is counted on the badge also shows on the target.
        badge.parentNode = target;
        var requests = new GameObject("RequestsButton").AddComponent<Button>();
        var holder = new GameObject("Requests");
        holder.SetActive(false);
        var badges = holder.AddComponent<NotificationNewFriends>();
        badges.notificationTarget = badge;
        badges.requestButton = requests;
        badges.friendsDatabaseMonitor = friends;
        var looked = 0;
        badges.notificationIngame += () => looked++;
        holder.SetActive(true);
        // Switching off and on again must not leave a second subscription, which would double the
        // counts to 4 and the looks to 2.
        holder.SetActive(false);
        holder.SetActive(true);

        friends.Request("u-dan");
        friends.Request("u-eve");
        Assert.Equal((2, 2), (badge.leafNotificationsCount, target.leafNotificationsCount));
        requests.OnPointerClick(new PointerEventData(0));
        Assert.Equal((0, 0, 1), (badge.leafNotificationsCount, target.leafNotificationsCount, looked));
    }
}
