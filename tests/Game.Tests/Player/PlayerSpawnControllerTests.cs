/*
 * Checks which spawn point PlayerSpawnController chooses from the tutorial progress in the save
 * and the skipTutorial setting. Both are set before ChosenSpawn is asked, and the spawn points are
 * told apart by their object names.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.World;

namespace Hollowtown.Game.Tests.Player;

public sealed class PlayerSpawnControllerTests : ProgressWorld
{
    /// <summary>
    /// The progress is a set of flags. Movement alone keeps the tutorial spawn, adding quests ends
    /// it, and the setting overrides unfinished progress.
    /// </summary>
    [Theory]
    [InlineData(TutorialProgressionState.movement, false, "Tutorial")]
    [InlineData(TutorialProgressionState.movement | TutorialProgressionState.quests, false, "Regular")]
    [InlineData(TutorialProgressionState.movement, true, "Regular")]
    public void TheTutorialSpawnServesUntilItsQuestPartIsDoneUnlessTheSettingsSkipIt(TutorialProgressionState progress, bool skip, string expected)
    {
        NewSave().TutorialProgress = progress;
        var controller = new GameObject("Spawner").AddComponent<PlayerSpawnController>();
        controller.applicationSettings = new ApplicationSettingsData { skipTutorial = skip };
        controller.regularSpawn = new GameObject("Regular").AddComponent<SpawnPoint>();
        controller.tutorialSpawn = new GameObject("Tutorial").AddComponent<SpawnPoint>();

        Assert.Equal(expected, controller.ChosenSpawn()!.Name);
    }
}
