using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Components of district scenes by their district, switched so only those of the active district are on.</summary>
public sealed class DistrictRegistry<T> where T : Component
{
    private readonly List<(SceneName Scene, T Item)> items = [];
    private readonly Action<T, bool> setOn;

    public DistrictRegistry(Action<T, bool> setOn) => this.setOn = setOn;

    public IReadOnlyList<(SceneName Scene, T Item)> Items => items;

    /// <summary>Registers under the item's own scene and switches every item for the active scene.</summary>
    public void Add(T item)
    {
        items.Add((SceneNamesConverter.GetSceneName(item.GameObject.Scene.Name), item));
        Activate(GameSceneManager.Instance.ActiveScene);
    }

    public void Remove(T item) => items.RemoveAll(pair => pair.Item == item);

    public void Activate(SceneName scene)
    {
        foreach (var (itemScene, item) in items)
            setOn(item, itemScene == scene);
    }

    public void SetAll(bool on)
    {
        foreach (var (_, item) in items)
            setOn(item, on);
    }
}
