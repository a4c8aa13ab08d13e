/*
 * Checks when AutoSaveController saves: at intervals, on scene changes, on pause and on quit. The
 * constructor registers empty scenes and builds the save services with a 3 s interval, and each
 * test moves between scenes and lets time pass. SaveCount on the one PlayerSave record shows how
 * many saves took place. The last test covers PlayerSaveCheck, which reports that a record exists.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Core;

public sealed class AutoSaveControllerTests : ProgressWorld
{
    private const string Map = SceneNamesConverter.HomeCityName;
    private const string District = SceneNamesConverter.CityCenterName;

    private readonly AutoSaveController autoSave;
    private readonly PlayerSave save;

    public AutoSaveControllerTests()
    {
        foreach (var name in new[] { SceneNamesConverter.SplashScreenName, SceneNamesConverter.MainMenuName, Map, District })
            SceneManager.Register(name, (Scene _) => { });
        var root = new GameObject("Services");
        // Kept inactive until the interval is set, so the controller wakes with 3 s in place.
        root.SetActive(false);
        root.AddComponent<PlayerSaveToFileController>();
        autoSave = root.AddComponent<AutoSaveController>();
        autoSave.makeSaveTimeInterval = 3;
        root.SetActive(true);
        save = NewSave();
    }

    private static void Enter(string scene)
    {
        SceneManager.LoadScene(scene);
        Tick();
    }

    /// <summary>
    /// Assumes a plain Tick lasts 0.1 s. Rounding matters because the float division can land just
    /// below a whole number, and a bare cast would then drop a frame.
    /// </summary>
    private static void PlayFor(float seconds) => Tick((int)Math.Round(seconds / 0.1f));

    [Fact]
    public void Map_SavesEveryInterval_LeavingItForTheMenuSavesOnceAndStops()
    {
        Enter(SceneNamesConverter.MainMenuName);
        PlayFor(10);
        Assert.Equal(0, save.SaveCount);

        Enter(Map);
        PlayFor(2.9f);
        Assert.Equal(0, save.SaveCount);
        // Together with the 2.9 s before, this makes 9.1 s on the map, which passes the 3, 6 and 9
        // s marks.
        PlayFor(6.2f);
        Assert.Equal(3, save.SaveCount);

        Enter(SceneNamesConverter.MainMenuName);
        Assert.Equal(4, save.SaveCount);
        PlayFor(10);
        Assert.Equal(4, save.SaveCount);
        Assert.False(autoSave.IsSaveScheduled);
    }

    [Fact]
    public void DistrictChange_SavesAndRestartsTheInterval()
    {
        Enter(Map);
        PlayFor(2);
        SceneManager.LoadScene(District, LoadSceneMode.Additive);
        Tick();
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(District)!);
        // No Tick runs after the switch of active scene, so the save must happen within that call.
        Assert.Equal(1, save.SaveCount);

        // Four seconds have now passed since the map was entered, yet no interval save is due
        // because the district change restarted the count. The next one comes 3 s after the
        // change.
        PlayFor(2);
        Assert.Equal(1, save.SaveCount);
        PlayFor(1.5f);
        Assert.Equal(2, save.SaveCount);
    }

    [Fact]
    public void MenuSaves_WhenAsked_AndLeavingTheMenuForAMapSaves()
    {
        autoSave.saveProgressAfterTimeInMenu = true;
        Enter(SceneNamesConverter.MainMenuName);
        PlayFor(3.5f);
        Assert.Equal(1, save.SaveCount);

        Enter(Map);
        Assert.Equal(2, save.SaveCount);
    }

    [Fact]
    public void Splash_NeverSaves_EvenAfterAMap()
    {
        Enter(Map);
        Enter(SceneNamesConverter.SplashScreenName);
        PlayFor(10);

        // Even leaving the map does not save when the target is the splash screen.
        Assert.Equal(0, save.SaveCount);
    }

    [Fact]
    public void PauseAndQuit_Save_ResumeDoesNot()
    {
        EngineLoop.SetPaused(true);
        EngineLoop.SetPaused(false);
        Assert.Equal(1, save.SaveCount);

        EngineLoop.Quit();
        Assert.Equal(2, save.SaveCount);
        // The file itself holds count 2, so the count is raised before the record is written.
        Assert.Equal(2, PlayerSaveToFileController.Instance!.LoadFromFile(save.KeyPart, save.IVPart)!.SaveCount);
    }

    [Fact]
    public void SaveCheck_FiresAtOnceWithARecord_ElseAtEachNewRecord()
    {
        var withRecord = 0;
        new GameObject("Check").AddComponent<PlayerSaveCheck>().OnPlayerSaveCreated.AddListener(() => withRecord++);
        Tick();
        // Without a current record the second check has nothing to report until NewSave is called.
        // It then fires for both new records, while the first check stays at one.
        PlayerSave.Instance = null;
        var later = 0;
        new GameObject("Later").AddComponent<PlayerSaveCheck>().OnPlayerSaveCreated.AddListener(() => later++);
        Tick();
        Assert.Equal((1, 0), (withRecord, later));

        NewSave();
        NewSave();
        Assert.Equal((1, 2), (withRecord, later));
    }
}
