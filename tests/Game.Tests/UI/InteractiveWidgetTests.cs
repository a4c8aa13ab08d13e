/*
 * Tests small widgets through simulated clicks and drags on a canvas, so hit testing and layout
 * take part in each result. Elements are placed by position and size, and the click coordinates
 * are chosen to fall inside or outside them. Widgets that need references when they wake are
 * assembled inactive, then activated.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests.UI;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.UI;

public sealed class InteractiveWidgetTests : UiTest
{
    [Fact]
    public void ClickingTheSelectedRadioButtonRaisesNothingAndAnotherRaisesOnce()
    {
        var group = new GameObject("Radio", Canvas.Transform);
        RectTransform.Of(group).Stretch();
        group.SetActive(false);
        var controller = group.AddComponent<RadioButtonsController>();
        for (var i = 0; i < 2; i++)
        {
            // The options cover x from 0 to 80 and from 100 to 180, so the clicks at 40 and 140
            // below land on the first and the second.
            var radio = WithImage<RadioButton>(Element("Option" + i, controller.Transform, i * 100, 0, 80, 40));
            radio.button = radio.GameObject.AddComponent<Button>();
            radio.selectionImage = radio.GetComponent<Image>();
            controller.radioButtons.Add(radio);
        }
        var selected = new List<int>();
        // Subscribed before activation so that a notice raised while the group wakes is counted
        // too. The list must end as [0, 1], meaning activation and the click on option 0 together
        // raise just one notice.
        controller.OnRadioButtonSelected += selected.Add;
        controller.GameObject.SetActive(true);
        Tick();
        Click(40, 20);
        Click(140, 20);
        Assert.Equal([0, 1], selected);
        Assert.Equal(Color.White, controller.radioButtons[1].selectionImage!.color);
        Assert.Equal(Color.Gray, controller.radioButtons[0].selectionImage!.color);
    }

    [Fact]
    public void APassThroughOverlayPressesTheButtonBelowIt()
    {
        var button = WithImage<Button>(Element("Button", Canvas.Transform, 0, 0, 100, 100));
        var clicks = 0;
        button.OnClick += () => clicks++;
        // Added after the button and covering the whole canvas, so it lies on top. The click at
        // 50, 50 must reach the button through it, while the one at 500, 500 has no button below
        // and adds nothing.
        WithImage<UiRaycastPassthrough>(Element("Overlay", Canvas.Transform, 0, 0, 1280, 720));
        Tick();
        Click(50, 50);
        Click(500, 500);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADraggedElementStopsAtTheCanvasEdgeWhileItsOffsetKeepsGrowing()
    {
        var element = WithImage<DraggableUIElement>(Element("Stick", Canvas.Transform, 1100, 300, 100, 100));
        element.target = RectTransform.Of(element.GameObject);
        Tick();
        DragFrom(new Vector2(1150, 350), new Vector2(1270, 350));
        // The drag of 120 would put the left edge at 1220, but an element 100 wide has to stop at
        // 1280 - 100 = 1180; the offset still reports the full 120.
        Assert.Equal(1180f, element.target.CanvasRect.X);
        Assert.Equal(120f, element.OffsetPosition.X, 2);
    }

    [Fact]
    public void SliderLabelsShowTheValueInShortestForm()
    {
        var slider = WithImage<Slider>(Element("Slider", Canvas.Transform, 0, 0, 100, 20));
        slider.GameObject.SetActive(false);
        var changeable = slider.GameObject.AddComponent<SliderWithChangeableText>();
        changeable.text = new GameObject("Value", slider.Transform).AddComponent<RichText>();
        changeable.valueMultiplier = 100f;
        var setter = slider.GameObject.AddComponent<TextSetterWithSliderValue>();
        setter.slider = slider;
        setter.textToSet = new GameObject("Setter", slider.Transform).AddComponent<RichText>();
        setter.prefix = "x";
        setter.suffix = "%";
        slider.GameObject.SetActive(true);
        // Both labels react to the same change: the first multiplies 0.35 by 100 and shows 35, the
        // second wraps the raw value as x0.35%.
        slider.Value = 0.35f;
        Assert.Equal(("35", "x0.35%"), (changeable.text.Text, setter.textToSet.Text));
    }
}
