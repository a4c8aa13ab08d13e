using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>The tutorial's tap hint: a light sweeping over the target and a pulsing hand on it.</summary>
public sealed class HighlightTapController : Component
{
    public ButtonShineEffect? effect;
    public RectTransform? shineTarget;
    public GameObject? animator;

    private bool animating;

    public bool IsAnimating => animating && GameObject.ActiveInHierarchy;

    public void StartAnimating()
    {
        GameObject.SetActive(true);
        // the tutorial asks every frame while the hint is due; restarting would pin the sweep at its start
        if (animating)
            return;
        animating = true;
        if (effect.Alive())
        {
            effect.GameObject.SetActive(true);
            if (shineTarget.Alive())
                effect.SetShineEffectTarget(shineTarget, 1f);
        }
        animator?.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (!animating)
            return;
        animating = false;
        if (animator.Alive())
            animator.SetActive(false);
        if (effect.Alive())
            effect.RemoveShineEffectFromTarget();
    }
}
