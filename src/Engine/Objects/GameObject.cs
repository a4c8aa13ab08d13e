using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>A named object in a scene: a transform, components, a tag, a layer and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;
    private bool activeInHierarchy;

    /// <summary>Creates an empty active object in the scene being built, else the active scene.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        World.Add(Transform);
        IsConstructing = World.IsConstructing;
        if (IsConstructing)
            World.HoldForConstruction(this);
        Scene = SceneManager.CreationScene;
        Scene.AddRoot(this);
        if (parent is not null)
            Transform.SetParent(parent, false);
        else
            RefreshActiveState();
    }

    public override string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    /// <summary>The layer index, 0..31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < Layers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>
    /// Never moves nor changes its material once built, though it may be shown and hidden; drawing may then bake its
    /// mesh together with its neighbours' instead of drawing it alone.
    /// </summary>
    public bool IsStatic { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, under active parents, in a loaded scene and not being built from a template.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    internal bool IsConstructing { get; set; }

    internal bool IsDestroyScheduled { get; set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive)
            return;
        activeSelf = value;
        RefreshActiveState();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Attaches a component built elsewhere (for types without a parameterless constructor).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroying)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found;
    }

    /// <summary>The first match on this object or its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first match on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.activeInHierarchy)
                continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.GameObject.activeInHierarchy)
                t.GameObject.CollectOwn(found);
        }
        return found;
    }

    /// <summary>Builds a fresh object tree from a registered template, placed before any of it wakes.</summary>
    public static GameObject Instantiate(string template, Vector3 position, Quaternion rotation, Transform? parent = null, bool active = true)
    {
        var build = Templates.Get(template);
        using var construction = World.BeginConstruction();
        var root = new GameObject(template, parent);
        root.Transform.SetPositionAndRotation(position, rotation);
        build(root);
        if (!active)
            root.SetActive(false);
        return root;
    }

    public static GameObject Instantiate(string template, Transform? parent = null, bool active = true)
    {
        var build = Templates.Get(template);
        using var construction = World.BeginConstruction();
        var root = new GameObject(template, parent);
        build(root);
        if (!active)
            root.SetActive(false);
        return root;
    }

    /// <summary>A new object in the active scene carrying one component of the type.</summary>
    public static T CreateObjectWith<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var component in World.Components)
        {
            if (component is Transform t && t.GameObject.Name == name && t.GameObject.activeInHierarchy && t.IsAlive)
                return t.GameObject;
        }
        return null;
    }

    /// <summary>The first active object with this tag in the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        foreach (var component in World.Components)
        {
            if (component is Transform t && t.GameObject.Tag == tag && t.GameObject.activeInHierarchy && t.IsAlive)
                return t.GameObject;
        }
        return null;
    }

    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var component in World.Components)
        {
            if (component is Transform t && t.GameObject.Tag == tag && t.GameObject.activeInHierarchy && t.IsAlive)
                found.Add(t.GameObject);
        }
        return found;
    }

    /// <summary>Recomputes the hierarchy's active state top-down, calling wake, enable and disable as it changes.</summary>
    internal void RefreshActiveState()
    {
        var parent = Transform.Parent;
        var now = IsAlive && activeSelf && !IsConstructing && Scene.IsLoaded
            && (parent is null || parent.GameObject.activeInHierarchy);
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        var snapshot = components.ToArray();
        foreach (var component in snapshot)
        {
            if (activeInHierarchy != now)
                return;
            if (now)
                component.HandleActivated();
            else
                component.HandleDeactivated();
        }
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.RefreshActiveState();
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    /// <summary>Active by its own flag and its parents' in a loaded scene, even if it has not woken yet this frame.</summary>
    internal bool IsActiveByHierarchy()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.activeSelf || t.GameObject.IsConstructing || !t.GameObject.IsAlive)
                return false;
        }
        return Scene.IsLoaded;
    }

    internal override void DestroyNow()
    {
        if (!IsAlive)
            return;
        if (activeInHierarchy)
        {
            activeSelf = false;
            RefreshActiveState();
        }
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.DestroyNow();
        foreach (var component in components.ToArray())
        {
            if (component is not Hollowtown.Engine.Transform)
                component.DestroyNow();
        }
        Transform.DestroyNow();
        IsAlive = false;
        Transform.DetachFromParent();
        Scene.RemoveRoot(this);
    }

    private void AttachComponent(Component component)
    {
        if (!IsAlive)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object {Name}.");
        component.Attach(this);
        components.Add(component);
        World.Add(component);
        if (activeInHierarchy)
            component.HandleActivated();
    }

    private void CollectOwn<T>(List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroying)
                found.Add(match);
        }
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        CollectOwn(found);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(found, includeInactive);
    }
}
