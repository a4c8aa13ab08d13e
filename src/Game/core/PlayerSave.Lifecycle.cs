/*
 * Brings a record into use, either new through InitializeEmptySave or read through Load, and
 * converts it to and from its hosted form. Both entry points run PrepareAfterLoadFromCloud before
 * they assign Instance, so listeners to the instance change receive a record whose missing parts
 * are filled. Version conversion has to come before that step, because preparation raises saveVer
 * to the current version. Before writing, PrepareToSaveInCloud folds the working values back into
 * their stored form.
 */
using System.Text.Json;
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Core;

/// <summary>Creating, loading, converting and preparing a record, and its hosted JSON.</summary>
public sealed partial class PlayerSave
{
    /// <summary>
    /// Preparation gives the new record level 1 before it becomes the instance. The creation
    /// versions, starting currency and user id follow afterwards, so listeners that need them
    /// should use OnInitEmptySaveEvent, which is raised last.
    /// </summary>
    public static void InitializeEmptySave(string nick)
    {
        GameServices.ProgressAnalytics.ClearData();
        Log.Info("PlayerSave: InitializeEmptySave");
        var save = new PlayerSave(nick);
        save.PrepareAfterLoadFromCloud();
        Instance = save;
        save.saveVerCreate = CurrentSaveVersion;
        save.lvlFunVerCreate = GameServices.RemoteConfig.GetPlayerLevelFunctionVersion();
        save.GiveCurrency(StartingPremiumCurrency, CurrencyType.Premium, false);
        save.userId = GameServices.Account.UserId;
        OnInitEmptySaveEvent?.Invoke();
    }

    public static void Load(PlayerSave playerSave)
    {
        Log.Info("PlayerSave: Load Save Data");
        GameServices.ProgressAnalytics.ClearData();
        // A newer record is kept as it is, an equal one needs nothing, and only an older one is
        // converted.
        if (playerSave.saveVer > CurrentSaveVersion)
            Log.Warning("PlayerSave: record version {0} is newer than {1}; kept with its {2} unknown members",
                playerSave.saveVer, CurrentSaveVersion, playerSave.unknownMembers?.Count ?? 0);
        else if (playerSave.saveVer != CurrentSaveVersion)
            PlayerSaveVersionConversion(playerSave);
        // Must follow the conversion: it lifts saveVer to the current version, after which the
        // record no longer shows how old it was.
        playerSave.PrepareAfterLoadFromCloud();
        Instance = playerSave;
    }

    public static void PlayerSaveVersionConversion(PlayerSave saveToConvert)
    {
        Log.Info("Converting save version from {0} to {1}", saveToConvert.saveVer, CurrentSaveVersion);
        // The checks are cumulative, not alternatives. A version 12 record with 30 premium ends at
        // 130 and also gets the user id; version 15 gets only the user id, and version 20 gets
        // neither.
        if (saveToConvert.saveVer <= 12)
            saveToConvert.CurrencyPremium = saveToConvert.currencyPremium + StartingPremiumCurrency;
        if (saveToConvert.saveVer <= 18)
            saveToConvert.userId = GameServices.Account.UserId;
    }

    /// <summary>Reads a hosted record; false, with a warning, when the text is not a record.</summary>
    public static bool TryReadHostedJson(string json, out PlayerSave? playerSave)
    {
        try
        {
            playerSave = JsonSerializer.Deserialize<PlayerSave>(json, SaveJson.Hosted);
        }
        catch (JsonException e)
        {
            Log.Warning("PlayerSave: hosted record unreadable: {0}", e.Message);
            playerSave = null;
        }
        // The JSON literal null parses without an exception, so the null check, not the catch,
        // decides the result.
        return playerSave is not null;
    }

    /// <summary>
    /// Writes the fields as they stand. Level and experience reach lvlAndExp only through
    /// PrepareToSaveInCloud, so call that first.
    /// </summary>
    public string ToHostedJson() => JsonSerializer.Serialize(this, SaveJson.Hosted);

    /// <summary>
    /// Can be run again on the same record: each part is created only when null, and existing
    /// content is kept.
    /// </summary>
    public void InitializeFieldIfNeeded()
    {
        stats ??= new PlayerStats();
        stats.InitializeFieldsIfNeeded();
        inventorySave ??= new InventorySave();
        inventorySave.InitializeFieldsIfNeeded();
        skills ??= new PlayerSkills();
        // Removing the handler before adding it leaves exactly one subscription after repeated
        // runs; a second one would grant the skill points of each level-up twice.
        OnLevelUpEvent -= skills.IncreaseAvailablePoints;
        OnLevelUpEvent += skills.IncreaseAvailablePoints;
        (quests ??= new BoolByIdCollection()).SetListCount();
        (claimedQuests ??= new BoolByIdCollection()).SetListCount();
        (purchasedOutfits ??= new BoolByIdCollection()).SetListCount();
        (equippedOutfits ??= new BoolByIdCollection()).SetListCount();
        unlockedItems ??= [];
        equippedItems ??= [];
        skinsUnlocked ??= [];
        currencySpent ??= [];
        acceptedOffers ??= [];
        if (levelFncVer <= 0)
            levelFncVer = GameServices.RemoteConfig.GetPlayerLevelFunctionVersion();
        // Levels start at 1, so a combined value below 1 marks a record that has never been given
        // its starting values.
        if (lvlAndExp < 1)
            FirstSaveCreate();
        TrainingLevels ??= [0, 0, 0];
        GameServices.PlayerIdentity.SetLocalDisplayName(nickname);
        // a newer program's record keeps its version, so this program never claims to have written it
        saveVer = Math.Max(saveVer, CurrentSaveVersion);
    }

    /// <summary>
    /// Besides the record's own fields, this clears the application time total, which lives in the
    /// preferences and not in the record.
    /// </summary>
    public void FirstSaveCreate()
    {
        lvlAndExp = 1;
        ptPoints = MaxPlayTimePoints;
        // Kept in DateTime ticks, unlike the claim stamps, which are milliseconds.
        lastCheckRtp = GameServices.ServerClock.GetSimulatedServerDateTime().Ticks;
        GamePrefs.TotalTimeInApp = 0;
    }

    /// <summary>
    /// Filling comes first because the later steps rely on it: a new record gets its lvlAndExp of 1
    /// there, and only then can it be split into level and experience.
    /// </summary>
    public void PrepareAfterLoadFromCloud()
    {
        InitializeFieldIfNeeded();
        // Writes each level back through the setter, which raises the weapon's own
        // OnWeaponUpgrade. If an id occurs twice, both entries take the level of the first.
        foreach (var weapon in UnlockedItems)
            weapon.Lvl = GetWeaponLevel(weapon.id);
        ConvertLvlAndExpToTwoVariables();
        InventorySave.OnAfterDeserialize();
        Stats.OnAfterDeserialize();
    }

    /// <summary>
    /// Counterpart of PrepareAfterLoadFromCloud; it changes the stored fields only and leaves level
    /// and experience usable, so play can go on after a save.
    /// </summary>
    public void PrepareToSaveInCloud()
    {
        ConvertLvlAndExpToOneVariable();
        InventorySave.OnBeforeSerialize();
        Stats.OnBeforeSerialize();
    }

    /// <summary>
    /// Call this while saveVer still holds the old version, since after preparation neither branch
    /// applies. Versions below 20 take over all the values here, version 20 takes only the training
    /// and daily reward counters, and unreadable text leaves the record unchanged.
    /// </summary>
    public void ConvertSaveStructureToCurrent(string jsonSave)
    {
        Log.Info("Converting save version from {0} to {1}", saveVer, CurrentSaveVersion);
        if (!PlayerSaveStructureConverter.TryRead(jsonSave, out var older))
            return;
        if (saveVer < 20)
        {
            TakeOlderCounters(older);
            ptPoints = older.ptPoints;
            lastCheckRtp = older.lastCheckRtp;
            // The balances are written straight to the fields, so no currency event is raised for
            // converted amounts.
            currencyBasic = older.currencyBasic;
            currencyPremium = older.currencyPremium;
            dailyRewardsLevelScaling = older.dailyRewardsLevelScaling;
            TakeOlderWeapons(older.unlockedItems);
            TakeOlderSkills(older.skills);
        }
        if (saveVer <= 20)
            TakeOlderCounters(older);
    }

    private void TakeOlderCounters(PlayerSaveStructureConverter.SecureVariable older)
    {
        dailyRewardProgress = older.dailyRewardProgress;
        CategoryInTraining = older.CategoryInTraining;
        // Widens each stored training level to int in a new array, replacing whatever the record
        // held.
        TrainingLevels = [.. older.TrainingLevels.Select(b => (int)b)];
    }

    /// <summary>
    /// Merges by id: a weapon already in the record is overwritten, a missing one is added, and one
    /// absent from the older data stays. New entries bypass WeaponUnlock, so OnWeaponUnlockEvent is
    /// not raised.
    /// </summary>
    private void TakeOlderWeapons(List<PlayerSaveStructureConverter.SecureVariable.UnlockedWeaponSaveConvertStruct> olderWeapons)
    {
        foreach (var older in olderWeapons)
        {
            var weapon = GetWeaponUnlockedById(older.id);
            if (weapon is null)
            {
                weapon = new UnlockedWeaponSave(older.id);
                UnlockedItems.Add(weapon);
            }
            weapon.Ammo = older.ammo;
            weapon.Lvl = older.lvl;
            weapon.Rank = older.rank;
            weapon.Exp = older.exp;
        }
    }

    private void TakeOlderSkills(PlayerSaveStructureConverter.SecureVariable.PlayerSkillsConvertStruct older)
    {
        skills ??= new PlayerSkills();
        skills.SetSkill(older.maxHp, older.hpRegen, older.movementSpeed);
        // Replays whole level-ups first and adds the remainder below. With two points per level, 5
        // stored points make two calls and leave 1 to add.
        for (var i = 0; i < older.availablePoints / PlayerSkills.SkillPointsPerLevel; i++)
            skills.IncreaseAvailablePoints();
        // points come in pairs from level-ups, but an odd stored count must not lose its last point
        skills.AvailablePoints += older.availablePoints % PlayerSkills.SkillPointsPerLevel;
    }
}
