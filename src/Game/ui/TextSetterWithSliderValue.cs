/*
 * Writes a slider's value into a label with fixed text around it. OnEnable subscribes SetText and
 * shows the current value; OnDisable unsubscribes.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Shows a slider's value between a prefix and a suffix while active.</summary>
public sealed class TextSetterWithSliderValue : Component
{
    public RichText? textToSet;
    public Slider? slider;
    public string prefix = "";
    public string suffix = "";

    /// <summary>
    /// Remembers which slider was subscribed to, so OnDisable detaches from that one even if the
    /// public field was changed meanwhile.
    /// </summary>
    private Slider? bound;

    public void SetText(float value)
    {
        if (textToSet.Alive())
            textToSet.Text = prefix + value.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    protected override void OnEnable()
    {
        bound = slider;
        if (!bound.Alive())
            return;
        bound.OnValueChanged += SetText;
        SetText(bound.Value);
    }

    protected override void OnDisable()
    {
        if (bound is not null)
            bound.OnValueChanged -= SetText;
        bound = null;
    }
}
