using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The common base of spawn points and the player spawn controller.</summary>
public abstract class Spawner : Component;
