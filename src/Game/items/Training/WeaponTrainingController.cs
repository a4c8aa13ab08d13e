/*
 * Runs the training cycle by reacting to the buy, skip and claim events of the tabs. The save
 * holds the category in training and a start mark: 0 for none, 1 for waiting to be claimed,
 * otherwise the start in server clock seconds. Buying writes the start and runs a countdown, which
 * ends in SkipTraining just as the gem button does; claiming raises the level and resets the mark
 * to 0. Enabling the screen rebuilds buttons and countdown from the save, so progress does not
 * depend on the screen being open.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Items.Training;

/// <summary>
/// The training screen: one training at a time across the three categories, timed on the simulated server clock,
/// from purchase through the countdown to the claim. The state lives in the progress record.
/// </summary>
public sealed class WeaponTrainingController : Component
{
    /// <summary>The start mark of a training that ended and waits to be claimed.</summary>
    public const long ReadyToClaimMark = 1;
    /// <summary>
    /// A DateTime tick is 100 nanoseconds.
    /// </summary>
    private const long TicksPerSecond = 10_000_000;

    /// <summary>
    /// The position in this list is used as the TrainingCategory number, so the tabs must follow
    /// the order of the enum's values.
    /// </summary>
    public List<WeaponTab> weaponTabs = [];
    public int currentTabIndex;
    private readonly WaitSeconds countdownWait = new(1f);

    public enum TrainingState
    {
        inactive = 0,
        active = 1,
        readyToClaim = 2,
    }

    /// <summary>
    /// Static, so a subscriber stays referenced until it removes its handler.
    /// </summary>
    public static event Action? OnTrainingStarted;

    public event Action? OnTrainingReadyToClaim;

    /// <summary>The duration of the training of the current tab's category at its saved level.</summary>
    public long CurrentTabWeaponTrainingTime =>
        weaponTabs[currentTabIndex].weaponTabData[WeaponTab.SavedLevelOf((TrainingCategory)currentTabIndex)]?.WeaponTrainingTimes ?? 0;

    /// <summary>Whole seconds of the simulated server clock since the training's start mark.</summary>
    public static long GetTimeLeftSeconds() => NowSeconds() - CurrentSave.Get().WeaponTrainingTimeStart;

    /// <summary>True when a marked training of the category in training has run past its duration in that table.</summary>
    public static bool IsReadyToClaim(WeaponTabData table)
    {
        var save = CurrentSave.Get();
        if (save.WeaponTrainingTimeStart == 0)
            return false;
        var row = table[WeaponTab.SavedLevelOf((TrainingCategory)save.CategoryInTraining)];
        // The comparison is strict: a 60 second training is not ready at 60 elapsed seconds, but
        // is at 61. With the claim mark 1 the elapsed time is nearly the whole clock value, far
        // beyond a normal duration, so it reads as ready too.
        return row is not null && row.WeaponTrainingTimes < GetTimeLeftSeconds();
    }

    /// <summary>
    /// Integer division drops the fraction of a second.
    /// </summary>
    public static long NowSeconds() => GameServices.ServerClock.GetSimulatedServerDateTime().Ticks / TicksPerSecond;

    public TrainingState GetCurrentTrainingState()
    {
        if (CurrentSave.Get().WeaponTrainingTimeStart == 0)
            return TrainingState.inactive;
        // Same boundary as IsReadyToClaim: a training whose elapsed time equals its duration is
        // still active.
        if (CurrentTabWeaponTrainingTime >= GetTimeLeftSeconds())
            return TrainingState.active;
        // Asking for the state raises this event each time the answer is ready to claim, not just
        // on the first change.
        OnTrainingReadyToClaim?.Invoke();
        return TrainingState.readyToClaim;
    }

    public void SetTraining()
    {
        // With no training there is no case to run, and the buttons stay as they are.
        switch (GetCurrentTrainingState())
        {
            case TrainingState.readyToClaim:
                SetOtherTabsActive(false);
                // Shows the claim button and sets the claim mark; repeating this for a training
                // already marked changes nothing in the save.
                SkipTraining(currentTabIndex);
                break;
            case TrainingState.active:
                SetOtherTabsActive(false);
                var tab = weaponTabs[currentTabIndex];
                tab.SetSkipWithGemsButtonActive(true);
                tab.SetTimeLeftSliderActive(true);
                tab.SetBuyWithGoldButtonActive(false);
                StartRoutine(Countdown());
                break;
        }
    }

    public void DisableMaxLevelTabs()
    {
        foreach (var tab in weaponTabs)
        {
            if (tab.IsMaxLevel())
                tab.SetBuyWithGoldButtonActive(false);
        }
    }

    public void SetOtherTabsActive(bool on)
    {
        for (var i = 0; i < weaponTabs.Count; i++)
        {
            // The current tab is left to the caller, and tabs at their maximum level stay without
            // a buy button even when the others return.
            if (i != currentTabIndex)
                weaponTabs[i].SetBuyWithGoldButtonActive(on && !weaponTabs[i].IsMaxLevel());
        }
    }

    /// <summary>A training was bought on that tab: the clock starts and the reminder is scheduled.</summary>
    public void SetTrainingTimeLeft(int tabIndex)
    {
        var tab = weaponTabs[tabIndex];
        tab.SetBuyWithGoldButtonActive(false);
        tab.SetSkipWithGemsButtonActive(true);
        tab.SetTimeLeftSliderActive(true);
        // Must be set before the countdown, SetOtherTabsActive and the notification time below,
        // which all work on the current tab.
        currentTabIndex = tabIndex;
        // Writes the start time and category before the countdown reads the elapsed time and
        // before OnTrainingStarted listeners look at the save.
        UpdateTabIndexAndTimeVisited(tabIndex);
        StartRoutine(Countdown());
        SetOtherTabsActive(false);
        OnTrainingStarted?.Invoke();
        GameServices.Training.SendTrainingNotification(TimeSpan.FromSeconds(CurrentTabWeaponTrainingTime));
    }

    /// <summary>The wait is over, by time or by gems: the tab offers the claim.</summary>
    public void SkipTraining(int tabIndex)
    {
        // Ends the countdown of this component, which would otherwise keep updating the tab after
        // a skip.
        StopAllRoutines();
        var tab = weaponTabs[tabIndex];
        tab.SetBuyWithGoldButtonActive(false);
        tab.SetSkipWithGemsButtonActive(false);
        tab.SetTimeLeftSliderActive(false);
        tab.SetClaimButtonActive(true);
        // Not 0, so the training still counts as present and the claim is offered again when the
        // screen is next enabled.
        CurrentSave.Get().WeaponTrainingTimeStart = ReadyToClaimMark;
        GameServices.Training.CancelTrainingNotification();
    }

    public void FinishTraining(int tabIndex)
    {
        // The level rises first, so the texts, the maximum check and the buy button below use the
        // new level.
        PlayerSaveController.IncreaseTrainingLevel(tabIndex);
        UpdateTabIndexAndTimeVisited(tabIndex);
        // Has to follow UpdateTabIndexAndTimeVisited, which has just written the current time as
        // the start; the other order would leave a new training running.
        CurrentSave.Get().WeaponTrainingTimeStart = 0;
        var tab = weaponTabs[tabIndex];
        SetWeaponTabTexts(tabIndex);
        tab.SetClaimButtonActive(false);
        tab.SetBuyWithGoldButtonActive(!tab.IsMaxLevel());
        SetOtherTabsActive(true);
    }

    public void SetWeaponTabTexts(int tabIndex) => weaponTabs[tabIndex].SetTexts(WeaponTab.SavedLevelOf((TrainingCategory)tabIndex));

    /// <summary>
    /// Always stamps the current time as the start, so a caller that wants no running training must
    /// reset the mark afterwards.
    /// </summary>
    public void UpdateTabIndexAndTimeVisited(int tabIndex)
    {
        var save = CurrentSave.Get();
        save.WeaponTrainingTimeStart = NowSeconds();
        save.CategoryInTraining = tabIndex;
    }

    protected override void Awake()
    {
        // Subscribed from Awake to OnDestroy, so a purchase, skip or claim is handled regardless
        // of whether this component is enabled.
        foreach (var tab in weaponTabs)
        {
            tab.OnTrainingBought += SetTrainingTimeLeft;
            tab.OnTrainingSkipped += SkipTraining;
            tab.OnTrainingClaimed += FinishTraining;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var tab in weaponTabs)
        {
            tab.OnTrainingBought -= SetTrainingTimeLeft;
            tab.OnTrainingSkipped -= SkipTraining;
            tab.OnTrainingClaimed -= FinishTraining;
        }
    }

    protected override void OnEnable()
    {
        if (!PlayerSave.HasInstance)
            return;
        // Keeps a stored category within the list: with three tabs, 5 becomes 2. At least one tab
        // is needed, because Math.Clamp throws when the maximum is below the minimum.
        currentTabIndex = Math.Clamp(CurrentSave.Get().CategoryInTraining, 0, weaponTabs.Count - 1);
        SetTraining();
        DisableMaxLevelTabs();
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            // Duration, elapsed time and tab are read anew on each pass, so the display follows
            // the save and the server clock instead of counting its own steps.
            var trainingTime = CurrentTabWeaponTrainingTime;
            var elapsed = GetTimeLeftSeconds();
            var tab = weaponTabs[currentTabIndex];
            tab.SetTimeLeftText(TimeConverter.SecondsToDateString(trainingTime - elapsed));
            // The slider fills as time passes: 150 of 600 seconds gives 0.25. A duration of 0
            // shows a full bar and avoids dividing by zero.
            tab.SetTimeLeftSliderVal(trainingTime > 0 ? (float)elapsed / trainingTime : 1f);
            if (trainingTime < elapsed)
            {
                SkipTraining(currentTabIndex);
                // SkipTraining has already stopped the routines; leaving here makes sure this one
                // does not loop again.
                yield break;
            }
            yield return countdownWait;
        }
    }
}
