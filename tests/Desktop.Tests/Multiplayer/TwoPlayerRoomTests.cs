using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace Hollowtown.Desktop.Tests.Multiplayer;

/// <summary>
/// The real dedicated server on 127.0.0.1 and two headless game clients, each with its own data folder, in one room
/// of the first map: the master's zombie reaches the other client, whose kill is his and pays him by his damage; each
/// sees the other's name plate, which marks a friend once they are friends; one watches the other drive his car; one
/// loses his connection and comes back by himself; one, back from the tutorial, quick-joins the room the other's new
/// account made.
/// </summary>
public sealed partial class TwoPlayerRoomTests : IDisposable
{
    private static readonly TimeSpan runLimit = TimeSpan.FromSeconds(300);

    private readonly string folder = Directory.CreateTempSubdirectory("hollowtown-two-players-").FullName;
    private readonly List<Process> processes = [];
    private RunningProcess? lastServer;

    [Fact]
    public async Task TheJoinerSeesTheMastersZombie_KillsIt_AndIsPaidByHisShareOfTheDamage()
    {
        var (master, joiner) = await PlayBoth("master", "joiner");

        var masterHit = HitLine().Match(master.Output);
        var joinerHit = HitLine().Match(joiner.Output);
        Assert.True(masterHit.Success && joinerHit.Success, "both players report their hit");
        // the same room object, controlled by the master's client, hurt by the master's hit before the joiner's
        Assert.Equal(masterHit.Groups["view"].Value, joinerHit.Groups["view"].Value);
        Assert.Equal(masterHit.Groups["controller"].Value, joinerHit.Groups["controller"].Value);
        // the joiner sees the master's hit taken off once
        Assert.Equal(Number(masterHit, "max") - Number(masterHit, "damage"), Number(joinerHit, "hp"));

        Assert.Contains("killed by the local player, 1 kills", joiner.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("killed by the local player", master.Output, StringComparison.Ordinal);

        var joinerReward = RewardLine().Match(joiner.Output);
        var masterReward = RewardLine().Match(master.Output);
        Assert.True(joinerReward.Success && masterReward.Success, "both players are rewarded");
        Assert.InRange(Number(joinerReward, "share"), 0.58, 0.63);
        Assert.InRange(Number(masterReward, "share"), 0.38, 0.42);
        Assert.True(Number(joinerReward, "expAfter") > Number(joinerReward, "expBefore"));
        Assert.True(Number(joinerReward, "goldAfter") >= Number(joinerReward, "goldBefore"));
        Assert.True(Number(joinerReward, "expAfter") - Number(joinerReward, "expBefore")
            > Number(masterReward, "expAfter") - Number(masterReward, "expBefore"), "the larger share earns more experience");
    }

    [Fact]
    public async Task EachPlayerSeesTheOthersPlate_WithHisNicknameLevelAndHealth_AndAFriendsColourOnceTheyAreFriends()
    {
        var (master, joiner) = await PlayBoth("plates-master", "plates-joiner");

        var seenByMaster = PlateLines(master.Output);
        var seenByJoiner = PlateLines(joiner.Output);
        Assert.Equal(["stranger", "friend"], seenByMaster.Select(p => p.Groups["kind"].Value));
        Assert.Equal(["stranger", "friend"], seenByJoiner.Select(p => p.Groups["kind"].Value));
        var (masterSelf, joinerSelf) = (seenByMaster[^1], seenByJoiner[^1]);
        Assert.NotEqual(masterSelf.Groups["self"].Value, joinerSelf.Groups["self"].Value);
        foreach (var (viewer, viewed) in new[] { (seenByMaster, joinerSelf), (seenByJoiner, masterSelf) })
        {
            var friendPlate = viewer[^1];
            Assert.Equal(viewed.Groups["self"].Value, friendPlate.Groups["nickname"].Value);
            Assert.Equal(viewed.Groups["selfLevel"].Value, friendPlate.Groups["level"].Value);
            Assert.Equal(viewed.Groups["selfHealth"].Value, friendPlate.Groups["health"].Value);
        }
        // the joiner's level-up reaches the master's plate through the level property
        Assert.Equal(["1", "2"], seenByMaster.Select(p => p.Groups["level"].Value));
    }

    [Fact]
    public async Task TheJoinerSeesTheMastersCarGlideDownTheRoadWithHimHiddenInside_AndHimStandingBesideItOnceOut()
    {
        var (_, joiner) = await PlayBoth("drive-master", "drive-joiner");

        var watched = DriveLine().Match(joiner.Output);
        Assert.True(watched.Success, joiner.Output);
        Assert.InRange(Number(watched, "metres"), 80, 200);
        // ten updates a second shown as they come would leave five frames in six still and jump a metre and more;
        // a stall of the driver's machine is seen as a jump or two, which is what a player there would see too
        var underWay = Number(watched, "moving");
        Assert.True(underWay > 120, watched.Value);
        Assert.True(Number(watched, "still") < underWay * 0.1, watched.Value);
        Assert.True(Number(watched, "jumps") <= underWay * 0.02, watched.Value);
        Assert.Equal(underWay, Number(watched, "hidden"));
        Assert.True(Number(watched, "apart") < 1.5, watched.Value);
        Assert.InRange(Number(watched, "standing"), 1, 4.5);
    }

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
        // the tutorial's own scripted run, from consent to the quest panel, then a second start on the same data folder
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

    public void Dispose()
    {
        foreach (var process in processes)
        {
            try
            {
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
            catch (InvalidOperationException)
            {
            }
            process.Dispose();
        }
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The server and two clients playing these scripts; both must pass. With <paramref name="cutJoinerOn"/> the joiner
    /// reaches the server through a relay that cuts his connections once his script signals that name.
    /// </summary>
    private async Task<(RunningProcess Master, RunningProcess Joiner)> PlayBoth(string masterScript, string joinerScript, string? cutJoinerOn = null)
    {
        var port = await StartServer();
        using var relay = cutJoinerOn is null ? null : new UdpRelay(port);
        var master = StartClient(masterScript, "127.0.0.1:" + Text(port));
        var joiner = StartClient(joinerScript, "127.0.0.1:" + Text(relay?.Port ?? port));
        if (relay is not null)
            _ = CutOnSignal(relay, Path.Combine(folder, cutJoinerOn + ".signal"), joiner);

        var (masterExit, joinerExit) = (await Finish(master), await Finish(joiner));
        Assert.True(masterExit == 0 && joinerExit == 0,
            $"master exited {masterExit}, joiner {joinerExit}\n--- master\n{master.Output}\n--- joiner\n{joiner.Output}\n--- server\n{lastServer?.Output}");
        return (master, joiner);
    }

    /// <summary>The dedicated server on a free port of 127.0.0.1, once it listens; gives the port.</summary>
    private async Task<int> StartServer()
    {
        var port = FreeUdpPort();
        var server = lastServer = Start("Hollowtown.Server.dll", "--port", Text(port), "--bind", "127.0.0.1", "--data-dir", Path.Combine(folder, "server"));
        await WaitForLine(server, "Server: backend, realtime and chat on");
        return port;
    }

    /// <summary>
    /// A client playing the named script, in the data folder of that name unless another is given, with the extra
    /// arguments of the script's .args file beside it when there is one.
    /// </summary>
    private RunningProcess StartClient(string name, string server, string? dataFolder = null)
    {
        var script = Path.Combine(AppContext.BaseDirectory, "Multiplayer", name + ".txt");
        var extra = Path.ChangeExtension(script, ".args");
        string[] extraArguments = File.Exists(extra) ? File.ReadAllText(extra).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) : [];
        return Start("Hollowtown.Desktop.dll", ["--headless", "--server", server, "--script", script, "--data-dir", Path.Combine(folder, dataFolder ?? name), .. extraArguments]);
    }

    private RunningProcess Start(string assembly, params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        var process = Process.Start(info)!;
        processes.Add(process);
        var running = new RunningProcess(process);
        process.OutputDataReceived += (_, e) => running.Add(e.Data);
        process.ErrorDataReceived += (_, e) => running.Add(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return running;
    }

    private static async Task CutOnSignal(UdpRelay relay, string signal, RunningProcess joiner)
    {
        while (!File.Exists(signal) && !joiner.Process.HasExited)
            await Task.Delay(50);
        relay.CutAll();
    }

    private static async Task WaitForLine(RunningProcess running, string fragment)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (!running.Output.Contains(fragment, StringComparison.Ordinal))
        {
            Assert.False(running.Process.HasExited, $"the server stopped:\n{running.Output}");
            await Task.Delay(50, limit.Token);
        }
    }

    private static async Task<int> Finish(RunningProcess running)
    {
        using var limit = new CancellationTokenSource(runLimit);
        try
        {
            await running.Process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            return -1;
        }
        running.Process.WaitForExit();
        return running.Process.ExitCode;
    }

    private static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    private static Vector3 Position(Match match) => new((float)Number(match, "x"), (float)Number(match, "y"), (float)Number(match, "z"));

    private static List<Match> PlateLines(string output) => PlateLine().Matches(output).ToList();

    [GeneratedRegex(@"Script: plate (?<nickname>\S+), level (?<level>\d+), health (?<health>[\d.]+), (?<kind>\w+); local (?<self>\S+), level (?<selfLevel>\d+), health (?<selfHealth>[\d.]+)")]
    private static partial Regex PlateLine();

    [GeneratedRegex(@"Script: local player (?<label>\w+) at (?<x>-?[\d.]+), (?<y>-?[\d.]+), (?<z>-?[\d.]+)")]
    private static partial Regex PositionLine();

    [GeneratedRegex(@"Joined room: (?<room>\S+)\. Launching game")]
    private static partial Regex JoinedLine();

    [GeneratedRegex(@"Script: hit \S+ \(view (?<view>\d+), controller (?<controller>\d+)\) at (?<hp>\d+)/(?<max>\d+) hp for (?<damage>\d+)")]
    private static partial Regex HitLine();

    [GeneratedRegex(@"Script: watched a drive of (?<metres>[\d.]+) m, (?<moving>\d+) frames under way, (?<still>\d+) still, largest step (?<step>[\d.]+) m a 60th of a second, "
        + @"(?<jumps>\d+) jumps of a metre or more, driver hidden in (?<hidden>\d+), at most (?<apart>[\d.]+) m from the car; then standing (?<standing>[\d.]+) m from it")]
    private static partial Regex DriveLine();

    [GeneratedRegex(@"KillRewardsGiver: \S+ gives share (?<share>[\d.]+), experience (?<expBefore>\d+) -> (?<expAfter>\d+), gold (?<goldBefore>\d+) -> (?<goldAfter>\d+)")]
    private static partial Regex RewardLine();

    private sealed class RunningProcess(Process process)
    {
        private readonly StringBuilder output = new();

        public Process Process { get; } = process;

        /// <summary>Everything the process wrote so far, both streams; safe to read while it runs.</summary>
        public string Output
        {
            get
            {
                lock (output)
                    return output.ToString();
            }
        }

        public void Add(string? line)
        {
            if (line is null)
                return;
            lock (output)
                output.AppendLine(line);
        }
    }
}
