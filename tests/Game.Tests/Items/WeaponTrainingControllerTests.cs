/*
 * Runs the weapon training screen through its whole cycle: buy with gold, wait or skip with gems,
 * claim, and start again one level higher. NewRecord must come before OpenScreen, which builds the
 * controller, one tab per category and the badge manager, then activates them. After that a test
 * acts on a tab, moves the clock with Later and runs frames with Tick, and reads the result from
 * the save, the buttons and the badge nodes. The last tests cover the gem price, the menu entry
 * that leads to training and the shipped tables.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Tests.Items.Support;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponTrainingControllerTests : ItemScreensWorld
{
    private PlayerSave save = null!;
    private WeaponTrainingController controller = null!;
    private TrainingNotificationsManager badges = null!;
    private readonly Dictionary<TrainingCategory, NotificationNode> nodes = [];

    /// <summary>
    /// Six entries, for levels 0 to 5, so 5 is the top. The gold price grows with the current
    /// level, 100 * (level + 1): leaving level 2 costs 300. Each training lasts 3600 seconds and
    /// costs 10 gems to skip.
    /// </summary>
    private static WeaponTabData Table(TrainingCategory category) => new()
    {
        category = category,
        weaponTabs = [.. Enumerable.Range(0, 6).Select(level => new WeaponTabData.WeaponTrainingTab
        {
            WeaponDpsIncrease = level * 0.05f,
            CostGold = 100 * (level + 1),
            CostSkipGems = 10,
            WeaponTrainingTimes = 3600,
        })],
    };

    /// <summary>
    /// Tabs are added in the order of the enum's values, so the index matches the number kept in
    /// CategoryInTraining: 0 is strength and 1 is reflex.
    /// </summary>
    private WeaponTab Tab(int category) => controller.weaponTabs[category];

    private static bool Shown(GameObject? button) => button!.ActiveSelf;

    /// <summary>
    /// Takes either three levels, one per category, or none; with any other count the levels fall
    /// back to zeros.
    /// </summary>
    private void NewRecord(int gold = 10_000, params int[] levels)
    {
        save = NewSave();
        save.CurrencyBasic = gold;
        save.TrainingLevels = levels.Length == 3 ? levels : [0, 0, 0];
    }

    private void OpenScreen()
    {
        // The root stays inactive while tabs, buttons, labels and nodes are attached, so nothing
        // wakes before its references are in place.
        controller = Inactive<WeaponTrainingController>("Training");
        var root = controller.GameObject;
        badges = new GameObject("Badges", root.Transform).AddComponent<TrainingNotificationsManager>();
        badges.trainingData = Table(TrainingCategory.strength);
        foreach (var category in Enum.GetValues<TrainingCategory>())
        {
            var tab = new GameObject(category.ToString(), root.Transform).AddComponent<WeaponTab>();
            tab.category = category;
            tab.weaponTabData = Table(category);
            tab.buyWithGoldButton = new GameObject("Buy", tab.Transform);
            tab.skipWithGemsButton = new GameObject("Skip", tab.Transform);
            tab.claimButton = new GameObject("Claim", tab.Transform);
            // Claim and skip start hidden and buy starts shown, the look of a tab with nothing in
            // training.
            tab.claimButton.SetActive(false);
            tab.skipWithGemsButton.SetActive(false);
            var bar = new GameObject("Bar", tab.Transform);
            tab.timeLeftSlider = new GameObject("Slider", bar.Transform).AddComponent<Slider>();
            bar.SetActive(false);
            tab.costGoldText = Text(tab.GameObject, "Gold");
            tab.levelText = Text(tab.GameObject, "Level");
            tab.timeLeftText = Text(tab.GameObject, "TimeLeft");
            tab.notificationManager = badges;
            nodes[category] = new GameObject("Node", tab.Transform).AddComponent<NotificationNode>();
            controller.weaponTabs.Add(tab);
        }
        (badges.strengthNode, badges.reflexNode, badges.precisionNode) =
            (nodes[TrainingCategory.strength], nodes[TrainingCategory.reflex], nodes[TrainingCategory.precision]);
        // Activation lets the components wake with everything wired, and the tick gives them a
        // first frame before a test looks at them.
        root.SetActive(true);
        Tick();
    }

    /// <summary>
    /// Moves only the clock. Code that checks the time per frame sees the change at the next Tick;
    /// a negative value moves time back.
    /// </summary>
    private void Later(double seconds) => Clock.Now = Clock.Now.AddSeconds(seconds);

    /// <summary>
    /// Reflex stands at level 2, so the price is 300 and 1000 gold becomes 700. Only one training
    /// runs at a time, which is why the other two tabs lose their buy buttons as well.
    /// </summary>
    [Fact]
    public async Task Buying_PaysStartsTheClockAndTheReminder_AndHidesTheOtherTabs()
    {
        NewRecord(gold: 1000, 0, 2, 0);
        OpenScreen();

        await Tab(1).BuyTraining();

        Assert.Equal(700, save.CurrencyBasic);
        Assert.Equal(300, save.CurrencySpent.Single(s => s.SpendingType == PlayerSave.SpendingType.training).Amount);
        Assert.Equal((WeaponTrainingController.NowSeconds(), 1), (save.WeaponTrainingTimeStart, save.CategoryInTraining));
        Assert.Equal([TimeSpan.FromHours(1)], Training.Scheduled);
        Assert.Equal((false, true), (Shown(Tab(1).buyWithGoldButton), Shown(Tab(1).skipWithGemsButton)));
        Assert.False(Shown(Tab(0).buyWithGoldButton) || Shown(Tab(2).buyWithGoldButton));
        Assert.Equal(WeaponTrainingController.TrainingState.active, controller.GetCurrentTrainingState());
    }

    /// <summary>
    /// 50 gold is below the first price of 100. The start time stays 0, the value for no training,
    /// and no reminder is scheduled.
    /// </summary>
    [Fact]
    public async Task ARefusedGemOffer_OpensTheNotEnoughWindow_AndBuysNothing()
    {
        NewRecord(gold: 50);
        OpenScreen();

        await Tab(0).BuyTraining();

        Assert.Equal((1, 0L), (Payment.NotEnoughWindows, save.WeaponTrainingTimeStart));
        Assert.Empty(Training.Scheduled);
    }

    [Fact]
    public async Task ReopeningAfterTheTimeRanOut_OffersTheClaimAtOnce()
    {
        NewRecord(10_000, 0, 2, 0);
        OpenScreen();
        await Tab(1).BuyTraining();
        controller.GameObject.SetActive(false);

        // 4000 seconds pass while the screen is inactive, beyond the 3600 needed. No Tick follows
        // the reactivation, so the claim button has to come from activation itself.
        Later(4000);
        controller.GameObject.SetActive(true);

        Assert.True(Shown(Tab(1).claimButton));
        // Once the wait is over the start time gives way to ReadyToClaimMark, so the field holds
        // 0, a start time or this mark. The reminder is cancelled in the same step.
        Assert.Equal((WeaponTrainingController.ReadyToClaimMark, 1), (save.WeaponTrainingTimeStart, Training.Cancelled));
    }

    [Fact]
    public async Task TheCountdown_EndsTheWaitWhileTheScreenIsOpen()
    {
        NewRecord();
        OpenScreen();
        await Tab(2).BuyTraining();

        // One second is left here, so the frames must not end the wait. Two more seconds make
        // 3601, just past the end.
        Later(3599);
        Tick(frames: 12);
        Assert.False(Shown(Tab(2).claimButton));
        Later(2);
        Tick(frames: 12);

        Assert.True(Shown(Tab(2).claimButton));
        Assert.Equal("", Tab(2).timeLeftText!.Text);
    }

    /// <summary>
    /// With 36,000 seconds left, Later receives 3600 - 36,000 = -32,400, which sets the clock back
    /// nine hours. The price still comes from the table's fixed 10 gems and not from the time left,
    /// so the balance of 10 falls to 0 in both cases.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(36_000)]
    public async Task SkippingWithGems_CostsTheSameWhateverIsLeft_AndLightsTheBadge(int secondsLeft)
    {
        NewRecord();
        save.CurrencyPremium = 10;
        OpenScreen();
        await Tab(1).BuyTraining();
        Later(3600 - secondsLeft);

        // No frame runs after this call, so the claim button, the badge and the event must all be
        // done when it returns.
        Tab(1).SkipTraining();

        Assert.Equal(0, save.CurrencyPremium);
        Assert.True(Shown(Tab(1).claimButton));
        Assert.Equal(1, nodes[TrainingCategory.reflex].leafNotificationsCount);
        Assert.Equal(["BuySkipTrainingTimer_reflex"], Training.Events);
    }

    [Fact]
    public async Task Claiming_RaisesTheLevel_AndBringsBackTheBuyButtonsExceptAtTheTop()
    {
        NewRecord(10_000, 0, 0, 5);
        OpenScreen();
        // Precision is already at level 5, the last entry in the table, so there is nothing left
        // to buy.
        Assert.False(Shown(Tab(2).buyWithGoldButton));
        await Tab(0).BuyTraining();
        Later(3601);
        Tick(frames: 12);

        Tab(0).FinishTraining();

        Assert.Equal([1, 0, 5], save.TrainingLevels!);
        // Back to 0, which frees the screen for another training; the buy buttons return for the
        // tabs below the top level.
        Assert.Equal(0L, save.WeaponTrainingTimeStart);
        Assert.Equal((true, true, false), (Shown(Tab(0).buyWithGoldButton), Shown(Tab(1).buyWithGoldButton), Shown(Tab(2).buyWithGoldButton)));
        Assert.Equal(0, nodes[TrainingCategory.strength].leafNotificationsCount);
    }

    /// <summary>
    /// Level 4 is the last that can be trained. After the first claim nothing is in training, so
    /// the second must leave the level at 5 and not step past the end of the table.
    /// </summary>
    [Fact]
    public async Task ClaimingTheTopLevel_ShowsADashForGold_AndAFurtherClaimDoesNothing()
    {
        NewRecord(10_000, 4, 0, 0);
        OpenScreen();
        await Tab(0).BuyTraining();
        Later(3601);
        Tick(frames: 12);

        Tab(0).FinishTraining();
        Tab(0).FinishTraining();

        Assert.Equal(5, save.TrainingLevels![0]);
        Assert.Equal(("-", "5"), (Tab(0).costGoldText!.Text, Tab(0).levelText!.Text));
        Assert.False(Shown(Tab(0).buyWithGoldButton));
    }

    [Fact]
    public async Task TheReadyBadge_LightsOnceTheTrainingCanBeClaimed()
    {
        NewRecord();
        OpenScreen();
        // With the controller disabled, its per-frame work can't be what lights the badge.
        controller.Enabled = false;
        await Tab(0).BuyTraining();
        Assert.Equal(0, nodes[TrainingCategory.strength].leafNotificationsCount);

        Later(3601);
        Tick(frames: 12);

        Assert.Equal(1, nodes[TrainingCategory.strength].leafNotificationsCount);
    }

    /// <summary>
    /// 2.5 hours * 19 = 47.5, which becomes 48, and 100 hours * 19 = 1900.
    /// </summary>
    [Theory]
    [InlineData(2.5 * 3600, 48)]
    [InlineData(100 * 3600, 1900)]
    public void GemsCost_IsNineteenAnHourRoundedToARoundNumber(double seconds, int gems) =>
        Assert.Equal(gems, WeaponTabData.GemsCost(seconds));

    [Fact]
    public void TheEntry_UnlocksAtLevelSeven()
    {
        NewRecord();
        save.Level = 6;
        var preview = Inactive<TrainingPreviewController>("TrainingEntry");
        preview.trainButton = preview.GameObject.AddComponent<Button>();
        preview.lockGO = new GameObject("Lock", preview.Transform);
        preview.GameObject.SetActive(true);
        Tick();
        Assert.Equal((false, true), (preview.trainButton.interactable, preview.lockGO.ActiveSelf));

        // No Tick follows, so the entry has to react to the gained experience itself.
        PlayerSaveController.AddFlatExperience(1000);

        // Checks the premise first: if 1000 experience stopped reaching level 7, this line would
        // fail and not the button check below.
        Assert.True(save.Level >= 7);
        Assert.Equal((true, false), (preview.trainButton.interactable, preview.lockGO.ActiveSelf));
    }

    /// <summary>
    /// The menu wakes before NewRecord creates the save, so the entry must pick up a record that
    /// arrives later. No lockGO is assigned, so locking must also work without one.
    /// </summary>
    [Fact]
    public void TheEntry_LocksForARecordThatArrivesAfterTheMenuWasBuilt()
    {
        var preview = Inactive<TrainingPreviewController>("TrainingEntry");
        preview.trainButton = preview.GameObject.AddComponent<Button>();
        preview.GameObject.SetActive(true);
        Tick();

        NewRecord();

        Assert.False(preview.trainButton.interactable);
    }

    /// <summary>
    /// More than one entry is needed in each category, since the last level has no training to buy.
    /// </summary>
    [Fact]
    public void TheShippedTables_CoverEveryCategory()
    {
        var tables = WeaponTrainingTables.Load();
        Assert.All(Enum.GetValues<TrainingCategory>(), c => Assert.True(tables.Get(c).Length > 1));
    }
}
