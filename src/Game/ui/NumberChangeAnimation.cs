/*
 * Drives a gain display from the time passed since the latest gain. AddChangeToValue adds to the
 * running sum, restarts the clock and shows the text at full size and opacity; Update then shrinks
 * the font over changeSizeTime and fades the group over fadeTime. When both have passed, Update
 * clears the sum, so the next gain counts from zero.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Shows a gain as "+n" that shrinks and then fades; gains close together add up.</summary>
public sealed class NumberChangeAnimation : Component
{
    private const string NumberTextFormat = "+{0}";

    public RichText? numberText;
    public CanvasGroup? numberCanvasGroup;
    public float onGainMinFontSize = 25f;
    public float onGainMaxFontSize = 35f;
    public float fadeTime = 1.5f;
    public float changeSizeTime = 1f;

    private int currentGain;
    private float gainStartTime;
    private float totalAnimationTime;

    public void AddChangeToValue(int value)
    {
        if (value <= 0)
            return;
        currentGain += value;
        gainStartTime = Time.GameTime;
        if (numberText.Alive())
        {
            numberText.fontSize = onGainMaxFontSize;
            numberText.Text = string.Format(CultureInfo.InvariantCulture, NumberTextFormat, currentGain);
        }
        SetOpacity(1f);
    }

    protected override void Awake()
    {
        SetOpacity(0f);
        // Summed once, so changing either time later does not move the end of the animation.
        totalAnimationTime = fadeTime + changeSizeTime;
    }

    protected override void Update()
    {
        var age = Time.GameTime - gainStartTime;
        if (age >= totalAnimationTime)
        {
            SetOpacity(0f);
            currentGain = 0;
            return;
        }
        if (numberText.Alive())
            numberText.fontSize = Mathf.Lerp(onGainMinFontSize, onGainMaxFontSize, 1f - Mathf.Clamp01(age / changeSizeTime));
        if (age > changeSizeTime)
        {
            // Squaring makes the fade start slowly: with the default times, an age of 1.75 gives u
            // = 0.5 and an opacity of 0.75.
            var u = (age - changeSizeTime) / fadeTime;
            SetOpacity(1f - u * u);
        }
    }

    private void SetOpacity(float alpha)
    {
        if (numberCanvasGroup.Alive())
            numberCanvasGroup.alpha = alpha;
    }
}
