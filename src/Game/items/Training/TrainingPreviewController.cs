/*
 * Sets the train button, the lock object and the required level text by comparing the player's
 * level with the training minimum. The check runs in Start, on level-ups of the watched save and
 * whenever the save instance changes. Subscriptions last from Awake to OnDestroy, so the lock
 * follows the save even while the component is disabled.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Items.Training;

/// <summary>Keeps the training entry of the menu locked below the player level that training needs.</summary>
public sealed class TrainingPreviewController : Component
{
    public Button? trainButton;
    public GameObject? lockGO;
    public LocalizedRichTextFormatted? requiredLvlText;
    /// <summary>
    /// The save whose level-up event is subscribed; kept so that the handler is removed from that
    /// same object after PlayerSave.Instance has changed.
    /// </summary>
    private PlayerSave? watchedRecord;

    public void CheckTraining()
    {
        if (PlayerSave.HasInstance)
            EnableTraining(CurrentSave.Get().Level >= PlayerSaveController.TrainingRequiredMinLvl);
    }

    public void EnableTraining(bool enable)
    {
        if (trainButton.Alive())
            trainButton.interactable = enable;
        if (lockGO.Alive())
            lockGO.SetActive(!enable);
        // The required level is filled in whether training is locked or not.
        if (requiredLvlText.Alive())
            requiredLvlText.SetInTextValues(PlayerSaveController.TrainingRequiredMinLvl);
    }

    protected override void Awake()
    {
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        WatchLevel();
    }

    protected override void Start() => CheckTraining();

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        StopWatchingLevel();
    }

    // a record that arrives after the menu was built (sign-in, a newer cloud copy) decides the lock as well
    private void RebindToSave()
    {
        // The old save is released before the new one is watched, otherwise its handler would stay
        // attached with no reference left to remove it.
        StopWatchingLevel();
        WatchLevel();
        CheckTraining();
    }

    private void WatchLevel()
    {
        var record = PlayerSave.Instance;
        // Once the training tutorial flag is set, level-ups are not watched; Start and a change of
        // save still run the check.
        if (record is null || record.TutorialProgress.HasFlag(TutorialProgressionState.training))
            return;
        watchedRecord = record;
        record.OnLevelUpEvent += CheckTraining;
    }

    private void StopWatchingLevel()
    {
        if (watchedRecord is not null)
            watchedRecord.OnLevelUpEvent -= CheckTraining;
        watchedRecord = null;
    }
}
