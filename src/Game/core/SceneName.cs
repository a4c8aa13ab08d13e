namespace Hollowtown.Game.Core;

/// <summary>Every scene of the game; the values are stored and compared, so they never change.</summary>
public enum SceneName
{
    SplashScreen = 0,
    MainMenu = 1,
    GameCannion = 2,
    ApocalypticTown = 8,
    HomeCity = 10,
    CityCenter_GS = 11,
    Capitol_GS = 12,
    Slums_GS = 13,
    PunkCity_GS = 14,
    CrossingsHomeCity = 15,
    DevTest = 69,
    DevTestRoad_GS = 70,
    DevTestPlayer_GS = 71,
    DevTestEnemy_GS = 72,
}
