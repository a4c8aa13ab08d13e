using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>One texture of a terrain: its name, the colour it is drawn in and the ground it covers per repeat.</summary>
public sealed class TerrainLayer
{
    public string diffuseTexture = "";
    public Color color = Color.White;
    public Vector2 tileSize = Vector2.One;
}
