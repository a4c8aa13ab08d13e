using Hollowtown.Engine;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>Removes its object once its tutorial part is finished.</summary>
public sealed class TutorialPartDestroyer : Component
{
    public TutorialProgressionState tutorialState;

    protected override void Awake() => DestroyIfCompleted();

    public void DestroyIfCompleted()
    {
        if (TutorialParts.IsFinished(tutorialState))
            EngineObject.Destroy(GameObject);
    }
}
