/*
 * Checks the component that mirrors the player's friends and requests from the database into
 * lists, events and a nickname cache. A test signs in, sets the save's nickname with NewSave,
 * creates the component through Monitor and waits until database changes reach it. The handlers
 * write into the shared events list, which starts empty for each test because xUnit creates a new
 * instance of the class for each one.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Friends;

public sealed class FriendsDatabaseMonitorTests : SocialWorld
{
    private readonly List<string> events = [];

    /// <summary>
    /// The handlers are attached before the next tick, so friends already present at the start are
    /// recorded as well.
    /// </summary>
    private FriendsDatabaseMonitor Monitor()
    {
        var monitor = new GameObject("Friends").AddComponent<FriendsDatabaseMonitor>();
        monitor.friendAdded += id => events.Add("added " + id);
        monitor.friendRemoved += id => events.Add("removed " + id);
        monitor.friendRequestAdded += id => events.Add("request " + id);
        monitor.friendRequestRemoved += id => events.Add("request gone " + id);
        return monitor;
    }

    /// <summary>
    /// Waits until the player's own side shows the friend, so calling it twice makes the
    /// friendships in a known order.
    /// </summary>
    private void BeFriends(CloudDatabase gateway, OtherPlayer other)
    {
        Run(other.RequestFriendship(gateway.UserId));
        gateway.FriendRequestAccept(other.Id);
        Until(() => Run(gateway.FriendsIdList()).Contains(other.Id), "friendship written");
    }

    [Fact]
    public void WithoutANickname_NothingIsWatched_UntilTheGatewayNamesThePlayer()
    {
        var gateway = SignedInAs("Walker");
        var runner = Other("Runner");
        BeFriends(gateway, runner);
        // The friend is already in the database, so the empty nickname is the only thing that
        // keeps the list empty.
        NewSave("");

        var monitor = Monitor();
        Tick(20);
        Assert.Empty(monitor.UserFriendsListById);

        // Naming the player through the gateway is enough to start the watching; the monitor is
        // not created again.
        gateway.SetUsername("Walker");
        Until(() => monitor.UserFriendsListById.Count == 1, "friend listed");
        Assert.Equal(["Runner"], monitor.UserFriendsListByNickname);
    }

    [Fact]
    public void FriendsPresentAtStart_ArriveWithTheirNicknames_AndFillTheCache()
    {
        var gateway = SignedInAs("Walker");
        var runner = Other("Runner");
        var jogger = Other("Jogger");
        BeFriends(gateway, runner);
        BeFriends(gateway, jogger);
        NewSave("Walker");

        var monitor = Monitor();
        Until(() => events.Count == 2, "both friends reported");

        // Both sides are sorted because the order in which the two friends arrive is not fixed.
        Assert.Equal(new[] { runner.Id, jogger.Id }.Order(), monitor.UserFriendsListById.Order());
        Assert.Equal("Jogger", monitor.GetCachedUsername(jogger.Id));
        Assert.Equal(runner.Id, Run(monitor.GetFriendId("Runner")));
        Assert.True(monitor.IsFriend("Runner"));
        // Nicknames are compared with case.
        Assert.False(monitor.IsFriend("runner"));
    }

    [Fact]
    public void FriendsRename_MovesHisNicknameToTheEnd_WhileHisIdKeepsItsPlace()
    {
        var gateway = SignedInAs("Walker");
        var runner = Other("Runner");
        var jogger = Other("Jogger");
        NewSave("Walker");
        var monitor = Monitor();
        BeFriends(gateway, runner);
        // Waiting for each friend in turn fixes the starting order as Runner, Jogger, which the
        // checks after the rename need.
        Until(() => monitor.UserFriendsListById.Count == 1, "first friend");
        BeFriends(gateway, jogger);
        Until(() => monitor.UserFriendsListById.Count == 2, "second friend");

        // The new name is tied to the id before the user record changes, so it can already be
        // looked up when the rename is seen.
        Run(runner.Root.Child("user_names/Sprinter/id").SetValueAsync(runner.Id));
        Run(runner.Root.Child($"users/{runner.Id}/username").SetValueAsync("Sprinter"));

        Until(() => monitor.UserFriendsListByNickname.Contains("Sprinter"), "rename seen");
        // After a rename the two lists no longer line up: index 0 is Jogger by nickname but
        // Runner's id by id. Code must not pair them by index.
        Assert.Equal(["Jogger", "Sprinter"], monitor.UserFriendsListByNickname);
        Assert.Equal([runner.Id, jogger.Id], monitor.UserFriendsListById);
        Assert.Equal(runner.Id, Run(monitor.GetFriendId("Sprinter")));
    }

    [Fact]
    public void AcceptedRequest_LeavesTheRequestList_AndTheRequesterBecomesAFriend_RemovalUndoesIt()
    {
        var gateway = SignedInAs("Walker");
        var runner = Other("Runner");
        NewSave("Walker");
        var monitor = Monitor();

        Run(runner.RequestFriendship(gateway.UserId));
        Until(() => monitor.UserFriendsRequestList.Count == 1, "request listed");
        gateway.FriendRequestAccept(runner.Id);
        Until(() => monitor.UserFriendsListById.Count == 1, "friend listed");
        // Not awaited, because the request leaves the list before the friend is added; the event
        // order at the end checks the same.
        Assert.Empty(monitor.UserFriendsRequestList);

        Run(gateway.DeleteFriend(runner.Id));
        Until(() => monitor.UserFriendsListById.Count == 0, "friend gone");
        Assert.Empty(monitor.UserFriendsListByNickname);
        // Removal also clears the cached nickname, so a former friend's id gives null.
        Assert.Null(monitor.GetCachedUsername(runner.Id));
        Assert.Equal(["request " + runner.Id, "request gone " + runner.Id, "added " + runner.Id, "removed " + runner.Id], events);
    }
}
