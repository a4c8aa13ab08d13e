/*
 * Checks that an operator's gift finds its player by nickname and lands under that player's gift
 * node. The player signs in and registers a name through a normal client, while OperatorGifts
 * works directly on the same service, so the final read shows what the player would receive.
 */
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Tests.Backend.Contract;

namespace Hollowtown.Services.Tests.Backend.Service;

public sealed class OperatorGiftsTests : IDisposable
{
    private readonly EmbeddedHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public async Task A_Gift_By_Nickname_Reaches_The_Players_Gift_Node()
    {
        using var player = harness.Connect();
        var uid = (await player.Client.Auth.SignInAnonymouslyAsync()).UserId;
        // Send finds the uid through this entry, so it must exist before the first gift; Bob has
        // none and is reported as UnknownPlayer.
        await player.Client.Database.GetReference("user_names/Ann/id").SetValueAsync(uid);
        var gifts = new OperatorGifts(harness.Service);

        Assert.Equal(GiftResult.Sent, gifts.Send("Ann", "Welcome", new Dictionary<string, long> { ["CurrencyPremium"] = 50 }));
        Assert.Equal(GiftResult.UnknownPlayer, gifts.Send("Bob", "x", new Dictionary<string, long> { ["CurrencyBasic"] = 5 }));
        Assert.Equal(GiftResult.InvalidNickname, gifts.Send("a/b", "x", new Dictionary<string, long> { ["CurrencyBasic"] = 5 }));
        Assert.Equal(GiftResult.InvalidReward, gifts.Send("Ann", "x", new Dictionary<string, long> { ["Diamonds"] = 5 }));
        Assert.Equal(GiftResult.InvalidReward, gifts.Send("Ann", "x", new Dictionary<string, long> { ["CurrencyBasic"] = -5 }));

        // A single child also proves that the two refused rewards for Ann stored nothing.
        var gift = Assert.Single((await player.Client.Database.GetReference($"gifts/{uid}").GetValueAsync()).Children);
        Assert.Equal("Welcome", gift.Child("Title").Value);
        Assert.Equal(50L, gift.Child("CurrencyPremium").Value);
        // Send was not given this field, yet the stored gift carries it as zero.
        Assert.Equal(0L, gift.Child("MinSaveCreateVer").Value);
    }
}
