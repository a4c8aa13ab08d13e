using Hollowtown.Engine;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>
/// Keeps components, colliders and objects off while its part is unfinished (or once it is finished). Bits are never
/// removed, so an unfinished-part disabler gives them back on a later enabling, and a finished-part one keeps them off.
/// </summary>
public sealed class TutorialPartDisabler : Component
{
    public enum DisableCondition
    {
        finished = 0,
        unfinished = 1,
    }

    public DisableCondition disableCondition;
    public TutorialProgressionState tutorialState;
    public Component[] componentsToDisable = [];
    public Collider[] collidersToDisable = [];
    public GameObject[] objectsToDisable = [];

    private bool disabled;
    private bool woke;

    public bool Disabled => disabled;

    protected override void Awake()
    {
        woke = true;
        if (!ConditionHolds())
            return;
        disabled = true;
        SetObjectsActive(false);
    }

    protected override void OnEnable()
    {
        if (!woke || !disabled || ConditionHolds())
            return;
        disabled = false;
        SetObjectsActive(true);
    }

    /// <summary>True makes everything active, false switches it all off.</summary>
    public void SetObjectsActive(bool disable)
    {
        foreach (var component in componentsToDisable)
            component.Enabled = disable;
        foreach (var collider in collidersToDisable)
            collider.Enabled = disable;
        foreach (var target in objectsToDisable)
            target.SetActive(disable);
    }

    private bool ConditionHolds() => TutorialParts.IsFinished(tutorialState) == (disableCondition == DisableCondition.finished);
}
