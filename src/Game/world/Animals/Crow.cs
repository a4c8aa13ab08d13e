/*
 * Draws a new random goal around the target every frame, turns a little towards it and moves along
 * the heading held before that turn.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Animals;

/// <summary>A bird that keeps circling somewhere about a point.</summary>
public sealed class Crow : Component
{
    public const float Spread = 50f;

    public Transform? target;
    public float speed = 2f;
    public Random random = Random.Shared;

    protected override void Update()
    {
        // Zero has to leave here because speed divides the step: 2 moves half a unit per frame, 4
        // a quarter.
        if (target is null || speed == 0f)
            return;
        var forward = Transform.Forward;
        var goal = target.Position + RandomPoints.InsideUnitSphere(random) * Spread + Vector3.UnitY * random.Next(-50, 50);
        var toGoal = goal - Transform.Position;
        if (toGoal.LengthSquared() > 0.0001f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.LookRotation(Vector3.Normalize(toGoal)), Time.DeltaTime * 0.5f);
        Transform.Position += forward / speed;
    }
}
