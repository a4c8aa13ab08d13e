namespace Hollowtown.Engine;

/// <summary>One kind of grass on a terrain: its texture's name and the colours its blades range between.</summary>
public sealed class DetailPrototype
{
    public string prototypeTexture = "";
    public Color healthyColor = new(0.36f, 0.55f, 0.22f);
    public Color dryColor = new(0.62f, 0.58f, 0.3f);
    public float minHeight = 0.4f;
    public float maxHeight = 0.8f;
}
