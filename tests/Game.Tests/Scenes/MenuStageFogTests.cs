/*
 * Sets fog as a map would leave it, then opens the menu, which must clear it, and a map, which
 * must turn it on again.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The fog of the maps and the menu's showcase.</summary>
public sealed class MenuStageFogTests : WorldTest
{
    [Fact]
    public void TheMenuClearsTheFogAMapLeftBehind_AndTheNextMapHasItsFogAgain()
    {
        RenderSettings.Fog = true;
        MenuWorld.Open();
        Assert.False(RenderSettings.Fog);

        MapWorld.OpenWithLocalPlayer();
        MenuWorld.Close();
        Assert.True(RenderSettings.Fog);
    }
}
