namespace Hollowtown.Engine;

/// <summary>A loaded or loading scene and its root objects in sibling order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>True once the scene was activated; its objects are active only from then on.</summary>
    public bool IsLoaded { get; internal set; }

    internal bool IsUnloaded { get; set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject gameObject)
    {
        if (!roots.Contains(gameObject))
            roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!roots.Remove(gameObject))
            return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    internal void Activate()
    {
        IsLoaded = true;
        foreach (var root in roots.ToArray())
            root.RefreshActiveState();
    }

    internal void DestroyAll()
    {
        foreach (var root in roots.ToArray())
            root.DestroyNow();
        roots.Clear();
    }

    public override string ToString() => Name;
}
