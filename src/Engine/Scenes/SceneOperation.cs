namespace Hollowtown.Engine;

/// <summary>
/// An asynchronous scene load or unload. While activation is held, progress stops at 0.9 and the
/// operation waits; allowing activation completes it at the end of a frame.
/// </summary>
public sealed class SceneOperation
{
    internal SceneOperation(Scene scene, LoadSceneMode mode, bool isUnload)
    {
        Scene = scene;
        Mode = mode;
        IsUnload = isUnload;
    }

    public Scene Scene { get; }

    public LoadSceneMode Mode { get; }

    public bool IsUnload { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, when the operation is done.</summary>
    public event Action<SceneOperation>? Completed;

    internal bool IsBuilt { get; set; }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
