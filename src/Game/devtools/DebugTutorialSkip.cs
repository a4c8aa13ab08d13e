using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.DevTools;

/// <summary>With the settings switch on, marks the whole tutorial done on the first progress record there is.</summary>
public sealed class DebugTutorialSkip : Component
{
    public ApplicationSettingsData? applicationSettings;

    protected override void Start()
    {
        if (applicationSettings is not { SkipTutorial: true })
            return;
        if (PlayerSave.HasInstance)
            Skip();
        else
            PlayerSave.OnInstanceChangedEvent += Skip;
    }

    protected override void OnDestroy() => PlayerSave.OnInstanceChangedEvent -= Skip;

    private void Skip()
    {
        if (PlayerSave.Instance is not { } save)
            return;
        PlayerSave.OnInstanceChangedEvent -= Skip;
        save.TutorialProgress = TutorialProgressionState.everythingCompleted;
    }
}
