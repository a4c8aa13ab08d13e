namespace Hollowtown.Engine;

/// <summary>Whether a query reports trigger colliders; the global choice is <see cref="Physics.QueriesHitTriggers"/>.</summary>
public enum QueryTriggerInteraction
{
    UseGlobal,
    Ignore,
    Collide,
}
