namespace Hollowtown.Engine;

/// <summary>A surface's colour and named shader values. Renderers may share one material.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(Color color) => Color = color;

    public Color Color { get; set; }

    /// <summary>Light the surface gives off regardless of the lights in the scene.</summary>
    public Color Emission { get; set; } = Color.Black;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => colors[name] = value;

    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.Black);

    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name);
}
