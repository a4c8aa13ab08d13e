/*
 * Launches one server and two game clients as child processes, lets the clients play their
 * scripts, and gives the tests the collected output to search. PlayBoth does the whole run: it
 * starts the server, waits until it listens, starts both clients and requires exit code 0 from
 * each. A test that needs another order calls StartServer, StartClient and Finish itself. Every
 * process is listed as it starts, and Dispose ends those still running. The regular expressions
 * and small parsers at the end turn the logged lines into values to assert on.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace Hollowtown.Desktop.Tests.Multiplayer;

/// <summary>
/// The real dedicated server on 127.0.0.1 and two headless game clients, each with its own data folder and script: the
/// fixture of the two-player tests. Each test class is its own collection, so the classes play at the same time.
/// </summary>
public abstract partial class TwoPlayerRun : IDisposable
{
    /// <summary>
    /// Applies to each call of Finish on its own; PlayBoth makes two, one after the other, so it
    /// may wait up to 600 seconds.
    /// </summary>
    private static readonly TimeSpan runLimit = TimeSpan.FromSeconds(300);

    private readonly string folder = Directory.CreateTempSubdirectory("hollowtown-two-players-").FullName;
    private readonly List<Process> processes = [];
    /// <summary>
    /// Kept so that a failed run can show the server's output beside that of the clients.
    /// </summary>
    private RunningProcess? lastServer;

    public void Dispose()
    {
        foreach (var process in processes)
        {
            // An InvalidOperationException from one process is swallowed, so that the loop still
            // releases the others.
            try
            {
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
                // Gives a killed process up to five seconds to let go of its files before the
                // folder is deleted.
                process.WaitForExit(5000);
            }
            catch (InvalidOperationException)
            {
            }
            process.Dispose();
        }
        // A file still in use only leaves the temporary folder behind; it must not fail a test
        // that passed.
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
    protected async Task<(RunningProcess Master, RunningProcess Joiner)> PlayBoth(string masterScript, string joinerScript, string? cutJoinerOn = null)
    {
        var port = await StartServer();
        // A using declaration accepts null, so nothing is disposed when no cut is asked for.
        using var relay = cutJoinerOn is null ? null : new UdpRelay(port);
        var master = StartClient(masterScript, "127.0.0.1:" + Text(port));
        // Only the joiner goes through the relay; the master talks to the server directly and
        // keeps his connection during the cut.
        var joiner = StartClient(joinerScript, "127.0.0.1:" + Text(relay?.Port ?? port));
        // Not awaited, because the cut has to happen while the scripts are still playing.
        if (relay is not null)
            _ = CutOnSignal(relay, Path.Combine(folder, cutJoinerOn + ".signal"), joiner);

        // Both clients are already running, so waiting for the master first does not hold up the
        // joiner.
        var (masterExit, joinerExit) = (await Finish(master), await Finish(joiner));
        Assert.True(masterExit == 0 && joinerExit == 0,
            $"master exited {masterExit}, joiner {joinerExit}\n--- master\n{master.Output}\n--- joiner\n{joiner.Output}\n--- server\n{lastServer?.Output}");
        return (master, joiner);
    }

    /// <summary>The dedicated server on a free port of 127.0.0.1, once it listens; gives the port.</summary>
    protected async Task<int> StartServer()
    {
        var port = FreeUdpPort();
        var server = lastServer = Start("Hollowtown.Server.dll", "--port", Text(port), "--bind", "127.0.0.1", "--data-dir", Path.Combine(folder, "server"));
        // The fragment names all three roles, so it appears only when the server has started with
        // each of them.
        await WaitForLine(server, "Server: backend, realtime and chat on");
        return port;
    }

    /// <summary>
    /// A client playing the named script, in the data folder of that name unless another is given, with the extra
    /// arguments of the script's .args file beside it when there is one.
    /// </summary>
    protected RunningProcess StartClient(string name, string server, string? dataFolder = null)
    {
        var script = Path.Combine(AppContext.BaseDirectory, "Multiplayer", name + ".txt");
        var extra = Path.ChangeExtension(script, ".args");
        // A null separator splits at white space and empty pieces are dropped, so arguments may be
        // spread over several lines. Quotes have no meaning here: an argument cannot contain a
        // space.
        string[] extraArguments = File.Exists(extra) ? File.ReadAllText(extra).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) : [];
        // The tutorial test passes "tutorial-joiner" as the folder of its first run, so that the
        // later client of that name starts on the data the tutorial left.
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
        // Listed right after the start, so that Dispose ends the process even if a later step
        // throws.
        processes.Add(process);
        var running = new RunningProcess(process);
        // The handlers are attached before reading begins, so that no early line is lost.
        process.OutputDataReceived += (_, e) => running.Add(e.Data);
        process.ErrorDataReceived += (_, e) => running.Add(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return running;
    }

    private static async Task CutOnSignal(UdpRelay relay, string signal, RunningProcess joiner)
    {
        // Also ends when the joiner exits without signalling, as the loop would otherwise poll for
        // ever.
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

    /// <summary>
    /// Gives the exit code, or -1 when the limit runs out. The process is then left running for
    /// Dispose to kill, and the caller's check for 0 fails with the output so far.
    /// </summary>
    protected static async Task<int> Finish(RunningProcess running)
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
        // The overload without a timeout returns only after the output handlers have received
        // their last line, so the tests search complete output.
        running.Process.WaitForExit();
        return running.Process.ExitCode;
    }

    private static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    protected static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A group that did not match is an empty string, which makes Parse throw; check Success first.
    /// The invariant culture reads "0.25" the same on every machine.
    /// </summary>
    protected static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    protected static Vector3 Position(Match match) => new((float)Number(match, "x"), (float)Number(match, "y"), (float)Number(match, "z"));

    protected static List<Match> PlateLines(string output) => PlateLine().Matches(output).ToList();

    /// <summary>
    /// For "Script: plate Ann, level 2, health 0.75, friend; local Bob, level 1, health 1" the
    /// first four groups describe the plate seen, and the self groups the player who sees it.
    /// </summary>
    [GeneratedRegex(@"Script: plate (?<nickname>\S+), level (?<level>\d+), health (?<health>[\d.]+), (?<kind>\w+); local (?<self>\S+), level (?<selfLevel>\d+), health (?<selfHealth>[\d.]+)")]
    protected static partial Regex PlateLine();

    [GeneratedRegex(@"Script: local player (?<label>\w+) at (?<x>-?[\d.]+), (?<y>-?[\d.]+), (?<z>-?[\d.]+)")]
    protected static partial Regex PositionLine();

    [GeneratedRegex(@"Joined room: (?<room>\S+)\. Launching game")]
    protected static partial Regex JoinedLine();

    /// <summary>
    /// The hp is what the target had before this hit: a master's hit "at 100/100 hp for 40" must be
    /// followed by a joiner's "at 60/100 hp".
    /// </summary>
    [GeneratedRegex(@"Script: hit \S+ \(view (?<view>\d+), controller (?<controller>\d+)\) at (?<hp>\d+)/(?<max>\d+) hp for (?<damage>\d+)")]
    protected static partial Regex HitLine();

    [GeneratedRegex(@"Script: watched a drive of (?<metres>[\d.]+) m, (?<moving>\d+) frames under way, (?<still>\d+) still, largest step (?<step>[\d.]+) m a 60th of a second, "
        + @"(?<jumps>\d+) jumps of a metre or more, driver hidden in (?<hidden>\d+), at most (?<apart>[\d.]+) m from the car; then standing (?<standing>[\d.]+) m from it")]
    protected static partial Regex DriveLine();

    /// <summary>
    /// Experience and gold are whole numbers before and after the reward; the share is a fraction,
    /// such as 0.6.
    /// </summary>
    [GeneratedRegex(@"KillRewardsGiver: \S+ gives share (?<share>[\d.]+), experience (?<expBefore>\d+) -> (?<expAfter>\d+), gold (?<goldBefore>\d+) -> (?<goldAfter>\d+)")]
    protected static partial Regex RewardLine();

    protected sealed class RunningProcess(Process process)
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

        /// <summary>
        /// Called by the readers of both streams, so lines of the two mix in order of arrival; null
        /// marks a stream's end.
        /// </summary>
        public void Add(string? line)
        {
            if (line is null)
                return;
            lock (output)
                output.AppendLine(line);
        }
    }
}
