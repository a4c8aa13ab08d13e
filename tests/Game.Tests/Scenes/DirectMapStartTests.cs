/*
 * Starts the map directly through GameEntry.PrepareStartIn and then reads the HUD the player would
 * see. The preparation has to come before the map is opened, since the map is expected to show a
 * new guest's record and the development switch.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The map opened straight from the command line, as scripted runs and developers open it.</summary>
public sealed class DirectMapStartTests : WorldTest
{
    [Fact]
    public void TheHudShowsTheLevelExperienceAndBalancesOfANewGuestsRecord()
    {
        GameEntry.PrepareStartIn(GameCannionScene.Name);
        MapWorld.OpenWithLocalPlayer();

        var stats = EngineObject.FindFirstObjectByType<InGamePlayerStatsUI>()!;
        // Keying by currency type also fails the test if two displays show the same currency, as
        // ToDictionary throws on a repeated key.
        var balances = EngineObject.FindObjectsByType<CurrencyDisplayInGame>().ToDictionary(d => d.currencyType, d => d.currencyBalance!.Text);
        Assert.Equal("1", stats.levelText!.Text);
        Assert.Equal($"0/{LevelFunction.GetExpForLevel(1)}", stats.expText!.Text);
        Assert.Equal("0", balances[CurrencyType.Basic]);
        Assert.Equal(PlayerSave.StartingPremiumCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture), balances[CurrencyType.Premium]);
    }

    [Fact]
    public void ADevelopmentBuild_ShowsItsSwitchInTheMap_AsAfterTheSplash()
    {
        // The flag is static and would outlive this test, so the old value is put back even when
        // an assertion fails.
        var wasDevelopment = Application.IsDevelopmentBuild;
        Application.IsDevelopmentBuild = true;
        try
        {
            GameEntry.PrepareStartIn(GameCannionScene.Name);
            MapWorld.OpenWithLocalPlayer();

            // The pattern fails both when the switch is missing and when it or a parent is
            // inactive.
            Assert.True(GameObject.Find("DevPanelSwitch") is { ActiveInHierarchy: true });
        }
        finally
        {
            Application.IsDevelopmentBuild = wasDevelopment;
        }
    }
}
