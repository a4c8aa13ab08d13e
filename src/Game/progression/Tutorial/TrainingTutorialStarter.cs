/*
 * Waits for two conditions in turn before starting the training part: a high enough level, then a
 * visible main view. Level-ups are watched on the save kept in a field, and that watch is swapped
 * for one on the view once the level is reached. Both watches end on destruction.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>Starts the training part on the menu's main view once the player reaches the level that opens training; an earned training level finishes it quietly.</summary>
public sealed class TrainingTutorialStarter : Component
{
    /// <summary>
    /// The comparison includes this value: level 6 still waits and level 7 goes on.
    /// </summary>
    public const int LastLockedLevel = 6;

    public TutorialController? tutorial;
    public MainViewController? mainView;

    private PlayerSave? levelSource;
    private bool watchingView;

    protected override void Start()
    {
        if (TutorialParts.IsFinished(TutorialProgressionState.training) || PlayerSave.Instance is not { } save)
            return;
        if (FirstTrainingLevel(save) != 0)
        {
            TutorialParts.Finish(TutorialProgressionState.training);
            return;
        }
        levelSource = save;
        save.OnLevelUpEvent += OnPlayerLevelUp;
        // Called by hand because a player already past the limit may get no further level-up
        // event.
        OnPlayerLevelUp();
    }

    protected override void OnDestroy()
    {
        StopLevelUps();
        StopWatchingView();
    }

    public void OnPlayerLevelUp()
    {
        if (PlayerSave.Instance is not { } save || save.Level <= LastLockedLevel)
            return;
        if (mainView is not null && !watchingView)
        {
            mainView.OnVisibilityChange += OnMenuViewChange;
            watchingView = true;
        }
        StopLevelUps();
        // A view that is already showing may raise no visibility change, so the part starts
        // directly.
        if (mainView.Alive() && mainView.GameObject.ActiveInHierarchy)
            StartTutorial();
    }

    public void OnMenuViewChange(bool visibilityChange)
    {
        if (visibilityChange)
            StartTutorial();
    }

    public void StartTutorial()
    {
        tutorial?.StartTutorial();
        StopWatchingView();
        // Training may have been earned while this waited for the view, so the level is read again
        // and the part closed if so.
        if (PlayerSave.Instance is { } save && FirstTrainingLevel(save) > 0)
            tutorial?.ForceComplete();
    }

    /// <summary>
    /// An empty list counts as level 0, the same as an untrained first entry.
    /// </summary>
    private static int FirstTrainingLevel(PlayerSave save) => save.TrainingLevels is [var first, ..] ? first : 0;

    private void StopLevelUps()
    {
        if (levelSource is not null)
            levelSource.OnLevelUpEvent -= OnPlayerLevelUp;
        levelSource = null;
    }

    private void StopWatchingView()
    {
        if (watchingView && mainView is not null)
            mainView.OnVisibilityChange -= OnMenuViewChange;
        watchingView = false;
    }
}
