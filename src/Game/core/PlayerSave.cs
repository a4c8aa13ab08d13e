/*
 * Holds the stored state of a player and the basic rules for changing it: identity, tutorial,
 * level, currency and the active quest. Code reaches the active record through the static
 * Instance, changes it through properties, and learns of changes from the events their setters
 * raise. Level and experience are worked on as two numbers and combined into lvlAndExp for
 * storage, so the two conversion methods must run after loading and before saving. Methods that
 * pay, give or deduct currency end in the currency setters, which keep the limits and notify
 * listeners.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Core;

/// <summary>
/// The one record of a player's progress. The stored fields below are the stored format: their
/// names and their order are the members of the hosted record, so they stay together in this file.
/// </summary>
public sealed partial class PlayerSave
{
    /// <summary>
    /// Load converts records below this number, so raising it sends existing records through the
    /// conversion once.
    /// </summary>
    public const int CurrentSaveVersion = 21;
    /// <summary>
    /// Upper limit of the basic currency, applied by the CurrencyBasic setter; whatever exceeds it
    /// is lost.
    /// </summary>
    public const int GoldCap = 60000;
    public const int TutorialWeaponID = 102;
    public const int MaxPlayTimePoints = 5;
    public const int StartingPremiumCurrency = 100;
    public const string SaveCountVariableName = "saveCount";
    public const string KeyVariableName = "key";
    public const string IVVariableName = "iv";

    public static readonly IReadOnlyList<int> MaxLevelByRank = [20, 40, 60, 80, 100];
    public static readonly DateTime epoch = DateTime.UnixEpoch;

    private static PlayerSave? instance;

    /// <summary>
    /// The reference fields are nullable because a stored record may lack them; the matching
    /// properties or InitializeFieldIfNeeded create them.
    /// </summary>
    private PlayerStats? stats;
    private InventorySave? inventorySave;
    private float gameTime;
    private PlayerSkills? skills;
    private BoolByIdCollection? quests;
    private BoolByIdCollection? purchasedOutfits;
    private BoolByIdCollection? equippedOutfits;
    private BoolByIdCollection? claimedQuests;
    private byte activeQuestId;
    [NotStored] private string nickname;
    private string? userId;
    private int loginCount;
    private int saveVer;
    private int lastRankPosition;
    private int saveVerCreate;
    private float lvlFunVerCreate;
    private byte[]? key;
    private byte[]? iv;
    private int saveCount;
    private int appRating;
    private bool tstrt;
    private bool tcmpl;
    private TutorialProgressionState tutorial;
    /// <summary>
    /// The working pair used during play; lvlAndExp below is their combined form and lags behind
    /// until ConvertLvlAndExpToOneVariable runs.
    /// </summary>
    [NotStored] private int level;
    [NotStored] private int experience;
    private float lvlAndExp;
    private float levelFncVer;
    [Boxed] private float ptPoints;
    [Boxed] private long lastCheckRtp;
    [Boxed] private int currencyBasic;
    [Boxed] private int currencyPremium;
    private int purchasedCurrencyPremium;
    private List<SpendingSave>? currencySpent;
    [Boxed] private int dailyRewardProgress;
    private long lastSupplyClaimTime;
    private long lastFreeLootBoxClaimTime;
    private long lastRewardedAdLootBoxClaimTime;
    [Boxed] private int dailyRewardsLevelScaling;
    private List<UnlockedWeaponSave>? unlockedItems;
    private List<int>? equippedItems;
    [Boxed] public int[]? TrainingLevels;
    public long WeaponTrainingTimeStart;
    [Boxed] public int CategoryInTraining;
    private List<WeaponSkinsUnlockData>? skinsUnlocked;
    private long tAdsResp;
    private List<int>? acceptedOffers;
    private bool alreadyAccepted;
    private bool welcomingOfferStatus;
    private long firstGameEnter;
    [LocalFileOnly] private string? lastOfferDateTime;

    // members written by a newer program, carried through unchanged so its next save keeps them
    [JsonInclude, JsonExtensionData]
    private Dictionary<string, JsonElement>? unknownMembers = null;

    /// <summary>
    /// Sets only part of a new record. Level, play-time points and version stay at zero until
    /// PrepareAfterLoadFromCloud runs, as InitializeEmptySave does.
    /// </summary>
    public PlayerSave(string nick)
    {
        lastRankPosition = -1;
        unlockedItems = [];
        equippedItems = [];
        skinsUnlocked = [];
        TrainingLevels = [0, 0, 0];
        CategoryInTraining = 0;
        nickname = nick;
    }

    /// <summary>
    /// Used by the JSON reader. Lists missing from the text stay null here and are filled during
    /// preparation.
    /// </summary>
    [JsonConstructor]
    private PlayerSave() => nickname = "";

    public static event Action? OnInstanceChangedEvent;
    public static event Action? OnInitEmptySaveEvent;

    public event Action<byte>? OnActiveQuestChanged;
    public event Action? OnNicknameChangedEvent;
    public event Action? OnLastRankPosition;
    public event Action? StartedWeaponTutorialEvent;
    public event Action? WasWeaponTutorialCompletedEvent;
    public event Action<TutorialProgressionState>? OnTutorialProgressed;
    public event Action? OnLevelUpEvent;
    public event Action? OnExpChangedEvent;
    public event Action<int>? OnCurrencyBasicChangedEvent;
    /// <summary>
    /// Carries the signed change after clamping, while the event above carries the new balance.
    /// </summary>
    public event Action<int>? OnCurrencyBasicChangedDifference;
    public event Action<int>? OnCurrencyPremiumChangedEvent;
    public event Action<int>? OnCurrencyPremiumPurchase;
    public event Action<SpendingType, int>? OnCurrencySpent;

    /// <summary>
    /// The event is raised on every assignment, also for null or the same record. The other events
    /// belong to a single record, so listeners have to subscribe again on the new one.
    /// </summary>
    public static PlayerSave? Instance
    {
        get => instance;
        set
        {
            instance = value;
            OnInstanceChangedEvent?.Invoke();
        }
    }

    public static bool HasInstance => instance is not null;

    public PlayerStats Stats => stats ??= new PlayerStats();
    public InventorySave InventorySave => inventorySave ??= new InventorySave();
    public float GameTime { get => gameTime; set => gameTime = value; }
    public PlayerSkills Skills => skills ??= new PlayerSkills();
    public BoolByIdCollection Quests => quests ??= new BoolByIdCollection();
    public BoolByIdCollection PurchasedOutfits => purchasedOutfits ??= new BoolByIdCollection();
    public BoolByIdCollection EquippedOutfits => equippedOutfits ??= new BoolByIdCollection();
    public BoolByIdCollection ClaimedQuests => claimedQuests ??= new BoolByIdCollection();
    public int LoginCount { get => loginCount; set => loginCount = value; }
    public int AppRating { get => appRating; set => appRating = value; }
    public byte[]? KeyPart { get => key; set => key = value; }
    public byte[]? IVPart { get => iv; set => iv = value; }
    public int SaveCount { get => saveCount; set => saveCount = value; }
    public string UserId => userId ?? "";
    public int SaveVersion => saveVer;
    public int SaveVersionCreate => saveVerCreate;
    public float LevelFunctionVersion { get => levelFncVer; set => levelFncVer = value; }
    public float LevelAndExp => lvlAndExp;
    public float PlayTimePoints { get => ptPoints; set => ptPoints = value; }
    public long TimeOfLastCheckPlayTimePoint { get => lastCheckRtp; set => lastCheckRtp = value; }
    /// <summary>
    /// Unlike the basic currency, the value is stored without limits, so callers check the balance
    /// first, as TryPayCurrencyPremium does.
    /// </summary>
    public int CurrencyPremium
    {
        get => currencyPremium;
        set
        {
            currencyPremium = value;
            OnCurrencyPremiumChangedEvent?.Invoke(value);
        }
    }

    public IReadOnlyList<SpendingSave> CurrencySpent => currencySpent ??= [];

    /// <summary>
    /// Setting the quest that is already active raises no event. The value 0 stands for no active
    /// quest.
    /// </summary>
    public byte ActiveQuestId
    {
        get => activeQuestId;
        set
        {
            if (value == activeQuestId)
                return;
            activeQuestId = value;
            OnActiveQuestChanged?.Invoke(value);
        }
    }

    public long LastRankPosition
    {
        get => lastRankPosition;
        set
        {
            // The property takes a long but the field is an int, so 3,000,000,000 is stored as
            // 2,147,483,647 instead of wrapping to a negative position.
            lastRankPosition = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
            OnLastRankPosition?.Invoke();
        }
    }

    /// <summary>
    /// Setting the name does more than store it: after the event it adds one to the login count,
    /// even for an unchanged name, and passes the name and the account's user name on to the player
    /// identity.
    /// </summary>
    public string Nickname
    {
        get => nickname;
        set
        {
            nickname = value;
            OnNicknameChangedEvent?.Invoke();
            loginCount++;
            GameServices.PlayerIdentity.SetLocalDisplayName(value);
            GameServices.PlayerIdentity.SetAuthUserId(GameServices.Account.UserName);
        }
    }

    /// <summary>
    /// This event and the two tutorial events below are raised on every assignment, whether or not
    /// the value changed.
    /// </summary>
    public TutorialProgressionState TutorialProgress
    {
        get => tutorial;
        set
        {
            tutorial = value;
            OnTutorialProgressed?.Invoke(value);
        }
    }

    public bool WasTutorialStarted
    {
        get => tstrt;
        set
        {
            tstrt = value;
            StartedWeaponTutorialEvent?.Invoke();
        }
    }

    public bool WasWeaponTutorialCompleted
    {
        get => tcmpl;
        set
        {
            tcmpl = value;
            WasWeaponTutorialCompletedEvent?.Invoke();
        }
    }

    /// <summary>
    /// Plain access without an event; level-ups that must be announced go through Experience.
    /// </summary>
    public int Level { get => level; set => level = value; }

    /// <summary>
    /// Assign the new total within the current level, not the gain. One assignment can raise
    /// several levels, and only what is left over is stored.
    /// </summary>
    public int Experience
    {
        get => experience;
        set
        {
            var exp = value;
            // exp is passed by reference, so each check works on what the previous one left. The
            // level rises before its event, so listeners read the new level, while experience
            // still holds the old value until the loop ends.
            while (LevelFunction.CheckLevelUp(level, ref exp))
            {
                level++;
                OnLevelUpEvent?.Invoke();
            }
            experience = exp;
            OnExpChangedEvent?.Invoke();
        }
    }

    public int CurrencyBasic
    {
        get => currencyBasic;
        set
        {
            // The old balance is needed for the real difference: adding 100 to 59,950 stores
            // 60,000 and reports 50.
            var old = currencyBasic;
            currencyBasic = Math.Clamp(value, 0, GoldCap);
            OnCurrencyBasicChangedEvent?.Invoke(currencyBasic);
            OnCurrencyBasicChangedDifference?.Invoke(currencyBasic - old);
        }
    }

    public int PurchasedCurrencyPremium
    {
        get => purchasedCurrencyPremium;
        set
        {
            if (value == purchasedCurrencyPremium)
                return;
            // Listeners receive only what was added by this change: going from 200 to 500 reports
            // 300.
            var old = purchasedCurrencyPremium;
            purchasedCurrencyPremium = value;
            OnCurrencyPremiumPurchase?.Invoke(value - old);
        }
    }

    public bool IsQuestActive(int questId) => questId == activeQuestId;

    public bool RemoveActiveQuest(int questId)
    {
        if (questId != activeQuestId)
            return false;
        // Goes through the property so that OnActiveQuestChanged is raised with 0.
        ActiveQuestId = 0;
        return true;
    }

    /// <summary>
    /// The balance setters store the result and notify listeners. The multiplied flag has no effect
    /// on premium currency.
    /// </summary>
    public void GiveCurrency(int amount, CurrencyType currencyType, bool isMultiplied)
    {
        switch (currencyType)
        {
            case CurrencyType.Premium:
                CurrencyPremium = currencyPremium + amount;
                break;
            case CurrencyType.Basic:
                // Only positive amounts are multiplied, so a negative one is never enlarged by a
                // bonus. The cast drops the fraction: a multiplier of 1.5 on 25 gives 37.
                var added = amount > 0 && isMultiplied
                    ? (int)(GameServices.Bonuses.BonusMultiplier(BonusType.Coins) * amount)
                    : amount;
                // The sum is made in long because an int overflow could turn a large gain
                // negative; the setter then limits it to between 0 and GoldCap.
                CurrencyBasic = (int)Math.Clamp((long)currencyBasic + added, int.MinValue, int.MaxValue);
                break;
        }
    }

    /// <summary>
    /// Pays in full or not at all. A negative amount is refused because subtracting it would add
    /// currency, while 0 and the exact balance are accepted.
    /// </summary>
    public bool TryPayCurrencyBasic(int amount)
    {
        if (amount < 0 || amount > currencyBasic)
            return false;
        CurrencyBasic = currencyBasic - amount;
        OnCurrencyBasicChangedEvent?.Invoke(currencyBasic);
        return true;
    }

    public bool TryPayCurrencyPremium(int amount)
    {
        // The same rule as for basic currency: on refusal the balance stays untouched and no event
        // is raised.
        if (amount < 0 || amount > currencyPremium)
            return false;
        CurrencyPremium = currencyPremium - amount;
        return true;
    }

    /// <summary>
    /// Unlike the TryPay methods, this takes as much as there is: deducting 30 from a balance of 20
    /// leaves 0. A negative amount deducts nothing.
    /// </summary>
    public void DeductCurrency(int amount, CurrencyType currencyType)
    {
        // Math.Clamp throws when its upper bound is below its lower one, so a negative premium
        // balance is raised to 0 for the bound; nothing is then deducted.
        if (currencyType == CurrencyType.Premium)
            CurrencyPremium = currencyPremium - Math.Clamp(amount, 0, Math.Max(currencyPremium, 0));
        else
            CurrencyBasic = currencyBasic - Math.Clamp(amount, 0, currencyBasic);
    }

    /// <summary>
    /// Books an amount that has been spent and does not touch any balance. The total is updated
    /// before the event, so it stays correct even when a listener throws.
    /// </summary>
    public void ReportSpentCurrency(SpendingType spendingType, int amount)
    {
        try
        {
            currencySpent ??= [];
            var entry = currencySpent.FirstOrDefault(s => s.SpendingType == spendingType);
            if (entry is null)
                currencySpent.Add(new SpendingSave(spendingType, amount));
            else
                entry.Amount += amount;
            OnCurrencySpent?.Invoke(spendingType, amount);
        }
        catch (Exception e)
        {
            // spending is booked for analytics only; a failing listener must not undo a purchase
            Log.Exception(e, "PlayerSave: ReportSpentCurrency failed");
        }
    }

    /// <summary>
    /// Run before saving; changes to level or experience after this call are not in lvlAndExp.
    /// </summary>
    public void ConvertLvlAndExpToOneVariable() => lvlAndExp = LevelFunction.ConvertLevelAndExpToOneVariable(level, experience);

    /// <summary>
    /// Assigns the fields directly, so loading raises no level-up or experience events and grants
    /// no skill points again.
    /// </summary>
    public void ConvertLvlAndExpToTwoVariables() => (level, experience) = LevelFunction.ConvertLevelFromOneVariable(lvlAndExp);
}
