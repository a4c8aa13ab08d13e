/*
 * Gives each tutorial part its own bit so parts combine with OR; everythingCompleted sets all
 * bits.
 */
namespace Hollowtown.Game.Progression;

[Flags]
public enum TutorialProgressionState
{
    movement = 1,
    shop = 2,
    skillPoints = 4,
    quests = 8,
    training = 16,
    tutorialItemsReceived = 32,
    upgradeTutorial = 64,
    increasedWeaponLevel = 128,
    map = 256,
    everythingCompleted = -1,
}
