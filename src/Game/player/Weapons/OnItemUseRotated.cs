/*
 * Listens to the item's OnUseAt from Start until OnDestroy; a use point at or beyond the minimum
 * distance turns this transform toward it and then raises OnUse.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>Turns a part of an item toward each use point that is far enough away.</summary>
public sealed class OnItemUseRotated : Component
{
    public ItemBehavior? item;
    public float minDistanceToTarget = 0.4f;
    public readonly SceneEvent OnUse = new();
    private float sqrtMinDistanceToTarget;

    protected override void Start()
    {
        // Holds the square, so 0.4 becomes 0.16 and TurnTo can compare squared distances without a
        // root.
        sqrtMinDistanceToTarget = minDistanceToTarget * minDistanceToTarget;
        if (item.Alive())
            item.OnUseAt += TurnTo;
    }

    protected override void OnDestroy()
    {
        if (item.Alive())
            item.OnUseAt -= TurnTo;
    }

    private void TurnTo(Vector3 point)
    {
        if (Vector3.DistanceSquared(Transform.Position, point) < sqrtMinDistanceToTarget)
            return;
        Transform.LookAt(point, Vectors.Up);
        OnUse.Invoke();
    }
}
