using System.Collections;

namespace Hollowtown.Engine;

/// <summary>
/// Scenes built by named builders, loaded one operation at a time. A builder may yield to spread its work
/// over frames (a yielded float in 0..1 reports its progress); activation happens at the end of a frame.
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    private const string DefaultSceneName = "Untitled";

    private static readonly Dictionary<string, Func<Scene, IEnumerator>> builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> loaded = [];
    private static readonly List<PendingLoad> queue = [];
    private static Scene persistent = CreatePersistentScene();
    private static Scene? active;
    private static Scene? building;

    /// <summary>Raised when the active scene changes, with the previous scene (or none) and the new one.</summary>
    public static event Action<Scene?, Scene>? ActiveSceneChanged;

    /// <summary>Raised after a scene was activated and its objects woke, before they start.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The scene that holds objects kept across loads.</summary>
    public static Scene PersistentScene => persistent;

    /// <summary>Where new objects go: the scene being built, else the active scene.</summary>
    internal static Scene CreationScene => building ?? GetActiveScene();

    public static void Register(string name, Func<Scene, IEnumerator> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public static void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Register(name, scene => Once(build, scene));
    }

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static Scene GetActiveScene()
    {
        if (active is null)
        {
            var scene = new Scene(DefaultSceneName) { IsLoaded = true };
            loaded.Add(scene);
            active = scene;
        }
        return active;
    }

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == persistent || !loaded.Contains(scene))
            return false;
        if (scene == active)
            return true;
        var previous = active;
        active = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
        return true;
    }

    public static Scene? GetSceneByName(string name) =>
        loaded.FirstOrDefault(s => s.Name == name) ?? queue.FirstOrDefault(p => !p.Operation.IsUnload && p.Operation.Scene.Name == name)?.Operation.Scene;

    /// <summary>Open means loaded, or loading and not yet done.</summary>
    public static bool IsSceneOpen(string name) =>
        loaded.Any(s => s.Name == name) || queue.Any(p => !p.Operation.IsUnload && p.Operation.Scene.Name == name);

    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene is named {name}.", nameof(name));
        var operation = new SceneOperation(new Scene(name), mode, isUnload: false);
        queue.Add(new PendingLoad(operation, build(operation.Scene)));
        return operation;
    }

    /// <summary>Builds the scene now; it becomes active at the end of this frame.</summary>
    public static SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = LoadSceneAsync(name, mode);
        var pending = queue[^1];
        while (!pending.Operation.IsBuilt)
            Build(pending);
        return operation;
    }

    /// <summary>Unloads an open scene at the end of this frame, destroying its objects; none when it is not open.</summary>
    public static SceneOperation? UnloadSceneAsync(string name)
    {
        var scene = loaded.FirstOrDefault(s => s.Name == name);
        if (scene is null)
        {
            var loading = queue.FirstOrDefault(p => !p.Operation.IsUnload && p.Operation.Scene.Name == name);
            if (loading is null)
                return null;
            scene = loading.Operation.Scene;
        }
        var operation = new SceneOperation(scene, LoadSceneMode.Additive, isUnload: true);
        queue.Add(new PendingLoad(operation, null));
        return operation;
    }

    /// <summary>Moves a root object to another open scene.</summary>
    public static void MoveGameObjectToScene(GameObject gameObject, Scene scene)
    {
        if (gameObject.Transform.Parent is not null)
            throw new InvalidOperationException("Only root objects can move between scenes.");
        if (gameObject.Scene == scene)
            return;
        gameObject.Scene.RemoveRoot(gameObject);
        gameObject.Transform.SetSceneRecursively(scene);
        scene.AddRoot(gameObject);
        gameObject.RefreshActiveState();
    }

    internal static void MoveToPersistentScene(GameObject gameObject) => MoveGameObjectToScene(gameObject.Transform.Root.GameObject, persistent);

    /// <summary>Advances the operation at the head of the queue by one building step.</summary>
    internal static void Advance()
    {
        if (queue.Count > 0 && !queue[0].Operation.IsUnload && !queue[0].Operation.IsBuilt)
            Build(queue[0]);
    }

    /// <summary>Completes the operations at the head of the queue that are ready, in order.</summary>
    internal static void EndOfFrame()
    {
        while (queue.Count > 0)
        {
            var head = queue[0];
            var operation = head.Operation;
            if (operation.IsUnload)
            {
                queue.RemoveAt(0);
                Unload(operation.Scene);
                operation.Finish();
                continue;
            }
            if (!operation.IsBuilt || !operation.AllowSceneActivation)
                return;
            queue.RemoveAt(0);
            Activate(operation);
        }
    }

    internal static void Reset()
    {
        foreach (var scene in loaded.ToArray())
            scene.DestroyAll();
        persistent.DestroyAll();
        loaded.Clear();
        queue.Clear();
        builders.Clear();
        persistent = CreatePersistentScene();
        active = null;
        building = null;
        ActiveSceneChanged = null;
        SceneLoaded = null;
        SceneUnloaded = null;
    }

    private static void Build(PendingLoad pending)
    {
        var operation = pending.Operation;
        building = operation.Scene;
        try
        {
            if (pending.Steps is not null && pending.Steps.MoveNext())
            {
                if (pending.Steps.Current is float progress)
                    operation.Progress = 0.9f * Math.Clamp(progress, 0f, 1f);
                return;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Scene {operation.Scene.Name} failed to build");
        }
        finally
        {
            building = null;
        }
        operation.IsBuilt = true;
        operation.Progress = 0.9f;
    }

    private static void Activate(SceneOperation operation)
    {
        var scene = operation.Scene;
        var previous = active;
        if (operation.Mode == LoadSceneMode.Single)
        {
            foreach (var old in loaded.ToArray())
                Unload(old);
        }
        loaded.Add(scene);
        var makeActive = operation.Mode == LoadSceneMode.Single || active is null;
        building = scene;
        try
        {
            scene.Activate();
        }
        finally
        {
            building = null;
        }
        if (makeActive && previous != scene)
        {
            active = scene;
            ActiveSceneChanged?.Invoke(previous, scene);
        }
        SceneLoaded?.Invoke(scene, operation.Mode);
        operation.Finish();
    }

    private static void Unload(Scene scene)
    {
        if (scene.IsUnloaded)
            return;
        scene.IsUnloaded = true;
        scene.DestroyAll();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene)
            active = loaded.FirstOrDefault();
        SceneUnloaded?.Invoke(scene);
    }

    private static Scene CreatePersistentScene() => new(PersistentSceneName) { IsLoaded = true };

    private static IEnumerator Once(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

    private sealed record PendingLoad(SceneOperation Operation, IEnumerator? Steps);
}
