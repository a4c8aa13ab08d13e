/*
 * Checks that one experience gain reaches the bar, its text and the animated number of the HUD.
 */
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.UI.Hud;

namespace Hollowtown.Game.Tests.Progression;

public sealed class HudPlayerBarsTests : ProgressWorld
{
    [Fact]
    public void AnExperienceGainShowsOnTheBarAndAsAnAnimatedGain()
    {
        var save = NewSave();
        // Level 3 needs 100 experience on the flat test curve, so a gain of 40 fills the bar to
        // 0.4.
        save.Level = 3;
        var stats = HudFixture.Build().statsDisplay!;
        PlayerSaveController.AddExperience(40);
        stats.UpdatePlayerStats();

        Assert.Equal("40/100", stats.expText!.Text);
        Assert.Equal(0.4f, stats.expSlider!.Value, 4);
        Assert.Equal("+40", ((RichText)stats.numberChangerAnimation!.numberText!).Text);
        Assert.Equal("3", stats.levelText!.Text);
    }
}
