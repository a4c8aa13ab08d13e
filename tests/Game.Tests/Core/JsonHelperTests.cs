/*
 * Pins the JSON shape for arrays, which are wrapped in an object under the key Items, and the way
 * bad input is handled.
 */
using System.Text.Json;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class JsonHelperTests
{
    /// <summary>
    /// The data sits in public fields, not properties, so the round trip also proves that fields
    /// are written and read.
    /// </summary>
    public sealed class Offer
    {
        public string id = "";
        public int price;
    }

    [Fact]
    public void Integers_RoundTripInTheItemsWrapper()
    {
        Assert.Equal("""{"Items":[1,2]}""", JsonHelper.ToJson(new[] { 1, 2 }));
        Assert.Equal(new[] { 1, 2 }, JsonHelper.FromJson<int>("""{"Items":[1,2]}"""));
    }

    [Fact]
    public void Records_RoundTripCompactAndIndented()
    {
        var offers = new[] { new Offer { id = "starter", price = 99 }, new Offer { id = "gold", price = 5 } };
        var pretty = JsonHelper.ToJson(offers, prettyPrint: true);

        Assert.Contains('\n', pretty);
        Assert.Equal("""{"Items":[{"id":"starter","price":99},{"id":"gold","price":5}]}""", JsonHelper.ToJson(offers));
        // Reading the indented text back shows that whitespace does not affect the result;
        // projecting to tuples gives a comparison by value.
        Assert.Equal(new[] { ("starter", 99), ("gold", 5) }, JsonHelper.FromJson<Offer>(pretty).Select(o => (o.id, o.price)));
    }

    [Fact]
    public void FromJson_WithoutItemsIsEmptyAndMalformedThrows()
    {
        // A missing Items key means an empty array, whereas an explicit null, a wrongly typed
        // element or cut-off text raises a JsonException.
        Assert.Empty(JsonHelper.FromJson<int>("{}"));
        Assert.ThrowsAny<JsonException>(() => JsonHelper.FromJson<int>("""{"Items":[1,"two"]}"""));
        Assert.ThrowsAny<JsonException>(() => JsonHelper.FromJson<int>("""{"Items":null}"""));
        Assert.ThrowsAny<JsonException>(() => JsonHelper.FromJson<int>("[1,2"));
    }
}
