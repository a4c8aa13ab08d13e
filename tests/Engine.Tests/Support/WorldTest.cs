namespace Hollowtown.Engine.Tests;

/// <summary>
/// The base of tests on the engine world: a fresh world, a fresh data folder and a log capture per test,
/// a manual clock, and a failure on any error the test did not expect.
/// </summary>
[Collection("World")]
public abstract class WorldTest : IDisposable
{
    private static readonly List<Action> layerResets = [];

    private readonly ILogHandler previousHandler;

    protected WorldTest()
    {
        ResetWorld();
        MainThread.Install();
        DataFolder = Directory.CreateTempSubdirectory("hollowtown-test-").FullName;
        Application.PersistentDataPath = DataFolder;
        previousHandler = Log.Handler;
        Log.Handler = Logs;
    }

    protected LogCapture Logs { get; } = new();

    protected string DataFolder { get; }

    /// <summary>Adds the reset of a layer above the engine (the game's statics), run with the engine's around every test.</summary>
    public static void ResetAlso(Action reset)
    {
        lock (layerResets)
        {
            if (!layerResets.Contains(reset))
                layerResets.Add(reset);
        }
    }

    /// <summary>Runs frames of the given real length each.</summary>
    protected static void Tick(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Tick(seconds);
    }

    /// <summary>Runs frames until the condition holds; fails after that many frames (all the work is on this thread).</summary>
    protected void TickUntil(Func<bool> condition, string what, int frames = 3000, float seconds = 0.02f) =>
        Pump.TickUntil(condition, () => EngineLoop.Tick(seconds), what, frames, LastLogLines);

    /// <summary>Runs frames until the condition holds while other threads do real work (worker queues, files, sockets).</summary>
    protected void TickUntilReal(Func<bool> condition, string what, float seconds = 0.02f) =>
        Pump.TickUntilReal(condition, () => EngineLoop.Tick(seconds), what, LastLogLines);

    private string LastLogLines() => "last log lines: " + string.Join(" | ", Logs.Last(6));

    private static void ResetWorld()
    {
        EngineLoop.Reset();
        lock (layerResets)
        {
            foreach (var reset in layerResets)
                reset();
        }
    }

    public virtual void Dispose()
    {
        ResetWorld();
        Log.Handler = previousHandler;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        Assert.Empty(Logs.Errors);
        GC.SuppressFinalize(this);
    }
}
