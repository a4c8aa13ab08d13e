/*
 * Runs queries over small JSON trees and compares the selected keys in order. One table of queries
 * serves two theories: the first applies each query directly, the second sends it through its JSON
 * form and expects the same identity and the same result. A separate test fixes the order between
 * values of different kinds.
 */
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Tests.Backend.Service;

public sealed class QueryParametersTests
{
    /// <summary>
    /// Child d has no lvl and sorts before all numbers; a and c tie on 3 and fall back to key
    /// order. The full lvl order is therefore d, b, e, a, c.
    /// </summary>
    private static readonly JsonNode players = JsonNode.Parse("""
        {
          "a": { "lvl": 3, "name": "Zed" },
          "b": { "lvl": 1, "name": "Amy" },
          "c": { "lvl": 3, "name": "Bo" },
          "d": { "name": "Cy" },
          "e": { "lvl": 2.5, "name": "Di" }
        }
        """)!;

    /// <summary>
    /// Bounds are inclusive, and a key in a bound breaks ties on the value. Starting at 3 with key
    /// b skips a, whose key is lower, and keeps c; ending at the same point as well leaves nothing.
    /// LimitLast takes from the end but keeps ascending order.
    /// </summary>
    public static TheoryData<QueryParameters, string[]> Queries => new()
    {
        { new QueryParameters(), ["a", "b", "c", "d", "e"] },
        { new QueryParameters { Order = QueryOrder.ByChild, ChildPath = "lvl" }, ["d", "b", "e", "a", "c"] },
        { new QueryParameters { Order = QueryOrder.ByChild, ChildPath = "lvl", LimitLast = 2 }, ["a", "c"] },
        { new QueryParameters { Order = QueryOrder.ByChild, ChildPath = "lvl", StartAt = new QueryBound(JsonValue.Create(2), null) }, ["e", "a", "c"] },
        { new QueryParameters { Order = QueryOrder.ByChild, ChildPath = "lvl", EndAt = new QueryBound(JsonValue.Create(3), null), LimitFirst = 4 }, ["d", "b", "e", "a"] },
        { new QueryParameters { Order = QueryOrder.ByChild, ChildPath = "lvl", StartAt = new QueryBound(JsonValue.Create(3), "b") }, ["c"] },
        { new QueryParameters { Order = QueryOrder.ByChild, ChildPath = "lvl", StartAt = new QueryBound(JsonValue.Create(3), "b"), EndAt = new QueryBound(JsonValue.Create(3), "b") }, [] },
        { new QueryParameters { Order = QueryOrder.ByChild, ChildPath = "name", StartAt = new QueryBound(JsonValue.Create("B"), null), EndAt = new QueryBound(JsonValue.Create("D"), null) }, ["c", "d"] },
        { new QueryParameters { Order = QueryOrder.ByKey, StartAt = new QueryBound(JsonValue.Create("b"), null), LimitFirst = 2 }, ["b", "c"] },
        { new QueryParameters { Order = QueryOrder.ByKey, EndAt = new QueryBound(JsonValue.Create("c"), null), LimitLast = 2 }, ["b", "c"] },
    };

    [Theory, MemberData(nameof(Queries))]
    public void Selects_And_Orders_Children(QueryParameters query, string[] keys) =>
        Assert.Equal(keys, query.Apply(players).Select(p => p.Key));

    [Theory, MemberData(nameof(Queries))]
    public void Round_Trips_Through_Its_Wire_Form(QueryParameters query, string[] keys)
    {
        // Going through text makes TryRead work on freshly parsed JSON instead of the JsonValue
        // objects the query was built with.
        Assert.True(QueryParameters.TryRead(JsonNode.Parse(query.ToJson().ToJsonString()), out var read));
        Assert.Equal(query.Identity, read.Identity);
        Assert.Equal(keys, read.Apply(players).Select(p => p.Key));
    }

    [Fact]
    public void Values_Order_Missing_Then_Booleans_Numbers_Texts_And_Objects()
    {
        // The two large numbers differ by one at 2 to the power 53, where a double cannot tell
        // them apart. Compared as doubles they would tie and sort by key, putting big before big2,
        // so the expected order demands an exact comparison.
        var mixed = JsonNode.Parse("""{ "t": "x", "o": { "k": 1 }, "n": -2, "f": false, "T": true, "big": 9007199254740993, "big2": 9007199254740992 }""")!;

        var order = new QueryParameters { Order = QueryOrder.ByValue }.Apply(mixed).Select(p => p.Key);

        Assert.Equal(["f", "T", "n", "big2", "big", "t", "o"], order);
    }
}
