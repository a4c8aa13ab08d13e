namespace Hollowtown.Engine;

public enum LightType
{
    Directional,
    Point,
}

/// <summary>A light; a directional light shines along its object's forward.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> active = [];

    public LightType type = LightType.Directional;
    public Color color = Color.White;
    public float intensity = 1f;
    public float range = 10f;

    /// <summary>The lights enabled on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> ActiveLights => active;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    internal static void Reset() => active.Clear();
}
