/*
 * Checks how a loading screen's bar, tip and description follow scene loads, timed waits, network
 * level loads and a map that has just started. The constructor wires up a fresh screen for each
 * test, and Frames then advances the engine in 0.1 second steps, so the expected ranges come from
 * counting frames. For scene and level loads the bar climbs at most 0.25 per second, or 0.025 a
 * frame, which makes a full climb about 40 frames. The static lastLoadingBarValue carries progress
 * from one screen to the next, so its value before a call matters.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.UI;
using Hollowtown.Game.UI;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.Core;

public sealed class LoadingScreenControllerTests : LocalizedTest
{
    private readonly LoadingScreenController loading;

    public LoadingScreenControllerTests()
    {
        Localization.ChangeLanguage(GameLanguage.English);
        var root = new GameObject("Loading", Canvas.Transform);
        // The root stays inactive until the bar, texts and tips are assigned, so the controller is
        // activated fully wired.
        root.SetActive(false);
        loading = root.AddComponent<LoadingScreenController>();
        loading.loadingBar = new GameObject("Bar", root.Transform).AddComponent<Slider>();
        loading.descriptionText = new GameObject("Description", root.Transform).AddComponent<RichText>();
        loading.loadingMenuDescriptionLocKey = "Hello";
        var tips = new GameObject("Tips", root.Transform).AddComponent<TipsController>();
        tips.tipText = tips.GameObject.AddComponent<RichText>();
        // Two keys with different texts let a change of tip show up as a change of text.
        tips.tipsKeyContainter = ["Hello", "OnlyEnglish"];
        loading.tips = tips;
        root.SetActive(true);
        // This static outlives the controller; a value left by an earlier test would make a later
        // bar continue from it.
        LoadingScreenController.lastLoadingBarValue = 0f;
    }

    /// <summary>
    /// Yields 0.25, 0.5, 0.75 and 1 on successive steps, so the load is still unfinished after its
    /// first frames.
    /// </summary>
    private static IEnumerator SlowBuild()
    {
        for (var i = 1; i <= 4; i++)
            yield return i / 4f;
    }

    private static void Frames(int count, float seconds = 0.1f)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Tick(seconds);
    }

    [Fact]
    public void ASceneLoadHeldAtNinetyPercentStillFillsTheBarAndThenActivates()
    {
        SceneManager.Register("Target", _ => SlowBuild());
        var operation = SceneManager.LoadSceneAsync("Target");
        loading.ShowLoadingScreen(operation);
        Assert.Equal("Hello", loading.descriptionText!.Text);
        var tip = loading.tips!.tipText!.Text;

        // 38 frames bring the bar to about 0.95, and the operation stays pending although its
        // build has long ended; three more pass the 40 frames a full bar needs.
        Frames(38);
        Assert.False(operation.IsDone);
        Assert.InRange(loading.BarValue, 0.9f, 0.99f);
        Frames(3);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, LoadingScreenController.lastLoadingBarValue);
        Assert.Equal(tip, loading.tips.tipText.Text);
    }

    [Fact]
    public void AStartUpScreen_ActivatesTheLoadedSceneAtOnce_WithoutWaitingForTheBarsSpeed()
    {
        loading.activateWhenLoaded = true;
        SceneManager.Register("Target", _ => SlowBuild());
        var operation = SceneManager.LoadSceneAsync("Target");
        loading.ShowLoadingScreen(operation);

        Frames(2);
        Assert.False(operation.IsDone);
        Assert.InRange(loading.BarValue, 0.01f, 0.9f);
        // Eight frames at 0.025 would bring the bar only to 0.2, so a finished operation here
        // shows that activation did not wait for it.
        Frames(6);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, LoadingScreenController.lastLoadingBarValue);
    }

    [Fact]
    public void TheBarRisesAtMostAtTheUploadSpeedAndDropsAtOnce()
    {
        // Starts above the first target, so the next update has to fall from 0.6 to 0.1 in one
        // call.
        loading.AddToLoadingBarValue(0.6f);
        EngineLoop.Tick(0.1f);
        loading.UpdateLoadingBar(0.1f);
        Assert.Equal(0.1f, loading.BarValue, 4);
        // The target is now 1, but the last tick lasted 0.1 seconds, so the bar gains only 0.25 *
        // 0.1 and stops at 0.125.
        loading.UpdateLoadingBar(1f);
        Assert.Equal(0.125f, loading.BarValue, 4);
    }

    [Fact]
    public void ATimedBarChangesItsTipOnceAfterTheMiddleAndAZeroTimeFillsAtOnce()
    {
        loading.ShowLoadingScreen(2f, "Wait");
        var texts = new List<string> { loading.tips!.tipText!.Text };
        // 25 frames cover 2.5 seconds, past the 2 second wait, so both the tip change and the full
        // bar fall inside the loop.
        for (var i = 0; i < 25; i++)
        {
            EngineLoop.Tick(0.1f);
            if (texts[^1] != loading.tips.tipText.Text)
                texts.Add(loading.tips.tipText.Text);
        }
        Assert.Equal(2, texts.Count);
        Assert.Equal(1f, loading.BarValue);

        // Empties the full bar first; otherwise the final check would pass even if a zero time did
        // nothing.
        loading.AddToLoadingBarValue(-1f);
        loading.ShowLoadingScreen(0f, "Now");
        Assert.Equal(1f, loading.BarValue);
    }

    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(0.9f, true)]
    [InlineData(0.5f, false)]
    public void TheLastBarCountsAsFinishedFromNinetyPercent(float last, bool finished)
    {
        LoadingScreenController.lastLoadingBarValue = last;
        Assert.Equal(finished, LoadingScreenController.HasLastLoadingBarFinished());
    }

    [Fact]
    public void AMapContinuesAnUnfinishedBarAndHidesAQuarterSecondAfterItIsFull()
    {
        LoadingScreenController.lastLoadingBarValue = 0.5f;
        loading.FinishLoadingScreenAfterGameSceneLaunched();
        Assert.InRange(loading.BarValue, 0.5f, 0.6f);
        // The missing half fills within 0.7 seconds, where 0.25 per second would need 2, so this
        // path runs faster than a load.
        Frames(7);
        Assert.Equal(1f, loading.BarValue);
        Assert.True(loading.loadingBar!.GameObject.ActiveSelf);
        Frames(3);
        Assert.False(loading.loadingBar.GameObject.ActiveSelf);
        Assert.Equal("", loading.descriptionText!.Text);
    }

    [Fact]
    public void ALevelBarFollowsTheRoomsLoadCountsNinetyPercentAsDoneAndAFullBarStartsTheNextLoadEmpty()
    {
        var level = new HeldLevel { Progress = 0.3f };
        var previous = RealtimeNetwork.LevelLoader;
        RealtimeNetwork.LevelLoader = level;
        try
        {
            loading.ShowLoadingScreenNetworkLevel();
            // Twenty frames could climb 0.5, so stopping at 0.3 shows the room's progress capping
            // the bar.
            Frames(20);
            Assert.Equal(0.3f, loading.BarValue, 3);
            var tip = loading.tips!.tipText!.Text;
            level.Progress = 0.9f;
            // From 0.3, 26 frames add 0.65 and reach 0.95, already above the reported 0.9; three
            // more reach 1 because 0.9 is taken as complete.
            Frames(26);
            Assert.InRange(loading.BarValue, 0.9f, 0.99f);
            Frames(3);
            Assert.Equal(1f, LoadingScreenController.lastLoadingBarValue);
            Assert.NotEqual(tip, loading.tips.tipText.Text);

            // The previous bar ended at 1, so this one starts near zero instead of continuing.
            loading.ShowLoadingScreenNetworkLevel();
            Assert.InRange(loading.BarValue, 0f, 0.1f);
        }
        finally
        {
            RealtimeNetwork.LevelLoader = previous;
        }
    }

    /// <summary>
    /// LoadLevel does nothing, so Progress moves only when the test sets it.
    /// </summary>
    private sealed class HeldLevel : ILevelLoader
    {
        public float Progress { get; set; }

        public void LoadLevel(string levelName)
        {
        }
    }

    [Fact]
    public void ConnectingDotsCountOneTwoThreeAndStartAgain()
    {
        var holder = new GameObject("Connecting", Canvas.Transform);
        holder.SetActive(false);
        var label = holder.AddComponent<RichText>();
        label.Text = "Connecting";
        holder.AddComponent<LoadingDotsInRichText>().textHolder = label;
        holder.SetActive(true);
        Tick();
        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Five frames are half a second, the time for one more dot; the fourth round wraps
            // from three dots to one.
            Frames(5);
            shown.Add(label.Text);
        }
        Assert.Equal(["Connecting .", "Connecting ..", "Connecting ...", "Connecting ."], shown);
    }
}
