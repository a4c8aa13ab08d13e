namespace Hollowtown.Engine;

/// <summary>Cameras asked to render once into their target texture; the host draws them before the next frame.</summary>
public static class RenderRequests
{
    private static readonly List<Camera> pending = [];

    public static int Count => pending.Count;

    /// <summary>Hands the waiting cameras to the host and forgets them; one whose scene is still being built waits until it is active.</summary>
    public static Camera[] Take()
    {
        var taken = pending.Where(static c => c.IsAlive && c.GameObject.ActiveInHierarchy).ToArray();
        pending.RemoveAll(static c => !c.IsAlive || c.GameObject.ActiveInHierarchy);
        return taken;
    }

    internal static void Add(Camera camera)
    {
        if (!pending.Contains(camera))
            pending.Add(camera);
    }

    internal static void Reset() => pending.Clear();
}
