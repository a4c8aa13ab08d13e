using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.World;

namespace Hollowtown.Game.Player;

/// <summary>Chooses where the local player first enters the map: the tutorial's spawn until its quest part is done, else the regular one.</summary>
public sealed class PlayerSpawnController : Spawner
{
    public ApplicationSettingsData? applicationSettings;
    public SpawnPoint? regularSpawn;
    /// <summary>A map without a tutorial area has none; the regular spawn then serves.</summary>
    public SpawnPoint? tutorialSpawn;
    public TutorialProgressionState FinishTutoraialAreaState = TutorialProgressionState.quests;

    public override void Spawn() => ChosenSpawn()?.Spawn();

    public SpawnPoint? ChosenSpawn()
    {
        var skip = applicationSettings?.skipTutorial ?? GlobalSettings.SkipTutorial;
        var finished = PlayerSave.Instance is { } save && save.TutorialProgress.HasFlag(FinishTutoraialAreaState);
        return finished || skip || !tutorialSpawn.Alive() ? regularSpawn : tutorialSpawn;
    }
}
