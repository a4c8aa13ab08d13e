/*
 * Pins the hosted JSON form of PlayerSave and the conversion of records from older versions.
 * Hosted builds a small record text, and LoadHosted takes it through the required order:
 * TryReadHostedJson parses it, ConvertSaveStructureToCurrent gets the same text for versions up to
 * 20, and PlayerSave.Load installs the result. In the other direction PrepareToSaveInCloud comes
 * before ToHostedJson. FullySetSave supplies a filled record for the round trips here and for the
 * local file tests.
 */
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Core;

public sealed class PlayerSaveVersionsTests : ProgressWorld
{
    /// <summary>
    /// Compared as a sequence, so names, letter case and order all count. Adding, removing or
    /// moving a hosted member means changing this list too. The last offer's date text is missing
    /// because only the local file keeps it.
    /// </summary>
    private static readonly string[] hostedMembers =
    [
        "stats", "inventorySave", "gameTime", "skills", "quests", "purchasedOutfits", "equippedOutfits", "claimedQuests",
        "activeQuestId", "userId", "loginCount", "saveVer", "lastRankPosition", "saveVerCreate", "lvlFunVerCreate", "key", "iv",
        "saveCount", "appRating", "tstrt", "tcmpl", "tutorial", "lvlAndExp", "levelFncVer", "ptPoints", "lastCheckRtp",
        "currencyBasic", "currencyPremium", "purchasedCurrencyPremium", "currencySpent", "dailyRewardProgress",
        "lastSupplyClaimTime", "lastFreeLootBoxClaimTime", "lastRewardedAdLootBoxClaimTime", "dailyRewardsLevelScaling",
        "unlockedItems", "equippedItems", "TrainingLevels", "WeaponTrainingTimeStart", "CategoryInTraining", "skinsUnlocked",
        "tAdsResp", "acceptedOffers", "alreadyAccepted", "welcomingOfferStatus", "firstGameEnter",
    ];

    [Fact]
    public void NewRecord_HasTheStartingValues()
    {
        // A value other than zero shows that creating a record really resets the counter.
        GamePrefs.TotalTimeInApp = 42;
        var save = NewSave();

        Assert.Equal((1, 0, 5f, 100), (save.Level, save.Experience, save.PlayTimePoints, save.CurrencyPremium));
        Assert.Equal((21, 21, "account-7"), (save.SaveVersion, save.SaveVersionCreate, save.UserId));
        Assert.Equal(Clock.Now.Ticks, save.TimeOfLastCheckPlayTimePoint);
        Assert.Equal(-1, save.LastRankPosition);
        Assert.Equal(0, GamePrefs.TotalTimeInApp);
        Assert.Equal(["ClearData"], Analytics.Calls);
    }

    [Fact]
    public void NewRecord_HostedJson_OpensAsStoredAndListsTheMembersInOrder()
    {
        var save = NewSave();
        save.PrepareToSaveInCloud();
        var json = save.ToHostedJson();

        // Pins the exact text: some members are wrapped as {"value":0} while others, such as
        // gameTime, are plain numbers. Stored records have this shape, so a change here affects
        // reading them back.
        Assert.StartsWith("""{"stats":{"zombieKilled":0,"headshots":0,"deaths":0,"killCountByWeapon":[],"killCountByItemType":[],"killCountByDamageType":[],"killCountByEnemyType":[]},"inventorySave":{"materialList":[]},"gameTime":0,"skills":{"maxHp":{"value":0},"hpRegen":{"value":0},"movementSpeed":{"value":0},"availablePoints":{"value":0}},"quests":{"data":[]},""", json);
        // The long number is the tick count of the test clock, which a new record takes as its
        // last check time.
        Assert.Contains(""","ptPoints":{"value":5},"lastCheckRtp":{"value":639079632000000000},"currencyBasic":{"value":0},"currencyPremium":{"value":100},""", json);
        Assert.Contains(""","TrainingLevels":[{"value":0},{"value":0},{"value":0}],"WeaponTrainingTimeStart":0,"CategoryInTraining":{"value":0},""", json);
        Assert.Equal(hostedMembers, JsonNode.Parse(json)!.AsObject().Select(m => m.Key));
    }

    [Fact]
    public void EveryMember_SurvivesTheHostedJson_AndLevelComesBackFromThePackedValue()
    {
        var save = FullySetSave();
        save.PrepareToSaveInCloud();
        var json = save.ToHostedJson();

        Assert.True(PlayerSave.TryReadHostedJson(json, out var read));
        PlayerSave.Load(read!);
        // Load has unpacked level and experience from the packed value; this packs them again, so
        // equal JSON proves that nothing was lost either way.
        read!.PrepareToSaveInCloud();

        Assert.Equal(json, read.ToHostedJson());
        Assert.Equal((3, 40), (read.Level, read.Experience));
        Assert.Equal(2, read.Stats.KillCountByWeapon(5));
        Assert.Equal(3, read.InventorySave.MaterialsCountById[11]);
        // FullySetSave sets this text, but the hosted JSON leaves it out, so it comes back null.
        Assert.Null(read.LastOfferDateTime);
    }

    // the starting gift reaches records up to version 12, the account id those up to version 18
    [Theory]
    [InlineData(12, """ "currencyPremium":50 """, 150, "account-7")]
    [InlineData(18, """ "currencyPremium":50 """, 50, "account-7")]
    [InlineData(19, """ "currencyPremium":50 """, 50, "old-account")]
    [InlineData(20, """ "currencyPremium":{"value":50} """, 50, "old-account")]
    [InlineData(21, """ "currencyPremium":{"value":50} """, 50, "old-account")]
    public void Load_ConvertsOlderVersions(int version, string gemsMember, int gems, string userId)
    {
        // Version 12 goes from 50 to 150 gems and takes the current account id. Version 18 keeps
        // its 50 but still takes the id, and from 19 on both stay as stored. Versions 20 and 21
        // give the amount in its wrapped form. Whatever the start, the record ends at version 21.
        var save = LoadHosted(Hosted(version, gemsMember + """ ,"userId":"old-account" """));

        Assert.Equal((gems, userId, 21), (save.CurrencyPremium, save.UserId, save.SaveVersion));
    }

    /// <summary>
    /// Version 19 stores the gold as a plain number and version 21 wraps it in an object; both must
    /// give 1200.
    /// </summary>
    [Theory]
    [InlineData(19, """ "currencyBasic":1200 """)]
    [InlineData(21, """ "currencyBasic":{"value":1200} """)]
    public void Gold_IsReadFromEitherShape(int version, string member) =>
        Assert.Equal(1200, LoadHosted(Hosted(version, member)).CurrencyBasic);

    [Fact]
    public void Version19_PlainSkillsAndWeapons_AreConverted_KeepingAnOddPoint()
    {
        // The four weapon fields hold different numbers, so a mix-up between them would show. The
        // odd count of 5 available points must come back whole, and the tick value must keep all
        // its digits.
        var save = LoadHosted(Hosted(19, """
            "skills":{"maxHp":2,"hpRegen":1,"movementSpeed":3,"availablePoints":5},
            "unlockedItems":[{"id":5,"exp":12,"rank":2,"lvl":4,"ammo":30}],
            "ptPoints":2.5,"lastCheckRtp":639000000000000000,"dailyRewardProgress":6,"TrainingLevels":[1,2,3],"CategoryInTraining":2
            """));

        Assert.Equal((2, 1, 3, 5), (save.Skills.MaxHp, save.Skills.HpRegen, save.Skills.MovementSpeed, save.Skills.AvailablePoints));
        var weapon = save.GetWeaponUnlockedById(5)!;
        Assert.Equal((12, 2, 4, 30), (weapon.Exp, weapon.Rank, weapon.Lvl, weapon.Ammo));
        Assert.Equal((2.5f, 639000000000000000L), (save.PlayTimePoints, save.TimeOfLastCheckPlayTimePoint));
        Assert.Equal((6, 2), (save.DailyRewardProgress, save.CategoryInTraining));
        Assert.Equal([1, 2, 3], save.TrainingLevels!);
    }

    [Fact]
    public void Version19_WeaponTheCurrentReaderMissed_IsAppended()
    {
        Assert.True(PlayerSave.TryReadHostedJson(Hosted(19, """ "unlockedItems":[{"id":3,"exp":0,"rank":1,"lvl":1,"ammo":0}] """), out var save));

        // This text differs from the one parsed above. Weapon 3 is already in the record and gets
        // the new values, ammo 5 and level 2; weapon 8 is not, so conversion has to add it with
        // all four of its fields.
        save!.ConvertSaveStructureToCurrent(Hosted(19, """ "unlockedItems":[{"id":3,"exp":1,"rank":1,"lvl":2,"ammo":5},{"id":8,"exp":4,"rank":2,"lvl":3,"ammo":9}] """));

        Assert.Equal((5, 2), (save.GetWeaponUnlockedById(3)!.Ammo, save.GetWeaponLevel(3)));
        var appended = save.GetWeaponUnlockedById(8)!;
        Assert.Equal((4, 2, 3, 9), (appended.Exp, appended.Rank, appended.Lvl, appended.Ammo));
    }

    [Fact]
    public void Version20_TakesOnlyItsPlainCounters()
    {
        // Version 20 is mixed: play time points and skills are already wrapped, while the reward
        // progress, training levels and training category are still plain. Conversion must take
        // over the plain ones without resetting the wrapped ones that parsing has read.
        var save = LoadHosted(Hosted(20, """
            "ptPoints":{"value":1.5},"dailyRewardProgress":4,"TrainingLevels":[0,7,0],"CategoryInTraining":1,
            "skills":{"maxHp":{"value":3},"hpRegen":{"value":0},"movementSpeed":{"value":0},"availablePoints":{"value":1}}
            """));

        Assert.Equal((1.5f, 4, 1), (save.PlayTimePoints, save.DailyRewardProgress, save.CategoryInTraining));
        Assert.Equal([0, 7, 0], save.TrainingLevels!);
        Assert.Equal((3, 1), (save.Skills.MaxHp, save.Skills.AvailablePoints));
    }

    [Fact]
    public void NewerVersion_KeepsItsVersionAndUnknownMembersThroughTheNextSave()
    {
        // Version 23 skips conversion in LoadHosted. Its number must not drop to 21 and the
        // unknown member must be written back, or saving with this version would destroy data that
        // a newer one had stored.
        var save = LoadHosted(Hosted(23, """ "currencyBasic":{"value":9},"futureMember":{"nested":[1,2]} """));
        save.PrepareToSaveInCloud();
        var json = JsonNode.Parse(save.ToHostedJson())!;

        Assert.Equal(23, (int)json["saveVer"]!);
        Assert.Equal("""{"nested":[1,2]}""", json["futureMember"]!.ToJsonString());
        Assert.Equal(9, save.CurrencyBasic);
        Assert.True(Logs.Contains(LogLevel.Warning, "record version 23 is newer than 21"));
    }

    /// <summary>
    /// Covers a JSON null, an array, a version of the wrong type and text that is not JSON. Each
    /// must give false and not an exception, so callers can rely on the return value alone.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("""{"saveVer":"twenty"}""")]
    [InlineData("not json")]
    public void TryReadHostedJson_RefusesTextThatIsNoRecord(string json) =>
        Assert.False(PlayerSave.TryReadHostedJson(json, out _));

    /// <summary>
    /// The members text is placed as it is before the closing brace, so it must hold at least one
    /// member; an empty one would leave a trailing comma. With two dollar signs only double braces
    /// insert a value, and single ones stay JSON.
    /// </summary>
    private static string Hosted(int version, string members) =>
        $$"""{"saveVer":{{version}},"lvlAndExp":2.5,{{members}}}""";

    private static PlayerSave LoadHosted(string json)
    {
        Assert.True(PlayerSave.TryReadHostedJson(json, out var save));
        // Conversion needs the original text as well as the parsed record, because it reads the
        // older plain shapes from there. It must finish before Load installs the record.
        if (save!.SaveVersion <= 20)
            save.ConvertSaveStructureToCurrent(json);
        PlayerSave.Load(save);
        return save;
    }

    /// <summary>A record with every stored member away from its empty value.</summary>
    internal static PlayerSave FullySetSave()
    {
        // This also replaces the static PlayerSave.Instance, so a caller loses any record it had
        // installed before.
        PlayerSave.InitializeEmptySave("Walker");
        var save = PlayerSave.Instance!;
        save.Stats.ZombieKilled = 40;
        save.Stats.Headshots = 9;
        save.Stats.Deaths = 3;
        // The same kill is reported twice, so the count for weapon 5 is 2 and can be told apart
        // from a mere flag.
        save.Stats.OnKilledEnemy(5, 2, 1, 3);
        save.Stats.OnKilledEnemy(5, 2, 1, 3);
        save.InventorySave.AddMaterial(11);
        save.InventorySave.AddMaterial(11);
        save.InventorySave.AddMaterial(11);
        save.GameTime = 123.25f;
        save.Skills.SetSkill(1, 2, 3);
        save.Quests.SetTrueAtId(59);
        save.Quests.SetTrueAtId(0);
        save.PurchasedOutfits.SetTrueAtId(61);
        save.EquippedOutfits.SetTrueAtId(2);
        save.ClaimedQuests.SetTrueAtId(119);
        save.ActiveQuestId = 200;
        save.Nickname = "Rook";
        save.LastRankPosition = 77;
        save.KeyPart = [1, 2, 3, 4, 5, 6, 7, 8];
        save.IVPart = [250, 251, 252, 253, 254, 255, 0, 9];
        save.SaveCount = 41;
        save.AppRating = 4;
        save.WasTutorialStarted = true;
        save.WasWeaponTutorialCompleted = true;
        save.TutorialProgress = TutorialProgressionState.quests | TutorialProgressionState.map;
        // Passes the thresholds of 60 and 80 and leaves level 3 with 40 experience, the pair that
        // the round trip tests expect.
        save.Experience = 60 + 80 + 40;
        save.LevelFunctionVersion = 2.5f;
        save.PlayTimePoints = 3.75f;
        // Too large for a double to hold exactly, so the last digits would change if the value
        // were ever read as one.
        save.TimeOfLastCheckPlayTimePoint = 639_079_632_123_456_789;
        // One below the cap of 60000, so the setter stores it unchanged.
        save.CurrencyBasic = 59_999;
        save.GiveCurrency(5, CurrencyType.Premium, false);
        save.PurchasedCurrencyPremium = 500;
        save.ReportSpentCurrency(PlayerSave.SpendingType.skipTraining, 15);
        save.DailyRewardsLevelScaling = 6;
        save.WeaponUnlock(5, 30);
        save.WeaponUnlock(7, 0);
        // Without the reset the weapon keeps its level, and the experience set next is not
        // cleared.
        save.SetWeaponRank(5, 3, resetExp: false);
        save.SetWeaponExp(5, 12);
        // Weapon 7 goes first, so the slot order differs from the order of ids and a sorted list
        // would be noticed.
        save.WeaponEquip(7, true);
        save.WeaponEquip(5, true);
        // Equipping works before the skin is unlocked because weapon 5 is already owned, which is
        // what equipping depends on here.
        save.EquipWeaponSkin(5, 2);
        save.UnlockWeaponSkin(5, 2);
        save.TrainingLevels = [1, 2, 3];
        save.WeaponTrainingTimeStart = 63_900_000_000;
        save.CategoryInTraining = 2;
        save.TimeForNextRespawnAds = 639_079_999_000_000_000;
        save.LastOfferAccept = [4, 8];
        save.IsAlreadyAccepted = true;
        save.WelcomingOfferStatus = true;
        save.FirstGameEnter = 639_000_000_000_000_001;
        save.LastOfferDateTime = "2026-03-01 12:00:00";
        return save;
    }
}
