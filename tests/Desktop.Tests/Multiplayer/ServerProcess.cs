/*
 * Runs the server assembly as a child dotnet process and gathers its standard output and error in
 * one buffer that tests search. Start picks a port, launches the process, hooks up the stream
 * readers and polls the buffer until the listening line appears; the caller then owns the result
 * and ends it with Kill or Dispose. The reader callbacks append while a test may be reading, so
 * both sides take a lock on the buffer.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hollowtown.Desktop.Tests.Multiplayer;

/// <summary>One dedicated server process of a test, on a free port of 127.0.0.1, with everything it wrote kept.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly StringBuilder output = new();

    private ServerProcess(Process process, int port)
    {
        Process = process;
        Port = port;
    }

    public Process Process { get; }

    public int Port { get; }

    public string Address => $"127.0.0.1:{Port}";

    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    /// <summary>Starts the server with the arguments and environment given, and waits until it logs that it serves.</summary>
    public static async Task<ServerProcess> Start(string folder, IReadOnlyDictionary<string, string> environment, params string[] arguments)
    {
        var port = FreeUdpPort();
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hollowtown.Server.dll"));
        foreach (var argument in arguments.Concat(["--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bind", "127.0.0.1"]))
            info.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        var server = new ServerProcess(Process.Start(info)!, port);
        server.Process.OutputDataReceived += (_, e) => server.Add(e.Data);
        server.Process.ErrorDataReceived += (_, e) => server.Add(e.Data);
        server.Process.BeginOutputReadLine();
        server.Process.BeginErrorReadLine();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (!server.Output.Contains(" on 127.0.0.1:", StringComparison.Ordinal))
        {
            Assert.False(server.Process.HasExited, $"the server stopped:\n{server.Output}");
            await Task.Delay(50, limit.Token);
        }
        return server;
    }

    /// <summary>Ends the process at once, as a crash or a pulled plug would.</summary>
    public void Kill()
    {
        Process.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected streams to be read to their end, so
        // Output is complete after a kill.
        Process.WaitForExit();
    }

    public void Dispose()
    {
        if (!Process.HasExited)
            Kill();
        Process.Dispose();
    }

    private void Add(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null)
            return;
        lock (output)
            output.AppendLine(line);
    }

    private static int FreeUdpPort()
    {
        // Port 0 lets the system choose an unused port; the probe releases it on return so that
        // the server can bind it.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
