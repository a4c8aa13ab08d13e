using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>
/// Keeps the play-time points settled on time: about a second after each whole-point crossing it settles them
/// again, and it stops the drain when a record is installed or a scene that is not for play becomes active.
/// </summary>
public sealed class PlayTimePointsUpdater : Component
{
    private Routine? waiting;

    public void CheckPlayTimePoints((float Points, long Ticks) values)
    {
        if (!PlayerSave.HasInstance || PlayerSaveController.GetTimeToNextPlayTimePoint() <= TimeSpan.Zero)
            return;
        StartPlayTimePointsRoutine();
    }

    public void OnPlayerSaveLoad()
    {
        if (!PlayerSave.HasInstance)
            return;
        PlayerSaveController.IsPlaying = false;
        CheckPlayTimePoints(PlayerSaveController.PlayTimePointsValues);
    }

    public void SetIsPlayingAfterSceneChange(Scene? previous, Scene next)
    {
        if (!SceneNamesConverter.IsPlayScene(next.Name))
            PlayerSaveController.IsPlaying = false;
    }

    public void StartPlayTimePointsRoutine()
    {
        StopRoutine(waiting);
        waiting = StartRoutine(SettleAfterCrossing(PlayerSaveController.GetTimeToPlayTimePointChangeInCurrentState()));
    }

    protected override void Start()
    {
        PlayerSaveController.OnSomePlayTimePointsChange += CheckSettlement;
        PlayerSave.OnInstanceChangedEvent += OnPlayerSaveLoad;
        SceneManager.ActiveSceneChanged += SetIsPlayingAfterSceneChange;
    }

    protected override void OnDestroy()
    {
        PlayerSaveController.OnSomePlayTimePointsChange -= CheckSettlement;
        PlayerSave.OnInstanceChangedEvent -= OnPlayerSaveLoad;
        SceneManager.ActiveSceneChanged -= SetIsPlayingAfterSceneChange;
    }

    private void CheckSettlement(float points, long ticks) => CheckPlayTimePoints((points, ticks));

    private IEnumerator<object?> SettleAfterCrossing(TimeSpan untilCrossing)
    {
        yield return new WaitSecondsRealtime((float)Math.Max(untilCrossing.TotalSeconds, 0d) + 1f);
        if (PlayerSave.HasInstance)
            PlayerSaveController.UpdatePlayTimePoints();
    }
}
