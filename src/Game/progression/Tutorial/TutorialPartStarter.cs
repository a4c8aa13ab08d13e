using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>
/// Runs a scene's tutorial parts one after another over their shared overlay: once the part before is done this part
/// starts, and once this one is done, or was already, the next one is woken; both wait while anything listed is shown,
/// since a part that starts itself would otherwise point at the screen behind a dialog.
/// </summary>
public sealed class TutorialPartStarter : Component
{
    public TutorialController? tutorial;
    public TutorialProgressionState requiredState;
    public bool startsPart = true;
    public float startDelay = 0.5f;
    public List<GameObject> waitWhileShown = [];
    public GameObject? next;

    protected override void Start()
    {
        if (tutorial is null || !TutorialParts.IsFinished(requiredState))
            return;
        if (tutorial.IsFinished)
        {
            ActivateNext();
            return;
        }
        tutorial.OnTutorialCompleted.AddListener(ActivateNext);
        if (startsPart)
            StartRoutine(StartWhenClear());
    }

    protected override void OnDestroy() => tutorial?.OnTutorialCompleted.RemoveListener(ActivateNext);

    public void ActivateNext()
    {
        if (next is not null)
            StartRoutine(ActivateWhenClear(next));
    }

    private IEnumerator ActivateWhenClear(GameObject part)
    {
        yield return new WaitUntil(NothingShown);
        part.SetActive(true);
    }

    private IEnumerator StartWhenClear()
    {
        yield return new WaitUntil(NothingShown);
        tutorial?.StartTutorialWithDelay(startDelay);
    }

    private bool NothingShown() => waitWhileShown.TrueForAll(shown => !shown.Alive() || !shown.ActiveInHierarchy);
}
