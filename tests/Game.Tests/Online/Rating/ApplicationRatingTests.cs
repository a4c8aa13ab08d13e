/*
 * Checks which moments open the rating prompt and what each answer leaves behind. Start writes the
 * remote setting that picks one milestone, waits for the fetch, then creates the save and builds
 * the window. Tests trigger milestones through the save, the controller or a scene object and read
 * whether the panel is active. Submitted ratings are checked in the save, in the analytics log and
 * in the list of opened addresses.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Online.Rating;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Online.Rating;

public sealed class ApplicationRatingTests : BackendWorld
{
    private readonly List<string> opened = [];
    private PlayerSave save = null!;
    private ApplicationRatingWindow window = null!;
    private ApplicationRatingController milestones = null!;

    private void Start(string showCase)
    {
        UseFrameContext();
        // The configuration is written before the backend starts so that the one fetch finds it.
        // With the $$ prefix, doubled braces insert the value and single braces stay JSON.
        WriteRemoteConfig($$"""{ "RatingWindowDisplay": "{{showCase}}" }""");
        var root = new GameObject("Backend");
        root.AddComponent<RemoteConfigController>();
        root.AddComponent<BackendInit>().Init();
        Until(() => RemoteConfigController.Fetched, "fetched");
        save = NewSave();
        Application.SetUrlOpener(opened.Add);
        window = RatingWindowBuilder.Build(new GameObject("Canvas").AddComponent<Canvas>().Transform);
        milestones = window.GetComponent<ApplicationRatingController>()!;
    }

    public override void Dispose()
    {
        // The flag and the opener are static, so both are put back; otherwise a pending prompt or
        // this test's list would reach into the next test.
        ApplicationRatingWindow.ShowWindowWhenMenuIsOpened = false;
        Application.SetUrlOpener(url => Log.Info("Application: open {0}", url));
        base.Dispose();
    }

    private bool Shown => window.applicationRatingPanel!.ActiveSelf;

    /// <summary>
    /// A star counts as lit when its image has that star's own selected color; the array follows
    /// the order of the controllers.
    /// </summary>
    private bool[] Lit => [.. window.startSelectionController.Select(s => s.image!.color == s.colorSelected)];

    /// <summary>
    /// Counts log lines that contain the name in quotes. The quotes matter: a search for "Rating"
    /// would otherwise also count "BestRating".
    /// </summary>
    private int Events(string name)
    {
        AnalyticsLog.Flush();
        var file = Path.Combine(DataFolder, Services.Backend.Analytics.AnalyticsLog.FileName);
        // The log may still hold the file open for writing, so the reader shares both ways. A file
        // that does not exist yet is created and gives a count of zero.
        using var reader = new StreamReader(new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n').Count(line => line.Contains($"\"{name}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyTheChosenMilestoneShowsThePrompt_AndARefusalIsFinal()
    {
        Start("SecondQuest");
        save.ClaimedQuests.SetTrueAtId(1);
        Assert.False(Shown);
        save.ClaimedQuests.SetTrueAtId(2);
        Assert.True(Shown);

        window.OnCancelReviewButton();
        Assert.Equal((false, -1), (Shown, save.AppRating));
        // Repeats the chosen milestone once AppRating is -1; the panel has to stay closed.
        milestones.QuestClaimed(2);
        Assert.False(Shown);
    }

    [Fact]
    public void ALevelMilestone_WaitsForTheMainMenu()
    {
        Start("ReachLevel10");
        save.Level = 9;
        milestones.CheckPlayerLevel();
        Assert.False(ApplicationRatingWindow.ShowWindowWhenMenuIsOpened);
        save.Level = 10;
        milestones.CheckPlayerLevel();
        // Reaching level 10 only raises the static flag, as no menu exists yet. The menu created
        // below shows the prompt on the next Tick and lowers the flag.
        Assert.True(ApplicationRatingWindow.ShowWindowWhenMenuIsOpened);
        Assert.False(Shown);

        new GameObject("Menu").AddComponent<MainMenuManager>();
        Tick();
        Assert.True(Shown);
        Assert.False(ApplicationRatingWindow.ShowWindowWhenMenuIsOpened);
    }

    [Fact]
    public void ThePromptOpensWithAllStarsAndATapSelectsUpToIt()
    {
        Start("TrainingStart");
        PlayerSaveController.IncreaseTrainingLevel(0);
        Assert.True(Shown);
        Assert.Equal([true, true, true, true, true], Lit);
        // Index 1 is the second star, so stars 0 and 1 stay lit and the rating becomes 2.
        window.starsButtons[1].OnPointerClick(new PointerEventData(0));
        Assert.Equal([true, true, false, false, false], Lit);
        Assert.Equal(2, window.SelectedRating);
    }

    /// <summary>
    /// Star indexes start at zero: index 3 stores 4 stars and opens nothing, while index 4 stores
    /// 5, logs BestRating and opens one page.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0, 0)]
    [InlineData(4, 5, 1, 1)]
    public void Submitting_StoresTheStarsAndTheBestRatingAlsoOpensTheStorePage(int starIndex, int stars, int best, int pages)
    {
        Start("TrainingStart");
        window.SetStarsSelectDisplay(starIndex);
        window.OnSubmitStarsReviewButton();

        Assert.Equal((stars, false), (save.AppRating, Shown));
        Assert.Equal((2, best, pages), (Events("Rating"), Events("BestRating"), opened.Count));
        // Passes on an empty list, so the address is really compared only in the five-star case.
        Assert.All(opened, url => Assert.Equal(ApplicationSettingsContent.Load().StorePageLink, url));
    }

    [Theory]
    [InlineData("Tutorial", 1)]
    [InlineData("SecondQuest", 2)]
    [InlineData("KillRatBossClaim", 5)]
    public void TheQuestMomentsComeFromContent(string showCase, int quest)
    {
        Start(showCase);
        save.ClaimedQuests.SetTrueAtId(quest);
        Assert.True(Shown);
    }

    [Fact]
    public void TheEndOfALootBoxOpeningIsAMoment()
    {
        Start("OpenLootbox");
        var opening = new GameObject("Opening").AddComponent<LootBoxOpeningAnimationManager>();
        Assert.False(Shown);
        // Deactivating the object is what marks the end of the opening here.
        opening.GameObject.SetActive(false);
        Assert.True(Shown);
    }
}
