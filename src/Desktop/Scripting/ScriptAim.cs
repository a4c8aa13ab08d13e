using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Desktop.Scripting;

/// <summary>
/// Turns the view onto the nearest live object of a name, the way a player would: by moving the mouse a little each frame
/// towards the point under the screen centre. Live means active with an enabled solid collider, so the dead drop out;
/// one in sight comes before any behind a wall: seen from the camera and from the middle of the player's character,
/// where his weapon fires from.
/// </summary>
public static class ScriptAim
{
    public const float CentredPixels = 6f;
    public const string PlayerTag = "Player";

    // a fraction of the pixel offset per frame, capped, so the view settles without overshooting at any sensitivity
    private const float Gain = 0.3f;
    private const float MaxStepPixels = 80f;
    private const float SwitchNearer = 0.6f;

    /// <summary>A name ending in '*' matches every name with that start.</summary>
    public static bool Matches(string pattern, string name) =>
        pattern.EndsWith('*') ? name.StartsWith(pattern[..^1], StringComparison.Ordinal) : name == pattern;

    /// <summary>
    /// The aim point of the nearest live object of that name, preferring those in sight; the object aimed at so far stays
    /// the target while it lives and is in sight, unless another comes much nearer, so damage is not spread over a crowd.
    /// </summary>
    public static AimTarget? Target(string pattern, Camera camera, Transform? current = null)
    {
        AimTarget? best = null;
        AimTarget? kept = null;
        var keptDistance = 0f;
        var bestDistance = float.MaxValue;
        var eye = camera.Transform.Position;
        var colliders = EngineObject.FindObjectsByType<Collider>();
        var hand = Character(colliders, eye) ?? eye;
        foreach (var collider in colliders)
        {
            if (collider.isTrigger || !collider.IsActiveAndEnabled || Root(collider.Transform, pattern) is not { } root)
                continue;
            var centre = collider.Bounds.Center;
            var distance = Vector3.Distance(centre, eye);
            var inSight = distance > 0f && Sees(eye, centre, pattern, root) && Sees(hand, centre, pattern, root);
            var candidate = new AimTarget(root, centre, inSight);
            if (inSight && root == current)
                (kept, keptDistance) = (candidate, distance);
            if (best is { InSight: true } && !inSight || (best?.InSight == inSight && distance >= bestDistance))
                continue;
            (best, bestDistance) = (candidate, distance);
        }
        return kept is not null && bestDistance > keptDistance * SwitchNearer ? kept : best;
    }

    /// <summary>Pixels from the screen centre to the target; a target behind the camera counts as a half turn away.</summary>
    public static Vector2 Offset(Camera camera, Vector3 target)
    {
        var screen = ScreenProjection.WorldToScreenPoint(camera, target);
        if (screen.Z <= 0f)
            return new Vector2(Screen.Width, 0f);
        return new Vector2(screen.X - Screen.Width / 2f, screen.Y - Screen.Height / 2f);
    }

    /// <summary>The mouse movement of one frame towards the target.</summary>
    public static Vector2 Step(Vector2 offset)
    {
        var step = offset * Gain;
        var length = step.Length();
        return length > MaxStepPixels ? step * (MaxStepPixels / length) : step;
    }

    /// <summary>The middle of the player character nearest the camera, the one it follows.</summary>
    private static Vector3? Character(List<Collider> colliders, Vector3 eye)
    {
        Vector3? nearest = null;
        foreach (var collider in colliders)
        {
            if (collider.isTrigger || !collider.IsActiveAndEnabled || !IsPlayer(collider))
                continue;
            var centre = collider.Bounds.Center;
            if (nearest is null || Vector3.DistanceSquared(centre, eye) < Vector3.DistanceSquared(nearest.Value, eye))
                nearest = centre;
        }
        return nearest;
    }

    // the view looks past the players' own characters, as a shot from their weapon does
    private static bool Sees(Vector3 from, Vector3 to, string pattern, Transform root)
    {
        var distance = Vector3.Distance(from, to);
        if (distance <= 0f)
            return true;
        foreach (var hit in Physics.RaycastAll(from, (to - from) / distance, distance + 1f, triggers: QueryTriggerInteraction.Ignore))
        {
            if (!IsPlayer(hit.Collider))
                return Root(hit.Collider.Transform, pattern) == root;
        }
        return false;
    }

    private static bool IsPlayer(Collider collider) => collider.Transform.Root.GameObject.CompareTag(PlayerTag);

    private static Transform? Root(Transform transform, string pattern)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (Matches(pattern, t.GameObject.Name))
                return t;
        }
        return null;
    }
}

/// <summary>What the view turns to: the named object, the point aimed at and whether the camera sees it.</summary>
public readonly record struct AimTarget(Transform Root, Vector3 Point, bool InSight);
