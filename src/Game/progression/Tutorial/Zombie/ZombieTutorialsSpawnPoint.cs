/*
 * Instantiates the named object once, in Start, and keeps it in Spawned; with a tutorial already
 * started it destroys itself instead and Spawned stays null.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Tutorial.Zombie;

/// <summary>Creates the weapon tutorial's zombie on this client only, at a random point of its disc, unless the tutorial was already started.</summary>
public sealed class ZombieTutorialsSpawnPoint : Component
{
    public const float GroundRayLength = 100f;

    public string objectToSpawn = "";
    public float radius = 3f;
    public bool alignToGround = true;
    public Vector3 offset = new(0f, 1f, 0f);

    public Random Random { get; set; } = Random.Shared;

    public GameObject? Spawned { get; private set; }

    protected override void Start()
    {
        if (PlayerSave.Instance is { WasTutorialStarted: true })
        {
            EngineObject.Destroy(GameObject);
            return;
        }
        Spawned = GameObject.Instantiate(objectToSpawn, CalculateSpawnPosition(), Quaternion.Identity);
    }

    public Vector3 CalculateSpawnPosition()
    {
        var angle = Random.NextSingle() * MathF.Tau;
        // The square root spreads points evenly over the disc's area: with radius 3 a draw of 0.25
        // gives 1.5, so a quarter of the points fall within half the radius.
        var distance = radius * MathF.Sqrt(Random.NextSingle());
        var point = Transform.Position + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
        // The ray starts radius above the point, so with 3 it finds ground from 3 above to 97
        // below; without a hit the point keeps its height.
        if (alignToGround && Physics.Raycast(point + new Vector3(0f, radius, 0f), -Vector3.UnitY, out var hit, GroundRayLength, ~0))
            point = hit.Point;
        return point + offset;
    }
}
