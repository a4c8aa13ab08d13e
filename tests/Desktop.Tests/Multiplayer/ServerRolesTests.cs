/*
 * Starts real server processes with different roles and drives them with in-process backend and
 * realtime clients, or with a headless game process. Each test starts its backend nodes first,
 * because the realtime nodes take their addresses as arguments, then signs a player in at a
 * backend and shows the session token to a realtime node. Assertions use both the clients' state
 * and the text the processes logged. Servers, backend connections and backend clients are
 * collected in one list as they are made, and Dispose ends them in reverse order before it deletes
 * the shared folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Transport;
using Hollowtown.Services.Net.Udp;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Tests.Backend.Postgres;

namespace Hollowtown.Desktop.Tests.Multiplayer;

/// <summary>
/// Dedicated servers started with single roles on 127.0.0.1: backend nodes and a realtime node that checks the
/// players' sessions at them over the node key, which the processes take from their environment.
/// </summary>
public sealed class ServerRolesTests : IPostgresTests, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hollowtown-roles-").FullName;
    /// <summary>
    /// Handed to a server when it starts, so an entry a test adds reaches only the servers started
    /// after it.
    /// </summary>
    private readonly Dictionary<string, string> environment = new() { ["HOLLOWTOWN_NODE_KEY"] = "the operator's node key for this test" };
    /// <summary>
    /// Kept in order of creation, since a later entry may depend on an earlier one.
    /// </summary>
    private readonly List<IDisposable> parts = [];

    [Fact]
    public async Task A_Realtime_Node_Signs_Players_In_With_The_Sessions_Of_Its_Backend_Node()
    {
        var backend = await Server("--roles", "backend,chat", "--data-dir", Path.Combine(folder, "backend"));
        var realtime = await Server("--roles", "realtime", "--region", "eu", "--backend", backend.Address);
        Assert.Contains("Server: backend and chat on 127.0.0.1:", backend.Output, StringComparison.Ordinal);
        Assert.Contains("Server: realtime on 127.0.0.1:", realtime.Output, StringComparison.Ordinal);

        // The player signs in at the backend only; the realtime node has to learn of the session
        // from there.
        var player = await SignedIn(backend);

        var (admitted, uid, region) = await Realtime(realtime, player.Auth.SessionToken!);
        Assert.True(admitted, realtime.Output);
        Assert.Equal((player.Auth.CurrentUser!.UserId, "eu"), (uid, region));
        // A token that no sign-in of this test returned must be refused, which shows that the node
        // checks tokens and does not admit everyone.
        Assert.False((await Realtime(realtime, "0123456789abcdef0123456789abcdef")).Admitted);
        // The key reaches the processes through their environment and must not turn up in what
        // they log.
        Assert.DoesNotContain(environment["HOLLOWTOWN_NODE_KEY"], backend.Output + realtime.Output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_Player_In_A_Room_Of_One_Region_Is_Found_Online_There_By_A_Friend_In_Another()
    {
        var backend = await Server("--roles", "backend,chat", "--data-dir", Path.Combine(folder, "backend"));
        var europe = await Server("--roles", "realtime", "--region", "eu", "--backend", backend.Address);
        var america = await Server("--roles", "realtime", "--region", "us", "--backend", backend.Address);
        var ann = await SignedIn(backend);
        var annId = ann.Auth.CurrentUser!.UserId;
        // The name is written in both directions, id to name and name to id, because Bob looks for
        // his friend by the name "Ann" and not by her id.
        await ann.Database.GetReference($"users/{annId}/username").SetValueAsync("Ann");
        await ann.Database.GetReference("user_names/Ann/id").SetValueAsync(annId);
        var bob = await SignedIn(backend);
        using var annPlays = Realtime(europe, "eu", ann.Auth.SessionToken!);
        using var bobPlays = Realtime(america, "us", bob.Auth.SessionToken!);
        await annPlays.Until(client => client.IsConnectedAndReady);
        Assert.True(annPlays.Client.CreateRoom("ann's room"));
        await annPlays.Until(client => client.InRoom);
        await bobPlays.Until(client => client.IsConnectedAndReady);

        // the other region's report reaches the backend soon after the room is made
        FriendInfo? seen = null;
        // Measures the time since the last question, so that waiting for the report does not send
        // a new one on every tick.
        var sinceAsked = System.Diagnostics.Stopwatch.StartNew();
        await bobPlays.Until(client =>
        {
            // Matches only a list of exactly one friend who is in a room. A null list (no answer
            // yet) or an answer that came too early falls through to the next branch, which asks
            // at once if no request has been accepted, and otherwise again after more than 250 ms.
            if (bobPlays.Friends is [{ IsInRoom: true } friend])
                seen = friend;
            else if (!bobPlays.Asked || sinceAsked.ElapsedMilliseconds > 250)
            {
                bobPlays.Ask(["Ann"]);
                sinceAsked.Restart();
            }
            return seen is not null;
        });
        Assert.Equal(new FriendInfo("Ann", true, true, "ann's room"), seen);
    }

    [Fact]
    public async Task A_Guest_Given_Two_Regions_Plays_In_One_Of_Them_And_Remembers_It()
    {
        var backend = await Server("--roles", "backend,chat", "--data-dir", Path.Combine(folder, "backend"));
        var europe = await Server("--roles", "realtime", "--region", "eu", "--backend", backend.Address);
        var america = await Server("--roles", "realtime", "--region", "us", "--backend", backend.Address);
        var data = Path.Combine(folder, "guest");

        // The regions argument pairs each region's name with the address of its node, separated by
        // commas. The data folder is the guest's own, apart from those of the servers.
        var (exit, output) = await Game("--headless", "--server", backend.Address, "--regions", $"eu={europe.Address},us={america.Address}",
            "--script", Path.Combine(AppContext.BaseDirectory, "Multiplayer", "regions-guest.txt"), "--data-dir", data);

        Assert.True(exit == 0, output);
        // If the line is missing the group is an empty string, which the next assertion rejects.
        var region = Regex.Match(output, @"Connected to: (?<region>\w+) ping").Groups["region"].Value;
        Assert.Contains(region, new[] { "eu", "us" });
        // The sign-in must be logged by the node of the region the game reported, and by that one
        // alone.
        Assert.Contains("signed in on connection", (region == "eu" ? europe : america).Output, StringComparison.Ordinal);
        Assert.DoesNotContain("signed in on connection", (region == "eu" ? america : europe).Output, StringComparison.Ordinal);
    }

    [BackendFact]
    public async Task Killing_A_Backend_Node_Loses_No_Acknowledged_Write_And_Its_Realtime_Node_Moves_To_The_Other()
    {
        using var schema = new TestDatabase.Schema();
        // Must be set before the first server starts. Both backend nodes get the same database,
        // which is what lets the second answer for data written through the first.
        environment["HOLLOWTOWN_DATABASE"] = schema.Address.ConnectionString;
        var first = await Server("--roles", "backend", "--data-dir", Path.Combine(folder, "first"));
        var second = await Server("--roles", "backend", "--data-dir", Path.Combine(folder, "second"));
        // Both backend addresses go into one argument, separated by a comma, so the node still has
        // one to turn to when the first is killed.
        var realtime = await Server("--roles", "realtime", "--region", "eu", "--backend", $"{first.Address},{second.Address}");
        var password = new Npgsql.NpgsqlConnectionStringBuilder(schema.Address.ConnectionString).Password!;
        Assert.DoesNotContain(password, first.Output + second.Output, StringComparison.Ordinal);
        // Both clients use this file: the first one's session is restored from it by the second,
        // without a new sign-in.
        var session = Path.Combine(folder, "player-session");
        var player = Connected(first, session);
        var uid = (await player.Auth.SignInAnonymouslyAsync()).UserId;
        Assert.True((await Realtime(realtime, player.Auth.SessionToken!)).Admitted, realtime.Output);
        // The value is 2^53 + 1, which a double cannot hold: a detour through floating point would
        // give 9007199254740992 and fail the comparison below. Awaiting the call means the write
        // is acknowledged before the node dies.
        await player.Database.GetReference($"user_saves/{uid}/saveCount").SetValueAsync(9007199254740993L);

        first.Kill();

        var again = Connected(second, session);
        // Restoring must bring back the same user id; a fresh anonymous sign-in would not prove
        // that the session outlived its node.
        Assert.True(await again.Auth.RestoreSessionAsync());
        Assert.Equal(uid, again.Auth.CurrentUser?.UserId);
        Assert.True((await again.Database.GetReference($"user_saves/{uid}/saveCount").GetValueAsync()).TryGetLong(out var count));
        Assert.Equal(9007199254740993L, count);
        // The first backend is dead by now, so this admission has to rest on the second one.
        Assert.True((await Realtime(realtime, again.Auth.SessionToken!)).Admitted, realtime.Output);
    }

    public void Dispose()
    {
        // Called as a static method because List has its own Reverse, which works in place and
        // returns nothing. Going backwards ends clients before their connections, and those before
        // the servers. A server the test already killed is only released.
        foreach (var part in Enumerable.Reverse(parts))
            part.Dispose();
        // Comes last, since the servers use this folder as their working directory and keep their
        // data below it.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Plays a headless game to its end; its exit code and everything it wrote.</summary>
    private async Task<(int Exit, string Output)> Game(params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = folder };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hollowtown.Desktop.dll"));
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var game = Process.Start(info)!;
        // Both reads start before the wait: a game that filled a pipe nobody reads would block and
        // never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(300));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill(entireProcessTree: true);
        }
        // After a timeout the killed game may not have been seen to end yet, and then the code is
        // -1. The reads finish once the streams close, so the output holds all of standard output
        // followed by all of standard error.
        return (game.HasExited ? game.ExitCode : -1, await output + await errors);
    }

    private async Task<ServerProcess> Server(params string[] arguments)
    {
        var server = await ServerProcess.Start(folder, environment, arguments);
        parts.Add(server);
        return server;
    }

    private BackendClient Connected(ServerProcess server, string? sessionFile = null)
    {
        var connection = HostedConnection.Open("127.0.0.1", server.Port);
        // Dispatch runs each action right where it is raised, as the test has no main loop to
        // queue it on.
        var client = new BackendClient(new NetBackendLink(connection.Client), new BackendClientSettings { Dispatch = action => action(), SessionFile = sessionFile });
        // The connection goes in before the client that uses it, so that the reversed disposal
        // takes the client first.
        parts.Add(connection);
        parts.Add(client);
        return client;
    }

    private async Task<BackendClient> SignedIn(ServerProcess server)
    {
        var client = Connected(server);
        await client.Auth.SignInAnonymouslyAsync();
        return client;
    }

    /// <summary>Connects a realtime client with the token; whether the node admitted it, as which user, in which region.</summary>
    private static async Task<(bool Admitted, string UserId, string Region)> Realtime(ServerProcess server, string token)
    {
        using var player = Realtime(server, "eu", token);
        // Waiting for a disconnect cause as well lets a refused token end the wait with Admitted
        // false, instead of leaving it to run until the pump gives up.
        await player.Until(client => client.IsConnectedAndReady || client.DisconnectCause != DisconnectCause.None);
        // The values are read before the using declaration disposes the player and disconnects it.
        return (player.Client.IsConnectedAndReady, player.Client.AuthValues.UserId, player.Client.CurrentRegion);
    }

    /// <summary>
    /// Returns as soon as connecting has begun; the caller has to wait with Until before it relies
    /// on the connection. The given node is the only server in the settings, under the region name
    /// passed in.
    /// </summary>
    private static RealtimePlayer Realtime(ServerProcess server, string region, string token)
    {
        var player = new RealtimePlayer(new RealtimeClient(new UdpTransport(),
            new RealtimeClientSettings { Servers = [new ServerEndpoint(region, "127.0.0.1", server.Port)] })
        {
            AuthValues = new AuthenticationValues { Token = token },
        });
        Assert.True(player.Client.ConnectUsingSettings());
        return player;
    }

    /// <summary>A realtime client of the test, serviced while the test waits on it, with the friends it last heard of.</summary>
    private sealed class RealtimePlayer : IRealtimeCallbacks, IDisposable
    {
        public RealtimePlayer(RealtimeClient client)
        {
            Client = client;
            // Registering itself is what makes friend lists arrive in OnFriendListUpdate.
            client.AddCallbackTarget(this);
        }

        public RealtimeClient Client { get; }

        /// <summary>
        /// Null from the moment of a question until its answer arrives.
        /// </summary>
        public IReadOnlyList<FriendInfo>? Friends { get; private set; }

        public bool Asked { get; private set; }

        public void OnFriendListUpdate(IReadOnlyList<FriendInfo> friends) => Friends = friends;

        public void Ask(IReadOnlyList<string> names)
        {
            // Cleared first, so that an older answer cannot be taken for the answer to this
            // question.
            Friends = null;
            Asked = Client.FindFriends(names);
        }

        /// <summary>
        /// Client.Service is handed over as the tick, so the client's network work is driven by the
        /// wait itself.
        /// </summary>
        public Task Until(Func<RealtimeClient, bool> condition) => Pump.TickUntilRealAsync(() => condition(Client), Client.Service, "the realtime client's condition");

        public void Dispose()
        {
            Client.Disconnect();
            Client.Dispose();
        }
    }
}
