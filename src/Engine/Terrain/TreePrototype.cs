namespace Hollowtown.Engine;

/// <summary>One kind of tree on a terrain: the template every instance of it is drawn from.</summary>
public sealed class TreePrototype
{
    public string prefab = "";
}
