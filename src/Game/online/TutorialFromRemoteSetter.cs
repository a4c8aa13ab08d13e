using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Online;

/// <summary>Decides, when a new player gets the default weapon, whether he plays the tutorial or skips it.</summary>
public static class TutorialFromRemoteSetter
{
    /// <summary>Every tutorial flag at once.</summary>
    public const TutorialProgressionState AllTutorialParts = (TutorialProgressionState)(-1);

    /// <summary>Skipping gives the tutorial weapon in the default weapon's equipped slot and marks every part done.</summary>
    public static void TrySetSkipTutorial(int defaultWeaponId)
    {
        if (!GlobalSettings.SkipTutorial && RemoteConfigController.GetTutorialState())
        {
            AnalyticsController.TutorialSkipped(false);
            return;
        }
        var save = CurrentSave.Get();
        save.TutorialWeaponUnlock();
        save.TutorialProgress = AllTutorialParts;
        save.WeaponSwapEquippedItems(defaultWeaponId, PlayerSave.TutorialWeaponID);
        AnalyticsController.TutorialSkipped(true);
    }
}
