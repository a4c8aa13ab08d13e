using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Shop.Offers;

/// <summary>The offer window's count-down: the time left in days, hours, minutes and seconds and a bar of the share left.</summary>
public sealed class SpecialOfferWindowTimer : JustTimer
{
    public bool roundTime = true;
    public int afterComma;
    public RichText? text;
    public Image? progressBar;
    public float specialOfferTimer;

    public void StartTimer(float currentTime, float fullTime)
    {
        specialOfferTimer = fullTime;
        StartTimer(currentTime);
    }

    protected override void OnTick()
    {
        var left = Math.Max(Remaining, 0f);
        if (text.Alive())
            text.Text = TimeConverter.SecondsToDateString(roundTime ? MathF.Round(left) : Math.Round(left, afterComma));
        if (progressBar.Alive())
            progressBar.fillAmount = specialOfferTimer > 0f ? Math.Clamp(left / specialOfferTimer, 0f, 1f) : 0f;
    }
}
