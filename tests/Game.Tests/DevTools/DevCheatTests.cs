/*
 * Checks the developer cheats for the save, the tutorial, the daily rewards and the quit button,
 * together with their text output. The tests create a fresh save where they need one, put a tool
 * component on a new object, call the method a button would call and compare the record
 * afterwards. The expected numbers come from the record's own rules, such as level costs and the
 * gold cap, so a cheat that bypassed those rules would fail. Two smaller classes at the end cover
 * the accelerated reward clock and the logged form of the save.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.DevTools;

/// <summary>The save cheats and panel tools on the current record (a flat curve: 10 experience a level).</summary>
public sealed class DevCheatTests : ProgressWorld
{
    [Fact]
    public void AddLvlPassesExactlyOneLevel()
    {
        var save = NewSave();
        (save.Level, save.Experience) = (5, 3);
        // The 3 points already held count towards the level. The 1 left over shows that the cheat
        // gives what level 5 still lacks and one point more, which is enough for one level and not
        // two.
        new GameObject("Tools").AddComponent<DevSaveTools>().AddLvl();
        Assert.Equal((6, 1), (save.Level, save.Experience));
    }

    [Fact]
    public void MakeMeRichStopsAtTheLevelCapWithAFullBarAndTheCappedGold()
    {
        var save = NewSave();
        var gems = save.CurrencyPremium;
        new GameObject("Tools").AddComponent<DevSaveTools>().MakeMeRich();
        Assert.Equal((LevelFunction.MaxLevel, LevelFunction.GetExpForLevel(LevelFunction.MaxLevel)), (save.Level, save.Experience));
        // Gold ends at its cap whatever the save started with, but gems are added to the starting
        // balance, which is why that balance is read before the cheat runs.
        Assert.Equal((PlayerSave.GoldCap, gems + DevSaveTools.RichPremium), (save.CurrencyBasic, save.CurrencyPremium));
    }

    [Fact]
    public void SkillChangesTouchOneSkillAndNeverGoBelowZero()
    {
        var save = NewSave();
        save.Skills.SetSkill(1, 2, 3);
        var tools = new GameObject("Tools").AddComponent<DevSaveTools>();
        // MaxHp would go from 1 to -2 and is held at 0, MovementSpeed goes from 3 to 5, and
        // HpRegen keeps its 2 because neither call names it.
        tools.AddSkillMaxHp(-3);
        tools.AddSkillMovementSpeed(2);
        Assert.Equal((0, 2, 5), (save.Skills.MaxHp, save.Skills.HpRegen, save.Skills.MovementSpeed));
    }

    [Fact]
    public void GrantsGoThroughTheRecordsRules()
    {
        var save = NewSave();
        var panel = new GameObject("Panel").AddComponent<DevDebugPanelController>();
        panel.GiveExp(25);
        panel.GiveCurrencyBasic(70_000);
        new GameObject("Cheat").AddComponent<CheatExp>().GibbeExperience();
        // The panel's 25 and the cheat's 50 make 75 experience; the cost of level 1 is taken off
        // and the rest is carried into level 2. The 70,000 gold is cut to the cap in the same way.
        Assert.Equal((2, 75 - LevelFunction.GetExpForLevel(1)), (save.Level, save.Experience));
        Assert.Equal(PlayerSave.GoldCap, save.CurrencyBasic);
    }

    [Fact]
    public void TutorialResetAndSkip()
    {
        var menu = SceneNamesConverter.GetSceneName(SceneName.MainMenu);
        // The menu is registered with an empty build action, so the scene can be loaded under its
        // real name while holding only the objects this test adds.
        SceneManager.Register(menu, _ => { });
        SceneManager.LoadScene(menu);
        EngineLoop.Tick(0.02f);
        var save = NewSave();
        (save.Level, save.Experience, save.TutorialProgress) = (4, 6, TutorialProgressionState.everythingCompleted);
        save.Quests.SetTrueAtId(DebugResetTutorial.TutorialQuestId);
        var tools = new GameObject("Tools").AddComponent<DebugResetTutorial>();
        var trainingPart = new GameObject("TrainingPart");
        // Both tutorial objects are switched off before they get their components and stay off, so
        // SkipTutorial has to reach inactive parts as well.
        trainingPart.SetActive(false);
        trainingPart.AddComponent<TutorialPartDestroyer>().tutorialState = TutorialProgressionState.training;
        var pointsTutorial = new GameObject("SkillPointsTutorial");
        pointsTutorial.SetActive(false);
        pointsTutorial.AddComponent<TutorialController>().tutorialState = TutorialProgressionState.upgradeTutorial;

        tools.ResetTutorial();
        // A reset goes back to level 1 without experience and leaves movement as the only progress
        // value; the tutorial quest is cleared with it.
        Assert.Equal((1, 0, TutorialProgressionState.movement), (save.Level, save.Experience, save.TutorialProgress));
        Assert.False(save.Quests.GetBoolAtId(DebugResetTutorial.TutorialQuestId));

        tools.SkipTutorial();
        // Progress values are combined as bit flags, so skipping has to set each of these parts,
        // and a missing or additional flag fails the comparison.
        Assert.Equal(TutorialProgressionState.movement | TutorialProgressionState.training | TutorialProgressionState.skillPoints
            | TutorialProgressionState.quests | TutorialProgressionState.upgradeTutorial, save.TutorialProgress);
        // the menu's finished parts leave, and its tutorials still waiting are finished at once
        EngineLoop.Tick(0.02f);
        Assert.False(trainingPart.Alive());
        Logs.Expect("SkillPointsTutorial");
    }

    [Fact]
    public void SpendingPrintoutNamesTypeAmountAndCurrency()
    {
        var spending = new[] { new PlayerSave.SpendingSave(PlayerSave.SpendingType.ammo, 120), new PlayerSave.SpendingSave(PlayerSave.SpendingType.training, 5) };
        // The currency follows from the spending type, Basic for ammo and Premium for training.
        // Entries are joined by a line break, with none after the last.
        Assert.Equal("Currency spend on ammo : 120Basic\nCurrency spend on training : 5Premium", DevPlayerTools.SpendingPrintout(spending));
    }

    [Fact]
    public void PositionReadoutRoundsHalvesToEven() =>
        Assert.Equal("x: 12 \nz: -4", DevLocalPlayerInfo.PositionLine(new Vector3(12.5f, 0f, -3.5f)));

    [Fact]
    public void TheEndButtonCountsDownFromFiveAndStartsAgainWhenReenabled()
    {
        var button = new GameObject("End");
        var counter = new GameObject("Counter", button.Transform).AddComponent<RichText>();
        var kill = button.AddComponent<AppKillDevButton>();
        kill.counter = counter;
        // Switching the button off and on after the counter is assigned makes its enabling code
        // run with a counter to write the 5 into.
        button.SetActive(false);
        button.SetActive(true);
        var shown = new List<string> { counter.Text };
        for (var i = 0; i < 4; i++)
        {
            kill.ClickButton();
            shown.Add(counter.Text);
        }
        Assert.Equal(["5", "4", "3", "2", "1"], shown);
        Assert.False(Application.IsQuitRequested);
        // Four clicks bring the display from 5 to 1 without a quit request; the fifth makes the
        // request.
        kill.ClickButton();
        Assert.True(Application.IsQuitRequested);
        button.SetActive(false);
        button.SetActive(true);
        Assert.Equal("5", counter.Text);
    }

    [Fact]
    public void ThePanelRootStaysOnlyInDevelopmentBuildsAndTheNewestWins()
    {
        // The build flag is static and outlives the test, so its value is kept here and put back
        // in the finally block even when an assertion fails.
        var wasDevelopment = Application.IsDevelopmentBuild;
        try
        {
            Application.IsDevelopmentBuild = true;
            var first = new GameObject("Dev1").AddComponent<DevPanelInGame>().GameObject;
            var second = new GameObject("Dev2").AddComponent<DevPanelInGame>().GameObject;
            EngineLoop.Tick(0.02f);
            Assert.False(first.Alive());
            Assert.Same(second, DevPanelInGame.instance);

            Application.IsDevelopmentBuild = false;
            var overlay = new GameObject("Overlay");
            var release = new GameObject("Dev3");
            // The object is off while the overlay is assigned, so the panel's start-up code first
            // runs at SetActive(true) and already knows which overlay to remove along with itself.
            release.SetActive(false);
            release.AddComponent<DevPanelInGame>().performanceOverlay = overlay;
            release.SetActive(true);
            EngineLoop.Tick(0.02f);
            Assert.False(release.Alive());
            Assert.False(overlay.Alive());
        }
        finally
        {
            Application.IsDevelopmentBuild = wasDevelopment;
        }
    }
}

/// <summary>
/// Tests the reward clock of DevPlayerTools, where one update call stands for one real second and
/// adds the multiplier in simulated seconds; a daily reward falls due every 1200 of them.
/// </summary>
public sealed class AcceleratedClockTests : ProgressWorld
{
    /// <summary>
    /// Builds one reward entry per gold amount, with the same amount in the displayed data and in
    /// the giver that pays it out.
    /// </summary>
    private static DailyRewardConfiguration Row(params int[] golds) => new()
    {
        dailyRewardInfos = [.. golds.Select(g => new DailyRewardInfo
        {
            reward = new DailyRewardGiverData { amount = g },
            rewardGiver = new CurrencyBasicGiver { amount = g },
        })],
    };

    [Fact]
    public void AtSixtyTheTwentiethSecondGivesTheSecondDailyRewardAndTheBonusesRun()
    {
        var save = NewSave();
        var tools = new GameObject("Tools").AddComponent<DevPlayerTools>();
        tools.dailyReward = Row(1, 20, 300);
        var gold = save.CurrencyBasic;

        tools.GivePhatBuffs(60);
        // The bonus is added to the normal factor of 1, so 60 gives 61; clearing it returns the
        // factor to 1.
        Assert.Equal(61f, GameServices.Bonuses.BonusMultiplier(BonusType.Coins));
        // The clock already stands at 60 after GivePhatBuffs. These 18 updates bring it to 1140,
        // still short of a reward, and the next one reaches 1200 and pays the second entry, 20.
        for (var second = 1; second < 19; second++)
            tools.UpdatePhatBuffsTime();
        Assert.Equal(gold, save.CurrencyBasic);
        tools.UpdatePhatBuffsTime();
        Assert.Equal((1200f, gold + 20), (tools.phatBuffsTime, save.CurrencyBasic));
        Logs.Expect("Daily reward added");

        tools.ClearPhatBuffs();
        Assert.Equal(1f, GameServices.Bonuses.BonusMultiplier(BonusType.Exp));
    }

    [Fact]
    public void ALongRunTakesTheRewardRowRound()
    {
        var save = NewSave();
        var tools = new GameObject("Tools").AddComponent<DevPlayerTools>();
        tools.dailyReward = Row(1, 20);
        var gold = save.CurrencyBasic;
        tools.GivePhatBuffs(0);
        // With a multiplier of 1200 a single update is a whole reward interval. Counting starts at
        // the second entry and wraps round the row of two, which gives 20, 1, 20, 1, 20.
        tools.currentMultiplier = 1200;
        for (var day = 0; day < 5; day++)
            tools.UpdatePhatBuffsTime();
        Assert.Equal(gold + 20 + 1 + 20 + 1 + 20, save.CurrencyBasic);
        Logs.Expect("Daily reward added");
    }
}

public sealed class RecordLogTests : ProgressWorld
{
    [Fact]
    public void TheLoggedRecordLeavesOutTheLocalFilesKeyParts()
    {
        var save = NewSave();
        save.Level = 7;
        var logged = System.Text.Json.Nodes.JsonNode.Parse(DevSaveTools.RecordForLog(save))!.AsObject();
        // The hosted form does contain the key entry, which shows that its absence from the logged
        // form is the work of RecordForLog and not of a save that never had it.
        Assert.True(System.Text.Json.Nodes.JsonNode.Parse(save.ToHostedJson())!.AsObject().ContainsKey(PlayerSave.KeyVariableName));
        Assert.False(logged.ContainsKey(PlayerSave.KeyVariableName));
        Assert.False(logged.ContainsKey(PlayerSave.IVVariableName));
        Assert.Contains("7", logged.ToJsonString());
    }
}
