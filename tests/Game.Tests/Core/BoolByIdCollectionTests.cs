/*
 * Checks BoolByIdCollection, a set of ids packed as bits into a list of long words. The tests
 * cover how an id maps to a word and bit, which events each change raises and in what order, and
 * how the words survive JSON in the hosted and local file forms.
 */
using System.Text.Json;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class BoolByIdCollectionTests
{
    /// <summary>
    /// Each word holds 60 ids, so the word is id / 60 and the bit id % 60. Id 61 falls in word 1 at
    /// bit 1, giving the value 2 after an empty word 0.
    /// </summary>
    [Theory]
    [InlineData(0, new long[] { 1 })]
    [InlineData(59, new long[] { 1L << 59 })]
    [InlineData(60, new long[] { 0, 1 })]
    [InlineData(61, new long[] { 0, 2 })]
    public void SetTrueAtId_AppendsWordsAndSetsTheIdsBit(int id, long[] words)
    {
        var set = new BoolByIdCollection();
        set.SetTrueAtId(id);

        Assert.Equal(words, set.Data);
        Assert.Equal(words.Length, set.ListCount);
        Assert.True(set.GetBoolAtId(id));
    }

    [Fact]
    public void SetTrueAtId_RaisesFirstSetChangeInOrder_AndOnlySetForAnIdAlreadyMarked()
    {
        var set = new BoolByIdCollection();
        var events = new List<string>();
        set.OnFirstSetTrueEvent += id => events.Add($"first {id}");
        set.OnSetTrueEvent += id => events.Add($"set {id}");
        set.OnChangeBoolAtId += id => events.Add($"change {id}");

        set.SetTrueAtId(0);
        set.SetTrueAtId(0);

        Assert.Equal(["first 0", "set 0", "change 0", "set 0"], events);
    }

    [Fact]
    public void SetBoolAtId_ClearsWithOnlyAChangeEvent_AndClearingBeyondTheWordsDoesNothing()
    {
        var set = new BoolByIdCollection();
        set.SetTrueAtId(3);
        var events = new List<string>();
        set.OnSetTrueEvent += id => events.Add($"set {id}");
        set.OnChangeBoolAtId += id => events.Add($"change {id}");

        set.SetBoolAtId(3, false);
        // Id 500 would lie in word 8. Clearing it must neither add words nor raise an event, since
        // it already reads as false.
        set.SetBoolAtId(500, false);

        Assert.Equal(["change 3"], events);
        // The emptied word stays in the list as zero; it is not trimmed.
        Assert.Equal([0L], set.Data);
        Assert.False(set.GetBoolAtId(3));
        Assert.False(set.GetBoolAtId(500));
    }

    [Fact]
    public void HostedForm_IsTheWordList_AndKeepsHighWordsExact()
    {
        var set = new BoolByIdCollection();
        set.SetTrueAtId(1);
        set.SetTrueAtId(2);
        // Ids 1 and 2 set bits worth 2 and 4, hence 6.
        Assert.Equal("""{"data":[6]}""", JsonSerializer.Serialize(set, SaveJson.Hosted));

        // bits above 2^53 would be lost by any reader that goes through doubles
        var high = new BoolByIdCollection();
        // The word becomes 2^59 + 1. A double would round it to 576460752303423488 and lose id 0.
        high.SetTrueAtId(59);
        high.SetTrueAtId(0);
        var json = JsonSerializer.Serialize(high, SaveJson.Hosted);
        Assert.Equal("""{"data":[576460752303423489]}""", json);
        Assert.Equal(high.Data, JsonSerializer.Deserialize<BoolByIdCollection>(json, SaveJson.Hosted)!.Data);
    }

    [Fact]
    public void GetBoolAtId_TrustsTheWordsOverAnEditedCachedCount()
    {
        // The stored count claims nine words but only one exists. Id 300 belongs to word 5, so a
        // lookup that relied on the count would read past the list.
        var set = JsonSerializer.Deserialize<BoolByIdCollection>("""{"data":[1],"listCount":9}""", SaveJson.LocalFile)!;

        Assert.True(set.GetBoolAtId(0));
        Assert.False(set.GetBoolAtId(300));
    }

    [Fact]
    public void NegativeIds_AreRejected() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoolByIdCollection().SetTrueAtId(-1));
}
