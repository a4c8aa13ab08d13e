using System.Numerics;
using System.Text.RegularExpressions;

namespace Hollowtown.Desktop.Tests.Multiplayer;

/// <summary>
/// Two players and their room: a renamed one shows under his new name, one loses his connection and comes back by
/// himself, one, back from the tutorial, quick-joins the room the other's new account made.
/// </summary>
public sealed class TwoPlayerRoomTests : TwoPlayerRun
{
    [Fact]
    public async Task ARenamedPlayer_ShowsUnderHisNewName_ToTheOtherClient_WithoutStartingAgain()
    {
        var (master, joiner) = await PlayBoth("rename-master", "rename-joiner");

        Assert.Equal(["Renamed7"], PlateLines(master.Output).Select(p => p.Groups["nickname"].Value));
        // the realtime client went back to the service under the new name on its own, the game kept running
        Assert.Contains("Disconected: DisconnectByClientLogic", joiner.Output, StringComparison.Ordinal);
        Assert.Single(Regex.Matches(joiner.Output, "User Signed in\\."));
    }

    [Fact]
    public async Task AJoinerWhoseConnectionIsCut_RejoinsTheRoomOnHisOwn_AndStandsWhereHeStood()
    {
        var (_, joiner) = await PlayBoth("rejoin-master", "rejoin-joiner", cutJoinerOn: "joiner-walked");

        var positions = PositionLine().Matches(joiner.Output).ToDictionary(m => m.Groups["label"].Value, Position);
        Assert.True(positions.Count == 4, joiner.Output);
        var (spawn, stood, rejoined, later) = (positions["spawn"], positions["stood"], positions["rejoined"], positions["later"]);
        Assert.True(Vector3.Distance(spawn, stood) > 5f, $"he walked off the spawn point: {spawn} to {stood}");
        Assert.True(Vector3.Distance(stood, rejoined) < 0.5f, $"stood at {stood}, came back at {rejoined}");
        // not taken back to the spawn point afterwards; a passing car or zombie may still shove him a little
        Assert.True(Vector3.Distance(stood, later) < 2.5f, $"stood at {stood}, two seconds later at {later}");
        Assert.Contains("OnDisconnected. Reconnecting...", joiner.Output, StringComparison.Ordinal);
        Assert.Contains("Disconnect cause: ClientTimeout", joiner.Output, StringComparison.Ordinal);
        // the same process found its way back: one sign-in, and no join beside his own first room and the master's
        Assert.Single(Regex.Matches(joiner.Output, "User Signed in\\."));
        Assert.Equal(2, Regex.Matches(joiner.Output, "Joined room: ").Count);
    }

    [Fact]
    public async Task AfterTheTutorial_TheSecondPlayersPlay_QuickJoinsTheRoomTheFirstPlayerMadeOnHisWayIn()
    {
        var address = "127.0.0.1:" + Text(await StartServer());
        var master = StartClient("tutorial-master", address);
        // the tutorial's own scripted run, from consent to his first level and its skill points, then a second start on the same data folder
        var tutorial = StartClient("tutorial", address, "tutorial-joiner");
        var tutorialExit = await Finish(tutorial);
        Assert.True(tutorialExit == 0, $"the tutorial run exited {tutorialExit}\n{tutorial.Output}");
        var joiner = StartClient("tutorial-joiner", address);
        var (joinerExit, masterExit) = (await Finish(joiner), await Finish(master));
        Assert.True(masterExit == 0 && joinerExit == 0,
            $"master exited {masterExit}, joiner {joinerExit}\n--- master\n{master.Output}\n--- joiner\n{joiner.Output}");

        var made = Assert.Single(JoinedLine().Matches(master.Output)).Groups["room"].Value;
        Assert.Contains("Creating room: " + made, master.Output, StringComparison.Ordinal);
        Assert.Equal(made, Assert.Single(JoinedLine().Matches(joiner.Output)).Groups["room"].Value);
        Assert.DoesNotContain("Creating room", joiner.Output, StringComparison.Ordinal);
    }
}
