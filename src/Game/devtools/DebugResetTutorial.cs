using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;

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

    /// <summary>In a map every tutorial flag is set; in the menu only the parts that the menu teaches.</summary>
    public void SkipTutorial()
    {
        if (PlayerSave.Instance is not { } save)
            return;
        var flags = SceneNamesConverter.IsPlayScene(SceneManager.GetActiveScene().Name) ? Enum.GetValues<TutorialProgressionState>() : menuSkip;
        foreach (var flag in flags)
            save.TutorialProgress |= flag;
    }
}
