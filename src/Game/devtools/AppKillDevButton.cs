/*
 * Counts down from clicksToKill with each click and quits once click reaches zero; enabling the
 * component refills the count, so an unfinished run is forgotten.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.DevTools;

/// <summary>Ends the application after a run of clicks, so one stray touch cannot.</summary>
public sealed class AppKillDevButton : Component
{
    public TextLabel? counter;
    public int clicksToKill = 5;
    public int click;

    protected override void OnEnable()
    {
        click = clicksToKill;
        ShowCount();
    }

    public void ClickButton()
    {
        // With clicksToKill at 5, the first click shows 4 and the fifth quits.
        click--;
        ShowCount();
        if (click <= 0)
            Application.Quit();
    }

    private void ShowCount()
    {
        if (counter.Alive())
            counter.Text = click.ToString(CultureInfo.InvariantCulture);
    }
}
