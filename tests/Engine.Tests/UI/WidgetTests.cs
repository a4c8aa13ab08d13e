/*
 * Drives the dropdown, toggle, slider, input field and scroll view through scripted pointer and
 * keyboard frames, and checks both their state and the events they raise. Handlers write each
 * event as text into the shared notices list, so one comparison covers the number, order and
 * values of events. Widgets are set up first and given a Tick before input arrives. Pointer
 * positions are worked out from the rectangles passed to Element, so moving a widget means moving
 * its clicks too.
 */
using System.Numerics;
using Hollowtown.Engine.UI;

namespace Hollowtown.Engine.Tests.UI;

public sealed class WidgetTests : UiTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> notices = [];

    [Fact]
    public void DropdownSetSilentlyRaisesNoNoticeButAChoiceFromItsListDoes()
    {
        var dropdown = WithImage<Dropdown>(Element("Quality", Canvas.Transform, 100, 100, 300, 40));
        var caption = new GameObject("Caption", dropdown.Transform).AddComponent<PlainText>();
        dropdown.captionText = caption;
        dropdown.AddOptions(["Low", "Medium", "High"]);
        dropdown.OnValueChanged += i => notices.Add("value " + i);
        Tick();

        dropdown.SetValueWithoutNotify(2);
        Assert.Empty(notices);
        Assert.Equal("High", caption.Text);

        Click(200, 120);
        Assert.True(dropdown.IsExpanded);
        // The list opens below the control, which ends at y = 140, with rows 40 high: the first
        // spans 140 to 180, so 200 is the middle of the second, "Medium", index 1.
        Click(200, 140 + 40 + 20);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(["value 1"], notices);
        Assert.Equal("Medium", caption.Text);

        dropdown.ClearOptions();
        Assert.Equal((0, ""), (dropdown.Value, caption.Text));
        // Still the one notice from the choice: clearing resets the value from 1 to 0 without
        // raising another.
        Assert.Single(notices);
    }

    [Fact]
    public void ClickingOutsideAnOpenDropdownClosesItWithoutAChoice()
    {
        var dropdown = WithImage<Dropdown>(Element("Language", Canvas.Transform, 100, 100, 300, 40));
        dropdown.AddOptions(["English", "Русский"]);
        dropdown.OnValueChanged += i => notices.Add("value " + i);
        Tick();
        Click(200, 120);
        // A point outside both the control and its list.
        Click(900, 600);
        Tick();
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(notices);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOnAndSilentSetsRaiseNothing()
    {
        var group = new GameObject("Group", Canvas.Transform).AddComponent<ToggleGroup>();
        var a = WithImage<Toggle>(Element("A", Canvas.Transform, 0, 0, 50, 50));
        var b = WithImage<Toggle>(Element("B", Canvas.Transform, 100, 0, 50, 50));
        a.Group = group;
        b.Group = group;
        a.OnValueChanged += on => notices.Add("A " + on);
        b.OnValueChanged += on => notices.Add("B " + on);
        a.SetIsOnWithoutNotify(true);
        Tick();
        Assert.Empty(notices);

        Click(125, 25);
        // Turning B on turns A off through the group, and A's notice comes first.
        Assert.Equal(["A False", "B True"], notices);
        // Pressing the toggle that is already on leaves it on and raises nothing, so the group is
        // never left with none on by a click.
        Click(125, 25);
        Assert.True(b.IsOn);
        Assert.Equal(2, notices.Count);
    }

    [Fact]
    public void SliderFollowsThePointerAndNotifiesOnlyWhenTold()
    {
        var slider = WithImage<Slider>(Element("Volume", Canvas.Transform, 100, 100, 200, 20));
        var fill = RectTransform.Of(new GameObject("Fill", slider.Transform));
        slider.fillRect = fill;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        slider.OnValueChanged += v => notices.Add("v " + v);
        Tick();

        slider.SetValueWithoutNotify(3f);
        Assert.Empty(notices);
        DragFrom(new Vector2(150, 110), new Vector2(260, 110));
        // The track runs from x = 100 to 300, so 260 is 0.8 of the way: 8 out of 10, and a fill
        // 0.8 x 200 = 160 wide.
        Assert.Equal(8f, slider.Value);
        // Only the last notice is compared, because the drag passes through other values on its
        // way.
        Assert.Equal("v 8", notices[^1]);
        Assert.Equal(160f, fill.Width, 3);
        // A value set from code is clamped to the maximum as well.
        slider.Value = 99f;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void InputFieldTakesTypedTextUpToItsLimitWhileFocused()
    {
        var field = WithImage<InputField>(Element("Nickname", Canvas.Transform, 100, 100, 300, 40));
        field.textComponent = new GameObject("Text", field.Transform).AddComponent<RichText>();
        field.characterLimit = 5;
        field.OnEndEdit += t => notices.Add("end " + t);
        Tick();

        // Nothing has focus yet, so the typed text must not reach the field.
        Frame(() => KeyboardInput.AddText("ignored"));
        Assert.Equal("", field.Text);

        Click(150, 120);
        Assert.True(field.IsFocused);
        Frame(() => KeyboardInput.AddText("<b>abcdef"));
        // The limit counts raw characters: "<b>" takes three of the five, leaving room for "ab".
        Assert.Equal("<b>ab", field.Text);
        // The field keeps what was typed, while the rich text component gets it escaped, so typed
        // tags show as characters.
        Assert.Equal("&lt;b&gt;ab", field.textComponent.Text);
        Frame(() => KeyboardInput.SetKey(Key.Backspace, true));
        Frame(() => KeyboardInput.SetKey(Key.Backspace, false));
        Frame(() => KeyboardInput.SetKey(Key.Home, true));
        Frame(() => { KeyboardInput.SetKey(Key.Home, false); KeyboardInput.AddText("x"); });
        // Backspace leaves "<b>a", Home moves the caret to the start, and "x" goes in there,
        // filling the five characters again.
        Assert.Equal("x<b>a", field.Text);

        Click(900, 600);
        Assert.False(field.IsFocused);
        // Editing ends once, when the click outside takes the focus away, and the notice carries
        // the final raw text.
        Assert.Equal(["end x<b>a"], notices);
    }

    [Fact]
    public void ScrollViewMovesItsContentWithTheWheelAndStopsAtTheEnds()
    {
        var view = Element("View", Canvas.Transform, 0, 0, 200, 300);
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = RectTransform.Of(new GameObject("Content", view.Transform));
        content.Place(Vector2.Zero, new Vector2(200, 900), Vector2.Zero, Vector2.Zero);
        scroll.content = content;
        Tick();
        // 1 is the top of the content and 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        Frame(() => { PointerInput.SetPointer(PointerInput.MouseId, new Vector2(100, 100), false); PointerInput.AddWheel(-10f); });
        // The content can travel 900 - 300 = 600; ten wheel steps move it 300, half of that.
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        Frame(() => PointerInput.AddWheel(-100f));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        // The second wheel asks for far more than the 300 left, and the content stops with its
        // bottom edge on the view's.
        Assert.Equal(-600f, content.CanvasRect.Y, 3);

        // Dragging down by 300 pulls the content from -600 to -300, back to the halfway point.
        DragFrom(new Vector2(100, 100), new Vector2(100, 400));
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
    }
}
