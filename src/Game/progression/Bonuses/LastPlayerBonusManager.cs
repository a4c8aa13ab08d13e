/*
 * Alternates between two phases once started: the timer counts towards an offer, or a drawn bonus
 * waits in lastBonus for the player's answer. Update ends the count through OfferBonus, which
 * hands the bonus to the window. The window's events lead back to BuyBonus, ActivateBonus or
 * OnSkipBonus, and the last two clear lastBonus and start the next count. The first count begins
 * in Start if the tutorial flag is already set, otherwise when the save reports it.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>
/// The periodic bonus offer of a map: once the quests tutorial part is done, it draws a bonus from the catalogue at
/// the first offer time and then an interval after each take or skip, and the player takes it for gems, for an
/// advert, or skips it.
/// </summary>
public sealed class LastPlayerBonusManager : Component
{
    public const TutorialProgressionState RequiredTutorialProgress = TutorialProgressionState.quests;

    public PlayerBonusesDataList? playerBonusesDataList;

    private WeightedRandom? bonusWeightedRandom;
    private BonusWindowController? bonusWindowController;
    private PlayerSave? tutorialSource;
    private float timerBeginTime;
    private bool timerIsOn;
    private PlayerBonus? lastBonus;
    private PlayerBonus? lastActivatedBonus;
    /// <summary>
    /// Seconds the current count must reach: the catalogue's first offer time until that count
    /// ends, its regular interval from then on.
    /// </summary>
    private int bonusInverval;

    public static event Action? OnNotEnoughGemsToActivateBonus;

    public PlayerBonus? LastBonus => lastBonus;
    public PlayerBonus? LastActivatedBonus => lastActivatedBonus;
    public bool TimerIsOn => timerIsOn;

    protected override void Awake()
    {
        playerBonusesDataList ??= BonusesContent.Catalogue;
        bonusInverval = playerBonusesDataList.FirstBonusTime;
        bonusWindowController = GetComponent<BonusWindowController>();
        if (bonusWindowController is not null)
        {
            bonusWindowController.OnBoostActivatedEvent += ActivateBonus;
            bonusWindowController.OnBoostSkippedEvent += OnSkipBonus;
            bonusWindowController.OnBoostBuyButtonPressedEvent += BuyBonus;
        }
        // The weights are copied in catalogue order, so an index drawn here is also an index into
        // playerBonuses.
        bonusWeightedRandom = new WeightedRandom(playerBonusesDataList.GetBonusesWeightsList());
    }

    protected override void Start()
    {
        var save = PlayerSave.Instance;
        if (save is null)
            return;
        if ((save.TutorialProgress & RequiredTutorialProgress) != 0)
        {
            StartTimer();
            return;
        }
        tutorialSource = save;
        save.OnTutorialProgressed += TryStartBonusTimer;
    }

    protected override void Update()
    {
        if (timerIsOn && Time.RealtimeSinceStartup - timerBeginTime >= bonusInverval)
        {
            // Changed before the offer, so that a restart after a failed draw also waits the
            // regular interval: with the catalogue's defaults, 90 s once and then 300 s.
            bonusInverval = playerBonusesDataList!.IntervalBetweenBonuses;
            OfferBonus();
        }
        // After the bonus expires the controller no longer holds it and reports 0, so the text
        // stays at zero until a skip or another activation.
        if (lastActivatedBonus is not null)
            bonusWindowController?.DisplayLastBonusDurationText(PlayerBonusesController.Instance.BonusDurationLeft(lastActivatedBonus));
    }

    protected override void OnDestroy()
    {
        StopListeningToTutorial();
        if (bonusWindowController is null)
            return;
        bonusWindowController.OnBoostActivatedEvent -= ActivateBonus;
        bonusWindowController.OnBoostSkippedEvent -= OnSkipBonus;
        bonusWindowController.OnBoostBuyButtonPressedEvent -= BuyBonus;
    }

    public void TryStartBonusTimer(TutorialProgressionState flags)
    {
        if ((flags & RequiredTutorialProgress) == 0)
            return;
        // Unsubscribing first keeps later tutorial progress from restarting a count that is under
        // way.
        StopListeningToTutorial();
        StartTimer();
    }

    /// <summary>
    /// Takes the payment and tells the window, but leaves lastBonus set, because the bonus is added
    /// by ActivateBonus. A missing save is handled like too few gems, and the offer stays open.
    /// </summary>
    public void BuyBonus()
    {
        if (lastBonus is null)
        {
            Log.Error("PlayerBonusManager::BuyBonus: lastBonus == null");
            return;
        }
        var save = PlayerSave.Instance;
        if (save is not null && save.TryPayCurrencyPremium(lastBonus.PremiumCurrencyPrice))
        {
            save.ReportSpentCurrency(PlayerSave.SpendingType.bonus, lastBonus.PremiumCurrencyPrice);
            bonusWindowController?.OnBonusActivatedByPurchase();
            return;
        }
        OnNotEnoughGemsToActivateBonus?.Invoke();
        bonusWindowController?.ShowMessageBoxNotEnoughMoney();
    }

    public void ActivateBonus()
    {
        if (lastBonus is null)
        {
            Log.Error("PlayerBonusManager::ActivateBonus: lastBonus == null");
            return;
        }
        bonusWindowController?.ChangeBonusIcon(BonusWindowController.IconColor(lastBonus.Type));
        PlayerBonusesController.Instance.AddBonus(lastBonus);
        lastActivatedBonus = lastBonus;
        // With the offer cleared, a second activation logs an error instead of adding the bonus
        // twice.
        lastBonus = null;
        StartTimer();
    }

    public void OnSkipBonus()
    {
        if (lastBonus is null)
        {
            Log.Error("PlayerBonusManager::OnSkipBonus: lastBonus == null");
            return;
        }
        // Stops the duration text in Update; a bonus taken earlier keeps running in the
        // controller.
        lastActivatedBonus = null;
        lastBonus = null;
        StartTimer();
    }

    private void StartTimer()
    {
        timerBeginTime = Time.RealtimeSinceStartup;
        timerIsOn = true;
    }

    private void OfferBonus()
    {
        // Without this, Update would draw another bonus each frame while the offer is open.
        timerIsOn = false;
        lastBonus = playerBonusesDataList!.GetBonusAtIndex(bonusWeightedRandom!.GetRandom());
        if (lastBonus is null)
        {
            Log.Error("NextPlayerBonusCaller::OnTimerEnded: randomBonus == null");
            StartTimer();
            return;
        }
        bonusWindowController?.OnBonusIsReady(lastBonus, playerBonusesDataList.GetBonusDescription(lastBonus.Type));
    }

    private void StopListeningToTutorial()
    {
        // Detaches from the very save that was subscribed to, whatever Instance returns by now; a
        // repeated call finds null and does nothing.
        if (tutorialSource is not null)
            tutorialSource.OnTutorialProgressed -= TryStartBonusTimer;
        tutorialSource = null;
    }
}
