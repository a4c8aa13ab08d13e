using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Shop.Offers;

/// <summary>The menu's offer indicator: only the largest unit of the time left; it hides itself when the offer ends.</summary>
public sealed class SpecialOfferIndicatorTimer : JustTimer
{
    public bool roundTime = true;
    public RichText? text;
    public float timeRemaining;

    /// <summary>The whole number of the largest non-zero unit with its name, or "0".</summary>
    public static string LargestUnit(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(seconds, 0d));
        var (value, unit) = span.Days > 0 ? (span.Days, " days")
            : span.Hours > 0 ? (span.Hours, " hours")
            : span.Minutes > 0 ? (span.Minutes, " min")
            : span.Seconds > 0 ? (span.Seconds, " sec")
            : (0, "");
        return value == 0 ? "0" : value.ToString(CultureInfo.InvariantCulture) + unit;
    }

    public void StartIndicator(float secondsLeft)
    {
        timeRemaining = secondsLeft;
        StartTimer(secondsLeft);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        onFinish += HideSelf;
    }

    protected override void OnDisable()
    {
        onFinish -= HideSelf;
        base.OnDisable();
    }

    protected override void OnTick()
    {
        timeRemaining = Remaining;
        if (text.Alive())
            text.Text = LargestUnit(roundTime ? Math.Round(Remaining) : Remaining);
    }

    private void HideSelf() => GameObject.SetActive(false);
}
