using Hollowtown.Game.World;

namespace Hollowtown.Game.Player;

/// <summary>Chooses where the local player first enters the map and spawns him there.</summary>
public sealed class PlayerSpawnController : Spawner
{
    public SpawnPoint? spawnPoint;

    public override void Spawn() => spawnPoint?.Spawn();
}
