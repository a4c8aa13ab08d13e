/*
 * Watches the training in the player save and drives the badge of its category. Enabling it calls
 * Initialize, at once if a save exists and otherwise when one arrives. CheckNotification then
 * lights the badge or starts a routine that polls until the training is done, and it runs again
 * when a training starts. A level increase clears the badge, and disabling the component removes
 * its event subscriptions.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Items.Training;

/// <summary>Lights a category's badge once its training can be claimed, and clears it when the level is claimed.</summary>
public sealed class TrainingNotificationsManager : Component
{
    public NotificationNode? strengthNode;
    public NotificationNode? precisionNode;
    public NotificationNode? reflexNode;
    public WeaponTabData trainingData = null!;
    private WaitSecondsRealtime refreshDelay = null!;
    private bool waitingForRecord;

    /// <summary>
    /// The start mark is 0 with no training and 1 for one waiting to be claimed, so only a larger
    /// value is a running countdown.
    /// </summary>
    public bool IsTrainingActive() => PlayerSave.HasInstance && CurrentSave.Get().WeaponTrainingTimeStart > WeaponTrainingController.ReadyToClaimMark;

    public bool IsTrainingCompletedAndPending() => WeaponTrainingController.IsReadyToClaim(trainingData);

    public void Initialize()
    {
        // Drops the wait for a save first, so later instance changes do not initialize a second
        // time.
        StopWaitingForRecord();
        // A start mark of 0 means no training, so there is nothing to light or poll for.
        if (CurrentSave.Get().WeaponTrainingTimeStart != 0)
            CheckNotification();
        WeaponTrainingController.OnTrainingStarted += CheckNotification;
    }

    public void CheckNotification()
    {
        if (WeaponTrainingController.IsReadyToClaim(trainingData))
            Notify((TrainingCategory)CurrentSave.Get().CategoryInTraining);
        else if (IsActiveAndEnabled)
            StartRoutine(NotifyWhenReady((TrainingCategory)CurrentSave.Get().CategoryInTraining));
    }

    public void Notify(TrainingCategory category) => NodeOf(category)?.SetNotification();

    /// <summary>
    /// Created once and reused by the polling routine, which checks about once per real second.
    /// </summary>
    protected override void Awake() => refreshDelay = new WaitSecondsRealtime(1f);

    protected override void OnEnable()
    {
        PlayerSaveController.OnTrainingLevelIncrease += ClaimBadge;
        if (PlayerSave.HasInstance)
            Initialize();
        else
        {
            waitingForRecord = true;
            PlayerSave.OnInstanceChangedEvent += InitializeWithRecord;
        }
    }

    protected override void OnDisable()
    {
        PlayerSaveController.OnTrainingLevelIncrease -= ClaimBadge;
        // Removing a handler that was never added does nothing, so this also holds when no save
        // ever arrived.
        WeaponTrainingController.OnTrainingStarted -= CheckNotification;
        StopWaitingForRecord();
    }

    private void InitializeWithRecord()
    {
        // The event can also fire while there is no save; the subscription then stays and waits
        // for the next change.
        if (PlayerSave.HasInstance)
            Initialize();
    }

    private void StopWaitingForRecord()
    {
        if (!waitingForRecord)
            return;
        waitingForRecord = false;
        PlayerSave.OnInstanceChangedEvent -= InitializeWithRecord;
    }

    private IEnumerator NotifyWhenReady(TrainingCategory category)
    {
        while (true)
        {
            yield return refreshDelay;
            if (!WeaponTrainingController.IsReadyToClaim(trainingData))
                continue;
            Notify(category);
            yield break;
        }
    }

    // a claimed level leaves nothing to claim, so the badge goes with it
    private void ClaimBadge(TrainingCategory category) => NodeOf(category)?.ClaimAll();

    private NotificationNode? NodeOf(TrainingCategory category)
    {
        // Any category other than strength and reflex uses the precision badge.
        var node = category switch
        {
            TrainingCategory.strength => strengthNode,
            TrainingCategory.reflex => reflexNode,
            _ => precisionNode,
        };
        // Turns a node that is no longer alive into a real null, so the callers' ?. skips it.
        return node.Alive() ? node : null;
    }
}
