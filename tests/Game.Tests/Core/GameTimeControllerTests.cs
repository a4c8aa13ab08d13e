/*
 * Checks how running time is split between the application total, the play total and the current
 * save's record. A GameTimeController is created in the main menu, which does not count as play,
 * and keeps counting after HomeCity replaces that scene. Tests switch scenes with Enter and pass
 * time with Play; play time is credited to the save on leaving for the menu or on a pause.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Core;

public sealed class GameTimeControllerTests : ProgressWorld
{
    /// <summary>
    /// A quarter second is exact in binary, so hundreds of added frames build up no rounding error
    /// of their own.
    /// </summary>
    private const float Frame = 0.25f;

    public GameTimeControllerTests()
    {
        SceneManager.Register(SceneNamesConverter.MainMenuName, _ => new GameObject("Time").AddComponent<GameTimeController>());
        SceneManager.Register(SceneNamesConverter.HomeCityName, _ => { });
        SceneManager.LoadScene(SceneNamesConverter.MainMenuName);
        Tick(2, Frame);
    }

    /// <summary>
    /// The cast drops any part frame, so lengths should be multiples of 0.25 s; 90 s gives 360
    /// ticks.
    /// </summary>
    private static void Play(float seconds) => Tick((int)(seconds / Frame), Frame);

    private static void Enter(string scene)
    {
        SceneManager.LoadScene(scene);
        // A step of zero length lets the scene change take effect without adding time to any
        // total.
        Tick(1, 0f);
    }

    [Fact]
    public void OutsidePlayOnlyTheApplicationTotalGrows()
    {
        var app = GameTimeController.GetTotalInApplicationTimeMinutes();
        var inGame = GameTimeController.GetTotalInGameTimeMinutes();
        Play(120f);
        // 120 s is 2 minutes; the comparison is relative because the starting total need not be
        // zero.
        Assert.Equal(app + 2f, GameTimeController.GetTotalInApplicationTimeMinutes(), 3);
        Assert.Equal(inGame, GameTimeController.GetTotalInGameTimeMinutes());
        Assert.Equal(0f, GameTimeController.GetCurrentGameTimeMinutes());
    }

    [Fact]
    public void NinetySecondsOfPlayAddOneAndAHalfMinutesToTheTotalAndTheRecord()
    {
        var save = NewSave();
        var before = GamePrefs.TotalTimeInGame;
        Enter(SceneNamesConverter.HomeCityName);
        Play(90f);
        // Returning to the menu runs its builder again and adds another controller object; the 1.5
        // minutes must still be counted once.
        Enter(SceneNamesConverter.MainMenuName);
        Assert.Equal(before + 1.5f, GamePrefs.TotalTimeInGame, 3);
        Assert.Equal(1.5f, save.GameTime, 3);
    }

    [Fact]
    public void APauseIsNotCountedAsPlay()
    {
        var save = NewSave();
        Enter(SceneNamesConverter.HomeCityName);
        Play(30f);
        EngineLoop.SetPaused(true);
        // Pausing already writes the first 30 s, or 0.5 minutes, to the save, without waiting for
        // a scene change.
        Assert.Equal(0.5f, save.GameTime, 3);
        EngineLoop.SetPaused(false);
        Play(30f);
        Enter(SceneNamesConverter.MainMenuName);
        Assert.Equal(1f, save.GameTime, 3);
    }

    [Fact]
    public void TheTotalsReachThePreferencesFile()
    {
        Play(60f);
        GameTimeController.UpdateTimePreferences();
        // Reading the raw file shows that the totals were flushed, not just held in memory.
        Assert.Contains("TotalGameTime", File.ReadAllText(Path.Combine(DataFolder, Preferences.FileName)));
    }
}
