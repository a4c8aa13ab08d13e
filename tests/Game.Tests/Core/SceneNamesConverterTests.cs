/*
 * Checks the two-way mapping between scene names and enum members, and which scenes count as play
 * scenes. Input without a match doesn't throw: it is logged and mapped to a fallback.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class SceneNamesConverterTests : WorldTest
{
    [Fact]
    public void EveryMemberRoundTripsThroughItsName()
    {
        // The inner call turns the member into its name and the outer overload turns that name
        // back, so a member missing from either direction fails here.
        foreach (var scene in Enum.GetValues<SceneName>())
            Assert.Equal(scene, SceneNamesConverter.GetSceneName(SceneNamesConverter.GetSceneName(scene)));
        Assert.Equal("CityCenter_GS", SceneNamesConverter.GetSceneName(SceneName.CityCenter_GS));
    }

    [Theory]
    [InlineData("SplashScreen", false)]
    [InlineData("MainMenu", false)]
    [InlineData("GameCannion", true)]
    [InlineData("Slums_GS", true)]
    public void PlayScenesAreAllButTheSplashAndTheMenu(string name, bool isPlay) => Assert.Equal(isPlay, SceneNamesConverter.IsPlayScene(name));

    [Fact]
    public void UnknownNamesAndValuesAreLoggedAndMappedToTheSplashOrEmpty()
    {
        // Matching is case-sensitive: "mainmenu" isn't "MainMenu", so it falls back to the splash
        // screen, which isn't a play scene.
        Assert.Equal(SceneName.SplashScreen, SceneNamesConverter.GetSceneName("mainmenu"));
        Assert.False(SceneNamesConverter.IsPlayScene("mainmenu"));
        Assert.Equal("", SceneNamesConverter.GetSceneName((SceneName)3));
        Logs.Expect("Scene name doesn't match any scene in controller.");
        Logs.Expect("Scene enum doesnt have a string");
    }
}
