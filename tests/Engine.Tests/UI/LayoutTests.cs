using System.Numerics;
using Hollowtown.Engine.UI;

namespace Hollowtown.Engine.Tests.UI;

public sealed class LayoutTests : UiTest
{
    private static RichText Word(Transform parent, string text)
    {
        var label = new GameObject(text, parent).AddComponent<RichText>();
        label.fontSize = 20f;
        // Without wrapping, the preferred width is that of the whole text on one line, which the
        // sums below rely on.
        label.wrap = false;
        label.Text = text;
        return label;
    }

    [Fact]
    public void HorizontalGroupPlacesChildrenSideBySideAndClosesTheGapOfAHiddenOne()
    {
        var row = Element("Row", Canvas.Transform, 10, 10, 500, 40);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 5f;
        group.padding = new RectOffset(left: 3);
        var name = Word(row.Transform, "Pistol");
        var icon = new GameObject("Icon", row.Transform).AddComponent<Image>();
        icon.sprite = new Sprite("gold", 30f, 30f);
        var amount = Word(row.Transform, "120");
        LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform.Of(row));
        // The row starts at 10 and pads 3, giving 13. "Pistol" is 60 wide, so the icon is at 13 +
        // 60 + 5 = 78, and the amount at 78 + 30 + 5 = 113.
        Assert.Equal([13f, 78f, 113f], new[] { name, (Component)icon, amount }.Select(c => RectTransform.Of(c.GameObject).CanvasRect.X));

        icon.GameObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform.Of(row));
        Assert.Equal(78f, RectTransform.Of(amount.GameObject).CanvasRect.X);
        // The hidden icon adds neither its width nor a second gap; the last 30 is the width of
        // "120".
        Assert.Equal(3f + 60f + 5f + 30f, group.PreferredWidth);
    }

    [Fact]
    public void FitterSizesAColumnToItsContentEachFrame()
    {
        var column = Element("Column", Canvas.Transform, 0, 0, 100, 10);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(top: 10, bottom: 10);
        column.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        Word(column.Transform, "a");
        Word(column.Transform, "b");
        Tick();
        // Padding of 20 plus two lines of 20; the height of 10 given at creation is replaced. A
        // third line makes 80 and starts at 10 + 20 + 20 = 50.
        Assert.Equal(60f, RectTransform.Of(column).Height);
        Word(column.Transform, "c");
        Tick();
        Assert.Equal(80f, RectTransform.Of(column).Height);
        Assert.Equal(50f, RectTransform.Of(column.Transform.GetChild(2).GameObject).CanvasRect.Y);
    }

    [Fact]
    public void GridFillsRowsFromTheTopLeft()
    {
        // Two cells and a gap need 210 of the 230 units; a third would need 320, so it wraps to y
        // = 50 + 10 = 60.
        var grid = Element("Grid", Canvas.Transform, 0, 0, 230, 300).AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 10);
        for (var i = 0; i < 3; i++)
            new GameObject("Cell" + i, grid.Transform).AddComponent<Image>();
        Tick();
        var cells = grid.GameObject.Transform.Children.Select(c => RectTransform.Of(c.GameObject).CanvasRect.Position).ToArray();
        Assert.Equal([new Vector2(0, 0), new Vector2(110, 0), new Vector2(0, 60)], cells);
        Assert.Equal(110f, grid.PreferredHeight);
    }

    [Fact]
    public void StretchedElementsFollowTheCanvasScale()
    {
        Screen.Attach(2560, 1440, 60, null);
        var panel = RectTransform.Of(new GameObject("Panel", Canvas.Transform));
        // The insets are left, top, right and bottom: 1280 - 10 - 30 = 1240 wide and 720 - 20 - 40
        // = 660 high, doubled in pixels.
        panel.Stretch(10, 20, 30, 40);
        Assert.Equal(2f, Canvas.ScaleFactor);
        Assert.Equal(new Rect(10, 20, 1240, 660), panel.CanvasRect);
        Assert.Equal(new Rect(20, 40, 2480, 1320), panel.PixelRect);
    }

    /// <summary>
    /// The smaller of width / 1280 and height / 720 sets the scale. For 1024 by 600 that is 0.8,
    /// not 0.833, which gives 1280 by 750 units; the spare room goes to the other axis.
    /// </summary>
    [Theory]
    [InlineData(1024, 600, 1280, 750)]
    [InlineData(720, 720, 1280, 1280)]
    [InlineData(2560, 1080, 1706.67, 720)]
    public void EveryWindowShape_HoldsTheWholeReferenceArea(int width, int height, float unitsWide, float unitsHigh)
    {
        Screen.Attach(width, height, 60, null);
        var units = Canvas.UnitRect;
        Assert.Equal(unitsWide, units.Width, 0.01f);
        Assert.Equal(unitsHigh, units.Height, 0.01f);
    }
}
