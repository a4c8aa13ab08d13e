/*
 * Keeps one table from scene value to engine name and derives the reverse table from it, so a new
 * scene needs a constant and a single entry in names. Lookups that fail log an error and return a
 * fallback instead of throwing. The play scene test on a name goes through the reverse lookup
 * first.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Turns <see cref="SceneName"/> into the engine's scene names and back, and tells the play scenes.</summary>
public static class SceneNamesConverter
{
    public const string SplashScreenName = "SplashScreen";
    public const string MainMenuName = "MainMenu";
    public const string GameCannionName = "GameCannion";
    /// <summary>
    /// The identifier is spelled differently from its text; the text is what the lookups use.
    /// </summary>
    public const string ApocalipticCityName = "ApocalypticTown";
    public const string HomeCityName = "HomeCity";
    public const string CityCenterName = "CityCenter_GS";
    public const string CapitolName = "Capitol_GS";
    public const string SlumsName = "Slums_GS";
    public const string PunkCityName = "PunkCity_GS";
    public const string CrossingsHomeCityName = "CrossingsHomeCity";
    public const string DevTestName = "DevTest";
    public const string DevTestRoadName = "DevTestRoad_GS";
    public const string DevTestPlayerName = "DevTestPlayer_GS";
    public const string DevTestEnemyName = "DevTestEnemy_GS";

    private static readonly Dictionary<SceneName, string> names = new()
    {
        [SceneName.SplashScreen] = SplashScreenName,
        [SceneName.MainMenu] = MainMenuName,
        [SceneName.GameCannion] = GameCannionName,
        [SceneName.ApocalypticTown] = ApocalipticCityName,
        [SceneName.HomeCity] = HomeCityName,
        [SceneName.CityCenter_GS] = CityCenterName,
        [SceneName.Capitol_GS] = CapitolName,
        [SceneName.Slums_GS] = SlumsName,
        [SceneName.PunkCity_GS] = PunkCityName,
        [SceneName.CrossingsHomeCity] = CrossingsHomeCityName,
        [SceneName.DevTest] = DevTestName,
        [SceneName.DevTestRoad_GS] = DevTestRoadName,
        [SceneName.DevTestPlayer_GS] = DevTestPlayerName,
        [SceneName.DevTestEnemy_GS] = DevTestEnemyName,
    };

    /// <summary>
    /// Must stay below names, as static initialisers run in textual order. Two scenes sharing a
    /// text would throw here. Matching is case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, SceneName> byName = names.ToDictionary(p => p.Value, p => p.Key, StringComparer.Ordinal);

    public static string GetSceneName(SceneName scene)
    {
        if (names.TryGetValue(scene, out var name))
            return name;
        Log.Error("Scene enum doesnt have a string");
        return "";
    }

    /// <summary>
    /// An unknown name gives SplashScreen, so callers can't tell it from the real splash screen by
    /// the result; null throws.
    /// </summary>
    public static SceneName GetSceneName(string sceneName)
    {
        if (byName.TryGetValue(sceneName, out var scene))
            return scene;
        Log.Error("Scene name doesn't match any scene in controller.");
        return SceneName.SplashScreen;
    }

    /// <summary>
    /// An unknown name logs an error and counts as no play scene, through the SplashScreen
    /// fallback.
    /// </summary>
    public static bool IsPlayScene(string sceneName) => IsPlayScene(GetSceneName(sceneName));

    /// <summary>
    /// Defined by exclusion: a newly added scene counts as a play scene unless it is listed here.
    /// </summary>
    public static bool IsPlayScene(SceneName scene) => scene is not (SceneName.SplashScreen or SceneName.MainMenu);
}
