/*
 * Drives the social side of the database gateway: friend requests, friendships, nickname watches,
 * the ranking and gifts. SocialWorld supplies the signed-in gateway, the other players and the
 * link that can be cut. Run gives the result of a task, while Until repeats a condition until it
 * holds. Gateway calls such as FriendRequestAccept return nothing to wait on, so their effect is
 * awaited with Until before it is asserted. Entries on another player's side are read through that
 * player's own Root.
 */
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Tests.Friends;

public sealed class CloudDatabaseSocialTests : SocialWorld
{
    [Fact]
    public void RequestThenAccept_BothSeeTheFriendship_AndBothRequestEntriesGo()
    {
        var gateway = SignedInAs("Walker");
        var runner = Other("Runner");
        // A request is stored twice: under friend_requests of the receiver and under
        // friend_req_sended of the sender. Accepting or declining has to remove both.
        Run(runner.RequestFriendship(gateway.UserId));
        Assert.True(Exists($"friend_requests/{gateway.UserId}/{runner.Id}"));

        gateway.FriendRequestAccept(runner.Id);

        Until(() => Run(gateway.IsFriend("Runner")), "friendship written");
        // Only the player's own side was awaited, so these checks rely on the other side and the
        // removals being in place by then.
        Assert.True(Run(runner.Root.Child($"friends/{runner.Id}/{gateway.UserId}").GetValueAsync()).Exists);
        Assert.False(Exists($"friend_requests/{gateway.UserId}/{runner.Id}"));
        Assert.False(Run(runner.Root.Child($"friend_req_sended/{runner.Id}/{gateway.UserId}").GetValueAsync()).Exists);
        Assert.Equal([runner.Id], Run(gateway.FriendsIdList()));
    }

    [Fact]
    public void Decline_RemovesBothRequestEntries_AndWritesNoFriendship()
    {
        var gateway = SignedInAs("Walker");
        var runner = Other("Runner");
        Run(runner.RequestFriendship(gateway.UserId));

        gateway.FriendRequestDecline(runner.Id);

        // Each side gets its own wait, so the test does not depend on which entry goes first.
        Until(() => !Exists($"friend_requests/{gateway.UserId}/{runner.Id}"), "request removed");
        Until(() => !Run(runner.Root.Child($"friend_req_sended/{runner.Id}/{gateway.UserId}").GetValueAsync()).Exists, "sent side removed");
        Assert.False(Exists($"friends/{gateway.UserId}"));
    }

    [Fact]
    public void AddFriendRequest_IsSeenAsPendingBySender_AndWrittenUnderTheReceiver()
    {
        var gateway = SignedInAs("Walker");
        var runner = Other("Runner");
        Assert.False(Run(gateway.FriendRequestExists("Runner")));

        // Takes a nickname, unlike accept and decline, which take a user id.
        gateway.AddFriendRequest("Runner");

        Until(() => Run(gateway.FriendRequestExists("Runner")), "request pending");
        Until(() => Run(runner.Root.Child($"friend_requests/{runner.Id}/{gateway.UserId}").GetValueAsync()).Exists, "received side");
        Assert.False(Run(gateway.IsFriend("Runner")));
    }

    [Fact]
    public void UnknownNickname_FailsTheChecksThatTakeANickname()
    {
        var gateway = SignedInAs("Walker");

        // A nickname nobody has is an exception here, not a false answer.
        Assert.Throws<DatabaseException>(() => Run(gateway.FriendRequestExists("Nobody")));
        Assert.Throws<DatabaseException>(() => Run(gateway.IsFriend("Nobody")));
    }

    [Fact]
    public void DeleteFriend_EndsBothSides_AFailureIsLoggedAndFalse()
    {
        var gateway = SignedInAs("Walker");
        var runner = Other("Runner");
        Run(runner.RequestFriendship(gateway.UserId));
        gateway.FriendRequestAccept(runner.Id);
        Until(() => Run(gateway.IsFriend("Runner")), "friendship written");

        Assert.True(Run(gateway.DeleteFriend(runner.Id)));
        Assert.Empty(Run(gateway.FriendsIdList()));
        Assert.False(Run(runner.Root.Child($"friends/{runner.Id}/{gateway.UserId}").GetValueAsync()).Exists);

        // With the link down the delete reports false instead of throwing, and the error it logs
        // must be taken or it would fail the test.
        Link.Online = false;
        Assert.False(Run(gateway.DeleteFriend(runner.Id)));
        ExpectError("Can not remove friend with id: [" + runner.Id + "]");
    }

    [Fact]
    public void WatchedFriendsRename_RaisesTheNewNickname_UntilTheWatchIsRemoved()
    {
        var gateway = SignedInAs("Walker");
        var runner = Other("Runner");
        var seen = new List<(string, string)>();
        gateway.OnFriendNicknameChanged += (id, name) => seen.Add((id, name));
        gateway.AddListenerForFriendNicknameChange(runner.Id);
        // Gives the watch time to attach before the rename. The first reported name is then the
        // new one, so the nickname held at attachment is not raised as a change.
        Tick(5);

        Rename(runner, "Runner", "Sprinter");
        Until(() => seen.Count == 1, "rename reported");
        Assert.Equal((runner.Id, "Sprinter"), seen[0]);

        gateway.RemoveListenerForFriendNicknameChange(runner.Id);
        Rename(runner, "Sprinter", "Jogger");
        // That nothing arrives cannot be awaited, so a stray event gets 20 ticks to show up.
        Tick(20);
        Assert.Single(seen);
    }

    /// <summary>
    /// Claims the new name first and frees the old one last, so at each step the name stored for
    /// the user leads back to his id.
    /// </summary>
    private void Rename(OtherPlayer player, string from, string to)
    {
        Run(player.Root.Child($"user_names/{to}/id").SetValueAsync(player.Id));
        Run(player.Root.Child($"users/{player.Id}/username").SetValueAsync(to));
        Run(player.Root.Child($"user_names/{from}/id").RemoveValueAsync());
    }

    [Fact]
    public void TopRanking_GivesTheBestLast_AndAPlayerWithoutNicknameAsEmptyText()
    {
        var gateway = SignedInAs("Walker");
        Run(Other("Runner").Rank(12.75f));
        Run(Other(null).Rank(3.5f));

        // Asks for 3 while just two players have a value, so the result is shorter than requested.
        var top = Run(gateway.GetTopRanking(3));

        Assert.Equal([("", 3.5f), ("Runner", 12.75f)], top);
    }

    [Fact]
    public void RankingAroundPlayer_HasHimInTheMiddle_EndsWithTheBest_AndIsNoneWithoutAValue()
    {
        var gateway = SignedInAs("Walker");
        Assert.Null(Run(gateway.GetRankingAroundPlayer(2, 2)));
        Assert.Null(Run(gateway.UserValueInRanking(gateway.UserId)));

        // The values become 1, 2, 3, 5, 6, 7, which leaves 4 free for the player between Pl3 and
        // Pl4.
        for (var i = 1; i <= 6; i++)
            Run(Other("Pl" + i).Rank(i < 4 ? i : i + 1));
        gateway.SavePlayerInfoToRanking(4f);
        Until(() => Run(gateway.UserValueInRanking(gateway.UserId)) == 4f, "own value written");

        var around = Run(gateway.GetRankingAroundPlayer(2, 2))!;
        // Two neighbours on each side of 4, in rising order: 2, 3, 4, 5, 6.
        Assert.Equal(["Pl2", "Pl3", "Walker", "Pl4", "Pl5"], around.Select(e => e.Nickname));

        gateway.SavePlayerInfoToRanking(50f);
        Until(() => Run(gateway.UserValueInRanking(gateway.UserId)) == 50f, "own value raised");
        // At 50 nobody is above the player, so the upper half is empty and the list is not filled
        // up from below.
        Assert.Equal(["Pl5", "Pl6", "Walker"], Run(gateway.GetRankingAroundPlayer(2, 2))!.Select(e => e.Nickname));
    }

    [Fact]
    public void FailedRankingRead_IsLoggedAndGivesNone()
    {
        var gateway = SignedInAs("Walker");
        Link.Online = false;

        // A failed read gives null, the same answer as a player without a value; the logged error
        // tells the two apart.
        Assert.Null(Run(gateway.GetTopRanking(3)));
        Assert.Null(Run(gateway.GetRankingAroundPlayer(1, 1)));
        ExpectError(CloudDatabase.ConnectionErrorText);
    }

    [Fact]
    public void GiftListener_HandsExistingAndNewGiftsToHandlersPresentAtAttachment_AndMovesWithTheUser()
    {
        var gateway = StartedGateway();
        Run(gateway.AddUser("Walker"));
        // Sent before any handler is attached, to show that gifts already waiting are reported
        // too.
        SendGift("Walker", new Dictionary<string, long> { ["CurrencyBasic"] = 500 });
        var first = new List<string>();
        var late = new List<string>();
        void OnFirst(object? sender, ChildChangedEventArgs args) => first.Add(args.Snapshot!.Key!);
        void OnLate(object? sender, ChildChangedEventArgs args) => late.Add(args.Snapshot!.Key!);
        gateway.OnNewGiftReceived += OnFirst;
        // Assigning the id, even the same one, attaches the listener with the handlers subscribed
        // at that moment. OnLate is added afterwards and so hears nothing.
        gateway.UserId = gateway.UserId;
        gateway.OnNewGiftReceived += OnLate;

        Until(() => first.Count == 1, "existing gift reported");
        SendGift("Walker", new Dictionary<string, long> { ["CurrencyPremium"] = 20 });
        Until(() => first.Count == 2, "new gift reported");
        Assert.Empty(late);

        // The snapshot key is the gift's id. The first removal succeeds; the second finds nothing
        // and gives false.
        Assert.True(Run(gateway.RemoveGift(first[0])));
        Assert.False(Exists($"gifts/{gateway.UserId}/{first[0]}"));
        Assert.False(Run(gateway.RemoveGift(first[0])));

        // Clearing the user id detaches the listener, so the third gift leaves the count at 2.
        gateway.UserId = "";
        SendGift("Walker", new Dictionary<string, long> { ["CurrencyPremium"] = 5 });
        Tick(20);
        Assert.Equal(2, first.Count);
    }
}
