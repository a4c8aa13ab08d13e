using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Tutorial;

namespace Hollowtown.Game.DevTools;

/// <summary>Puts the tutorial back to its start, or marks it done, on the current progress record.</summary>
public sealed class DebugResetTutorial : Component
{
    public const int TutorialQuestId = 50;

    private static readonly TutorialProgressionState[] menuSkip =
        [TutorialProgressionState.training, TutorialProgressionState.skillPoints, TutorialProgressionState.quests];

    public void ResetTutorial() => ResetTutorialStatic();

    public static void ResetTutorialStatic()
    {
        if (PlayerSave.Instance is not { } save)
            return;
        save.TutorialProgress = TutorialProgressionState.movement;
        save.Level = 1;
        save.Experience = 0;
        save.Quests.SetBoolAtId(TutorialQuestId, false);
        save.ClaimedQuests.SetBoolAtId(TutorialQuestId, false);
        Log.Info("Tutorial and level were reset");
    }

    /// <summary>
    /// In a map every tutorial flag is set; in the menu only the parts that the menu teaches, whose parts then leave
    /// the screen and whose running tutorials are finished at once.
    /// </summary>
    public void SkipTutorial()
    {
        if (PlayerSave.Instance is not { } save)
            return;
        var inMap = SceneNamesConverter.IsPlayScene(SceneManager.GetActiveScene().Name);
        foreach (var flag in inMap ? Enum.GetValues<TutorialProgressionState>() : menuSkip)
            save.TutorialProgress |= flag;
        if (inMap)
            return;
        foreach (var destroyer in FindObjectsByType<TutorialPartDestroyer>(includeInactive: true))
            destroyer.DestroyIfCompleted();
        foreach (var tutorial in FindObjectsByType<TutorialController>(includeInactive: true))
        {
            Log.Error("{0}", tutorial.GameObject.Name);
            tutorial.ForceComplete();
        }
    }
}
