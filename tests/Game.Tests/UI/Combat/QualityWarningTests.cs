using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.UI.Combat;

/// <summary>The quality search's warning reaches the HUD's line while the HUD lives, and nothing once it is gone.</summary>
public sealed class QualityWarningTests : WorldTest
{
    [Fact]
    public void TheHudShowsTheQualityWarning_WhileItLives()
    {
        LiveGameServices.Install();
        var canvas = UiBuilder.Canvas("Hud");
        var effects = CombatHudBuilder.Effects(canvas.Transform);
        QualityWarningBuilder.Build(effects);

        GameServices.QualityWarning?.ShowWarningChangQuality();
        Assert.True(effects.changingQualityWarning!.ActiveSelf);

        EngineObject.Destroy(effects.GameObject);
        Tick();
        Assert.Null(GameServices.QualityWarning);
    }
}
