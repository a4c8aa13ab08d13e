/*
 * Connects the current PlayerSave's events to AnalyticsController and moves those connections when
 * the record is replaced. Awake claims the single slot; Start binds the record that exists by then
 * and listens for later changes, each of which runs SubscribeToPlayerSave again. The installed
 * flag is true only in an instance that won the slot, so a rejected copy neither subscribes nor
 * undoes the holder's subscriptions. OnDestroy detaches the handlers before it releases the slot.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>
/// Sends the analytics of the progress record's notices; while it lives, the record's rules report their analytics too.
/// One instance, kept across scene loads.
/// </summary>
public sealed class CallbacksForAnalyticsListener : Component
{
    private static readonly SingletonSlot<CallbacksForAnalyticsListener> slot = new();

    public static CallbacksForAnalyticsListener? instance => slot.Holder;

    /// <summary>
    /// Starts at -1 so that the first level-up differs from it and is sent.
    /// </summary>
    public int lastPlayerLevel = -1;

    /// <summary>
    /// The record the handlers are attached to, kept because PlayerSave.Instance may already be
    /// another one when they have to be removed.
    /// </summary>
    private PlayerSave? boundSave;
    private bool installed;

    protected override void Awake()
    {
        if (!slot.TryClaim(this))
            return;
        installed = true;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (!installed)
            return;
        if (PlayerSave.HasInstance)
            SubscribeToPlayerSave();
        PlayerSave.OnInitEmptySaveEvent += AnalyticsController.OnFirstGameInit;
        PlayerSave.OnInstanceChangedEvent += SubscribeToPlayerSave;
    }

    protected override void OnDestroy()
    {
        if (!installed)
            return;
        PlayerSave.OnInitEmptySaveEvent -= AnalyticsController.OnFirstGameInit;
        PlayerSave.OnInstanceChangedEvent -= SubscribeToPlayerSave;
        Unsubscribe();
        slot.Release(this);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Only going into pause flushes; a call with false does nothing.
        if (paused && installed)
            EngineAnalyticsSender.FlushEvents();
    }

    protected override void OnApplicationQuit() => slot.Clear();

    public void SubscribeToPlayerSave()
    {
        // Detaching first keeps a repeated call for the same record from doubling each handler,
        // and with it each event sent.
        Unsubscribe();
        boundSave = PlayerSave.Instance;
        if (boundSave is null)
        {
            Log.Error("PlayerSave instance is null!");
            return;
        }
        boundSave.PurchasedOutfits.OnFirstSetTrueEvent += AnalyticsController.FirstOutfitPurchase;
        boundSave.PurchasedOutfits.OnSetTrueEvent += AnalyticsController.OutfitPurchase;
        boundSave.ClaimedQuests.OnSetTrueEvent += ClaimQuest;
        boundSave.OnWeaponUnlockEvent += AnalyticsController.WeaponBuy;
        boundSave.OnClaimDailyRewardEvent += AnalyticsController.ClaimDailyReward;
        boundSave.OnLevelUpEvent += OnLevelUp;
        boundSave.OnWeaponUpgrade += AnalyticsController.WeaponLevelUp;
        boundSave.OnCurrencyPremiumPurchase += AnalyticsController.CurrencyPremiumPurchase;
    }

    /// <summary>"PlayerLevelUp" for every new level; the level-time event only where the record's curve is the remote one.</summary>
    public void OnLevelUp()
    {
        if (PlayerSave.Instance is not { } save)
            return;
        var level = save.Level;
        // Raises at levels 5, 5 and 6 send for 5 and 6 only, since the last sent level is
        // remembered.
        if (level == lastPlayerLevel)
            return;
        AnalyticsController.PlayerLevelUpWithoutLevelFunction(level);
        var version = GameServices.RemoteConfig.GetPlayerLevelFunctionVersion();
        if (AnalyticsController.IsLevelToSendLevelUpEvent(level) && save.LevelFunctionVersion == version)
            AnalyticsController.PlayerLevelUp(level, version);
        lastPlayerLevel = level;
    }

    private static void ClaimQuest(int questId) => AnalyticsController.ClaimQuest(questId, PlayerSave.Instance?.Level ?? 0);

    /// <summary>
    /// Mirrors the list in SubscribeToPlayerSave: a handler added there must be removed here too,
    /// or a replaced record could go on reporting. Clearing boundSave makes a second call do
    /// nothing.
    /// </summary>
    private void Unsubscribe()
    {
        if (boundSave is null)
            return;
        boundSave.PurchasedOutfits.OnFirstSetTrueEvent -= AnalyticsController.FirstOutfitPurchase;
        boundSave.PurchasedOutfits.OnSetTrueEvent -= AnalyticsController.OutfitPurchase;
        boundSave.ClaimedQuests.OnSetTrueEvent -= ClaimQuest;
        boundSave.OnWeaponUnlockEvent -= AnalyticsController.WeaponBuy;
        boundSave.OnClaimDailyRewardEvent -= AnalyticsController.ClaimDailyReward;
        boundSave.OnLevelUpEvent -= OnLevelUp;
        boundSave.OnWeaponUpgrade -= AnalyticsController.WeaponLevelUp;
        boundSave.OnCurrencyPremiumPurchase -= AnalyticsController.CurrencyPremiumPurchase;
        boundSave = null;
    }
}
