/*
 * Drives a backend connection with JSON requests and moves a fake clock to see when a session
 * token stops working. The local account provider issues the identity tokens that sign-in accepts,
 * and the service answers with a session token of its own. Tests check that token in two ways, by
 * auth.resume on the connection and by SessionValidator.
 */
using System.Text;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Tests.Backend.Contract;

namespace Hollowtown.Services.Tests.Backend.Service;

/// <summary>Session tokens expire after the service's lifetime and end at sign-out, for the backend and the services that accept them.</summary>
public sealed class SessionLifetimeTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LocalAccountProvider provider;
    private readonly BackendService service;
    private readonly List<JsonObject> replies = [];
    private readonly BackendConnection connection;
    /// <summary>
    /// The provider and the service both read this field through their callbacks, so moving it ages
    /// identity tokens and sessions together.
    /// </summary>
    private DateTimeOffset now = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public SessionLifetimeTests()
    {
        provider = new LocalAccountProvider(Path.Combine(folder.Path, "device"), () => now);
        service = new BackendService(ServiceSettings.For(Path.Combine(folder.Path, "service"), provider) with
        {
            Clock = () => now,
            SessionLifetime = TimeSpan.FromDays(30),
        });
        connection = service.Connect(bytes => replies.Add(JsonNode.Parse(bytes)!.AsObject()));
    }

    public void Dispose()
    {
        // Teardown runs from the user of each resource to its owner, and the folder goes last
        // because the provider and the service were given paths inside it.
        connection.Dispose();
        service.Dispose();
        provider.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AnOldSession_IsRefusedAsExpired_WhileTheAccountItBelongedToStays()
    {
        var ann = provider.CreateAccount("Ann");
        var first = Request("""{"id":1,"op":"auth.signIn","idToken":"%"}""".Replace("%", provider.IssueToken(ann)));
        var token = first["token"]!.GetValue<string>();
        now += TimeSpan.FromDays(29);
        Assert.True(Request($$"""{"id":2,"op":"auth.resume","token":"{{token}}"}""")["ok"]!.GetValue<bool>());

        // The session is now 31 days old against a lifetime of 30. The successful resume on day 29
        // must therefore not have extended this token.
        now += TimeSpan.FromDays(2);
        var expired = Request($$"""{"id":3,"op":"auth.resume","token":"{{token}}"}""");
        Assert.Equal(nameof(AuthErrorCode.SessionExpired), expired["error"]!.GetValue<string>());
        Assert.False(service.SessionValidator.TryValidate(token, out _));

        // A fresh identity token for the same account must lead back to the same uid, so only the
        // session ended.
        var again = Request("""{"id":4,"op":"auth.signIn","idToken":"%"}""".Replace("%", provider.IssueToken(ann)));
        Assert.Equal(first["uid"]!.GetValue<string>(), again["uid"]!.GetValue<string>());
    }

    [Fact]
    public void SigningOut_EndsTheSession()
    {
        var token = Request("""{"id":1,"op":"auth.guest"}""")["token"]!.GetValue<string>();
        Assert.True(service.SessionValidator.TryValidate(token, out _));

        Request("""{"id":2,"op":"auth.signOut"}""");

        Assert.False(service.SessionValidator.TryValidate(token, out _));
        // A token ended by sign-out reports InvalidCredential, unlike one that ran out of time,
        // which reports SessionExpired.
        Assert.Equal(nameof(AuthErrorCode.InvalidCredential), Request($$"""{"id":3,"op":"auth.resume","token":"{{token}}"}""")["error"]!.GetValue<string>());
    }

    /// <summary>
    /// Returns the newest reply, which belongs to this request only because the connection answers
    /// before Receive returns.
    /// </summary>
    private JsonObject Request(string json)
    {
        connection.Receive(Encoding.UTF8.GetBytes(json));
        return replies[^1];
    }
}
