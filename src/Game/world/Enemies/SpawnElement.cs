using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>On every spawned enemy: the spawners colour its map marker through it.</summary>
public sealed class SpawnElement : Component
{
    public Color MarkerColor { get; private set; } = Color.Red;

    public event Action<Color>? OnMarkerColorChanged;

    public void SetOnMapColor(Color color)
    {
        MarkerColor = color;
        OnMarkerColorChanged?.Invoke(color);
    }
}
