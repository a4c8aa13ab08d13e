/*
 * Feeds raw request bytes to one connection of an embedded backend service and inspects the
 * replies it passes to the callback given to Connect. The tests read the shared replies list right
 * after Receive returns, so they rely on replies being delivered within that call. Two theories
 * send input that must get no answer, then a valid ping to prove the connection survived. The
 * third sends readable requests with unusable contents, which must be answered with a named error.
 * xUnit builds a new instance for each case, so replies starts empty.
 */
using System.Text;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Tests.Backend.Contract;

namespace Hollowtown.Services.Tests.Backend.Service;

public sealed class BackendConnectionTests : IDisposable
{
    private readonly EmbeddedHarness harness = new();
    private readonly List<JsonObject> replies = [];
    private readonly BackendConnection connection;

    public BackendConnectionTests() =>
        connection = harness.Service.Connect(bytes => replies.Add(JsonNode.Parse(bytes)!.AsObject()));

    public void Dispose()
    {
        // The connection goes first because it belongs to the service that the harness shuts down.
        connection.Dispose();
        harness.Dispose();
    }

    /// <summary>
    /// The later cases are valid JSON but still get no reply: an array, a missing id, an id given
    /// as text and an op given as a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"op\":\"ping\"}")]
    [InlineData("{\"id\":\"1\",\"op\":\"ping\"}")]
    [InlineData("{\"id\":1,\"op\":7}")]
    public void Garbage_Is_Dropped_And_The_Connection_Keeps_Working(string text)
    {
        connection.Receive(Encoding.UTF8.GetBytes(text));
        connection.Receive(Encoding.UTF8.GetBytes("{\"id\":99,\"op\":\"ping\"}"));

        // Single also fails if the bad input was answered, so one reply with id 99 proves both
        // silence and survival.
        Assert.Equal(99, Assert.Single(replies)["id"]!.GetValue<int>());
    }

    /// <summary>
    /// Beyond broken UTF-8, the cases cover duplicate keys at the top and inside a value, lone
    /// surrogate escapes in a value and in a key, and 100 nested arrays, which is past the default
    /// depth limit of 64 in System.Text.Json.
    /// </summary>
    public static TheoryData<byte[]> Hostile => new()
    {
        // invalid UTF-8 inside a string
        Spliced("{\"id\":1,\"op\":\"", 0xE9, "\"}"),
        // invalid UTF-8 inside a key
        Spliced("{\"id\":1,\"op\":\"ping\",\"", 0xC3, "\":1}"),
        "{\"id\":1,\"id\":2,\"op\":\"ping\"}"u8.ToArray(),
        "{\"id\":1,\"op\":\"db.set\",\"path\":\"x\",\"value\":{\"a\":1,\"a\":2}}"u8.ToArray(),
        "{\"id\":1,\"op\":\"\\ud800\"}"u8.ToArray(),
        "{\"id\":1,\"op\":\"ping\",\"\\udc00\":1}"u8.ToArray(),
        Encoding.UTF8.GetBytes("{\"id\":1,\"op\":\"ping\",\"v\":" + new string('[', 100) + new string(']', 100) + "}"),
    };

    /// <summary>
    /// Encoding a C# string yields well-formed UTF-8, so the stray byte has to be inserted between
    /// two encoded halves. Both 0xE9 and 0xC3 open a multi-byte sequence that the following quote
    /// cuts short.
    /// </summary>
    private static byte[] Spliced(string before, byte raw, string after) => [.. Encoding.UTF8.GetBytes(before), raw, .. Encoding.UTF8.GetBytes(after)];

    [Theory, MemberData(nameof(Hostile))]
    public void Hostile_Json_Is_Dropped_And_The_Connection_Keeps_Working(byte[] payload)
    {
        connection.Receive(payload);
        connection.Receive(Encoding.UTF8.GetBytes("{\"id\":99,\"op\":\"ping\"}"));

        Assert.Equal(99, Assert.Single(replies)["id"]!.GetValue<int>());
    }

    /// <summary>
    /// The expected name separates a bad location or query from a bad payload: updating both a and
    /// a/b overlaps and gives InvalidPath, while values sent as an array gives InvalidData.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":1,\"op\":\"db.get\"}", "InvalidPath")]
    [InlineData("{\"id\":1,\"op\":\"db.get\",\"path\":\"a/../b\"}", "InvalidPath")]
    [InlineData("{\"id\":1,\"op\":\"db.get\",\"path\":\"ranking\",\"query\":{\"order\":\"Sideways\"}}", "InvalidPath")]
    [InlineData("{\"id\":1,\"op\":\"db.get\",\"path\":\"ranking\",\"query\":{\"order\":\"ByValue\",\"last\":0}}", "InvalidPath")]
    [InlineData("{\"id\":1,\"op\":\"db.update\",\"path\":\"\",\"values\":{\"a\":1,\"a/b\":2}}", "InvalidPath")]
    [InlineData("{\"id\":1,\"op\":\"db.update\",\"path\":\"a\",\"values\":[1]}", "InvalidData")]
    [InlineData("{\"id\":1,\"op\":\"db.set\",\"path\":\"x\",\"value\":{\"bad.key\":1}}", "InvalidData")]
    [InlineData("{\"id\":1,\"op\":\"db.set\",\"path\":\"x\",\"value\":{\".sv\":\"later\"}}", "InvalidData")]
    [InlineData("{\"id\":1,\"op\":\"db.listen\",\"listener\":\"x\",\"path\":\"a\"}", "InvalidPath")]
    [InlineData("{\"id\":1,\"op\":\"auth.signIn\",\"idToken\":5}", "InvalidCredential")]
    [InlineData("{\"id\":1,\"op\":\"auth.link\",\"idToken\":\"x\"}", "NotSignedIn")]
    [InlineData("{\"id\":1,\"op\":\"launch\"}", "InvalidData")]
    public void Malformed_Requests_Get_An_Error_Reply(string request, string error)
    {
        connection.Receive(Encoding.UTF8.GetBytes(request));

        var reply = Assert.Single(replies);
        Assert.False(reply["ok"]!.GetValue<bool>());
        Assert.Equal(error, reply["error"]!.GetValue<string>());
    }
}
