using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Core;

/// <summary>
/// A pool of interface elements that hides copies by opacity instead of deactivating them, so their layout is
/// never rebuilt. Copies without an opacity group are handed out and taken back unchanged.
/// </summary>
public sealed class CanvasGroupPooler : Pooler
{
    public CanvasGroupPooler(string template, int maximum, GameObject? container, int startAmount)
        : base(template, maximum, container, startAmount)
    {
    }

    protected override bool IsActiveOnInstantiate => true;

    public override GameObject GetFromPool()
    {
        var copy = TakeOrMake();
        SetAlpha(copy, 1f);
        return copy;
    }

    public override void ReturnToPool(GameObject pooled)
    {
        if (instances.Count >= maxAmountInPool)
        {
            EngineObject.Destroy(pooled);
            return;
        }
        SetAlpha(pooled, 0f);
        instances.Enqueue(pooled);
    }

    protected override void HideObject(GameObject copy) => SetAlpha(copy, 0f);

    private static void SetAlpha(GameObject copy, float alpha)
    {
        var group = copy.GetComponent<CanvasGroup>();
        if (group is not null)
            group.alpha = alpha;
    }
}
