namespace Hollowtown.Engine.Tests;

/// <summary>
/// The base of tests on the engine world: a fresh world, a fresh data folder and a log capture per test,
/// a manual clock, and a failure on any error the test did not expect.
/// </summary>
[Collection("World")]
public abstract class WorldTest : IDisposable
{
    private readonly ILogHandler previousHandler;

    protected WorldTest()
    {
        EngineLoop.Reset();
        MainThread.Install();
        DataFolder = Directory.CreateTempSubdirectory("hollowtown-test-").FullName;
        Application.PersistentDataPath = DataFolder;
        previousHandler = Log.Handler;
        Log.Handler = Logs;
    }

    protected LogCapture Logs { get; } = new();

    protected string DataFolder { get; }

    /// <summary>Runs frames of the given real length each.</summary>
    protected static void Tick(int frames = 1, float seconds = 0.1f)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Tick(seconds);
    }

    public virtual void Dispose()
    {
        EngineLoop.Reset();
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
