namespace Hollowtown.Engine.UI;

/// <summary>A picture by name (a PNG under the assets' sprites folder) with its natural size in canvas units.</summary>
public sealed record Sprite(string Name, float Width, float Height);
