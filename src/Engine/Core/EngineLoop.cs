namespace Hollowtown.Engine;

/// <summary>
/// One frame of the world: fixed steps, starts, updates, routines and due calls with main-thread continuations,
/// late updates, drawing, end-of-frame routines, then deferred destroys and scene activations.
/// Headless runs and the window drive the same loop.
/// </summary>
public static class EngineLoop
{
    /// <summary>Runs inside each fixed step before the components' FixedUpdate (physics and triggers hook here).</summary>
    public static event Action<float>? FixedStepSimulating;

    public static bool IsPaused { get; private set; }

    public static void Tick(float realDelta, Action? draw = null)
    {
        // what a frame awaits resumes in a later frame, even when the thread driving it had another context installed
        if (MainThread.IsCurrent && SynchronizationContext.Current != MainThread.Context)
            SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Time.BeginFrame(realDelta);
        World.RunStarts();
        while (Time.TryBeginFixedStep())
        {
            try
            {
                FixedStepSimulating?.Invoke(Time.FixedDeltaTime);
                World.RunFixedUpdate();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
        World.RunStarts();
        World.RunUpdate();
        SceneManager.Advance();
        World.Routines.Resume(endOfFrame: false);
        World.Invokes.RunDue();
        Time.Clock.Advance(Time.UnscaledDeltaTime);
        MainThread.Pump();
        World.RunLateUpdate();
        draw?.Invoke();
        World.Routines.Resume(endOfFrame: true);
        World.ProcessDestroys();
        SceneManager.EndOfFrame();
    }

    /// <summary>Tells every active component that the application lost or regained focus; losing it stores the preferences.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        World.ForEachAwake(c => c.OnApplicationPause(paused));
        if (paused)
            Preferences.Save();
    }

    /// <summary>Tells every active component that the application is quitting, then stores the preferences.</summary>
    public static void Quit()
    {
        Application.IsQuitting = true;
        World.ForEachAwake(static c => c.OnApplicationQuit());
        Preferences.Save();
    }

    /// <summary>Empties the world: every scene, object, template and clock. Tests call it between cases.</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        World.Reset();
        Templates.Clear();
        Layers.Reset();
        Time.Reset();
        RenderSettings.Reset();
        Physics.Reset();
        Terrain.Reset();
        MeshRenderer.Reset();
        ParticleSystem.Reset();
        Light.Reset();
        Camera.Reset();
        NavMesh.Reset();
        AudioPlayback.Reset();
        AudioListener.Reset();
        RenderTexture.Reset();
        RenderRequests.Reset();
        UI.SpriteLibrary.Reset();
        IsPaused = false;
        FixedStepSimulating = null;
        Application.IsQuitting = false;
        Application.IsQuitRequested = false;
    }
}
