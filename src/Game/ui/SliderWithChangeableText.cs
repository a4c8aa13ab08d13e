/*
 * Mirrors the slider on its own object into a label. OnEnable subscribes UpdateText and OnDisable
 * removes it, so changes reach the label only in between.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Shows its slider's value times a multiplier, to two decimals, while active.</summary>
public sealed class SliderWithChangeableText : Component
{
    public RichText? text;
    public float valueMultiplier = 1f;

    private Slider? slider;

    public void UpdateText(float value)
    {
        // Halves round to the even digit and trailing zeros are dropped: 0.125 shows as 0.12 and
        // 0.50 as 0.5.
        if (text.Alive())
            text.Text = Math.Round((double)(value * valueMultiplier), 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake() => slider = GetComponent<Slider>();

    protected override void OnEnable()
    {
        if (!slider.Alive())
            return;
        slider.OnValueChanged += UpdateText;
        // The event reports only later changes, so the current value is written once here.
        UpdateText(slider.Value);
    }

    protected override void OnDisable()
    {
        if (slider is not null)
            slider.OnValueChanged -= UpdateText;
    }
}
