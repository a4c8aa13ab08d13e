/*
 * Follows a gift from its database record to the player's balance: the record is read into a
 * queued message, the window shows the first one available, and claiming deletes the record before
 * paying. Tests place gifts as the operator and wait for the queue to receive them.
 * SignInWithQueue must come before any gift is awaited, since it creates the gateway and the
 * queue. The window takes its messages from that queue, so it is built after it.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer.Gifts;
using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Tests.Friends;

public sealed class GiftsFromCloudTests : SocialWorld
{
    private CloudDatabase gateway = null!;
    private GiftsFromCloudMessagesController queue = null!;

    /// <summary>The queue wakes first, then the player signs in, so the gateway hands it the gifts.</summary>
    private void SignInWithQueue()
    {
        gateway = SignedInAs("Walker");
        queue = new GameObject("Gifts").AddComponent<GiftsFromCloudMessagesController>();
        // The sign-in came before the queue existed, so the id is assigned to itself to run the
        // setter once more with the queue present.
        gateway.UserId = gateway.UserId;
    }

    /// <summary>
    /// Builds the window by hand. The root stays inactive until the fields are wired, so whatever
    /// runs on activation finds them set. The main window is a child of the root, which lets it be
    /// hidden while the component itself stays active. Only the two currency rewards have a giver
    /// here.
    /// </summary>
    private static GiftsFromCloudWindow Window()
    {
        var root = new GameObject("GiftsWindow");
        var main = new GameObject("Main", root.Transform);
        var holder = new GameObject("Holder", main.Transform);
        root.SetActive(false);
        var window = root.AddComponent<GiftsFromCloudWindow>();
        window.mainWindow = main;
        window.giftsHolder = holder.Transform;
        window.giftsGivers =
        [
            new(RewardType.CurrencyBasic, new CurrencyBasicGiver { icon = "gold" }),
            new(RewardType.CurrencyPremium, new CurrencyPremiumGiver { icon = "gems" }),
        ];
        root.SetActive(true);
        return window;
    }

    /// <summary>
    /// Each row holds a record, then the expected title, version and rewards. Keys may be names or
    /// numbers: "0" reads as CurrencyPremium and "1" as CurrencyBasic. In the "Odd" row, "2",
    /// "Gold" and the amount "lots" give no reward, while 4294967297 is 2^32 + 1 and comes out as
    /// 1, its low 32 bits. A record without rewards still becomes a message.
    /// </summary>
    public static TheoryData<string, string, int, string> Records => new()
    {
        { """{"Title":"Sorry","MinSaveCreateVer":21,"CurrencyBasic":500,"CurrencyPremium":20}""", "Sorry", 21, "CurrencyBasic 500, CurrencyPremium 20" },
        { """{"0":7,"1":9}""", "", 0, "CurrencyPremium 7, CurrencyBasic 9" },
        { """{"Title":"Odd","2":5,"Gold":5,"CurrencyBasic":"lots","CurrencyPremium":4294967297}""", "Odd", 0, "CurrencyPremium 1" },
        { """{"Title":"Empty","MinSaveCreateVer":3}""", "Empty", 3, "" },
    };

    [Theory, MemberData(nameof(Records))]
    public void GiftRecord_IsReadIntoTitleVersionAndRewardsInChildOrder(string json, string title, int minVersion, string gifts)
    {
        SignInWithQueue();
        PlaceGift(gateway.UserId, "g1", json);
        Until(() => queue.Messages.Count == 1, "gift queued");

        // Checked in both directions: the "Odd" record must log the warning, and the others must
        // not.
        Assert.Equal(title == "Odd", Logs.Contains(LogLevel.Warning, "no whole amount"));
        var message = queue.Messages[0];
        Assert.Equal(("g1", title, minVersion), (message.Id, message.Title, message.MinSaveCreateVersion));
        Assert.Equal(gifts, string.Join(", ", message.Gifts.Select(g => g.GiftType + " " + g.Amount)));
    }

    /// <summary>
    /// The bound is inclusive: version 21 satisfies a gift asking for 21, 20 does not, and a gift
    /// asking for 0 accepts the older record.
    /// </summary>
    [Theory]
    [InlineData(21, 21, true)]
    [InlineData(21, 20, false)]
    [InlineData(0, 20, true)]
    public void OnlyRecordsCreatedWithTheGiftsVersionOrLater_GetIt(int giftVersion, int recordVersion, bool shown)
    {
        SignInWithQueue();
        // The creation version is changed in the save's JSON, which is then read back as a new
        // record. The replacement relies on a new save being written with version 21; with any
        // other number the text would not match and the record would stay unchanged.
        var json = NewSave("Walker").ToHostedJson().Replace("\"saveVerCreate\":21", "\"saveVerCreate\":" + recordVersion, StringComparison.Ordinal);
        Assert.True(PlayerSave.TryReadHostedJson(json, out var record));
        PlayerSave.Instance = record;
        PlaceGift(gateway.UserId, "g1", $$"""{"MinSaveCreateVer":{{giftVersion}},"CurrencyBasic":5}""");
        // The gift is queued whatever its version; the filter acts only when a message is asked
        // for.
        Until(() => queue.Messages.Count == 1, "gift queued");

        Assert.Equal(shown, queue.GetFirstAvailableMessage() is not null);
    }

    /// <summary>
    /// The window is built between the two arrivals, so it already shows the first gift when the
    /// second one comes, and must not switch to it.
    /// </summary>
    [Fact]
    public void Claim_GrantsEveryRewardDeletesTheGiftSavesOnce_ThenShowsTheNext_ALaterGiftWaits()
    {
        var save = NewSave("Walker");
        SignInWithQueue();
        var (gold, gems, saves) = (save.CurrencyBasic, save.CurrencyPremium, save.SaveCount);
        PlaceGift(gateway.UserId, "g1", """{"Title":"First","CurrencyBasic":500,"CurrencyPremium":20}""");
        Until(() => queue.Messages.Count == 1, "first gift queued");
        var window = Window();
        PlaceGift(gateway.UserId, "g2", """{"Title":"Second","CurrencyPremium":3}""");
        Until(() => queue.Messages.Count == 2, "second gift queued");

        Assert.Equal("First", window.CurrentMessage!.Title);
        Assert.Equal(2, window.giftsHolder!.ChildCount);

        window.ClaimAllGifts();

        // The next gift is shown as soon as the claim is made, while the payment of the first
        // waits for its deletion. That is why the title is checked at once and the balances only
        // after the save count has risen by one.
        Assert.Equal("Second", window.CurrentMessage!.Title);
        Until(() => save.SaveCount == saves + 1, "first gift paid once its deletion is confirmed");
        Assert.Equal((gold + 500, gems + 20), (save.CurrencyBasic, save.CurrencyPremium));
        Assert.False(Exists($"gifts/{gateway.UserId}/g1"));
        // One tick lets the first gift's two reward rows go before the second gift's single row is
        // counted.
        Tick();
        Assert.Equal(1, window.giftsHolder.ChildCount);

        window.ClaimAllGifts();
        Assert.False(window.mainWindow!.ActiveSelf);
        // Both claims together add 20 + 3 premium currency.
        Until(() => save.CurrencyPremium == gems + 23, "second gift paid");
    }

    [Fact]
    public void AGiftAnotherDeviceClaimedFirst_IsNotPaidAgain()
    {
        var save = NewSave("Walker");
        SignInWithQueue();
        PlaceGift(gateway.UserId, "g1", """{"Title":"Once","CurrencyPremium":20}""");
        Until(() => queue.Messages.Count == 1, "gift queued");
        var window = Window();
        var (gems, saves) = (save.CurrencyPremium, save.SaveCount);
        // the account's other device claimed it: the gift is gone from the database
        Place($"gifts/{gateway.UserId}/g1", "null");

        window.ClaimAllGifts();

        // A refused claim changes no balance, so the warning is the signal that the answer has
        // arrived; comparing the balances earlier would prove nothing.
        Until(() => Logs.Contains(LogLevel.Warning, "the service refused its claim"), "claim refused");
        Assert.Equal((gems, saves), (save.CurrencyPremium, save.SaveCount));
        Assert.False(window.mainWindow!.ActiveSelf);
    }

    /// <summary>
    /// Here the window exists before the gift, so it starts hidden and has to open on arrival.
    /// </summary>
    [Fact]
    public void GiftWithoutRewards_ShowsAnEmptyWindow_AndClaimingOnlyDeletesIt()
    {
        var save = NewSave("Walker");
        SignInWithQueue();
        var window = Window();
        Assert.False(window.mainWindow!.ActiveSelf);
        PlaceGift(gateway.UserId, "g1", """{"Title":"Hello","MinSaveCreateVer":0}""");
        Until(() => window.mainWindow.ActiveSelf, "window shown on arrival");

        var gold = save.CurrencyBasic;
        window.ClaimAllGifts();

        Assert.Equal(gold, save.CurrencyBasic);
        Until(() => !Exists($"gifts/{gateway.UserId}/g1"), "gift deleted");
        Assert.False(window.mainWindow.ActiveSelf);
    }
}
