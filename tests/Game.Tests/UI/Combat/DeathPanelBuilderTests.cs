/*
 * Takes a player with no whole respawn point through the death panel: a refused free respawn, a
 * point coming back, then a paid refill.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.UI.Combat;

/// <summary>The death panel as the HUD builds it, with the not-enough panel over it.</summary>
public sealed class DeathPanelBuilderTests : ProgressWorld
{
    [Fact]
    public void WithNoPointLeftTheRefillPanelOpensOffersTheCampOnceAPointIsBackAndARefillClosesIt()
    {
        var save = NewSave();
        var texts = new LocalizationController();
        texts.SetLocalizationSettings(LocalizationContent.Settings);
        texts.ChangeLanguage(GameLanguage.English);
        var canvas = UiBuilder.Canvas("Hud");
        var death = CombatHudBuilder.DeathPanel(canvas.Transform);
        var notEnough = death.notEnoughPanel!;
        // A value of 0.4 is less than one whole point, so the free respawn opens the refill panel
        // instead.
        PlayerSaveController.PlayTimePointsValues = (0.4f, Clock.Now.Ticks);
        death.GameObject.SetActive(true);

        death.OnFreeRespawn();
        Assert.True(notEnough.GameObject.ActiveInHierarchy);
        var camp = Assert.Single(notEnough.HasEnergyButtons);
        Assert.False(camp.ActiveSelf);
        Assert.Equal("Next respawn point in", notEnough.prefixTimeText!.Text);
        Assert.NotEqual("", notEnough.timer!.timeText!.Text);

        // Crossing one whole point while the panel is open must update it at once, as no frame is
        // ticked before the checks.
        PlayerSaveController.PlayTimePointsValues = (1.2f, Clock.Now.Ticks);
        Assert.True(camp.ActiveSelf);
        Assert.Equal("A respawn point is ready", notEnough.prefixTimeText.Text);

        // The balance is exactly the refill price, the least that can succeed. Only the refill
        // panel closes; the death panel beneath stays open.
        save.CurrencyPremium = notEnough.priceToRefillWholeBar;
        notEnough.OnRefillButton();
        Assert.False(notEnough.GameObject.ActiveSelf);
        Assert.True(death.GameObject.ActiveSelf);
        Assert.Equal(PlayerSave.MaxPlayTimePoints, PlayerSaveController.PlayTimePoints, 3);
    }
}
