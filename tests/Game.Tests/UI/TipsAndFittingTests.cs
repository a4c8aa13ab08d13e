/*
 * Tests small text and layout helpers: random tips with a fitted background, a header that follows
 * the language, centring of short scroll content, and alternating model names. Expected sizes rest
 * on the test font's measure of 10 units per character and 20 per line at font size 20. Where a
 * component works during the frame loop, the test ticks before it reads sizes.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.UI;

public sealed class TipsAndFittingTests : LocalizedTest
{
    private TipsController Tips(params string[] keys)
    {
        var tips = new GameObject("Tips", Canvas.Transform).AddComponent<TipsController>();
        tips.tipsKeyContainter = [.. keys];
        // A fixed seed makes the order of tips the same on every run.
        tips.random = new Random(7);
        tips.tipText = new GameObject("Text", tips.Transform).AddComponent<RichText>();
        tips.tipText.fontSize = 20f;
        RectTransform.Of(tips.tipText.GameObject).SetSize(new Vector2(100, 20));
        tips.backgroundRect = RectTransform.Of(tips.GameObject);
        return tips;
    }

    [Fact]
    public void AnEmptyTipListShowsNothingAndDoesNotThrow()
    {
        var tips = Tips();
        // With no keys there is nothing to pick, so the call must return before drawing an index,
        // leaving the text empty and WasTipSet false.
        tips.SetRandomTip();
        Assert.Equal(("", false), (tips.tipText!.Text, tips.WasTipSet));
    }

    [Fact]
    public void OneTipRepeatsAndTwoTipsAlternate()
    {
        var single = Tips("Hello");
        // A single key has to repeat. Drawing again until the tip differs would never end here.
        Assert.Equal(["Hello", "Hello"], new[] { single.GetRandomTip(), single.GetRandomTip() });
        var pair = Tips("Hello", "OnlyEnglish");
        var shown = Enumerable.Range(0, 6).Select(_ => pair.GetRandomTip()).ToArray();
        // Zipping the list with itself shifted by one compares neighbours: six tips give five
        // pairs, none of which may be equal.
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
    }

    [Theory]
    [InlineData("Hello", 75f)]
    [InlineData("Hello Hello Hello Hello Hello", 150f)]
    public void TheTipBackgroundIsOneAndAHalfTimesTheTextOrTheMinimum(string text, float height)
    {
        var tips = Tips();
        tips.tipText!.Text = text;
        // A width of 50 holds one Hello per line. Five of them wrap to 5 lines of 20, and 100 *
        // 1.5 = 150; a single one would give 20 * 1.5 = 30, so the minimum of 75 applies.
        RectTransform.Of(tips.tipText.GameObject).SetSize(new Vector2(50, 20));
        tips.AdjustBackground();
        Assert.Equal(height, tips.backgroundRect!.Height);
    }

    [Fact]
    public void HeaderFollowsTheLanguageAndRefitsItsList()
    {
        Localization.ChangeLanguage(GameLanguage.English);
        var header = new GameObject("Header", Canvas.Transform).AddComponent<RichText>();
        header.fontSize = 20f;
        var adjuster = header.GameObject.AddComponent<TextSizeAdjuster>();
        adjuster.textsToAdjust = [header];
        var headerAdjuster = header.GameObject.AddComponent<HeaderSizeAdjuster>();
        headerAdjuster.headerText = header;
        headerAdjuster.headerLocalizationKey = "OnlyEnglish";
        headerAdjuster.textSizeAdjuster = adjuster;
        Tick();
        Assert.Equal(120f, RectTransform.Of(header.GameObject).Width);
        Localization.ChangeLanguage(GameLanguage.Russian);
        Assert.Equal(120f, RectTransform.Of(header.GameObject).Width);
        // Russian is already the current language, so the second ChangeLanguage must notify its
        // listeners even without a real change; otherwise the new key would not be read. Привет
        // has 6 characters of 10 units, hence 60.
        headerAdjuster.headerLocalizationKey = "Hello";
        Localization.ChangeLanguage(GameLanguage.Russian);
        Assert.Equal(("Привет", 60f), (header.Text, RectTransform.Of(header.GameObject).Width));
    }

    /// <summary>
    /// The view is 500 high. Content of 300 leaves 200 free, and half of that, 100, becomes the top
    /// padding; content of 800 would give -150, which is held at 0.
    /// </summary>
    [Theory]
    [InlineData(300f, 100)]
    [InlineData(800f, 0)]
    public void ShortContentIsCentredInItsScrollViewAndLongContentStartsAtTheTop(float contentHeight, int padding)
    {
        var view = new GameObject("View", Canvas.Transform);
        RectTransform.Of(view).Place(Vector2.Zero, new Vector2(200, 500), Vector2.Zero, Vector2.Zero);
        var scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view.Transform);
        RectTransform.Of(content).Place(Vector2.Zero, new Vector2(200, 10), Vector2.Zero, Vector2.Zero);
        var group = content.AddComponent<VerticalLayoutGroup>();
        // The fitter replaces the content's initial height of 10 with the preferred height of the
        // item, which is what the centring has to measure.
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var item = RectTransform.Of(new GameObject("Item", content.Transform)).GameObject.AddComponent<LayoutElement>();
        item.preferredHeight = contentHeight;
        scroll.content = RectTransform.Of(content);
        content.AddComponent<ScrollRectContentCentering>().scrollRect = scroll;
        // The padding depends on the fitted height, so the layout has to run before the result is
        // read.
        Tick(2);
        Assert.Equal(padding, group.padding.Top);
    }

    [Fact]
    public void ModelNamesAlternateStartingWithTheFirst()
    {
        var updater = new GameObject("Names", Canvas.Transform).AddComponent<ModelNameUpdater>();
        updater.modelText = updater.GameObject.AddComponent<RichText>();
        updater.modelNames = ["Ann", "Bob"];
        var shown = new List<string>();
        // Three calls over two names cover both the start and the wrap-around: the first call must
        // show Ann without skipping her, and the third must return to her.
        for (var i = 0; i < 3; i++)
        {
            updater.changeName();
            shown.Add(updater.modelText.Text);
        }
        Assert.Equal(["Ann", "Bob", "Ann"], shown);
    }
}
