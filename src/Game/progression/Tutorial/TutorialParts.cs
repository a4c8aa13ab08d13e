using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>The tutorial bits of the progress record: a part is finished when all its bits are stored, and bits are only ever added.</summary>
public static class TutorialParts
{
    public static bool IsFinished(TutorialProgressionState part) =>
        PlayerSave.Instance is { } save && (save.TutorialProgress & part) == part;

    public static void Finish(TutorialProgressionState part)
    {
        if (PlayerSave.Instance is { } save)
            save.TutorialProgress |= part;
    }
}
