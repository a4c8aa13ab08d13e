/*
 * Keeps one-argument callbacks in the order they were added and calls each inside its own try
 * block, so a listener that throws is logged and the next one still gets the value.
 */
namespace Hollowtown.Engine;

/// <summary>A scene-wired event that passes one value to its listeners.</summary>
public sealed class SceneEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Looping over a copy lets a listener add or remove listeners meanwhile; the change counts
        // from the next Invoke.
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Scene event listener failed");
            }
        }
    }
}
