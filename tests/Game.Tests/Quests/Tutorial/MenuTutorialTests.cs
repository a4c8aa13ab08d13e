/*
 * Plays the menu tutorial with simulated pointer clicks, from the shop to the training part. The
 * save is given its progress bits, currency and level before OpenMenu loads the scene, since these
 * decide which parts start. Closing the daily rewards window lets the first part begin; after that
 * Step waits for a hint, checks how the overlay frames the target and clicks it, which brings the
 * next hint. Named finds the targets, and Frame feeds input and advances the engine. The saved
 * bits are checked at the points where a part should have stored them.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Quests.Tutorial;

/// <summary>The menu as the game builds it, played with the pointer by a player back from the map's tutorial area.</summary>
public sealed class MenuTutorialTests : ProgressWorld
{
    /// <summary>
    /// A player with these bits has finished the map's part and holds the starter items, but has
    /// none of the menu's own bits yet.
    /// </summary>
    private const TutorialProgressionState BackFromTheMap =
        TutorialProgressionState.movement | TutorialProgressionState.quests | TutorialProgressionState.tutorialItemsReceived;

    public MenuTutorialTests()
    {
        // The screen needs a size before the menu is laid out, as clicks are aimed at the pixel
        // rectangles of its elements.
        Screen.Attach(1280, 720, 60, null);
        PointerInput.Reset();
        KeyboardInput.Reset();
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(LocalizationContent.Settings);
        localization.ChangeLanguage(GameLanguage.English);
        UserGameSettings.Load();
    }

    public override void Dispose()
    {
        PointerInput.Reset();
        KeyboardInput.Reset();
        base.Dispose();
    }

    private static void OpenMenu()
    {
        MainMenuScene.Register();
        SceneManager.LoadScene(MainMenuScene.Name);
        Frame();
        Frame();
    }

    /// <summary>
    /// Begins the input frame first, then applies the new input, then ticks, so the engine sees the
    /// change within the same frame. Without an action the frame runs with the input unchanged.
    /// </summary>
    private static void Frame(Action? input = null)
    {
        PointerInput.BeginFrame();
        KeyboardInput.BeginFrame();
        input?.Invoke();
        EngineLoop.Tick(1f / 30f);
    }

    private static void ClickOn(Transform target)
    {
        // Taken once before the press, so the release lands on the same point even if the element
        // moves or disappears in between.
        var centre = RectTransform.Of(target.GameObject).PixelRect.Center;
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, true));
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, false));
        // One more frame with the button up lets the menu react before the caller looks at it.
        Frame();
    }

    private static GameObject? Hole => GameObject.Find("Hole");

    private static string HintText => GameObject.Find("TutorialHint")?.GetComponentInChildren<RichText>()?.Text ?? "";

    /// <summary>
    /// Waits for the step's hint to be typed out and checks that the hole frames the named element, and that the hint
    /// leaves it uncovered, before pressing it.
    /// </summary>
    private void Step(string key, Transform target)
    {
        var text = LocalizationController.Instance.GetStringValue(key);
        // Up to 300 frames at 1/30 second, which is ten seconds for the hint to be typed in full.
        TickUntil(() => HintText == text, $"the hint \"{text}\"", 300, 1f / 30f);
        Assert.True(Hole is not null, $"no hole around {target.Name}");
        var shown = RectTransform.Of(target.GameObject).CanvasRect;
        Assert.True(RectTransform.Of(Hole).CanvasRect.Contains(shown.Center), $"the hole is not on {target.Name}");
        var hint = RectTransform.Of(GameObject.Find("TutorialHint")!).CanvasRect;
        // Only an overlap with both width and height counts as covering. A hint that ends at x =
        // 300 beside a target that starts at x = 300 merely touches it and passes.
        Assert.True(Rect.Intersect(hint, shown) is not { Width: > 0f, Height: > 0f }, $"the hint {hint} covers {target.Name} at {shown}");
        ClickOn(target);
    }

    /// <summary>
    /// Walks down from MainMenu one name at a time. A name may match at any depth below the current
    /// object, so a path can leave out levels, and inactive objects are found too. The first match
    /// wins, and a missing name makes First throw. The search returns the object itself as well,
    /// hence the test against current.
    /// </summary>
    private static Transform Named(string path)
    {
        Transform current = GameObject.Find("MainMenu")!.Transform;
        foreach (var name in path.Split('/'))
            current = current.GameObject.GetComponentsInChildren<Transform>(true).First(t => t != current && t.Name == name);
        return current;
    }

    [Fact]
    public void BackFromTheMap_TheShopUpgradeAndQuestParts_LeadToTheirButtonsOneAfterAnother()
    {
        var save = NewSave();
        save.TutorialProgress = BackFromTheMap;
        save.GiveCurrency(1000, CurrencyType.Basic, false);
        OpenMenu();
        BackpackController.Instance!.AddItem(ItemCatalogues.Load().ItemPieceList.GetItemById(MenuTutorialBuilder.TutorialMaterialId)!);
        // No hint may show while the daily rewards window is open; the next click closes it and so
        // releases the shop part.
        Assert.Equal("", HintText);
        ClickOn(Named("DailyRewardsWindow/CloseButton"));

        Step("Tutorial_Shop_Open", Named("ShopButton"));
        Step("Tutorial_Shop_Select", Named("CustomizePanel").GetComponentsInChildren<ItemDisplayPanel>(true).First(t => t.ItemId == MenuTutorialBuilder.FirstWeaponId).Transform);
        Step("Tutorial_Shop_Buy", Named("CustomizePanel").GetComponentsInChildren<Button>(true).First(b => b.Name == "BuyWeaponButton").Transform);
        Assert.True(save.IsWeaponUnlocked(MenuTutorialBuilder.FirstWeaponId));
        Step("Tutorial_Shop_Back", Named("CustomizePanel/BackButton"));
        // The shop bit is checked only after the step back from the shop, not right after the
        // purchase.
        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.shop));

        Step("Tutorial_Upgrade_Inventory", Named("InventoryButton"));
        Step("Tutorial_Upgrade_Weapon", Named("InventoryWindow/PistolSlot"));
        Step("Tutorial_Upgrade_Material", Named("LevelUpWindow").GetComponentsInChildren<MaterialDisplayPanel>(true).First(t => t.ItemId == MenuTutorialBuilder.TutorialMaterialId).Transform);
        // This part stores two bits: the first is already there once the material is chosen, the
        // second is expected after the level up and the closing of the window.
        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.upgradeTutorial));
        Step("Tutorial_Upgrade_LevelUp", Named("LevelUpWindow/LevelUpButton"));
        Step("Tutorial_Upgrade_Close", Named("LevelUpWindow/CloseButton"));
        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.increasedWeaponLevel));

        Step("Tutorial_Quests_Open", Named("QuestsButton"));
        Step("Tutorial_Quests_Info", Named("QuestsWindow/Content/InfoButton"));
        Step("Tutorial_Quests_Back", Named("QuestsWindow/QuestInfo/CloseButton"));
        Step("Tutorial_Quests_Close", Named("QuestsWindow/Panel/CloseButton"));
        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.map));
    }

    [Fact]
    public void AtTheLevelThatOpensTraining_TheSkillPointAndTrainingParts_FinishEveryTutorialBit()
    {
        var save = NewSave();
        // Leaves out just the skill point and training bits, so the two parts played below are the
        // ones still open.
        save.TutorialProgress = BackFromTheMap | TutorialProgressionState.shop | TutorialProgressionState.upgradeTutorial
            | TutorialProgressionState.increasedWeaponLevel | TutorialProgressionState.map;
        save.GiveCurrency(5000, CurrencyType.Basic, false);
        save.GiveCurrency(500, CurrencyType.Premium, false);
        // Adds the experience of the current level until the save is past the last locked level,
        // so the test keeps working if that level or the experience curve changes.
        while (save.Level <= TrainingTutorialStarter.LastLockedLevel)
            PlayerSaveController.AddFlatExperience(LevelFunction.GetExpForLevel(save.Level));
        OpenMenu();
        // the parts that start themselves wait for the daily rewards, as the shop part does
        Tick(90, 1f / 30f);
        Assert.Equal("", HintText);
        ClickOn(Named("DailyRewardsWindow/CloseButton"));

        Step("Tutorial_Skills_Open", Named("PlayerStatPanel"));
        var points = save.Skills.AvailablePoints;
        // With more than one point the loop below runs at least once, which covers spending points
        // after the guided click.
        Assert.True(points > 1);
        Step("Tutorial_Skills_Spend", Named("SkillsWindow/LevelUpButton"));
        // Starts at 1 because the step above has already spent one point: with 3 points, one goes
        // there and two here.
        for (var i = 1; i < points; i++)
            ClickOn(Named("SkillsWindow/LevelUpButton"));
        Step("Tutorial_Skills_Close", Named("SkillsWindow/CloseButton"));
        Assert.True(save.TutorialProgress.HasFlag(TutorialProgressionState.skillPoints));

        Step("Tutorial_Training_Open", Named("TrainingButton"));
        Step("Tutorial_Training_Start", Named("strengthTab/BuyButton"));
        Step("Tutorial_Training_Skip", Named("strengthTab/SkipButton"));
        // 511 is 256 + 128 + 64 + 32 + 16 + 8 + 4 + 2 + 1, so all nine tutorial bits are set.
        Assert.Equal(511, (int)save.TutorialProgress);
        TickUntil(() => GameObject.Find("TutorialOverlay") is null, "the overlay hidden", 60, 1f / 30f);
    }

    /// <summary>
    /// The first case lacks the bit for the received starter items, the second has nothing left to
    /// do. Neither may open the overlay or change the stored progress.
    /// </summary>
    [Theory]
    [InlineData(TutorialProgressionState.movement | TutorialProgressionState.quests)]
    [InlineData(TutorialProgressionState.everythingCompleted)]
    public void WithoutTheStarterItems_OrWithEverythingDone_TheMenuShowsNoTutorial(TutorialProgressionState progress)
    {
        var save = NewSave();
        save.TutorialProgress = progress;
        save.GiveCurrency(1000, CurrencyType.Basic, false);
        OpenMenu();
        ClickOn(Named("DailyRewardsWindow/CloseButton"));
        // Two seconds after the window is closed, so a part that starts late would still be
        // noticed.
        Tick(60, 1f / 30f);
        Assert.Null(GameObject.Find("TutorialOverlay"));
        Assert.Equal(progress, save.TutorialProgress);
    }
}
