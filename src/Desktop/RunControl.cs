using Hollowtown.Desktop.Scripting;
using Hollowtown.Engine;

namespace Hollowtown.Desktop;

/// <summary>Decides after each frame whether a run goes on: the frame limit, the script's outcome, a quit request.</summary>
public sealed class RunControl(int? frameLimit, ScriptRunner? script) : IDisposable
{
    private int frames;

    /// <summary>Null while the run goes on, else the exit code.</summary>
    public int? AfterFrame()
    {
        frames++;
        if (script is not null)
        {
            switch (script.Update())
            {
                case ScriptState.Passed:
                    Console.Error.WriteLine("Hollowtown: script passed");
                    return 0;
                case ScriptState.Failed:
                    Console.Error.WriteLine($"Hollowtown: {script.Failure}");
                    return 1;
            }
        }
        return frameLimit is not null && frames >= frameLimit ? 0 : null;
    }

    public bool IsLastFrameNext => frameLimit is not null && frames + 1 >= frameLimit;

    /// <summary>The input step before each frame: a script owns the input while it runs, else the devices feed it.</summary>
    public void InputStep(Action? pollDevices)
    {
        if (script is not null)
        {
            script.ApplyInput();
        }
        else if (pollDevices is not null)
        {
            pollDevices();
        }
        else
        {
            PointerInput.BeginFrame();
            KeyboardInput.BeginFrame();
            MouseInput.BeginFrame();
        }
    }

    public void Dispose() => script?.Dispose();
}
