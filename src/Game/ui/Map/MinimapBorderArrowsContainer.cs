/*
 * Lends inactive rim arrows to MiniMapController, which switches them on and hands each back when
 * its target leaves the map. Start stocks the queue with a first batch, and GetFromPool makes
 * another arrow whenever the queue is empty, so amount is no upper limit.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>Pools the minimap's rim arrows; an arrow only turns about the minimap's centre, never moves.</summary>
public sealed class MinimapBorderArrowsContainer : Component
{
    public string? ArrowTemplate;
    public int amount = 8;

    private readonly Queue<RectTransform> arrowsPool = new();

    public int IdleCount => arrowsPool.Count;

    public RectTransform GetFromPool()
    {
        // Arrows destroyed while they waited are dropped here instead of being handed out.
        while (arrowsPool.TryDequeue(out var idle))
        {
            if (idle.Alive())
                return idle;
        }
        return Create();
    }

    /// <summary>
    /// Return an arrow once per loan: a second return would queue it twice and let two targets
    /// share it.
    /// </summary>
    public void ReturnToPool(RectTransform arrow)
    {
        if (!arrow.Alive())
            return;
        arrow.GameObject.SetActive(false);
        arrowsPool.Enqueue(arrow);
    }

    protected override void Start()
    {
        Transform.EnsureChildCapacity(Transform.ChildCount + amount);
        for (var i = 0; i < amount; i++)
            arrowsPool.Enqueue(Create());
    }

    private RectTransform Create()
    {
        var arrow = RectTransform.Of(GameObject.Instantiate(ArrowTemplate ?? throw new InvalidOperationException("The minimap has no arrow template"), Transform));
        arrow.AnchorMin = arrow.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        arrow.AnchoredPosition = System.Numerics.Vector2.Zero;
        arrow.Transform.LocalScale = System.Numerics.Vector3.One;
        arrow.GameObject.SetActive(false);
        return arrow;
    }
}
