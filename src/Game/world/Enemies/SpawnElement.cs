using Hollowtown.Engine;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.World.Enemies;

/// <summary>On every spawned enemy: the spawners colour its map marker through it.</summary>
public sealed class SpawnElement : Component
{
    public void SetOnMapColor(Color color)
    {
        if (GetComponent<EnemyMarkerSetter>() is { } setter)
            setter.MarkerColor = color;
    }
}
